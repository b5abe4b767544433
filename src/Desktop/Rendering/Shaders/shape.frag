#ifdef SILHOUETTE
uniform vec4 color;

out vec4 pixel;
#endif

void main()
{
#ifdef SILHOUETTE
    pixel = color;
#endif
}

#ifdef SILHOUETTE
in float height;

uniform vec4 color;

out vec4 pixel;
#endif

void main()
{
#ifdef SILHOUETTE
    if (height < 0.0)
    {
        discard;
    }

    pixel = color;
#endif
}

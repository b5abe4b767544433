#ifdef SILHOUETTE
in float height;

uniform vec4 color;

out vec4 pixel;
#endif

void main()
{
#ifdef SILHOUETTE
    // Feet that wade through rubble are not worth pointing out.
    if (height < 10.0)
    {
        discard;
    }

    pixel = color;
#endif
}

in vec3 place;
flat in vec4 tint;

uniform sampler2D image;

out vec4 pixel;

void main()
{
    pixel = texture(image, place.xy) * tint * clamp(place.z, 0.0, 1.0);
}

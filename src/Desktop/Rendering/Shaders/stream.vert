layout(location = 0) in vec3 position;
layout(location = 1) in vec3 uvAndPresence;
layout(location = 2) in vec4 color;

uniform mat4 toClip;

out vec3 place;
flat out vec4 tint;

void main()
{
    place = uvAndPresence;
    tint = color;
    gl_Position = toClip * vec4(position, 1.0);
}

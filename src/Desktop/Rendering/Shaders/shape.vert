// Only a mesh's shape: for shadow maps, and in flat colour for silhouettes.

layout(location = 0) in vec3 position;
layout(location = 1) in vec3 normal;
layout(location = 5) in mat3x4 toWorld;

uniform mat4 toClip;

#ifdef SILHOUETTE
uniform vec3 toCamera;
uniform vec2 nudge;
#endif

void main()
{
    vec3 world = vec4(position, 1.0) * toWorld;
    gl_Position = toClip * vec4(world, 1.0);

#ifdef SILHOUETTE
    // Tested for depth as if it stood a little nearer, so that merely touching something does not count as hidden.
    vec4 nearer = toClip * vec4(world + toCamera * 5.0, 1.0);
    gl_Position.z = nearer.z / nearer.w * gl_Position.w;
    gl_Position.xy += nudge * gl_Position.w;

    // Feet that wade through rubble are not worth pointing out. Cut off by a plane rather than discarded pixel by
    // pixel, the depth and stencil tests can turn most pixels away before they are shaded.
    gl_ClipDistance[0] = world.y - 10.0; // SilhouettePass.LowestShown
#endif
}

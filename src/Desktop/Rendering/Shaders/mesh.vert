// Options, as in MeshOptions: LIT, SHADOWED, PROJECTED, FOGGED, TEXTURED, BLENDED, ADDITIVE.

layout(location = 0) in vec3 position;
layout(location = 1) in vec3 normal;
layout(location = 2) in vec4 color;
layout(location = 3) in float glow;
layout(location = 4) in vec2 uv;
layout(location = 5) in mat3x4 toWorld;
layout(location = 8) in vec4 tint;
layout(location = 9) in vec2 uvOffset;

uniform mat4 toClip;
uniform vec3 eye;
uniform vec3 toCamera;
uniform vec3 toSun;
uniform vec3 sunColor;
uniform vec3 shadeColor;
uniform mat4 toShadowMap;
uniform float shadowTexel;
uniform mat4 toProjector;

// The colour out of the sun, and what the sun adds. Centroid keeps thin triangles from sparkling at their edges.
centroid out vec4 shaded;
centroid out vec3 sunlit;
out vec3 inShadowMap;
out vec3 inProjector;
out vec3 fromEye;
out vec2 inTexture;

void main()
{
    vec3 world = vec4(position, 1.0) * toWorld;
    gl_Position = toClip * vec4(world, 1.0);
    shaded = color * tint;

#ifdef LIT
    vec3 facing = normalize(vec4(normal, 0.0) * toWorld);

    // The sky lights what faces up, and a little light from the camera keeps the facets in the shade apart.
    float open = 0.97 + 0.07 * facing.y + 0.2 * (dot(facing, toCamera) - 0.4);
    vec3 sky = mix(shadeColor, vec3(0.68), 0.22) * open;

    // Full strength comes well before noon, so that level ground and roofs show their true colours.
    float sun = pow(clamp(dot(facing, toSun) * 1.15, 0.0, 1.0), 0.8);
    sunlit = shaded.rgb * (sunColor * 1.11 - sky) * sun * (1.0 - glow);
    shaded.rgb *= mix(sky, vec3(1.08), glow);
#endif

#ifdef SHADOWED
    // Looking from just off the surface keeps it from shadowing itself.
    inShadowMap = (toShadowMap * vec4(world + facing * shadowTexel * 1.3, 1.0)).xyz;
#endif

#ifdef PROJECTED
    inProjector = (toProjector * vec4(world, 1.0)).xyz;
#endif

#ifdef FOGGED
    fromEye = world - eye;
#endif

#ifdef TEXTURED
    inTexture = uv + uvOffset;
#endif
}

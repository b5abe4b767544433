// Options, as in MeshOptions: LIT, SHADOWED, PROJECTED, FOGGED, TEXTURED, BLENDED, ADDITIVE; and SOFT_CAST where what
// a projector casts comes blurred already.

layout(location = 0) in vec3 position;
layout(location = 1) in vec3 normal;
layout(location = 2) in vec4 color;
layout(location = 3) in float glow;
layout(location = 4) in vec2 uv;
layout(location = 5) in mat3x4 toWorld;
layout(location = 8) in vec4 tint;
layout(location = 9) in vec2 uvOffset;
layout(location = 10) in vec3 widening;

uniform mat4 toClip;
uniform vec3 eye;
uniform vec3 toCamera;
uniform vec3 toSun;
uniform vec3 sunColor;
uniform vec3 shadeColor;
uniform mat4 toShadowMap;
uniform float shadowTexel;
uniform mat4 toProjector;

// How wide a thin shape must look at the least, in the world at a clip-space w of 1, and how many times its own width
// it may be swollen to look so, which keeps a far monster from drowning in ink.
uniform float leastWidth;
const float MostSwelling = 4.0;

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

    // An outline or a seam thinner than a pixel would come out dotted: it is swollen the way it was made, to a pixel.
    vec3 widened = vec4(widening, 0.0) * toWorld;
    float reach = length(widened);
    if (reach > 0.0)
    {
        float swelling = clamp(leastWidth * gl_Position.w / reach, 1.0, MostSwelling) - 1.0;
        world += widened * swelling;
        gl_Position += toClip * vec4(widened * swelling, 0.0);

        // An outline stands off its shape by its width, and where a neighbouring shape presses closer than that, the
        // two would fight for the pixels in dots and dashes. Pushed back along the line of sight by that width, the
        // outline stays where it is on screen and gives way to them. A seam is widened along its surface, not off it,
        // and is left in front.
        float standOff = reach * (1.0 + swelling) * max(0.0, -dot(widened / reach, normalize(vec4(normal, 0.0) * toWorld)));
        vec4 away = gl_Position - toClip * vec4(toCamera * standOff, 0.0);
        gl_Position.z = away.z / away.w * gl_Position.w;
    }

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

#if defined(FOGGED) || defined(CUTAWAY)
    fromEye = world - eye;
#endif

#ifdef TEXTURED
    inTexture = uv + uvOffset;
#endif
}

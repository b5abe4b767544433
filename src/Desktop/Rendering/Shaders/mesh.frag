centroid in vec4 shaded;
centroid in vec3 sunlit;
in vec3 inShadowMap;
in vec3 inProjector;
in vec3 fromEye;
in vec2 inTexture;

uniform sampler2D image;
uniform sampler2DShadow shadowMap;
uniform sampler2D projected;
uniform float projectorStrength;
uniform vec3 fogColor;
uniform vec2 fogStartAndRate;

out vec4 pixel;

#ifdef CUTAWAY
uniform vec3 eye;
uniform vec3 sightTo;
uniform float sightRadius;
uniform float sightEnd;

// Thresholds in an order that spreads the kept pixels evenly at every share of them.
const float Screen[16] = float[16](
    0.0, 8.0, 2.0, 10.0, 12.0, 4.0, 14.0, 6.0, 3.0, 11.0, 1.0, 9.0, 15.0, 7.0, 13.0, 5.0);

const float LowestCut = 3.0; // SightLine.LowestCut
#endif

void main()
{
#ifdef CUTAWAY
    vec3 way = sightTo - eye;
    float along = dot(fromEye, way) / dot(way, way);
    float off = length(fromEye - way * clamp(along, 0.0, 1.0));
    // A cone from the eye, which is as wide on screen as the monster all along its way.
    float reach = sightRadius * clamp(along, 0.0, 1.0);
    // Clear around the monster's middle, and thinning out towards the cone's edge, where the wall is seen to stand.
    float cut = (1.0 - smoothstep(0.6 * reach, reach, off))
        * step(along, sightEnd) * step(LowestCut, eye.y + fromEye.y);
    ivec2 cell = ivec2(gl_FragCoord.xy) & 3;
    if (cut > (Screen[cell.y * 4 + cell.x] + 0.5) / 16.0)
    {
        discard;
    }
#endif

    pixel = shaded;

#ifdef LIT
    float sun = 1.0;
#ifdef SHADOWED
    // Shadows fade out towards the edge of their map instead of stopping at it.
    vec2 offCenter = abs(inShadowMap.xy - 0.5);
    float beyond = clamp(max(offCenter.x, offCenter.y) * 20.0 - 9.0, 0.0, 1.0);
    sun = max(texture(shadowMap, inShadowMap), beyond);
#endif
#ifdef PROJECTED
    vec2 offAxis = abs(inProjector.xy - 0.5);
    float inBeam = step(max(offAxis.x, offAxis.y), 0.5) * step(0.0, inProjector.z);
#ifdef SOFT_CAST
    // Blurred where it was drawn.
    float cover = texture(projected, inProjector.xy).a;
#else
    // As the renderer once did it, which the benchmark measures against: two reads a little apart, which leave the
    // stairs of the small picture showing in a close view.
    vec2 blur = vec2(0.003, 0.0015);
    float cover = 0.5 * (texture(projected, inProjector.xy + blur).a + texture(projected, inProjector.xy - blur).a);
#endif
    sun *= 1.0 - cover * projectorStrength * inBeam;
#endif
    pixel.rgb += sunlit * sun;
#endif

#ifdef BLENDED
    pixel.rgb *= pixel.a;
#endif

#ifdef TEXTURED
    pixel *= texture(image, inTexture);
#endif

#ifndef BLENDED
    pixel.a = 1.0;
#endif

#ifdef ADDITIVE
    pixel.a = 0.0;
#endif

#ifdef FOGGED
    float fog = clamp((length(fromEye) - fogStartAndRate.x) * fogStartAndRate.y, 0.0, 1.0);
    pixel.rgb = mix(pixel.rgb, fogColor * pixel.a, fog);
#endif
}

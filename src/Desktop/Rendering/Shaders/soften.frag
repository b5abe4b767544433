// Blurs the picture that a projector casts, once, where it was drawn: the world then reads it with one filtered look a
// pixel, and the few texels of a small picture, stretched over the ground, show as a soft edge instead of stairs.

uniform sampler2D picture;
uniform vec2 texel;

out vec4 pixel;

// Two rings of six, the outer turned a twelfth against the inner, around a heavier middle: near enough a bell curve
// about two texels wide that is round whichever way the edge runs.
const float InnerReach = 1.2;
const float OuterReach = 2.4;

void main()
{
    vec2 at = gl_FragCoord.xy * texel;
    float cover = 4.0 * texture(picture, at).a;
    for (int i = 0; i < 6; i++)
    {
        float turn = float(i) * 1.0471976;
        vec2 inner = vec2(cos(turn), sin(turn)) * InnerReach;
        vec2 outer = vec2(cos(turn + 0.5235988), sin(turn + 0.5235988)) * OuterReach;
        cover += 2.0 * texture(picture, at + inner * texel).a + texture(picture, at + outer * texel).a;
    }

    pixel = vec4(cover / 22.0);
}

using System.Collections.Immutable;
using Rubblewake.Engine.Modelling;

namespace Rubblewake.Content.Monsters;

/// <summary>
/// A soft pool of shade on the stand under a monster shown in the menus. It sets the monster on the stand, and shows
/// how high one that hovers is held over it.
/// </summary>
internal static class StandShadow
{
    private const int Sides = 32;

    /// <summary>Just over the stand, which the menus draw level with the model's ground.</summary>
    private const float Lift = 0.2f;

    /// <summary>Shares of the body's half-width and half-length that the pool covers.</summary>
    private static readonly Vector2 Spread = new(0.5f, 0.55f);

    /// <summary>The widest pool, in the model's units: wings need not darken the whole stand.</summary>
    private const float Widest = 26;

    // The core is darkest, and the shade fades to nothing at the rim, as under a soft lamp.
    private static readonly ImmutableArray<Band> Rings = [new(0, 0.9f), new(0.5f, 0.8f), new(0.8f, 0.38f), new(1, 0)];

    public static Mesh Under(Bounds body, float fade) => MeshBuilder.Build(m =>
    {
        // Under the trunk: a long tail or neck would pull the middle of the body's box away from it.
        Vector3 center = new(0, Lift, body.Center.Z * 0.4f);
        Vector2 radii = Vector2.Min(new Vector2(body.Size.X, body.Size.Z) / 2 * Spread, new Vector2(Widest));
        Vector3 At(int ring, int side)
        {
            (float sine, float cosine) = MathF.SinCos(side * MathF.Tau / Sides);
            return center + new Vector3(sine * radii.X, 0, cosine * radii.Y) * Rings[ring].Reach;
        }

        Color Shade(int ring) => Palette.Ink.WithAlpha(Rings[ring].Alpha * fade);

        for (int side = 0; side < Sides; side++)
        {
            m.Triangle((center, Shade(0)), (At(1, side), Shade(1)), (At(1, side + 1), Shade(1)));
            for (int ring = 1; ring + 1 < Rings.Length; ring++)
            {
                (Vector3 a, Vector3 b) = (At(ring, side), At(ring, side + 1));
                (Vector3 c, Vector3 d) = (At(ring + 1, side + 1), At(ring + 1, side));
                m.Triangle((a, Shade(ring)), (d, Shade(ring + 1)), (c, Shade(ring + 1)));
                m.Triangle((a, Shade(ring)), (c, Shade(ring + 1)), (b, Shade(ring)));
            }
        }
    });

    /// <param name="Reach">How far out, as a share of the pool's radii.</param>
    /// <param name="Alpha">How dark the shade is there.</param>
    private readonly record struct Band(float Reach, float Alpha);
}

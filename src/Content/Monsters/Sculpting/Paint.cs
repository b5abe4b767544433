namespace Rubblewake.Content.Monsters.Sculpting;

/// <summary>Gives each facet of a shape its colour and glow.</summary>
internal sealed record Paint(Func<Facet, (Color Color, float Glow)> Coat)
{
    /// <summary>How much one facet's brightness may differ from the next one's.</summary>
    public float Mottle { get; init; } = 0.035f;

    public Seams? Seams { get; init; }

    public static Paint Of(Color color, float glow = 0) => new(_ => (color, glow));

    public static Paint Of(int rgb, float glow = 0) => Of(Color.Hex(rgb), glow);

    /// <summary>Shades into another paint towards the shape's tip.</summary>
    public Paint Tipped(Paint tip, float from = 0, float to = 1) => this with
    {
        Coat = facet =>
        {
            float share = Maths.InverseLerp(from, to, facet.Along);
            ((Color baseColor, float baseGlow), (Color tipColor, float tipGlow)) = (Coat(facet), tip.Coat(facet));
            return (Color.Lerp(baseColor, tipColor, share), Maths.Lerp(baseGlow, tipGlow, share));
        },
    };

    public Paint Where(Func<Facet, bool> test, Paint other) =>
        this with { Coat = facet => test(facet) ? other.Coat(facet) : Coat(facet) };

    public Paint Banded(Paint other) => Where(facet => facet.Band % 2 == 1, other);

    public Paint Bellied(Paint belly, float below = -0.6f) => Where(facet => facet.Around < below, belly);

    public Paint Backed(Paint back, float above = 0.6f) => Where(facet => facet.Around > above, back);

    /// <summary>Covers what faces the sky, with a ragged edge, as moss or snow would.</summary>
    public Paint Topped(Paint cover, float steepest = 0.55f) =>
        Where(facet => facet.Normal.Y + Grain.At(Grain.Cell(facet.Center, 5)) * 0.22f > steepest, cover);
}

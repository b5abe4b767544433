namespace Rubblewake.Content.Buildings.Kit;

/// <summary>
/// Colour changes for a building's other paints. A paint changes exact colours only, so a colour that the kit also
/// lays darkened (a roof's alternate courses and ridge, a balcony rail's underside) is changed with its shades.
/// </summary>
internal static class Recolour
{
    /// <summary>A roof's tiles and the darker courses and ridge that the roofs lay between them.</summary>
    public static (Color From, Color To)[] Roof(Color from, Color to) => Shaded(from, to, 0.07f, 0.2f);

    /// <summary>A colour and the given shades of it.</summary>
    public static (Color From, Color To)[] Shaded(Color from, Color to, params float[] darker) =>
        [(from, to), .. darker.Select(by => (from.Darken(by), to.Darken(by)))];
}

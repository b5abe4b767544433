namespace Rubblewake.Content.Monsters.Sculpting;

/// <summary>Cracks that break a surface into plates of about <paramref name="PlateSize"/>.</summary>
internal sealed record Seams(Paint Paint, float PlateSize, float Width)
{
    /// <summary>The part of the surface that cracks.</summary>
    public Func<Facet, bool> Covers { get; init; } = _ => true;
}

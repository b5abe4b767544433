namespace Rubblewake.Engine.Widgets;

/// <summary>A width for each edge of a rectangle. One unit of a sprite's art is one layout unit.</summary>
public readonly record struct Insets(float Left, float Top, float Right, float Bottom)
{
    public static implicit operator Insets(float all) => new(all, all, all, all);
}

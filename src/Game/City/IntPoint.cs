namespace Rubblewake.Game.City;

/// <summary>A pair of whole numbers.</summary>
public record struct IntPoint(int x, int y)
{
    public static IntPoint Zero => default;
}

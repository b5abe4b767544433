namespace Rubblewake.Game.City;

/// <summary>The four quarters of a tile.</summary>
public static class Quadrant
{
    public const int SouthEast = 0;
    public const int NorthEast = 1;
    public const int NorthWest = 2;
    public const int SouthWest = 3;
    public const int Count = 4;

    /// <summary>From the anchor of a corner to the tile whose given quadrant touches that corner.</summary>
    public static Vector2 FromAnchor(int quadrant) => quadrant switch
    {
        SouthEast => new Vector2(0, 1),
        NorthEast => Vector2.Zero,
        NorthWest => new Vector2(1, 0),
        _ => Vector2.One,
    };

    /// <summary>The quadrant that holds an offset from the tile's centre.</summary>
    public static int At(Vector2 offset) => (offset.X > 0, offset.Y > 0) switch
    {
        (true, false) => SouthEast,
        (true, true) => NorthEast,
        (false, true) => NorthWest,
        _ => SouthWest,
    };
}

namespace Rubblewake.Game.City;

/// <summary>The four sides of a tile, in the order of its road exits.</summary>
public static class Compass
{
    public const int South = 0;
    public const int East = 1;
    public const int North = 2;
    public const int West = 3;
    public const int Count = 4;

    public static int Opposite(int side) => (side + 2) % Count;

    /// <summary>From a tile's index to that of its neighbour on a side.</summary>
    public static Vector2 Step(int side) => side switch
    {
        South => new Vector2(0, -1),
        East => new Vector2(1, 0),
        North => new Vector2(0, 1),
        _ => new Vector2(-1, 0),
    };
}

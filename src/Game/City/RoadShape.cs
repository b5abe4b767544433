/*
 * Numbers the road shapes; the values also index the placement tables, so their order matters.
 */
namespace Rubblewake.Game.City;

/// <summary>The values of <see cref="Tile.tileType"/>.</summary>
public static class RoadShape
{
    public const int None = 0;
    public const int Straight = 1;
    public const int Corner = 2;
    public const int Junction = 3;
    public const int Crossroads = 4;
}

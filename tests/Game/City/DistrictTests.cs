/*
 * Checks which district numbers a new city tile gives its four quadrants. Quadrants with no road
 * between them form one block, and Blocks works out that grouping from the tile's exits alone, so
 * the lone-tile test can compare it with what the tile holds. The straight-road test prepares a
 * west neighbour by hand and looks at what the new tile takes from it.
 */
using Rubblewake.Game.City;

namespace Rubblewake.Tests.Game.City;

public sealed class DistrictTests
{
    /// <summary>The side whose road runs between a quadrant and the next one round the tile.</summary>
    private static readonly int[] SideAfter = [Compass.East, Compass.North, Compass.West, Compass.South];

    private static TileManager City => TileManager.Instance;

    [Fact]
    public void ALoneTileGivesEachOfItsBlocksTheNextDistrictInQuadrantOrder()
    {
        using HeadlessGame game = CityWalk.Launch();
        var shapes = new HashSet<(int, int)>();
        for (int k = 0; k < 300; k++)
        {
            // Steps of three leave two empty indices between tiles, so none has a neighbour to
            // shape it.
            var index = new Vector2(100 + 3 * k, 100);
            City.CreateTile(index);
            Tile tile = City.GetTile(index)!;
            shapes.Add((tile.tileType, tile.rotation));

            int exits = Enumerable.Range(0, Compass.Count).Count(side => tile.tileTag[side]);
            Assert.True(exits != 1, "A lone tile never ends in a dead end.");
            Quad<int> districts = tile.buildingTag;
            Assert.Equal(Blocks(tile), new[] { districts.x, districts.y, districts.z, districts.w });
        }

        // Four sides give 16 patterns of exits; without the four that have a single exit, 12 are
        // left.
        Assert.Equal(12, shapes.Count);
    }

    [Fact]
    public void AStraightTakesItsWestNeighboursDistrictAndGivesItsEastBlockTheLowestOther()
    {
        using HeadlessGame game = CityWalk.Launch();
        Tile? tile = null;
        for (int k = 0; tile is not { tileType: RoadShape.Straight, rotation: 0 }; k++)
        {
            var index = new Vector2(100 + 3 * k, 100);
            Vector2 west = index + Compass.Step(Compass.West);
            City.CreateTile(west);
            // This side is closed before the tile exists, so no road parts the two and the tile's
            // west block carries on the villa district.
            City.GetTile(west)!.tileTag[Compass.East] = false;
            City.GetTile(west)!.buildingTag.Set(District.Villa);
            City.CreateTile(index);
            tile = City.GetTile(index);
        }

        Assert.Equal(
            new Quad<int>(District.HighRise, District.HighRise, District.Villa, District.Villa), tile.buildingTag);
    }

    /// <summary>Quadrants joined by sides without a road, numbered in order of their first quadrant.</summary>
    private static int[] Blocks(Tile tile)
    {
        int[] blocks = [-1, -1, -1, -1];
        int next = 0;
        for (int start = 0; start < Quadrant.Count; start++)
        {
            if (blocks[start] >= 0)
            {
                continue;
            }

            // With exits north and south, 0 reaches 1 over the east side and 2 reaches 3 over the
            // west, which gives 0, 0, 1, 1.
            var reach = new Stack<int>([start]);
            while (reach.TryPop(out int quadrant))
            {
                // A quadrant can be pushed from both sides before it is popped; skipping numbered
                // ones also ends the walk round a tile without exits.
                if (blocks[quadrant] >= 0)
                {
                    continue;
                }

                blocks[quadrant] = next;
                if (!tile.tileTag[SideAfter[quadrant]])
                {
                    reach.Push((quadrant + 1) % Quadrant.Count);
                }

                int before = (quadrant + Quadrant.Count - 1) % Quadrant.Count;
                if (!tile.tileTag[SideAfter[before]])
                {
                    reach.Push(before);
                }
            }

            next++;
        }

        return blocks;
    }
}

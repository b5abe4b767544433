/*
 * Checks that the city loads and unloads round a moving monster without torn roads, stray pooled
 * objects or tiles left over from before a reset. The tests move the character or create tiles
 * directly, then compare the city's tiles with the building pool and with their neighbours. Held
 * lists what a tile has taken from the pool, and AssertRoadsJoin checks a tile's exits against its
 * drawn road and the tiles beside it.
 */
using Rubblewake.Game.City;
using Rubblewake.Game.Core;
using Rubblewake.Game.Framework;
using Rubblewake.Game.Monster;

namespace Rubblewake.Tests.Game.City;

public sealed class StreamingTests
{
    /// <summary>The sides that each road piece is modelled with, before it is turned.</summary>
    private static readonly int[][] ModelledExits =
    [
        [],
        [Compass.South, Compass.North],
        [Compass.South, Compass.East],
        [Compass.South, Compass.East, Compass.North],
        [Compass.South, Compass.East, Compass.North, Compass.West],
    ];

    private static TileManager City => TileManager.Instance;

    [Theory]
    [InlineData(1, false)]
    [InlineData(2, false)]
    [InlineData(3, false)]
    [InlineData(4, false)]
    [InlineData(5, true)]
    [InlineData(6, true)]
    public void LongWalkKeepsRoadsJoinedAndTheCityBoundedAndAResetTakesEverythingBack(int seed, bool isLowEnd)
    {
        using HeadlessGame game = CityWalk.Launch((isLowEnd ? HeadlessGame.LowEnd : new()) with { Seed = seed });
        // The stream is seeded, so a failing walk can be repeated with the same turns.
        var steps = new RandomStream(seed);
        int reach = isLowEnd ? 5 : 7;
        Vector3 position = Vector3.Zero;

        for (int leg = 0; leg < 60; leg++)
        {
            position += Rotations.Yaw(steps.Range(0f, 360f)).Rotate(Vector3.UnitZ) * 280;
            game.JumpTo(position);

            // A diamond of Manhattan radius r holds 2r(r + 1) + 1 tiles: 113 for 7, 61 for 5, and
            // the lower bound of 25 for 3.
            Assert.InRange(City.Tiles.Count, 25, 2 * reach * (reach + 1) + 1);
            // Each tile is a pooled object itself, hence the 1 beside what it holds. A higher pool
            // count would mean a leak, a lower one a tile keeping something already returned.
            Assert.Equal(City.Tiles.Values.Sum(tile => 1 + Held(tile).Count()), BuildingPool.Instance.Count);
            Assert.All(City.Specials.Keys, anchor => Assert.NotNull(City.GetTile(anchor)!.buildingTrans.y));
            Assert.All(City.Tiles, entry => AssertRoadsJoin(entry.Key, entry.Value));
        }

        City.ResetData();

        // The new city's first row of roads is laid at once.
        Assert.Equal(isLowEnd ? 5 : 7, BuildingPool.Instance.Count);
        Assert.Empty(City.Specials);
    }

    [Fact]
    public void ResetAtAnyPointOfALoadLeavesOneWholeCityRoundTheOrigin()
    {
        using HeadlessGame game = CityWalk.Launch();
        // Resets come after 1, 10, 19 and so on up to 109 frames, to catch the load at different
        // stages.
        for (int frames = 1; frames < 110; frames += 9)
        {
            PlayerController.Instance.character.Position = new Vector3(2000, 0, 0);
            GameController.Pause(false);
            City.UpdateTile();
            GameController.Pause(true);
            game.Step(frames);

            City.ResetData();
            game.RunUntil(() => City.IsInit);
            game.Step(60);

            // 49 tiles make a square of 7 by 7, whose corners lie 3 + 3 = 6 steps from the origin.
            Assert.Equal(49, City.Tiles.Count);
            Assert.All(City.Tiles, entry => Assert.True(entry.Value.isInitBuilding && entry.Key.Manhattan() <= 6));
            Assert.Equal(City.Tiles.Values.Sum(tile => 1 + Held(tile).Count()), BuildingPool.Instance.Count);
        }
    }

    [Theory]
    [InlineData(Compass.South)]
    [InlineData(Compass.East)]
    [InlineData(Compass.North)]
    [InlineData(Compass.West)]
    public void DeadEndIsDrawnTowardsItsOnlyExit(int exit)
    {
        using HeadlessGame game = CityWalk.Launch();
        var gap = new Vector2(50, 50);
        for (int side = 0; side < Compass.Count; side++)
        {
            City.CreateTile(gap + Compass.Step(side));
            // Only the neighbour on the chosen side has a road towards the gap, so the tile
            // created there can join just one.
            City.GetTile(gap + Compass.Step(side))!.tileTag[Compass.Opposite(side)] = side == exit;
        }

        City.CreateTile(gap);

        AssertRoadsJoin(gap, City.GetTile(gap)!);
    }

    /// <summary>
    /// Four kinds of object with four slots each and three single ones; OfType drops the empty
    /// slots, which are null.
    /// </summary>
    private static IEnumerable<SceneObject> Held(Tile tile) =>
        new[] { tile.buildingTrans, tile.debrisTrans, tile.grassTrans, tile.treeTrans }
            .SelectMany(slots => new[] { slots.x, slots.y, slots.z, slots.w })
            .Concat([tile.firePlugTrans, tile.trashTrans, tile.benchTrans])
            .OfType<SceneObject>();

    private static void AssertRoadsJoin(Vector2 index, Tile tile)
    {
        // Each modelled side is turned with the tile, then rounded, because the rotation leaves
        // small errors that would spoil the comparison with whole steps.
        Vector2[] drawn = [.. ModelledExits[tile.tileType].Select(side =>
            Vector2.Round(tile.Owner.TransformDirection(Compass.Step(side).ToVector3xz()).ToVector2xz()))];
        for (int side = 0; side < Compass.Count; side++)
        {
            // The check runs one way, from exit to drawing. No piece is modelled with a single
            // exit, so a dead end is drawn with more sides than it has exits.
            Assert.True(!tile.tileTag[side] || drawn.Contains(Compass.Step(side)), $"No road is drawn to exit {side}.");
            if (City.GetTile(index + Compass.Step(side)) is { } neighbour)
            {
                Assert.Equal(tile.tileTag[side], neighbour.tileTag[Compass.Opposite(side)]);
            }
        }
    }
}

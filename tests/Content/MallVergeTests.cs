using Rubblewake.Engine.Graphics;
using Rubblewake.Game;
using Rubblewake.Game.City;
using Rubblewake.Game.Framework;

namespace Rubblewake.Tests.Content;

public sealed class MallVergeTests
{
    private const float RoadHalfWidth = 16;

    /// <summary>Half the length and half the width of a verge.</summary>
    private static readonly Vector2 VergeHalf = new(28.5f, 9.5f);

    [Fact]
    public void MallsPlantTheClosedRoadsOfTheirBlockAndNeverAnOpenOne()
    {
        int planted = 0;
        foreach (int seed in (int[])[1, 2, 3, 4, 5, 6])
        {
            using HeadlessGame game = CityWalk.Launch(new WorldOptions { Seed = seed });
            List<SceneObject> verges = Verges(game);
            planted += verges.Count;
            foreach (SceneObject verge in verges)
            {
                Assert.DoesNotContain(Lanes(), lane => Covers(verge, lane));
            }
        }

        Assert.True(planted > 0, "no city of these seeds has a mall that closes a road");
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void AVergeGivesWayWhenATileMadeAnewBesideItsMallOpensItsRoad(int seed)
    {
        for (int tried = 0; ; tried++)
        {
            using HeadlessGame game = CityWalk.Launch(new WorldOptions { Seed = seed });
            SceneObject verge = Verges(game)[tried];
            SceneObject mall = verge.Parent!;
            Vector3 corner = mall.Position;

            // The monster goes far enough that the two tiles of the verge's road are unloaded while the mall's own
            // stays, and comes back: the two are made again with roads of their own.
            Vector2[] road = [.. TileManager.Instance.Tiles.Keys.OrderBy(tile => Distance(tile, verge)).Take(2)];
            game.JumpTo(TileManager.CenterOf(Away(Index(corner - new Vector3(75, 0, 75)), road)));
            game.JumpTo(Vector3.Zero);
            game.Step();
            if (!mall.IsActive || mall.Position != corner)
            {
                continue;
            }

            foreach (SceneObject shown in Verges(game))
            {
                Assert.DoesNotContain(Lanes(), lane => Covers(shown, lane));
            }

            return;
        }
    }

    private static List<SceneObject> Verges(HeadlessGame game) => game.World.Scene.FindAll<MeshRenderer>()
        .ConvertAll(renderer => renderer.Owner)
        .FindAll(item => item.Name == "Verge");

    private static Vector2 Index(Vector3 position) =>
        new(MathF.Round(position.X / TileManager.tileSize), MathF.Round(position.Z / TileManager.tileSize));

    private static float Distance(Vector2 tile, SceneObject verge) =>
        Vector3.Distance(TileManager.CenterOf(tile), verge.Position with { Y = 0 });

    /// <summary>A centre of the loaded city that keeps the mall's tile and leaves out both tiles of the road.</summary>
    private static Vector2 Away(Vector2 mall, Vector2[] road)
    {
        // The city keeps the tiles that lie within seven steps along the grid of its centre.
        const int kept = 7;
        for (int i = -kept; i <= kept; i++)
        {
            for (int j = -kept; j <= kept; j++)
            {
                Vector2 centre = mall + new Vector2(i, j);
                if (centre.Manhattan(mall) <= kept && road.All(tile => centre.Manhattan(tile) > kept))
                {
                    return centre;
                }
            }
        }

        throw new InvalidOperationException("no centre keeps the mall and leaves out its road");
    }

    /// <summary>Points along the middle of every open road of the loaded city.</summary>
    private static IEnumerable<Vector3> Lanes() =>
        from tile in TileManager.Instance.Tiles.Values
        from side in Enumerable.Range(0, Compass.Count)
        where tile.tileTag[side]
        from along in Enumerable.Range(0, 16)
        select tile.position + new Vector3(Compass.Step(side).X, 0, Compass.Step(side).Y) * along * 5;

    private static bool Covers(SceneObject verge, Vector3 lane)
    {
        Vector3 local = verge.InverseTransformPoint(lane with { Y = verge.Position.Y });
        return Math.Abs(local.X) < VergeHalf.X + RoadHalfWidth && Math.Abs(local.Z) < VergeHalf.Y + RoadHalfWidth;
    }
}

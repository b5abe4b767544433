using Rubblewake.Engine.Graphics;
using Rubblewake.Game;
using Rubblewake.Game.City;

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
            List<SceneObject> verges = game.World.Scene.FindAll<MeshRenderer>()
                .ConvertAll(renderer => renderer.Owner)
                .FindAll(item => item.Name == "Verge");
            planted += verges.Count;
            foreach (SceneObject verge in verges)
            {
                Assert.DoesNotContain(Lanes(), lane => Covers(verge, lane));
            }
        }

        Assert.True(planted > 0, "no city of these seeds has a mall that closes a road");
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

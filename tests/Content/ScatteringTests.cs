using Rubblewake.Engine.Particles;
using Rubblewake.Engine.Physics;
using Rubblewake.Game.City;
using Rubblewake.Game.Monster;

namespace Rubblewake.Tests.Content;

public sealed class ScatteringTests
{
    [Fact]
    public void PiecesBesideTheMonsterFlyOffItAndTheFallenRaiseDustUnderThem()
    {
        using HeadlessGame game = CityWalk.Launch();
        Vector3 monster = PlayerController.Instance.character.Position with { Y = 0 };
        SceneObject model = FracturedManager.Instance.Spawn("gongyu2", monster + new Vector3(25, 0, 10))!;
        RigidBody[] pieces = [.. model.GetAllInChildren<RigidBody>()];
        float[] before = [.. pieces.Select(Reach)];
        game.Run(0.3f);

        // None comes nearer, and as a heap they go off at about the speed that the blast throws them.
        Assert.All(pieces.Index(), piece => Assert.True(Reach(piece.Item) > before[piece.Index], $"{piece.Index}"));
        Assert.True(pieces.Select((piece, i) => Reach(piece) - before[i]).Average() > 5);

        // Dust rises under a piece that has come down from the upper storeys, on the street or on the heap.
        ParticleSystem[] puffs =
            [.. model.Children.Where(item => item.Name == "Dust").Select(item => item.Require<ParticleSystem>())];
        Assert.True(game.TryRunUntil(() => puffs.Any(IsRising), FracturedManager.Lifetime));
        Assert.All(puffs.Where(IsRising), puff =>
        {
            Vector3 at = puff.Owner.Position;
            Assert.InRange(at.Y, 0.4f, pieces.Max(piece => piece.Owner.Position.Y));
            Assert.Contains(pieces, piece => Vector3.Distance(piece.Owner.Position with { Y = at.Y }, at) < 1);
        });

        float Reach(RigidBody piece) => Vector3.Distance(piece.Owner.Position with { Y = 0 }, monster);

        static bool IsRising(ParticleSystem puff) => !puff.Particles.IsEmpty;
    }
}

/*
 * Starts a round as Rizudedu, sets off its fury and checks that the ground-facing particle layers
 * of the fury effect lie near street level although the tail hangs far above it.
 */
using Rubblewake.Engine.Particles;
using Rubblewake.Game.Core;
using Rubblewake.Game.Effects;
using Rubblewake.Game.Monster;

namespace Rubblewake.Tests.Content;

public sealed class FrostTrailTests
{
    [Fact]
    public void RizudedusFuryLeavesItsRimeOnTheGroundBelowItsTail()
    {
        using HeadlessGame game = MonsterRound.Start(MonsterIndex.Rizudedu);
        game.Run(2.5f);
        MonsterRound.StartFury();
        game.Run(1);

        SceneObject tail = PlayerController.Instance.tailTrans;
        // Single throws unless exactly one active effect has a name that begins with the fury
        // effect's, so a second live copy fails here.
        SceneObject trail = game.World.Scene.FindAll<FXSystem>().Single(effect => effect.Owner.IsActiveInHierarchy
            && effect.Owner.Name.StartsWith(CharacterFXManager.furyFX[MonsterIndex.Rizudedu], StringComparison.Ordinal))
            .Owner;
        ParticleSystem[] underfoot = [.. trail.GetAllInChildren<ParticleSystem>().Where(IsLying)];

        // A low tail would prove nothing, as crystals left at tail height could then pass the 0 to
        // 2 check.
        Assert.True(tail.Position.Y > 20);
        Assert.NotEmpty(underfoot);
        Assert.All(underfoot, rime =>
        {
            Assert.NotEmpty(rime.Particles.ToArray());
            Assert.All(rime.Particles.ToArray(), crystal => Assert.InRange(crystal.Position.Y, 0, 2));
        });

        static bool IsLying(ParticleSystem layer) => layer.Emitter.Facing == ParticleFacing.Ground;
    }
}

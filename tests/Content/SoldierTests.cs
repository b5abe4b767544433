using Rubblewake.Content.Units;
using Rubblewake.Engine.Animation;
using Rubblewake.Engine.Particles;
using Rubblewake.Game;
using Rubblewake.Game.Military;

namespace Rubblewake.Tests.Content;

public sealed class SoldierTests
{
    /// <summary>How close to the rifle's mouth his fire starts.</summary>
    private const float AtTheMuzzle = 3;

    [Fact]
    public void ASoldierFiresFromHisRifleAndShowsNoFireWhileHeRunsOn()
    {
        using HeadlessGame game = CityWalk.Launch();
        SceneObject soldier = UnitTemplates.Soldier.Instantiate(new Vector3(40, 0, 40), Quaternion.Identity);
        Army army = soldier.Require<Army>();
        army.Enabled = false;
        army.fx.IsActive = true;
        SceneObject muzzle = soldier.Descendants().Single(item => item.Name == "muzzle");

        army.mAnimation.CrossFade(army.shootAnim, 0, StopScope.All);
        game.Run(0.5f);
        Assert.True(Largest(army.fx) > 0, "he fired nothing");
        Assert.InRange(Vector3.Distance(army.fx.Position, muzzle.Position), 0, AtTheMuzzle);

        // His fire stays switched on when the squad runs at the monster again, and only his stride hides it.
        army.mAnimation.CrossFade(army.walkAnim, 0, StopScope.All);
        game.Run(0.5f);
        Assert.Equal(0, Largest(army.fx));
    }

    /// <summary>The largest that any particle of a fire is drawn.</summary>
    private static float Largest(SceneObject fire)
    {
        float largest = 0;
        foreach (ParticleSystem layer in fire.GetAllInChildren<ParticleSystem>())
        {
            foreach (ref readonly Particle particle in layer.Particles)
            {
                largest = Math.Max(largest, layer.Emitter.SizeOf(particle) * layer.DrawnScale);
            }
        }

        return largest;
    }
}

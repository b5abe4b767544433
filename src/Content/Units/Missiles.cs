/*
 * Turns five rows of tuning into templates for missiles, each a rocket mesh with a flame and a
 * smoke trail at its tail. Make runs for each row when All is initialised, but the mesh waits
 * until a template's build callback first needs it.
 */
using Rubblewake.Engine.Modelling;
using Rubblewake.Engine.Particles;
using Rubblewake.Game.Military;

namespace Rubblewake.Content.Units;

/// <summary>The five missiles. The colour of a trail tells who fired it.</summary>
public static class Missiles
{
    /// <summary>
    /// A brief trail needs a high rate to stay dense: GunFire.Trail multiplies the rate by 1.5, so
    /// the tank's puffs come at 165 a second and live 0.35 to 0.455 seconds.
    /// </summary>
    public static IReadOnlyList<Template> All { get; } =
    [
        Make("rocketTrailFX", MissileKind.Rocket, 9, 1.1f, Livery.White, Palette.Danger,
            GunFire.Flame(Palette.FireOrange, 5), GunFire.Trail(Livery.White, 5, 1.1f, 36)),
        Make("rocketTankTrailFX", MissileKind.RocketTank, 7, 0.9f, Palette.Sand, Palette.FireOrange,
            GunFire.Flame(Palette.FireYellow, 4.5f), GunFire.Trail(Palette.Smoke, 4.5f, 0.9f, 36)),
        Make("tankTrailFX", MissileKind.Tank, 4, 0.9f, Palette.Gold, Palette.FireRed,
            GunFire.Flame(Palette.FireYellow, 4.5f), GunFire.Trail(Palette.FireOrange, 2.8f, 0.35f, 110)),
        Make("fighterTrailFX", MissileKind.Fighter, 8, 0.8f, Livery.Steel, Livery.Blue,
            GunFire.Flame(Palette.Sky, 4.5f), GunFire.Trail(Palette.Frost, 3.2f, 1, 50)),
        Make("turretTrailFX", MissileKind.Turret, 8, 1.3f, Palette.Danger, Livery.White,
            GunFire.Flame(Palette.FireYellow, 6), GunFire.Trail(Palette.Danger, 5, 0.6f, 70)),
    ];

    private static Template Make(
        string name, int kind, float length, float radius, Color body, Color nose, Emitter flame, Emitter trail)
    {
        // Built on first use, then shared by later missiles of this template.
        var mesh = new Lazy<Mesh>(() => MeshBuilder.Build(m => m.Rocket(Vector3.Zero, length, radius, body, nose)));
        return new Template(name, root =>
        {
            root.Add(new MeshRenderer(mesh.Value));
            // One unit behind the tail: a length of 9 puts it at z = -5.5.
            SceneObject nozzle = root.AddChild("nozzle", new Vector3(0, 0, -length / 2 - 1));
            nozzle.Add(new ParticleSystem(trail));
            nozzle.Add(new ParticleSystem(flame));
            root.Add(new Missile { fxType = kind });
        });
    }
}

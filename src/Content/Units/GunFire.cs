using Rubblewake.Engine.Particles;

namespace Rubblewake.Content.Units;

/// <summary>The flames and tracers of guns and engines, all along their object's z axis.</summary>
internal static class GunFire
{
    /// <summary>A machine gun, hidden until its owner shows it. Local, so that it can be scaled away.</summary>
    public static SceneObject Add(SceneObject parent, Vector3 at, float size, float reach)
    {
        const float tracerSpeed = 130;
        SceneObject fire = parent.AddChild("fire", at + Vector3.UnitZ * (size / 3));
        fire.IsActive = false;
        fire.Add(new ParticleSystem(new Emitter
        {
            Loop = true,
            IsLocal = true,
            Duration = 0.12f,
            Burst = 2,
            Lifetime = 0.07f,
            Size = (size * 0.7f, size * 1.2f),
            Colors = [Palette.Sun, Palette.FireYellow, Palette.FireOrange],
        }));
        fire.Add(new ParticleSystem(new Emitter
        {
            Loop = true,
            IsLocal = true,
            Rate = 8,
            Shape = EmitterShape.Jet,
            Spread = 4,
            Facing = ParticleFacing.Stretched,
            Speed = tracerSpeed,
            Lifetime = reach / tracerSpeed,
            Size = size / 4,
            Colors = [Palette.Sun, Palette.FireYellow, Palette.FireOrange],
        }));
        return fire;
    }

    public static Emitter Flame(Color color, float size) => new()
    {
        Loop = true,
        Rate = 60,
        Radius = size / 10,
        Lifetime = (0.1f, 0.16f),
        Size = size,
        Growth = [1, 0.4f],
        Colors = [color.Lighten(0.75f), color, color.WithAlpha(0)],
    };

    /// <summary>
    /// Smoke blown back from the nozzle and drawn out along its way, so that the puffs run together into one line,
    /// hot and thin at the missile, that slows, spreads and fades behind it.
    /// </summary>
    public static Emitter Trail(Color color, float size, float seconds, float rate) => new()
    {
        Facing = ParticleFacing.Stretched,
        Shape = EmitterShape.Jet,
        Loop = true,
        Rate = 1.5f * rate,
        Radius = size / 10,
        Spread = 4,
        Speed = (-5 * size, -3.5f * size),
        Drag = 2.5f,
        Stretch = 0.3f,
        Lifetime = (seconds, 1.3f * seconds),
        Size = (size * 0.6f, size * 0.8f),
        Growth = [0.45f, 1, 1.6f, 2.1f],
        Colors =
        [
            Color.Lerp(color, Color.White, 0.6f), color.WithAlpha(0.85f), color.WithAlpha(0.5f), color.WithAlpha(0),
        ],
    };
}

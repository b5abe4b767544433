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

    public static Emitter Trail(Color color, float size, float seconds, float rate) => new()
    {
        Loop = true,
        Rate = rate,
        Radius = size / 8,
        Speed = (0, size / 3),
        Lifetime = (seconds * 0.8f, seconds),
        Size = (size * 0.8f, size * 1.2f),
        Growth = [0.55f, 1, 1.4f],
        Colors = [color.WithAlpha(0.9f), color.WithAlpha(0.55f), color.WithAlpha(0)],
    };
}

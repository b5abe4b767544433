using Rubblewake.Engine.Graphics;

namespace Rubblewake.Engine.Particles;

/// <summary>The description of one layer of an effect. Times are seconds, angles degrees.</summary>
public sealed record Emitter
{
    /// <summary>Without a texture a particle is a soft round blob.</summary>
    public Material Material { get; init; } = Material.Translucent;

    public ParticleFacing Facing { get; init; }

    /// <summary>The seconds of flight that a stretched particle's length adds to its size.</summary>
    public float Stretch { get; init; } = 0.05f;

    public float Delay { get; init; }

    /// <summary>
    /// How far towards the eye a particle is drawn, without moving on screen, so that a flash shows on the wall or hide
    /// it is born in.
    /// </summary>
    public float Nearer { get; init; }

    /// <summary>How long it emits; for a looping emitter, the time between bursts.</summary>
    public float Duration { get; init; }

    public bool Loop { get; init; }

    /// <summary>Particles emitted at once at the start.</summary>
    public int Burst { get; init; }

    /// <summary>Particles a second, spread along the way that the emitter moves.</summary>
    public float Rate { get; init; }

    public EmitterShape Shape { get; init; }

    public float Radius { get; init; }

    public float Spread { get; init; } = 15;

    /// <summary>Whether particles move with the emitter instead of being left behind.</summary>
    public bool IsLocal { get; init; }

    public Between Lifetime { get; init; } = 1;

    public Between Speed { get; init; }

    /// <summary>Downward acceleration; smoke has a negative one.</summary>
    public float Gravity { get; init; }

    /// <summary>How fast the air slows a particle: its speed falls by this share a second, compounded.</summary>
    public float Drag { get; init; }

    public Between Angle { get; init; } = (0, 360);

    public Between Spin { get; init; }

    /// <summary>The width of a particle's square.</summary>
    public Between Size { get; init; } = 1;

    /// <summary>Factors on the size, evenly spaced over a particle's life.</summary>
    public float[] Growth { get; init; } = [1];

    /// <summary>Colours, evenly spaced over a particle's life.</summary>
    public Color[] Colors { get; init; } = [Color.White, Color.White.WithAlpha(0)];

    public float SizeOf(in Particle particle)
    {
        (int from, int to, float mix) = KeysAt(particle.Progress, Growth.Length);
        return particle.Size * Maths.Lerp(Growth[from], Growth[to], mix);
    }

    public Color ColorOf(in Particle particle)
    {
        (int from, int to, float mix) = KeysAt(particle.Progress, Colors.Length);
        return Color.Lerp(Colors[from], Colors[to], mix);
    }

    /// <summary>A new particle, in the emitter's own space.</summary>
    internal Particle Launch(RandomStream random)
    {
        (Vector3 position, Vector3 direction) = Start(random);
        return new Particle
        {
            Position = position * Radius,
            Velocity = direction * Speed.Draw(random),
            Lifetime = Lifetime.Draw(random),
            Size = Size.Draw(random),
            Angle = Angle.Draw(random),
            Spin = Spin.Draw(random),
        };
    }

    private static (int From, int To, float Mix) KeysAt(float progress, int count)
    {
        float place = Maths.Clamp01(progress) * (count - 1);
        int from = (int)place;
        return (from, Math.Min(from + 1, count - 1), place - from);
    }

    private (Vector3 Position, Vector3 Direction) Start(RandomStream random)
    {
        if (Shape is EmitterShape.Sphere or EmitterShape.Dome)
        {
            Vector3 point = random.InsideUnitSphere;
            point.Y = Shape == EmitterShape.Dome ? Math.Abs(point.Y) : point.Y;
            return (point, point.Normalized());
        }

        (float sin, float cos) = MathF.SinCos(random.Range(0, MathF.Tau));
        if (Shape == EmitterShape.Ring)
        {
            return (new Vector3(sin, 0, cos), new Vector3(sin, 0, cos));
        }

        (Vector3 across, Vector3 axis) = Shape == EmitterShape.Jet
            ? (new Vector3(sin, cos, 0), Vector3.UnitZ)
            : (new Vector3(sin, 0, cos), Vector3.UnitY);
        float reach = MathF.Sqrt(random.Value);
        (float outward, float along) = MathF.SinCos(Spread * reach * Maths.DegreesToRadians);
        return (across * reach, across * outward + axis * along);
    }
}

using System.Runtime.InteropServices;
using Rubblewake.Engine.Scene;

namespace Rubblewake.Engine.Particles;

/// <summary>Plays an <see cref="Particles.Emitter"/> from its object, afresh each time it is enabled.</summary>
public sealed class ParticleSystem(Emitter emitter) : Component
{
    private readonly List<Particle> particles = [];
    private float time;
    private float owed;
    private float nextBurst;
    private Vector3? lastPosition;

    // Counted from the longest lifetime, so that when an effect ends never depends on cosmetic chance.
    private float aliveUntil;

    public Emitter Emitter => emitter;

    public bool PlayOnEnable { get; init; } = true;

    public float StartDelay { get; set; } = emitter.Delay;

    public bool Loop { get; set; } = emitter.Loop;

    /// <summary>Emitting, or waiting out its delay.</summary>
    public bool IsEmitting { get; private set; }

    /// <summary>
    /// Emitting, or with particles still in the air. It already holds for the components that are enabled just ahead
    /// of this one.
    /// </summary>
    public bool HasParticlesToShow => IsRunning
        ? IsEmitting || time < aliveUntil
        : PlayOnEnable && Enabled && !IsDestroyed && Owner.IsActiveInHierarchy;

    public ReadOnlySpan<Particle> Particles => CollectionsMarshal.AsSpan(particles);

    /// <summary>
    /// What the sizes of the particles are drawn at. Those of a local emitter grow and shrink with their object, as
    /// their places do, so that a gun on a figure drawn larger fires as large, and scaling the object away hides them.
    /// </summary>
    public float DrawnScale
    {
        get
        {
            if (!emitter.IsLocal)
            {
                return 1;
            }

            ref readonly Matrix4x4 world = ref Owner.WorldMatrix;
            return new Vector3(world.M11, world.M12, world.M13).Length();
        }
    }

    /// <summary>Whether any system on the object or under it has particles to show.</summary>
    public static bool AnyAlive(SceneObject item)
    {
        for (int i = 0; i < item.Components.Count; i++)
        {
            if (item.Components[i] is ParticleSystem { HasParticlesToShow: true })
            {
                return true;
            }
        }

        for (int i = 0; i < item.Children.Count; i++)
        {
            if (AnyAlive(item.Children[i]))
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>Starts over; particles in the air fly on.</summary>
    public void Play()
    {
        aliveUntil -= time;
        (time, owed, nextBurst, lastPosition, IsEmitting) = (0, 0, 0, null, true);
    }

    /// <summary>Emits no more; particles in the air fly on.</summary>
    public void Stop() => IsEmitting = false;

    public void Clear()
    {
        particles.Clear();
        aliveUntil = 0;
    }

    internal void Step(float seconds)
    {
        if (seconds <= 0 || !HasParticlesToShow && particles.Count == 0)
        {
            return;
        }

        time += seconds;
        Fly(seconds);
        if (IsEmitting && time >= StartDelay)
        {
            Emit(time - StartDelay, seconds);
        }
    }

    protected override void OnEnable()
    {
        World.Current.Particles.Add(this);
        if (PlayOnEnable)
        {
            Play();
        }
    }

    protected override void OnDisable()
    {
        World.Current.Particles.Remove(this);
        Stop();
        Clear();
    }

    private void Fly(float seconds)
    {
        float drag = MathF.Exp(-emitter.Drag * seconds);
        Span<Particle> all = CollectionsMarshal.AsSpan(particles);
        int kept = 0;
        foreach (ref Particle particle in all)
        {
            particle.Age += seconds;
            if (particle.Age < particle.Lifetime)
            {
                particle.Velocity = particle.Velocity * drag - Vector3.UnitY * (emitter.Gravity * seconds);
                particle.Position += particle.Velocity * seconds;
                particle.Angle += particle.Spin * seconds;
                all[kept++] = particle;
            }
        }

        CollectionsMarshal.SetCount(particles, kept);
    }

    private void Emit(float elapsed, float seconds)
    {
        if (elapsed >= nextBurst)
        {
            nextBurst = Loop && emitter.Duration > 0 ? nextBurst + emitter.Duration : float.PositiveInfinity;
            for (int i = 0; i < emitter.Burst; i++)
            {
                Launch(Vector3.Zero, 0);
            }
        }

        Vector3 wayBack = (lastPosition ?? Owner.Position) - Owner.Position;
        lastPosition = Owner.Position;
        float due = emitter.Rate * seconds;
        for (owed += due; owed >= 1; owed--)
        {
            float earlier = (owed - 1) / due;
            Launch(wayBack * earlier, seconds * earlier);
        }

        aliveUntil = time + emitter.Lifetime.Max;
        IsEmitting = Loop || elapsed < emitter.Duration;
    }

    private void Launch(Vector3 offset, float age)
    {
        Particle particle = emitter.Launch(Rng.Particles);
        if (!emitter.IsLocal)
        {
            particle.Position = Owner.TransformPoint(particle.Position) + offset;
            particle.Velocity = Owner.TransformDirection(particle.Velocity);
        }

        particle.Age = age;
        particle.Position += particle.Velocity * age;
        particles.Add(particle);
    }
}

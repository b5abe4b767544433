namespace Rubblewake.Engine.Particles;

/// <summary>One particle: in the world's space, or in its system's when the emitter is local.</summary>
public struct Particle
{
    public Vector3 Position;
    public Vector3 Velocity;
    public float Age;
    public float Lifetime;
    public float Size;
    public float Angle;
    public float Spin;

    public readonly float Progress => Age / Lifetime;
}

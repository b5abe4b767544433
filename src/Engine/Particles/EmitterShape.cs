namespace Rubblewake.Engine.Particles;

/// <summary>Where particles start, and which way they fly.</summary>
public enum EmitterShape
{
    /// <summary>Inside a ball, outward.</summary>
    Sphere,

    /// <summary>Inside the upper half of a ball, outward.</summary>
    Dome,

    /// <summary>On a level circle, outward.</summary>
    Ring,

    /// <summary>On a level disc, upward within the spread.</summary>
    Fountain,

    /// <summary>On an upright disc, forward within the spread.</summary>
    Jet,
}

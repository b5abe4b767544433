namespace Rubblewake.Engine.Particles;

/// <summary>How a particle's square is turned.</summary>
public enum ParticleFacing
{
    Camera,

    /// <summary>Lying level.</summary>
    Ground,

    /// <summary>Towards the camera, drawn out along its velocity.</summary>
    Stretched,
}

namespace Rubblewake.Desktop.Rendering;

/// <summary>The parts of a frame, counted apart so that a developer can see where the triangles go.</summary>
public enum DrawPass
{
    /// <summary>Cameras that draw into textures, such as the one that sees the monster for its soft shadow.</summary>
    CameraTextures,
    ShadowMap,
    Solid,
    Silhouette,
    Sky,
    Blended,
    Particles,
    Widgets,

    /// <summary>Bringing the antialiased world onto the screen.</summary>
    Finishing,
}

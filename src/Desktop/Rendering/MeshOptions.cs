namespace Rubblewake.Desktop.Rendering;

/// <summary>The parts of the mesh shader. Each mix is compiled apart, so a pixel pays only for what it uses.</summary>
[Flags]
internal enum MeshOptions
{
    None = 0,
    Lit = 1,
    Shadowed = 2,
    Projected = 4,
    Fogged = 8,
    Textured = 16,
    Blended = 32,
    Additive = 64,

    /// <summary>Screened away where it stands between the eye and the monster.</summary>
    CutAway = 128,
}

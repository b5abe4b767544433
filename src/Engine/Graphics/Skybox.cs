using Rubblewake.Engine.Scene;

namespace Rubblewake.Engine.Graphics;

/// <summary>
/// Shows a mesh, unlit and infinitely far away, round the camera on the same object. Later triangles cover earlier.
/// </summary>
public sealed class Skybox(Mesh mesh) : Component
{
    public Mesh Mesh => mesh;
}

using Rubblewake.Engine.Scene;

namespace Rubblewake.Engine.Graphics;

/// <summary>
/// Shows a mesh, unlit and behind everything else, round its object and as large as the camera's far plane allows. A
/// real horizon is always at the eye's level, so the mesh is centred level with the eye, wherever its object stands.
/// Later triangles cover earlier.
/// </summary>
public sealed class Skybox(Mesh mesh) : Component
{
    public Mesh Mesh => mesh;

    /// <summary>How far the farthest vertex lies from the mesh's origin.</summary>
    public float Radius { get; } = Farthest(mesh);

    protected override void OnEnable() => World.Current.Graphics.Skies.Add(this);

    protected override void OnDisable() => World.Current.Graphics.Skies.Remove(this);

    private static float Farthest(Mesh mesh)
    {
        float farthest = 0;
        foreach (Vertex vertex in mesh.Vertices)
        {
            farthest = Math.Max(farthest, vertex.Position.Length());
        }

        return farthest;
    }
}

/*
 * Deforms a mesh by its skin on the processor and uploads the result to a private GPU copy. The
 * arrays are allocated once and overwritten by each new pose.
 */
namespace Rubblewake.Desktop.Gpu;

/// <summary>One skinned object's own copy of its mesh, bent anew for each frame that it is drawn in.</summary>
internal sealed class SkinnedMesh : IDisposable
{
    private readonly Mesh mesh;
    private readonly Skin skin;
    private readonly MeshVertex[] corners;
    private readonly Vector3[] positions;
    private readonly Vector3[] normals;
    private readonly Vector3[] widenings;
    private readonly GpuMesh copy;
    /// <summary>
    /// Starts at -1 so that frame 0 already counts as new.
    /// </summary>
    private long posedFrame = -1;

    public SkinnedMesh(Mesh mesh, Skin skin)
    {
        (this.mesh, this.skin, corners) = (mesh, skin, MeshVertex.From(mesh));
        (positions, normals) = (new Vector3[corners.Length], new Vector3[corners.Length]);
        widenings = new Vector3[mesh.Widenings.Length];
        copy = new GpuMesh(mesh, skin.Blends.ToArray());
    }

    public GpuMesh Pose(long frame)
    {
        // Several passes may ask within one frame; only the first pays for the deforming and
        // upload.
        if (posedFrame != frame)
        {
            posedFrame = frame;
            skin.Deform(mesh, positions, normals, widenings);
            for (int i = 0; i < corners.Length; i++)
            {
                // Colour, glow and texture place keep their values from the unposed mesh.
                corners[i] = corners[i] with { Position = positions[i], Normal = normals[i] };
            }

            copy.Update(corners, widenings);
        }

        return copy;
    }

    public void Dispose() => copy.Dispose();
}

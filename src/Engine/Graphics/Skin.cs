using Rubblewake.Engine.Scene;

namespace Rubblewake.Engine.Graphics;

/// <summary>Bends one instance's mesh with its bones, so that joints stretch instead of parting.</summary>
public sealed class Skin
{
    private readonly SceneObject owner;
    private readonly IReadOnlyList<SceneObject> bones;
    private readonly BoneBlend[] blends;
    private readonly Matrix4x4[] toBone;
    private readonly Matrix4x4[] matrices;

    /// <summary>Binds the mesh on <paramref name="owner"/>, one blend a vertex, to the bones as they stand.</summary>
    public Skin(SceneObject owner, IReadOnlyList<SceneObject> bones, BoneBlend[] blends)
    {
        (this.owner, this.bones, this.blends) = (owner, bones, blends);
        toBone = [.. bones.Select(bone => owner.WorldMatrix * Inverse(bone.WorldMatrix))];
        matrices = new Matrix4x4[bones.Count];
    }

    /// <summary>
    /// How each vertex follows the bones. Vertices alike in rest and blend are bent to the same place.
    /// </summary>
    public ReadOnlySpan<BoneBlend> Blends => blends;

    /// <summary>A box in the world round all the bones.</summary>
    public Bounds BoneBounds
    {
        get
        {
            var bounds = new Bounds(bones[0].Position, bones[0].Position);
            for (int i = 1; i < bones.Count; i++)
            {
                bounds = bounds.Including(bones[i].Position);
            }

            return bounds;
        }
    }

    /// <summary>
    /// Writes where each vertex now is, in the owner's frame, and the normal of its flat face; and, for a mesh that has
    /// them, its widenings turned as the vertex is.
    /// </summary>
    public void Deform(Mesh mesh, Span<Vector3> positions, Span<Vector3> normals, Span<Vector3> widenings = default)
    {
        Matrix4x4 toOwner = Inverse(owner.WorldMatrix);
        for (int i = 0; i < matrices.Length; i++)
        {
            matrices[i] = toBone[i] * bones[i].WorldMatrix * toOwner;
        }

        ReadOnlySpan<Vertex> vertices = mesh.Vertices;
        for (int i = 0; i < vertices.Length; i++)
        {
            (int first, int second, float share) = blends[i];
            Vector3 rest = vertices[i].Position;
            Vector3 moved = Vector3.Transform(rest, matrices[first]);
            positions[i] = share == 0 ? moved : Vector3.Lerp(moved, Vector3.Transform(rest, matrices[second]), share);
        }

        for (int i = 0; i < vertices.Length; i += 3)
        {
            Vector3 normal = Vector3.Cross(positions[i + 1] - positions[i], positions[i + 2] - positions[i]);
            normals[i] = normals[i + 1] = normals[i + 2] = normal.Normalized();
        }

        ReadOnlySpan<Vector3> ways = mesh.Widenings;
        for (int i = 0; i < ways.Length && i < widenings.Length; i++)
        {
            Vector3 way = ways[i];
            (int first, int second, float share) = blends[i];
            Vector3 turned = way == Vector3.Zero ? way : Vector3.TransformNormal(way, matrices[first]);
            widenings[i] = share == 0 || way == Vector3.Zero
                ? turned
                : Vector3.Lerp(turned, Vector3.TransformNormal(way, matrices[second]), share);
        }
    }

    private static Matrix4x4 Inverse(in Matrix4x4 matrix) =>
        Matrix4x4.Invert(matrix, out Matrix4x4 inverse) ? inverse : Matrix4x4.Identity;
}

/*
 * Packs a mesh's vertices into the layout sent to the graphics card, and tells the vertex
 * attributes where each field lies in it.
 */
namespace Rubblewake.Desktop.Gpu;

/// <summary>A <see cref="Vertex"/> as the mesh shader reads it.</summary>
internal readonly record struct MeshVertex(Vector3 Position, Vector3 Normal, Rgba Color, float Glow, Vector2 Uv)
{
    public static MeshVertex[] From(Mesh mesh)
    {
        var corners = new MeshVertex[mesh.Vertices.Length];
        for (int i = 0; i < corners.Length; i++)
        {
            Vertex vertex = mesh.Vertices[i];
            corners[i] = new MeshVertex(vertex.Position, vertex.Normal, Rgba.Of(vertex.Color), vertex.Glow, vertex.Uv);
        }

        return corners;
    }

    public static unsafe void Describe()
    {
        // Offsets follow the field order: position 12 bytes, normal 12, colour 4, glow 4, texture
        // place 8, so 40 a corner. Reordering the fields means changing these too.
        Gl.Attribute(0, 3, Gl.Float, sizeof(MeshVertex), 0);
        Gl.Attribute(1, 3, Gl.Float, sizeof(MeshVertex), 12);
        Gl.Attribute(2, 4, Gl.UnsignedByte, sizeof(MeshVertex), 24);
        Gl.Attribute(3, 1, Gl.Float, sizeof(MeshVertex), 28);
        Gl.Attribute(4, 2, Gl.Float, sizeof(MeshVertex), 32);
    }
}

using System.Runtime.InteropServices;

namespace Rubblewake.Desktop.Gpu;

/// <summary>A mesh on the graphics card, drawn any number of times in one call.</summary>
internal sealed unsafe class GpuMesh : IDisposable
{
    private const int FirstInstanceInput = 5;
    private const int InstanceInputs = 5;

    // Neighbouring triangles come one after another, so a short look back finds nearly every shared corner.
    private const int LookBack = 12;

    private readonly uint array = Rlgl.LoadVertexArray();
    private readonly uint vertexBuffer;
    private readonly uint indexBuffer;
    private readonly int indexCount;

    public GpuMesh(ReadOnlySpan<MeshVertex> corners, bool sharesCorners = true)
    {
        var vertices = new List<MeshVertex>(corners.Length);
        int[] indices = new int[indexCount = corners.Length];
        for (int i = 0; i < corners.Length; i++)
        {
            int found = sharesCorners && vertices.Count > 0
                ? vertices.LastIndexOf(corners[i], vertices.Count - 1, Math.Min(vertices.Count, LookBack))
                : -1;
            indices[i] = found >= 0 ? found : vertices.Count;
            if (found < 0)
            {
                vertices.Add(corners[i]);
            }
        }

        Rlgl.EnableVertexArray(array);
        fixed (MeshVertex* data = CollectionsMarshal.AsSpan(vertices))
        {
            vertexBuffer = Rlgl.LoadVertexBuffer(data, vertices.Count * sizeof(MeshVertex), !sharesCorners);
        }

        MeshVertex.Describe();
        fixed (int* data = indices)
        {
            indexBuffer = Rlgl.LoadVertexBufferElement(data, indices.Length * sizeof(int), false);
        }

        for (uint input = 0; input < InstanceInputs; input++)
        {
            Rlgl.SetVertexAttributeDivisor(FirstInstanceInput + input, 1);
        }
    }

    /// <summary>Replaces the corners of a mesh that shares none.</summary>
    public void Update(ReadOnlySpan<MeshVertex> corners) => Gl.Fill(vertexBuffer, corners);

    public void Draw(uint instanceBuffer, int first, int count)
    {
        Rlgl.EnableVertexArray(array);
        Rlgl.EnableVertexBuffer(instanceBuffer);
        for (int input = 0; input < InstanceInputs; input++)
        {
            int offset = first * sizeof(MeshInstance) + input * sizeof(Vector4);
            Gl.Attribute(FirstInstanceInput + input, 4, Gl.Float, sizeof(MeshInstance), offset);
        }

        Gl.DrawElementsInstanced(Gl.Triangles, indexCount, Gl.UnsignedInt, 0, count);
    }

    public void Dispose()
    {
        Rlgl.UnloadVertexArray(array);
        Rlgl.UnloadVertexBuffer(vertexBuffer);
        Rlgl.UnloadVertexBuffer(indexBuffer);
    }
}

using System.Runtime.InteropServices;
using Rubblewake.Desktop.Gpu;

namespace Rubblewake.Desktop.Rendering;

/// <summary>
/// The meshes of one pass, gathered so that all the copies of a mesh are drawn in one call. A pass that
/// <paramref name="keepsOrder"/> draws every mesh's triangles in the order they were made, as one that tests no depth,
/// or draws all at one depth, needs: there the later triangles cover the earlier.
/// </summary>
internal sealed unsafe class MeshQueue(bool keepsOrder = false) : IDisposable
{
    private readonly Dictionary<MeshLook, int> batchOf = [];
    private readonly List<Batch> batches = [];
    private readonly List<(int Batch, MeshInstance Instance)> added = [];
    private readonly List<MeshInstance> instances = [];
    private readonly List<Batch> sorted = [];
    private readonly uint buffer = Rlgl.LoadVertexBuffer(null, 0, true);

    public bool IsEmpty => added.Count == 0;

    public void Clear()
    {
        batchOf.Clear();
        batches.Clear();
        added.Clear();
        sorted.Clear();
    }

    /// <summary>A batch is drawn at the turn of its copy of lowest <paramref name="order"/>.</summary>
    public void Add(MeshLook look, in MeshInstance instance, float order = 0)
    {
        Vector3 handedness = Vector3.Cross(instance.X.AsVector3(), instance.Y.AsVector3());
        look = look with { IsMirrored = Vector3.Dot(handedness, instance.Z.AsVector3()) < 0 };
        if (batchOf.TryAdd(look, batches.Count))
        {
            batches.Add(new Batch(look, order));
        }

        int index = batchOf[look];
        ref Batch batch = ref CollectionsMarshal.AsSpan(batches)[index];
        batch.Count++;
        batch.Order = Math.Min(batch.Order, order);
        added.Add((index, instance));
    }

    /// <summary>
    /// Draws with the shader in use, which reads only the shape, or with the one that each batch's options ask for.
    /// Only the shape's outer layer when <paramref name="isOuterOnly"/>: the outlines, without what they wrap.
    /// </summary>
    public void Draw(MeshShaders? shaders = null, bool isOuterOnly = false)
    {
        if (sorted.Count < batches.Count)
        {
            Upload();
        }

        foreach (Batch batch in sorted)
        {
            shaders?.Use(batch.Look.Options);
            batch.Look.Texture?.Bind();
            Gl.FrontFace(batch.Look.IsMirrored ? Gl.Anticlockwise : Gl.Clockwise);
            batch.Look.Mesh.Draw(
                buffer,
                batch.First,
                batch.Count,
                batch.Look.Hidden,
                isShapeOnly: shaders is null,
                keepsOrder: keepsOrder || (batch.Look.Options & MeshOptions.Blended) != 0,
                isOuterOnly);
        }
    }

    public void Dispose() => Rlgl.UnloadVertexBuffer(buffer);

    private void Upload()
    {
        Span<Batch> all = CollectionsMarshal.AsSpan(batches);
        int end = 0;
        foreach (ref Batch batch in all)
        {
            batch.First = end += batch.Count;
        }

        CollectionsMarshal.SetCount(instances, end);
        foreach ((int batch, MeshInstance instance) in added)
        {
            instances[--all[batch].First] = instance;
        }

        Gl.Fill<MeshInstance>(buffer, CollectionsMarshal.AsSpan(instances));
        sorted.AddRange(all);
        sorted.Sort();
    }

    private record struct Batch(MeshLook Look, float Order, int First = 0, int Count = 0) : IComparable<Batch>
    {
        public readonly int CompareTo(Batch other) => (Order, First).CompareTo((other.Order, other.First));
    }
}

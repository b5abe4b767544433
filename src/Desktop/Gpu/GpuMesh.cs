using System.Runtime.InteropServices;

namespace Rubblewake.Desktop.Gpu;

/// <summary>A mesh on the graphics card, drawn any number of times in one call.</summary>
internal sealed unsafe class GpuMesh : IDisposable
{
    private const int FirstInstanceInput = 5;
    private const int InstanceInputs = 5;

    // Neighbouring triangles come one after another, so a short look back finds nearly every shared corner.
    private const int LookBack = 12;

    /// <summary>Below this, leaving walls out saves less than the extra draw calls cost.</summary>
    private const int FewestTrianglesToTrim = 100;

    /// <summary>The shader input of a corner's widening. Where a mesh has none, it reads as zero.</summary>
    private const int WideningInput = 10;

    private readonly uint array = Rlgl.LoadVertexArray();
    private readonly uint vertexBuffer;
    private readonly uint wideningBuffer;
    private readonly int[] indices;

    // The passes that draw only the shape read nothing but positions, so every corner at a place can be the same one,
    // and the graphics card can shade it once for all the triangles that meet there.
    private readonly int[] shapeIndices;
    private readonly Walls[] wallOfTriangle;
    /// <summary>The triangles, those that stand furthest out from the middle first; none if kept as made.</summary>
    private readonly int[]? outsideFirst;
    /// <summary>
    /// Which triangles lie inside an outline of their own, which wraps them a little larger: a pass that draws only the
    /// shape as it reaches out round them needs the outline alone. None for a mesh without outlines.
    /// </summary>
    private readonly bool[]? isWrapped;

    private readonly Dictionary<(Walls, bool, bool, bool), (uint Buffer, int Count)> indexBuffers = [];
    private readonly Bounds? trimBounds;

    /// <summary>
    /// A mesh that will be bent, by <paramref name="blends"/>, has no fixed walls, and its triangles share no corners
    /// but in shape.
    /// </summary>
    public GpuMesh(Mesh mesh, BoneBlend[]? blends = null)
    {
        // Widened corners stay apart, so that each keeps its own widening.
        bool isBent = blends is not null;
        bool keepsApart = isBent || !mesh.Widenings.IsEmpty;
        MeshVertex[] corners = MeshVertex.From(mesh);
        var vertices = new List<MeshVertex>(corners.Length);
        indices = new int[corners.Length];
        for (int i = 0; i < corners.Length; i++)
        {
            int found = keepsApart || vertices.Count == 0
                ? -1
                : vertices.LastIndexOf(corners[i], vertices.Count - 1, Math.Min(vertices.Count, LookBack));
            indices[i] = found >= 0 ? found : vertices.Count;
            if (found < 0)
            {
                vertices.Add(corners[i]);
            }
        }

        shapeIndices = ShapeIndices(mesh, indices, blends);
        isWrapped = mesh.Widenings.IsEmpty ? null : Rendering.Outlines.Wrapped(mesh);
        outsideFirst = keepsApart ? null : OutsideFirst(mesh, corners);
        trimBounds = isBent || mesh.TriangleCount < FewestTrianglesToTrim ? null : mesh.Bounds;
        wallOfTriangle = new Walls[mesh.TriangleCount];
        for (int i = 0; i < wallOfTriangle.Length; i++)
        {
            wallOfTriangle[i] = WallOf(corners.AsSpan(3 * i, 3));
        }

        Rlgl.EnableVertexArray(array);
        fixed (MeshVertex* data = CollectionsMarshal.AsSpan(vertices))
        {
            vertexBuffer = Rlgl.LoadVertexBuffer(data, vertices.Count * sizeof(MeshVertex), isBent);
        }

        MeshVertex.Describe();
        if (!mesh.Widenings.IsEmpty)
        {
            fixed (Vector3* data = mesh.Widenings)
            {
                wideningBuffer = Rlgl.LoadVertexBuffer(data, mesh.Widenings.Length * sizeof(Vector3), isBent);
            }

            Gl.Attribute(WideningInput, 3, Gl.Float, sizeof(Vector3), 0);
        }

        for (uint input = 0; input < InstanceInputs; input++)
        {
            Rlgl.SetVertexAttributeDivisor(FirstInstanceInput + input, 1);
        }
    }

    /// <summary>The walls that are wholly turned away from an eye, for a copy placed by a matrix.</summary>
    public Walls HiddenFrom(Vector3 eye, in Matrix4x4 toWorld)
    {
        if (trimBounds is not (var min, var max) || !Matrix4x4.Invert(toWorld, out Matrix4x4 toMesh))
        {
            return Walls.None;
        }

        Vector3 at = Vector3.Transform(eye, toMesh);
        return (at.X < min.X ? Walls.East : at.X > max.X ? Walls.West : Walls.None)
            | (at.Z < min.Z ? Walls.North : at.Z > max.Z ? Walls.South : Walls.None)
            | (at.Y > max.Y ? Walls.Underside : Walls.None);
    }

    /// <summary>Replaces the corners of a mesh that is bent.</summary>
    public void Update(ReadOnlySpan<MeshVertex> corners, ReadOnlySpan<Vector3> widenings)
    {
        Gl.Fill(vertexBuffer, corners);
        if (!widenings.IsEmpty)
        {
            Gl.Fill(wideningBuffer, widenings);
        }
    }

    /// <summary>
    /// Draws <paramref name="count"/> copies; only their shape if <paramref name="isShapeOnly"/>, and of that only what
    /// reaches out round it, the outlines without what they wrap, if <paramref name="isOuterOnly"/>. Their triangles go
    /// in the order they were made if <paramref name="keepsOrder"/>, as what is blended may need.
    /// </summary>
    public void Draw(
        uint instanceBuffer, int first, int count, Walls hidden, bool isShapeOnly = false, bool keepsOrder = false,
        bool isOuterOnly = false)
    {
        Rlgl.EnableVertexArray(array);
        Rlgl.EnableVertexBuffer(instanceBuffer);
        for (int input = 0; input < InstanceInputs; input++)
        {
            int offset = first * sizeof(MeshInstance) + input * sizeof(Vector4);
            Gl.Attribute(FirstInstanceInput + input, 4, Gl.Float, sizeof(MeshInstance), offset);
        }

        bool isOutsideFirst = !keepsOrder && outsideFirst is not null;
        isOuterOnly &= isShapeOnly && isWrapped is not null;
        var key = (hidden, isShapeOnly, isOutsideFirst, isOuterOnly);
        if (!indexBuffers.TryGetValue(key, out (uint Buffer, int Count) kept))
        {
            kept = UploadAllBut(
                hidden, isShapeOnly ? shapeIndices : indices, isOutsideFirst ? outsideFirst : null,
                isOuterOnly ? isWrapped : null);
            indexBuffers[key] = kept;
        }

        Rlgl.EnableVertexBufferElement(kept.Buffer);
        Gl.DrawElementsInstanced(Gl.Triangles, kept.Count, Gl.UnsignedInt, 0, count);
        DrawTally.Add(kept.Count / 3 * (long)count);
    }

    public void Dispose()
    {
        Rlgl.UnloadVertexArray(array);
        Rlgl.UnloadVertexBuffer(vertexBuffer);
        if (wideningBuffer != 0)
        {
            Rlgl.UnloadVertexBuffer(wideningBuffer);
        }
        foreach ((uint buffer, _) in indexBuffers.Values)
        {
            Rlgl.UnloadVertexBuffer(buffer);
        }
    }

    private static Walls WallOf(ReadOnlySpan<MeshVertex> triangle)
    {
        const float Square = 0.99999f;
        Vector3 first = triangle[0].Position;
        return Vector3.Cross(triangle[1].Position - first, triangle[2].Position - first).Normalized() switch
        {
            { X: > Square } => Walls.East,
            { X: < -Square } => Walls.West,
            { Z: > Square } => Walls.North,
            { Z: < -Square } => Walls.South,
            { Y: < -Square } => Walls.Underside,
            _ => Walls.None,
        };
    }

    private static int[] ShapeIndices(Mesh mesh, int[] indices, BoneBlend[]? blends)
    {
        var first = new Dictionary<(Vector3, BoneBlend), int>();
        int[] shape = new int[indices.Length];
        for (int corner = 0; corner < indices.Length; corner++)
        {
            var key = (mesh.Vertices[corner].Position, blends?[corner] ?? default);
            shape[corner] = first.TryAdd(key, indices[corner]) ? indices[corner] : first[key];
        }

        return shape;
    }

    /// <summary>
    /// Window frames, sills and roof fittings stand out of the walls and roofs they sit on. Drawn before them, they let
    /// the depth test turn the pixels of the wall behind them away before those are shaded; faces in one plane keep
    /// the order they were made in, so that what lies on another wins as it did.
    /// </summary>
    private static int[] OutsideFirst(Mesh mesh, MeshVertex[] corners)
    {
        // Faces nearer each other than this count as lying in one plane, whatever rounding did to their distances.
        const float Steps = 64;
        Vector3 middle = (mesh.Bounds.Min + mesh.Bounds.Max) / 2;
        float[] reach = new float[corners.Length / 3];
        int[] order = new int[reach.Length];
        for (int triangle = 0; triangle < reach.Length; triangle++)
        {
            (Vector3 a, Vector3 b, Vector3 c) =
                (corners[3 * triangle].Position, corners[3 * triangle + 1].Position, corners[3 * triangle + 2].Position);
            Vector3 facing = Vector3.Cross(b - a, c - a);
            float area = facing.Length();
            float outward = area > 0 ? Vector3.Dot(facing / area, (a + b + c) / 3 - middle) : 0;
            reach[triangle] = MathF.Round(outward * Steps);
            order[triangle] = triangle;
        }

        Array.Sort(order, (one, other) => (-reach[one], one).CompareTo((-reach[other], other)));
        return order;
    }

    private (uint Buffer, int Count) UploadAllBut(Walls hidden, int[] indices, int[]? order, bool[]? leftOut)
    {
        var kept = new List<int>(indices.Length);
        for (int at = 0; at < wallOfTriangle.Length; at++)
        {
            int triangle = order?[at] ?? at;
            if ((wallOfTriangle[triangle] & hidden) == 0 && leftOut?[triangle] != true)
            {
                kept.AddRange(indices.AsSpan(3 * triangle, 3));
            }
        }

        fixed (int* data = CollectionsMarshal.AsSpan(kept))
        {
            return (Rlgl.LoadVertexBufferElement(data, kept.Count * sizeof(int), false), kept.Count);
        }
    }
}

namespace Rubblewake.Desktop.Rendering;

/// <summary>The outlines that a mesh wraps its shapes in, dark and inside out, and what lies inside them.</summary>
public static class Outlines
{
    /// <summary>
    /// An outline is its shape's triangles swollen, each corner moved out by its widening: the triangles none of whose
    /// corners is widened, and all of whose corners an outline grew from, lie inside it. A seam, widened along its
    /// surface, is no outline.
    /// </summary>
    public static bool[] Wrapped(Mesh mesh)
    {
        ReadOnlySpan<Vertex> vertices = mesh.Vertices;
        ReadOnlySpan<Vector3> widenings = mesh.Widenings;
        var grownFrom = new HashSet<Vector3>();
        for (int corner = 0; corner < vertices.Length; corner++)
        {
            Vector3 way = widenings[corner];
            if (way != Vector3.Zero && Vector3.Dot(Vector3.Normalize(way), vertices[corner].Normal) < -0.3f)
            {
                grownFrom.Add(Rounded(vertices[corner].Position - way));
            }
        }

        bool[] wrapped = new bool[mesh.TriangleCount];
        for (int triangle = 0; triangle < wrapped.Length; triangle++)
        {
            wrapped[triangle] = true;
            for (int corner = 3 * triangle; corner < 3 * triangle + 3; corner++)
            {
                wrapped[triangle] &= widenings[corner] == Vector3.Zero
                    && grownFrom.Contains(Rounded(vertices[corner].Position));
            }
        }

        return wrapped;

        // A corner less its widening comes back to where it grew from but for rounding.
        static Vector3 Rounded(Vector3 point) => Vector3.Round(point * 256) / 256;
    }
}

namespace Rubblewake.Engine.Graphics;

/// <summary>
/// An immutable list of triangles, three vertices each, shared by every object that shows it. The front of a
/// triangle (a, b, c) is the side that Cross(b - a, c - a) points to.
/// </summary>
public sealed class Mesh
{
    private readonly Vertex[] vertices;

    /// <param name="far">
    /// The same shape without the detail that cannot be made out from afar; none when it has no such detail.
    /// </param>
    public Mesh(Vertex[] vertices, Mesh? far = null)
    {
        this.vertices = vertices;
        Far = far ?? this;
        if (vertices.Length > 0)
        {
            var first = new Bounds(vertices[0].Position, vertices[0].Position);
            Bounds = vertices.Aggregate(first, (bounds, vertex) => bounds.Including(vertex.Position));
        }
    }

    public ReadOnlySpan<Vertex> Vertices => vertices;

    public int TriangleCount => vertices.Length / 3;

    public Bounds Bounds { get; }

    /// <summary>What to draw in this mesh's place far off: itself, or a version of fewer triangles.</summary>
    public Mesh Far { get; }

    /// <summary>The same mesh, and its far version, with every vertex changed.</summary>
    public Mesh Mapped(Func<Vertex, Vertex> change) =>
        new(Array.ConvertAll(vertices, vertex => change(vertex)), Far == this ? null : Far.Mapped(change));
}

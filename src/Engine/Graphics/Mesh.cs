namespace Rubblewake.Engine.Graphics;

/// <summary>
/// An immutable list of triangles, three vertices each, shared by every object that shows it. The front of a
/// triangle (a, b, c) is the side that Cross(b - a, c - a) points to.
/// </summary>
public sealed class Mesh
{
    private readonly Vertex[] vertices;
    private readonly Vector3[] widenings;

    /// <param name="vertices">Three a triangle.</param>
    /// <param name="widenings">
    /// For each vertex, the way that it was moved out to make a thin shape, such as an outline round a body: a renderer
    /// may move it further that way, so that the shape never looks thinner than a pixel. Zero where a vertex keeps its
    /// place; none for a mesh that has nothing thin.
    /// </param>
    /// <param name="far">
    /// The same shape without the detail that cannot be made out from afar; none when it has no such detail.
    /// </param>
    public Mesh(Vertex[] vertices, Vector3[]? widenings = null, Mesh? far = null)
    {
        if (widenings is not null && widenings.Length != vertices.Length)
        {
            throw new ArgumentException("One widening a vertex.", nameof(widenings));
        }

        (this.vertices, this.widenings) = (vertices, widenings ?? []);
        Far = far ?? this;
        if (vertices.Length > 0)
        {
            var first = new Bounds(vertices[0].Position, vertices[0].Position);
            Bounds = vertices.Aggregate(first, (bounds, vertex) => bounds.Including(vertex.Position));
        }
    }

    public ReadOnlySpan<Vertex> Vertices => vertices;

    /// <summary>Empty, or one for each vertex.</summary>
    public ReadOnlySpan<Vector3> Widenings => widenings;

    public int TriangleCount => vertices.Length / 3;

    public Bounds Bounds { get; }

    /// <summary>What to draw in this mesh's place far off: itself, or a version of fewer triangles.</summary>
    public Mesh Far { get; }

    /// <summary>
    /// The same mesh, and its far version, with every vertex changed; its widenings stay as they were.
    /// </summary>
    public Mesh Mapped(Func<Vertex, Vertex> change) => new(
        Array.ConvertAll(vertices, vertex => change(vertex)),
        widenings.Length == 0 ? null : widenings,
        Far == this ? null : Far.Mapped(change));
}

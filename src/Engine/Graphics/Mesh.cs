namespace Rubblewake.Engine.Graphics;

/// <summary>
/// An immutable list of triangles, three vertices each, shared by every object that shows it. The front of a
/// triangle (a, b, c) is the side that Cross(b - a, c - a) points to.
/// </summary>
public sealed class Mesh
{
    private readonly Vertex[] vertices;

    public Mesh(Vertex[] vertices)
    {
        this.vertices = vertices;
        if (vertices.Length > 0)
        {
            var first = new Bounds(vertices[0].Position, vertices[0].Position);
            Bounds = vertices.Aggregate(first, (bounds, vertex) => bounds.Including(vertex.Position));
        }
    }

    public ReadOnlySpan<Vertex> Vertices => vertices;

    public int TriangleCount => vertices.Length / 3;

    public Bounds Bounds { get; }
}

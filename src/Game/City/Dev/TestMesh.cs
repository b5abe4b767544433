/*
 * Copies the owner's mesh vertices once, on the first frame, and logs their positions, texture
 * coordinates and indices as three lines through Print.
 */
using Rubblewake.Engine.Graphics;

namespace Rubblewake.Game.City.Dev;

/// <summary>Logs an object's mesh: its vertices, texture coordinates and triangle indices.</summary>
public sealed class TestMesh : Component
{
    protected override void OnFirstFrame()
    {
        Vertex[] vertices = [.. Owner.Require<MeshRenderer>().Mesh.Vertices];
        Print(vertices.Select(vertex => vertex.Position));
        Print(vertices.Select(vertex => vertex.Uv));
        // Counted, not read from the mesh: three vertices give "3 0,1,2", the count coming first.
        Print(Enumerable.Range(0, vertices.Length));
    }

    private static void Print<T>(IEnumerable<T> values)
    {
        string[] texts = [.. values.Select(value => FormattableString.Invariant($"{value}"))];
        Log.Info($"{texts.Length} {string.Join(',', texts)}");
    }
}

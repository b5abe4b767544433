namespace Rubblewake.Content.Buildings;

/// <summary>
/// A chunk of a broken building: a mesh about its own centre, and where that centre lies in the whole.
/// </summary>
public sealed record Piece(Mesh Mesh, Vector3 Offset)
{
    public Vector3 Size => Mesh.Bounds.Size;

    /// <summary>Whether the mesh is shown turned half round about its centre, as a turned building shows it.</summary>
    public bool IsTurned { get; init; }
}

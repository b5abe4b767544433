/*
 * Turns a finished mesh by 180 degrees by changing signs, and offers the same turn as a
 * quaternion.
 */
namespace Rubblewake.Content.Buildings;

/// <summary>Turns a mesh half round about its upright axis, far version and all.</summary>
internal static class HalfTurn
{
    /// <summary>
    /// Two signs change, not one, so this is a turn and not a mirror image, and triangles keep
    /// their winding.
    /// </summary>
    private static readonly Vector3 Flip = new(-1, 1, -1);

    public static Quaternion Rotation { get; } = Rotations.Yaw(180);

    public static Mesh Turned(this Mesh mesh)
    {
        // A mesh that is its own far version passes null, which also ends the recursion.
        Vector3[] widenings = [.. mesh.Widenings];
        return new Mesh(
            Array.ConvertAll(
                mesh.Vertices.ToArray(),
                vertex => vertex with { Position = vertex.Position * Flip, Normal = vertex.Normal * Flip }),
            widenings.Length == 0 ? null : Array.ConvertAll(widenings, widening => widening * Flip),
            mesh.Far == mesh ? null : mesh.Far.Turned());
    }
}

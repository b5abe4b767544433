/*
 * Finds the wall edges that lie at the given ground height and draws two triangles outwards from
 * each, dark at the wall and clear at the far edge. The height must match the feet of the model,
 * which is why CityModel passes -Drop.
 */
using Rubblewake.Engine.Modelling;

namespace Rubblewake.Content.Buildings;

/// <summary>Lays a fading skirt of shade along every wall that meets the ground.</summary>
internal static class ContactShadow
{
    private const float Reach = 3.2f;
    private const float Lift = 0.3f;
    private const float Tolerance = 0.01f;

    private static readonly Color Dark = Palette.Ink.WithAlpha(0.32f);
    private static readonly Color Faded = Dark.WithAlpha(0);

    public static Mesh Under(Mesh mesh, float ground) => MeshBuilder.Build(m =>
    {
        // Listed in full first, because each corner searches all the feet for its neighbour.
        List<Foot> feet = [.. FeetOf(mesh, ground)];
        using MeshBuilder.Scope scope = m.At(0, Lift, 0);
        foreach (Foot foot in feet)
        {
            (Vector3 fromOuter, Vector3 toOuter) = (Outer(foot.From, foot), Outer(foot.To, foot));
            m.Triangle((foot.To, Dark), (foot.From, Dark), (fromOuter, Faded));
            m.Triangle((foot.To, Dark), (fromOuter, Faded), (toOuter, Faded));
        }

        // Walls that meet share a mitred corner, so their skirts neither gape nor overlap.
        Vector3 Outer(Vector3 end, Foot foot)
        {
            // An end without a neighbour pairs with its own wall and goes straight out.
            Foot other = feet.FirstOrDefault(f => f != foot && (IsAt(f.From, end) || IsAt(f.To, end)), foot);
            // At a right angle the dot is 0, so the corner moves by Reach along both normals; for
            // equal normals it is 1, and twice the normal over 2 is Reach again. The least spread
            // of 0.5 limits very sharp corners.
            float spread = Math.Max(1 + Vector3.Dot(foot.Outward, other.Outward), 0.5f);
            return end + (foot.Outward + other.Outward) * Math.Min(
                Reach, Vector3.Distance(foot.From, foot.To)) / spread;
        }
    });

    private static bool IsAt(Vector3 a, Vector3 b) => Vector3.Distance(a, b) < Tolerance;

    private static IEnumerable<Foot> FeetOf(Mesh mesh, float ground) =>
        from triangle in mesh.Vertices.ToArray().Chunk(3)
        where Math.Abs(triangle[0].Normal.Y) < 0.9f
        from i in Enumerable.Range(0, 3)
        let start = triangle[i].Position
        let end = triangle[(i + 1) % 3].Position
        where Math.Abs(start.Y - ground) < Tolerance && Math.Abs(end.Y - ground) < Tolerance
        select new Foot(start, end, (triangle[0].Normal with { Y = 0 }).Normalized());

    private sealed record Foot(Vector3 From, Vector3 To, Vector3 Outward);
}

namespace Rubblewake.Content.Buildings;

/// <summary>Breaks a building by cutting its largest chunk in two along a slanting plane, again and again.</summary>
internal static class Fracture
{
    private const int FewestPieces = 10;
    private const int MostPieces = 14;
    private const float VolumePerPiece = 4500;
    private const float Slant = 0.28f;
    private const float FloorHeight = 0.2f;

    public static IReadOnlyList<Piece> Cut(Mesh mesh)
    {
        var random = new RandomStream(mesh.TriangleCount);
        Color wall = WallColor(mesh);
        Color skin = wall.Darken(0.12f);
        Color core = Color.Lerp(Palette.Concrete, wall, 0.25f).Darken(0.08f);
        int count = Math.Clamp((int)(Volume(mesh) / VolumePerPiece), FewestPieces, MostPieces);

        // Buildings have no underside; shaving off the foot gives them one.
        List<Mesh> chunks = [Slicer.Keep(mesh, new Plane(Vector3.UnitY, -FloorHeight), skin, core)];
        while (chunks.Count < count)
        {
            Mesh largest = chunks.MaxBy(Volume)!;
            Vector3 normal = (LongestAxis(largest.Bounds.Size) + random.InsideUnitSphere * Slant).Normalized();
            float distance = Vector3.Dot(normal, Middle(largest));
            chunks.Remove(largest);
            chunks.Add(Slicer.Keep(largest, new Plane(normal, -distance), skin, core));
            chunks.Add(Slicer.Keep(largest, new Plane(-normal, distance), skin, core));
        }

        return [.. chunks.Select(Centred)];
    }

    private static float Volume(Mesh mesh) => mesh.Bounds.Size.X * mesh.Bounds.Size.Y * mesh.Bounds.Size.Z;

    private static Vector3 LongestAxis(Vector3 size) =>
        size.Y >= Math.Max(size.X, size.Z) ? Vector3.UnitY : size.X > size.Z ? Vector3.UnitX : Vector3.UnitZ;

    private static Vertex[][] Triangles(Mesh mesh) => [.. mesh.Vertices.ToArray().Chunk(3)];

    private static float Area(Vertex[] t) =>
        Vector3.Cross(t[1].Position - t[0].Position, t[2].Position - t[0].Position).Length() / 2;

    /// <summary>The centre of the surface. A plane through it always leaves something on both sides.</summary>
    private static Vector3 Middle(Mesh mesh)
    {
        Vertex[][] triangles = Triangles(mesh);
        Vector3 moment = triangles.Aggregate(
            Vector3.Zero, (sum, t) => sum + (t[0].Position + t[1].Position + t[2].Position) * Area(t) / 3);
        return moment / triangles.Sum(Area);
    }

    private static Color WallColor(Mesh mesh) => Triangles(mesh)
        .Where(t => Math.Abs(t[0].Normal.Y) < 0.5f)
        .GroupBy(t => t[0].Color)
        .MaxBy(group => group.Sum(Area))!.Key;

    private static Piece Centred(Mesh chunk)
    {
        Vector3 center = chunk.Bounds.Center;
        return new Piece(
            new Mesh([.. chunk.Vertices.ToArray().Select(v => v with { Position = v.Position - center })]), center);
    }
}

namespace Rubblewake.Content.Buildings;

/// <summary>
/// Breaks a building by cutting its largest chunk in two along a slanting plane, off its middle, again and again.
/// </summary>
internal static class Fracture
{
    // Chunks much bigger than a storey read as boxes tumbling, not as a building breaking up.
    private const int FewestPieces = 14;
    private const int MostPieces = 18;
    private const float VolumePerPiece = 3000;
    private const float Slant = 0.55f;

    /// <summary>How far off its middle a chunk may be cut, as a share of its depth along the cut.</summary>
    private const float OffMiddle = 0.16f;

    private const float FloorHeight = 0.2f;

    /// <summary>Thinner than this, a piece is a sliver that shows edge-on as a line.</summary>
    private const float LeastThickness = 1.5f;

    public static IReadOnlyList<Piece> Cut(Mesh mesh)
    {
        var random = new RandomStream(mesh.TriangleCount);
        Color wall = WallColor(mesh);
        // The break shows what the wall is made of: its own colour, in the dark of the inside, a little greyer.
        Color skin = wall.Darken(0.14f);
        Color core = Color.Lerp(wall, Palette.Concrete, 0.15f).Darken(0.26f);
        int count = Math.Clamp((int)(Volume(mesh) / VolumePerPiece), FewestPieces, MostPieces);

        // Buildings have no underside; shaving off the foot gives them one. The far version, without the windows, is
        // cut along the same planes, with plain faces where it breaks.
        var floor = new Plane(Vector3.UnitY, -FloorHeight);
        Mesh? far = mesh.Far == mesh ? null : Slicer.Keep(mesh.Far, floor, skin, core, isPlain: true);
        List<Chunk> chunks = [new(Slicer.Keep(mesh, floor, skin, core), far)];
        while (chunks.Count < count)
        {
            Chunk largest = chunks.MaxBy(chunk => Volume(chunk.Near))!;
            chunks.Remove(largest);
            chunks.AddRange(Split(largest, random, skin, core));
        }

        return [.. chunks.Select(Centred)];
    }

    /// <summary>
    /// Two halves of a chunk, cut askew and off its middle; the cut is straightened, try by try, where it would
    /// leave a sliver.
    /// </summary>
    private static Chunk[] Split(Chunk whole, RandomStream random, Color skin, Color core)
    {
        Mesh chunk = whole.Near;
        Vector3 axis = LongestAxis(chunk.Bounds.Size);
        Vector3 middle = Middle(chunk);
        Vector3 tilt = random.InsideUnitSphere * Slant;
        float off = random.Range(-OffMiddle, OffMiddle);
        Mesh[] halves = [];
        Plane[] planes = [];
        for (float share = 1; share >= 0; share -= 0.25f)
        {
            Vector3 normal = (axis + tilt * share).Normalized();
            float depth = Math.Abs(Vector3.Dot(normal, chunk.Bounds.Size));
            float distance = Vector3.Dot(normal, middle) + off * share * depth;
            planes = [new Plane(normal, -distance), new Plane(-normal, distance)];
            halves = [.. planes.Select(plane => Slicer.Keep(chunk, plane, skin, core))];
            if (Array.TrueForAll(halves, half => half.TriangleCount > 0 && Thinnest(half) >= LeastThickness))
            {
                break;
            }
        }

        return
        [
            .. halves.Zip(planes, (half, plane) =>
                new Chunk(half, whole.Far is { } far ? Slicer.Keep(far, plane, skin, core, isPlain: true) : null)),
        ];
    }

    private static float Thinnest(Mesh mesh) =>
        Math.Min(mesh.Bounds.Size.X, Math.Min(mesh.Bounds.Size.Y, mesh.Bounds.Size.Z));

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

    private static Piece Centred(Chunk chunk)
    {
        Vector3 center = chunk.Near.Bounds.Center;
        Mesh? far = chunk.Far is { TriangleCount: > 0 } farChunk ? new Mesh(Moved(farChunk)) : null;
        return new Piece(new Mesh(Moved(chunk.Near), far: far), center);

        Vertex[] Moved(Mesh mesh) =>
            [.. mesh.Vertices.ToArray().Select(v => v with { Position = v.Position - center })];
    }

    /// <summary>A piece as it is cut, and its far version cut alike, if the building has one.</summary>
    private sealed record Chunk(Mesh Near, Mesh? Far);
}

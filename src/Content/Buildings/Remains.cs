using Rubblewake.Engine.Modelling;
using static Rubblewake.Content.Palette;

namespace Rubblewake.Content.Buildings;

/// <summary>
/// The heap that a building leaves: its own walls, roof and windows in broken chunks, a couple of wall corners still
/// standing, and the grey of its insides, so that a yellow block with an orange roof leaves a yellow and orange heap.
/// </summary>
internal static class Remains
{
    private const float Spread = 0.5f;
    private const float SmallestHeap = 11;
    private const float LargestHeap = 40;
    private const float MoundShare = 0.12f;
    private const float LowestMound = 4.5f;
    private const float HighestMound = 8;
    private const float CornerShare = 0.3f;
    private const float HighestCorner = 18;
    private const float NarrowestHeap = 0.7f;
    private const int Sides = 11;

    /// <summary>A tower leaves its steel sticking out of the heap.</summary>
    private const float SteelHeight = 70;

    public static Mesh Heap(Mesh building, BuildingColours colours) => MeshBuilder.Build(m =>
    {
        Vector3 size = building.Bounds.Size;
        float radius = Math.Clamp(Spread * Math.Max(size.X, size.Z), SmallestHeap, LargestHeap);
        float height = Math.Clamp(MoundShare * size.Y, LowestMound, HighestMound);
        var random = new RandomStream(building.TriangleCount);
        Color wall = colours.Wall;
        Color insides = Color.Lerp(Concrete, wall, 0.3f).Darken(0.1f);

        // A long block leaves a long heap.
        float longest = Math.Max(size.X, size.Z);
        var stretch = new Vector2(
            Math.Max(size.X / longest, NarrowestHeap), Math.Max(size.Z / longest, NarrowestHeap));
        float walls = 0.72f - colours.TopShare;
        Mound(m, random, radius, height, wall, stretch);
        int chunks = Math.Clamp((int)(radius * 1.6f), 20, 50);
        for (int i = 0; i < chunks; i++)
        {
            float distance = MathF.Sqrt((i + 0.5f) / chunks);
            Vector2 at = Outline.Bearing(i * 137.5f) * distance * radius * stretch;
            float chunk = random.Range(3.4f, 7.6f) * (1.3f - 0.6f * distance) * MathF.Sqrt(radius / 20);
            float u = random.Value;
            (Color color, float flatness) = u < walls ? (colours.AnyWall(random), random.Range(0.35f, 0.75f))
                : u < 0.72f ? (colours.AnyTop(random), random.Range(0.18f, 0.3f))
                : (insides, random.Range(0.3f, 0.6f));
            using MeshBuilder.Scope scope = m.At(
                at.X, 0.6f + height * (1 - distance * distance), at.Y, random.Range(0, 360), random.Range(-35, 35),
                random.Range(-25, 25));
            m.Box(
                default, new(chunk * 1.35f, chunk * flatness, chunk), color.Darken(random.Range(0.03f, 0.22f)),
                taper: 0.8f);
        }

        float corner = Math.Min(CornerShare * size.Y, HighestCorner);
        Corner(m, random, -0.55f * radius * stretch.X, -0.5f * radius * stretch.Y, 0, corner, wall, insides);
        Corner(
            m, random, 0.5f * radius * stretch.X, 0.45f * radius * stretch.Y, 180, corner * 0.7f,
            colours.Walls[^1].Color, insides);
        if (size.Y > SteelHeight)
        {
            m.Around(4, i => m.Cylinder(
                new(radius * 0.3f, 1, i * 2 - 3), new(radius * 0.7f, 7 + 2 * i, 5 - 3 * i), 0.5f, Roofing.Darken(0.5f),
                sides: 4));
        }
    });

    private static void Mound(
        MeshBuilder m, RandomStream random, float radius, float height, Color wall, Vector2 stretch)
    {
        Color dust = Color.Lerp(Concrete, wall, 0.4f);
        m.Floor(Ragged(radius * 1.15f), 0.22f, Color.Lerp(dust, Smoke, 0.3f).Darken(0.15f));
        m.Loft(
            [Ragged(radius).AtHeight(0.05f), Ragged(radius * 0.65f).AtHeight(height * 0.6f),
                Ragged(radius * 0.25f).AtHeight(height)],
            Paint.ByHeight(0, dust.Darken(0.35f), height, dust),
            Caps.Top);

        Vector2[] Ragged(float size) =>
            [.. Outline.Circle(size, Sides).Select(p => p * stretch * random.Range(0.86f, 1.08f))];
    }

    /// <summary>The jagged corner of two walls left standing, its broken tops showing the grey inside.</summary>
    private static void Corner(
        MeshBuilder m, RandomStream random, float x, float z, float yaw, float height, Color wall, Color insides)
    {
        const float Thickness = 2;
        using MeshBuilder.Scope scope = m.At(x, 0, z, yaw + random.Range(-20, 20));
        Paint broken = Paint.ByFace(insides, wall.Darken(0.08f));
        float h = height;
        m.Extrude(Outline.Of((0, 0), (0, h), (3, h * 0.85f), (4, h * 0.55f), (7.5f, h * 0.5f), (9, h * 0.2f), (12, 0)),
            Thickness, broken);
        using MeshBuilder.Scope turned = m.At(0, 0, 0, yaw: 90);
        m.Extrude(Outline.Of((0, 0), (0, h * 0.9f), (2.5f, h * 0.6f), (6, h * 0.65f), (7, h * 0.3f), (10, 0)),
            Thickness, broken);
    }
}

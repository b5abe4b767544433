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

    /// <summary>How many outlines a building's heap comes in.</summary>
    public const int Shapes = 4;

    /// <summary>
    /// The heap of one of <see cref="Shapes"/> outlines: 0 a round mound, 1 a long low ridge with one end of the
    /// walls still standing, 2 two lumps where the halves came down, 3 a tall pile slumped to one side under a high
    /// scrap of wall.
    /// </summary>
    public static Mesh Heap(Mesh building, BuildingColours colours, int shape = 0) => MeshBuilder.Build(m =>
    {
        Vector3 size = building.Bounds.Size;
        float radius = Math.Clamp(Spread * Math.Max(size.X, size.Z), SmallestHeap, LargestHeap);
        float height = Math.Clamp(MoundShare * size.Y, LowestMound, HighestMound);
        var random = new RandomStream(building.TriangleCount + shape * 7919);
        Color wall = colours.Wall;
        Color insides = Color.Lerp(Concrete, wall, 0.3f).Darken(0.1f);

        // A long block leaves a long heap, and a ridge is long whatever stood there.
        float longest = Math.Max(size.X, size.Z);
        var stretch = new Vector2(
            Math.Max(size.X / longest, NarrowestHeap), Math.Max(size.Z / longest, NarrowestHeap));
        if (shape == 1)
        {
            stretch = size.X >= size.Z ? new Vector2(1.15f, 0.55f) : new Vector2(0.55f, 1.15f);
        }

        Mound[] mounds = shape switch
        {
            1 => [new(Vector2.Zero, 1, 0.7f)],
            2 => [new(new(-0.38f, 0.22f), 0.66f, 1.25f), new(new(0.4f, -0.26f), 0.58f, 0.8f)],
            3 => [new(new(0.28f, 0.18f), 0.8f, 1.6f), new(new(-0.42f, -0.3f), 0.5f, 0.3f)],
            _ => [new(Vector2.Zero, 1, 1)],
        };

        Color dust = Color.Lerp(Concrete, wall, 0.4f);
        m.Floor(Spill(), 0.22f, Color.Lerp(dust, Smoke, 0.3f).Darken(0.15f));
        foreach (Mound mound in mounds)
        {
            (Vector2 at, float across, float rise) = (mound.At * radius, mound.Size * radius, mound.Rise * height);
            m.Loft(
                [
                    Ragged(across, at).AtHeight(0.05f), Ragged(across * 0.65f, at).AtHeight(rise * 0.6f),
                    Ragged(across * 0.25f, at).AtHeight(rise),
                ],
                Paint.ByHeight(0, dust.Darken(0.35f), rise, dust),
                Caps.Top);
        }

        float walls = 0.72f - colours.TopShare;
        int chunks = Math.Clamp((int)(radius * 1.6f), 20, 50);
        for (int i = 0; i < chunks; i++)
        {
            // Each mound takes its share of the chunks, spread over it as seeds over a flower head.
            Mound on = mounds[i % mounds.Length];
            float distance = MathF.Sqrt((i / mounds.Length + 0.5f) / (chunks / mounds.Length));
            Vector2 at = (on.At * radius + Outline.Bearing(i * 137.5f) * distance * on.Size * radius) * stretch;
            float chunk = random.Range(3.4f, 7.6f) * (1.3f - 0.6f * distance) * MathF.Sqrt(radius / 20);
            float u = random.Value;
            (Color color, float flatness) = u < walls ? (colours.AnyWall(random), random.Range(0.35f, 0.75f))
                : u < 0.72f ? (colours.AnyTop(random), random.Range(0.18f, 0.3f))
                : (insides, random.Range(0.3f, 0.6f));
            using MeshBuilder.Scope scope = m.At(
                at.X, 0.6f + Surface(at), at.Y, random.Range(0, 360), random.Range(-35, 35), random.Range(-25, 25));
            m.Box(
                default, new(chunk * 1.35f, chunk * flatness, chunk), color.Darken(random.Range(0.03f, 0.22f)),
                taper: 0.8f);
        }

        float corner = Math.Min(CornerShare * size.Y, HighestCorner);
        Color back = colours.Walls[^1].Color;
        Vector2 reach = radius * stretch;
        switch (shape)
        {
            case 1:
                Corner(m, random, -0.75f * reach.X, -0.2f * reach.Y, 0, corner * 1.2f, wall, insides);
                break;
            case 2:
                Corner(m, random, 0.05f * reach.X, 0.5f * reach.Y, 200, corner * 0.8f, back, insides);
                break;
            case 3:
                Corner(m, random, 0.55f * reach.X, 0.4f * reach.Y, 160, corner * 1.5f, wall, insides);
                Corner(m, random, -0.6f * reach.X, -0.45f * reach.Y, 20, corner * 0.4f, back, insides);
                break;
            default:
                Corner(m, random, -0.55f * reach.X, -0.5f * reach.Y, 0, corner, wall, insides);
                Corner(m, random, 0.5f * reach.X, 0.45f * reach.Y, 180, corner * 0.7f, back, insides);
                break;
        }

        if (size.Y > SteelHeight)
        {
            m.Around(4, i => m.Cylinder(
                new(radius * 0.3f, 1, i * 2 - 3), new(radius * 0.7f, 7 + 2 * i, 5 - 3 * i), 0.5f, Roofing.Darken(0.5f),
                sides: 4));
        }

        // The outline of a mound whose middle lies at a point of the unstretched heap, stretched with the heap.
        Vector2[] Ragged(float across, Vector2 at) =>
            [.. Outline.Circle(across, Sides).Select(p => (p * random.Range(0.86f, 1.08f) + at) * stretch)];

        // The dust that the mounds spill round their feet, reaching out in every direction as far as the one that
        // reaches farthest that way.
        Vector2[] Spill() => [.. Enumerable.Range(0, 2 * Sides).Select(i =>
        {
            Vector2 way = Outline.Bearing(-180f * i / Sides);
            float reach = mounds.Max(mound =>
            {
                (Vector2 at, float across) = (mound.At * radius, 1.15f * mound.Size * radius);
                float along = Vector2.Dot(at, way);
                return along + MathF.Sqrt(Math.Max(0, across * across - (at.LengthSquared() - along * along)));
            });
            return way * reach * random.Range(0.9f, 1.06f) * stretch;
        })];

        // How high the mounds stand over a point: the chunks lie on them.
        float Surface(Vector2 point) => mounds.Max(mound =>
        {
            float across = Vector2.Distance(point / stretch, mound.At * radius) / (mound.Size * radius);
            return mound.Rise * height * Math.Max(0, 1 - across * across);
        });
    });

    /// <summary>A mound of dust and broken stuff: its middle, width and height as shares of the heap's.</summary>
    private readonly record struct Mound(Vector2 At, float Size, float Rise);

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

/*
 * Draws small city props and heaps of rubble into the MeshBuilder that the caller hands over. The
 * lawns start from Garden and the rubble from Heap; both return the builder, so that a model adds
 * its own details by chaining or by nesting calls. Nested calls run from the inside out: first the
 * heap, then the walls left standing, then the girders. The class keeps no state between calls,
 * and the rubble draws its randomness from a fixed seed.
 */
using Rubblewake.Content.Buildings.Kit;
using Rubblewake.Engine.Modelling;
using static Rubblewake.Content.Palette;

namespace Rubblewake.Content.Buildings;

/// <summary>Gardens, trees, street furniture and rubble.</summary>
internal static class Scenery
{
    public static void SmallLawn(MeshBuilder m) => Garden(m, 50, 50).Flowers(14, -21.5f, Coral);

    public static void WideLawn(MeshBuilder m) => Garden(m, 70, 50)
        .Bed(Outline.Rectangle(8, 20).Moved(27, 0), Timber)
        .Hedge(27, -6, 5, 2).Hedge(27, -2, 5, 2).Flowers(27, 2, Gold).Flowers(27, 6, Coral).Bush(-29, 12)
        .Bush(-30, 8, 1.8f);

    public static void SquareLawn(MeshBuilder m) => Garden(m, 70, 70)
        .Bed(Outline.Ellipse(5.5f, 9, 10).Moved(26, 8), Water)
        .Bush(27, -6).Bush(-26, 22).Bush(-23, 25, 1.8f).Flowers(12, 27, Rose).Flowers(-14, -27, Gold);

    /// <summary>
    /// The pond lies on its paving by layer, 3 over 2. Their middles differ by 1, so the rim is 5
    /// wide towards the path and 3 on the far side.
    /// </summary>
    public static void LongLawn(MeshBuilder m) => Garden(m, 90, 50)
        .Patch(32, 0, 19, 28, Cream, layer: 2)
        .Bed(Outline.Chamfered(11, 20, 2).Moved(33, 0), Water, layer: 3)
        .Parasol(25, 15, Coral).Bush(-36, -8, 3).Bush(-38, -3).Flowers(-35, 12, Rose);

    public static void RoundTree(MeshBuilder m)
    {
        // One paint serves all three clumps, so that their shades agree where they meet. The crown
        // reaches from 9.6 - 3 = 6.6 to 13.5 + 5.2 = 18.7, just inside the paint's 6 to 19.
        Paint leaves = Paint.ByHeight(6, Foliage, 19, Color.Lerp(Grass, Butter, 0.15f));
        m.Cylinder(default, new(0, 9, 0), 1.2f, Timber, sides: 5, taper: 0.6f, Caps.None)
            .Ellipsoid(new(0, 13.5f, 0), new(5.4f, 5.2f, 5.4f), leaves, 7, 4)
            .Ellipsoid(new(1, 9.6f, 3.6f), new(3.6f, 3, 3.6f), leaves, 6, 3)
            .Ellipsoid(new(-0.8f, 10.4f, -3.8f), new(3.8f, 3.2f, 3.8f), leaves, 6, 3);
    }

    public static void Fir(MeshBuilder m)
    {
        m.Cylinder(default, new(0, 5, 0), 1.1f, Timber, sides: 5, caps: Caps.None);
        for (int tier = 0; tier < 4; tier++)
        {
            using MeshBuilder.Scope scope = m.At(0, 3.5f + tier * 3.7f, 0, yaw: tier * 25);
            // Each cone is 7.5 high but the next starts only 3.7 above it, so the tiers overlap:
            // the first spans 3.5 to 11, the second 7.2 to 14.7. The lowest also hides the open
            // top of the trunk at 5.
            m.Cone(default, new(0, 7.5f, 0), 5.8f - tier * 1.05f,
                Color.Lerp(Foliage.Darken(0.15f), Grass, tier * 0.14f), 7);
        }
    }

    public static void Hydrant(MeshBuilder m) => m
        .Lathe([(1.3f, 0), (1.3f, 0.5f), (0.9f, 0.5f), (0.9f, 3)], 6, Coral, Caps.None)
        .Lathe([(1.25f, 3), (0.9f, 3.9f), (0, 4.4f)], 6, Gold)
        .Cylinder(new(-1.6f, 2.1f, 0), new(1.6f, 2.1f, 0), 0.5f, Chalk, sides: 5);

    public static void Bin(MeshBuilder m) => m
        .Lathe([(1.3f, 0), (1.7f, 3.4f)], 8, Teal, Caps.None)
        .Lathe([(1.9f, 3.4f), (1.9f, 3.8f), (1, 4.4f)], 8, Roofing)
        .Block(0, 4.4f, 0, 1.2f, 0.4f, 0.4f, Chalk);

    public static void Bench(MeshBuilder m) => m
        .Box(new(0, 1.7f, 0.3f), new(8, 0.4f, 2.2f), Terracotta)
        .Box(new(0, 2.7f, -0.9f), new(8, 0.7f, 0.4f), Terracotta)
        .Box(new(0, 3.6f, -1), new(8, 0.7f, 0.4f), Terracotta)
        .Mirrored(() => m.Block(3.2f, 0, 0, 0.5f, 1.5f, 2.4f, Smoke).Block(3.2f, 0, -1.3f, 0.5f, 3.9f, 0.4f, Smoke));

    public static void HouseRubble(MeshBuilder m) => Heap(m, 15, 26, Cream, Terracotta, Timber).Chimney(-7, -5, 0, 9);

    public static void BlockRubble(MeshBuilder m) =>
        Stump(Stump(Heap(m, 19, 38, Brick, Cream, Sand), -13, -15, 0, Brick), 13, 14, 180, Sand);

    public static void TowerRubble(MeshBuilder m) =>
        Girders(Stump(Heap(m, 22, 46, Slate, Glass, Chalk), -15, -15, 0, Slate), 12);

    public static void LandmarkRubble(MeshBuilder m) => Girders(
        Stump(Stump(Heap(m, 36, 90, Cream, Concrete, Brick), -24, -22, 0, Cream), 25, -20, 270, Concrete), 20);

    private static MeshBuilder Garden(MeshBuilder m, float width, float depth)
    {
        (float x, float z) = (width / 2 - 2.4f, depth / 2 - 2.4f);
        // The hedged corner is drawn once and repeated half a turn away, so two opposite corners
        // stay free for a lawn's own plants.
        return m.Lawn(width, depth)
            .Patch(0, 0, 5, depth - 1.8f, Cream.Darken(0.05f), layer: 2)
            .Around(2, _ => m.Hedge(x - 7.5f, z, 13, 2).Hedge(x, z - 6.5f, 2, 11).Bush(1.4f - x, z - 1.4f, 2.2f));
    }

    /// <summary>
    /// Needs at least one colour, because the chunks pick theirs modulo the number of colours.
    /// </summary>
    private static MeshBuilder Heap(MeshBuilder m, float radius, int chunks, params Color[] colors)
    {
        const int Sides = 11;
        const float Height = 4.5f;
        // The chunk count is also the seed, so changing it reshapes the whole heap. Adding or
        // moving a random draw shifts all the later ones too.
        var random = new RandomStream(chunks);
        m.Floor(Ragged(radius * 1.2f), 0.22f, Color.Lerp(Dust, Smoke, 0.55f));
        m.Loft(
            [Ragged(radius).AtHeight(0.05f), Ragged(radius * 0.65f).AtHeight(Height * 0.6f), Ragged(radius * 0.25f)
                .AtHeight(Height)],
            Paint.ByHeight(0, Dust.Darken(0.35f), Height, Dust.Darken(0.1f)),
            Caps.Top);
        for (int i = 0; i < chunks; i++)
        {
            // The square root spreads the chunks evenly by area; without it they would crowd the
            // middle. With 26 chunks it runs from 0.14 to 0.99.
            float distance = MathF.Sqrt((i + 0.5f) / chunks);
            Vector2 at = Outline.Bearing(i * 137.5f) * distance * radius * 1.05f;
            // Chunks shrink outwards: the factor falls from about 1.15 in the middle to 0.56 at
            // the rim.
            float size = random.Range(3f, 7f) * (1.25f - 0.7f * distance);
            using MeshBuilder.Scope scope = m.At(
                at.X, 0.8f + Height * (1 - distance * distance), at.Y, random.Range(0, 360), random.Range(-35, 35),
                random.Range(-25, 25));
            Color color = colors[i % colors.Length].Darken(random.Range(0.05f, 0.25f));
            m.Box(default, new(size * 1.3f, size * random.Range(0.25f, 0.7f), size), color, taper: 0.8f);
        }

        return m;

        Vector2[] Ragged(float size) => [.. Outline.Circle(size, Sides).Select(p => p * random.Range(0.86f, 1.08f))];
    }

    /// <summary>The jagged corner of a wall that was left standing.</summary>
    private static MeshBuilder Stump(MeshBuilder m, float x, float z, float yaw, Color color)
    {
        using MeshBuilder.Scope scope = m.At(x, 0, z, yaw);
        m.Extrude(
            Outline.Of((0, 0), (0, 11), (3, 9.5f), (4, 6.5f), (7.5f, 6), (9, 3), (13, 0)), 1.6f, color.Darken(0.12f));
        using MeshBuilder.Scope turned = m.At(0, 0, 0, yaw: 90);
        // Drawn inside both scopes, so this second wall stands at a right angle to the first and
        // shares its corner. The scopes close on return, which puts the caller's frame back.
        return m.Extrude(
            Outline.Of((0, 0), (0, 10), (2.5f, 7), (6, 7.5f), (7, 3.5f), (11, 0)), 1.6f, color.Darken(0.12f));
    }

    private static MeshBuilder Girders(MeshBuilder m, float reach) => m.Around(
        5, i => m.Cylinder(new(reach * 0.5f, 1, i), new(reach, 8 + i, 4 - 2 * i), 0.6f, Brick.Darken(0.4f), sides: 4));
}

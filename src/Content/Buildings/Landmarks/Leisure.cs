/*
 * Draws fairground rides, park grounds and the small structures that stand in them. Rides are
 * mostly lathes and tubes repeated around an axis, while the castle, bandstand and clock tower
 * stack wings. The park grounds share one layout of lawn, paths and hedges, which returns the
 * builder so that a park can add its own feature on top. One colour list serves the rides and
 * flower beds, picked by the index of the repeat.
 */
using Rubblewake.Content.Buildings.Kit;
using Rubblewake.Engine.Modelling;
using static Rubblewake.Content.Buildings.Kit.Facades;
using static Rubblewake.Content.Palette;

namespace Rubblewake.Content.Buildings.Landmarks;

/// <summary>The playground's rides and what stands in the parks.</summary>
internal static class Leisure
{
    /// <summary>
    /// Four colours, so a repeat of four may use its index directly, while a longer one has to wrap
    /// it.
    /// </summary>
    private static readonly Color[] Fairground = [Coral, Gold, Teal, Palette.Sky];

    public static void Playground(MeshBuilder m) => m
        .Lawn(Grounds.BlockSize, Grounds.BlockSize).Disc(0, 0, 15, Cream, 4)
        .Around(4, i => m.Patch(0, 30, 8, 44, Cream, 2).Disc(26, 26, 21, Fairground[i].Lighten(0.5f), 3)
            .Parasol(9, 46, Fairground[i]));

    public static void BigWheel(MeshBuilder m)
    {
        const int Cars = 8;
        const float Radius = 19;
        Vector3 hub = new(0, 28, 0);
        m.Block(0, 0, 0, 26, 1.5f, 14, Slate).Cylinder(hub - Vector3.UnitZ * 5, hub + Vector3.UnitZ * 5, 2.6f, Gold)
            .Around(2, _ => m.Mirrored(() => m.Cylinder(new(10, 1, 6), hub with { Z = 4 }, 1, Chalk, sides: 4)));
        // There are two rim segments to a car, 22.5 degrees each. The last one ends at 360 degrees
        // and closes the ring; even steps carry a spoke and a car.
        for (int i = 0; i < Cars * 2; i++)
        {
            m.Cylinder(Rim(i), Rim(i + 1), 0.8f, Coral, sides: 4, caps: Caps.None);
            if (i % 2 == 0)
            {
                using MeshBuilder.Scope car = m.Cylinder(hub, Rim(i), 0.5f, Chalk, sides: 3)
                    .At(Rim(i), Quaternion.Identity);
                // The car's frame is moved but not turned, so it hangs upright all round the
                // wheel. The lowest one reaches down to 28 - 19 - 5.5 = 3.5, clear of the base at
                // 1.5.
                m.Lathe([(2, -5.5f), (3, -3)], 6, Fairground[i / 2 % 4])
                    .Lathe([(2.3f, -3), (2.3f, -1)], 6, Navy, Caps.None)
                    .Lathe([(3.2f, -1), (0, 1)], 6, Fairground[i / 2 % 4]);
            }
        }

        Vector3 Rim(int i) => hub + new Vector3(Outline.Bearing(i * 180f / Cars) * Radius, 0);
    }

    public static void Carousel(MeshBuilder m)
    {
        m.Lathe([(14, 0), (14, 1.6f)], 12, Gold).Lathe([(3.5f, 1), (3.5f, 11)], 6, Palette.Sky).Flag(0, 0, 26, Gold);
        m.Around(
            6, i => m.Block(0, 1, 11, 0.6f, 10, 0.6f, Chalk).Box(new(0, 4.5f, 11), new(5, 2, 1.8f), Fairground[i % 4])
            .Block(2.2f, 5, 11, 1.8f, 2.6f, 1.4f, Fairground[i % 4]));
        Vector3[] eaves = Outline.Circle(15, 12).AtHeight(12);
        m.Lathe([(15, 10.5f), (15, 12)], 12, Gold, Caps.Bottom);
        for (int i = 0; i < eaves.Length; i++)
        {
            // Twelve edges are an even number, so the two colours still alternate where the roof
            // closes.
            m.Triangle(eaves[i], eaves[(i + 1) % eaves.Length], new(0, 20, 0), i % 2 == 0 ? Coral : Chalk);
        }
    }

    public static void HelterSkelter(MeshBuilder m)
    {
        (Vector3, float)[] slide = [.. Enumerable.Range(0, 25).Select(i =>
        {
            // Twenty-four steps of 36 degrees make 2.4 turns, while the radius shrinks from 12 to
            // 7.2 and the height grows from 2 to 27.2. A full turn rises 10.5, far more than the
            // tube's thickness of 3.8.
            Vector2 at = Outline.Bearing(i * 36) * (12 - i * 0.2f);
            return (new Vector3(at.X, 2 + i * 1.05f, at.Y), 1.9f);
        })];
        m.Stack(0, 0, 9, 30, Teal).Tube(slide, Gold, sides: 4).Lathe([(8.5f, 30), (0, 40)], 10, Coral)
            .Flag(0, 0, 46, Palette.Sky);
    }

    public static void PlayCastle(MeshBuilder m)
    {
        new Wing(m, 20, 20).Storeys(1, Butter, Arched(Coral, 14), 11).FlatRoof(Coral, Palette.Sky);
        // The towers stand on the castle's corners, as half of 20 is 10. Their inset of 3.4 on a
        // radius of 4 draws the roofs nearly to a point.
        m.Around(4, i => new Wing(m, Outline.Circle(4, 6).Moved(10, 10)).Storeys(1, Chalk, Blank, 15)
            .HipRoof(Fairground[i], 7, 3.4f));
    }

    public static void FlowerPark(MeshBuilder m)
    {
        using MeshBuilder.Scope bed = Paths(m).At(29, 0, 29);
        // The frame has moved to (29, 29), so the flowers circle this bed and not the middle of
        // the park.
        m.Bed(Outline.Circle(15, 12), Timber, 3).Bush(0, 0, 4.5f).Around(8, i => m.Flowers(0, 10, Fairground[i % 2]));
    }

    public static void LakePark(MeshBuilder m) => Paths(m)
        .Bed(Outline.Ellipse(18, 15, 11).Moved(27, 30), Water, 3).Disc(22, 33, 2, Foliage, 5)
        .Disc(32, 26, 1.5f, Foliage, 5);

    /// <summary>
    /// The basin's profile turns in over the rim and down to 1.6, exactly where the water lies. The
    /// jets land 8.6 out, within its radius of 10.6.
    /// </summary>
    public static void Fountain(MeshBuilder m) => m
        .Lathe([(12, 0), (12, 2.4f), (10.6f, 2.4f), (10.6f, 1.6f)], 12, Chalk, Caps.None)
        .Floor(Outline.Circle(10.6f, 12), 1.6f, Water)
        .Lathe([(2.4f, 1.6f), (1.4f, 5), (6, 7.5f)], 8, Chalk).Floor(Outline.Circle(5.2f, 8), 7.6f, Water)
        .Lathe([(0.7f, 7.6f), (1.2f, 13), (0, 14.5f)], 5, Paint.Glowing(Frost, 0.5f))
        .Around(6,
            _ =>
                m.Tube([(new(0, 12, 0), 0.3f), (new(0, 12.4f, 4), 0.4f), (new(0, 8, 7.5f), 0.5f),
                    (new(0, 1.6f, 8.6f), 0.6f)], Frost, 3));

    public static void Bandstand(MeshBuilder m)
    {
        m.Lathe([(13, 0), (13, 2.4f)], 8, Paint.ByFace(Timber, Chalk))
            .Around(8, _ => m.Block(0, 2, 10.5f, 1.2f, 10, 1.2f, Chalk));
        // The posts end at 12, where this wing starts. The first roof leaves a flat top for the
        // low drum, and the second closes almost all that remains.
        new Wing(m, Outline.Circle(13, 8), 12).HipRoof(Coral, 5, 7).Storeys(1, Chalk, Blank, 2.5f)
            .HipRoof(Coral, 5, 4.9f)
            .Top(() => m.Ellipsoid(new(0, 1, 0), new(1.3f), Gold, 6, 3));
    }

    /// <summary>
    /// The clocks come before the storey that carries them, because Level is then its foot: 6 is
    /// the middle of its height of 12. The setback leaves walls 13 wide, so a final inset of 6.4
    /// ends just short of a point.
    /// </summary>
    public static void ClockTower(MeshBuilder m) => new Wing(m, 15, 15)
        .Storeys(1, Cream, Arched(Chalk, 9), 11).Ledge(Chalk).Setback(1).Storeys(2, Brick, Slits).Ledge(Chalk)
        .AllSides(() => m.Clock(6, 4)).Storeys(1, Cream, Blank, 12).HipRoof(Verdigris, 12, 6.4f);

    /// <summary>
    /// The hedges run from 7 to 45 on either side, which leaves an opening of 14 for the path of 8.
    /// </summary>
    private static MeshBuilder Paths(MeshBuilder m) => m
        .Lawn(Grounds.BlockSize, Grounds.BlockSize).Disc(0, 0, 19, Cream, 3)
        .Around(4, i => m.Patch(0, 34, 8, 36, Cream, 2).Flowers(17, 17, Fairground[i])
            .Mirrored(() => m.Hedge(26, 49, 38, 2.2f)));
}

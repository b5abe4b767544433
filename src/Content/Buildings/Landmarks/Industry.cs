/*
 * Draws power, fuel and nuclear sites with the yards beneath them. Buildings with walls go through
 * Wing, and round vessels are lathes given as pairs of radius and height, stacked so that one
 * profile takes over where the last ends. Rows of equal parts get their positions from Walls.Bays,
 * and Around repeats a part by turning it about the current frame's origin. Pipes and cables run
 * into the solids they join, so their ends depend on where those solids stand.
 */
using Rubblewake.Content.Buildings.Kit;
using Rubblewake.Engine.Modelling;
using static Rubblewake.Content.Buildings.Kit.Facades;
using static Rubblewake.Content.Palette;

namespace Rubblewake.Content.Buildings.Landmarks;

/// <summary>The things that go up best: power, fuel and the atom.</summary>
internal static class Industry
{
    public static void Yard(MeshBuilder m) => m
        .Plot(Grounds.BlockSize, Grounds.BlockSize, Concrete.Darken(0.15f))
        .Around(4, _ =>
        {
            m.Patch(0, 48.5f, 94, 3, Smoke);
            // A length of 94 holds 13 bays, so the stripes sit about 7.23 apart rather than 7. The
            // first is centred near -43.4.
            foreach (float x in Walls.Bays(94, 7))
            {
                m.Floor(Outline.Of((-2.5f, 47), (0, 47), (2.5f, 50), (0, 50)).Moved(x, 0), 0.14f, Gold);
            }
        });

    public static void PowerStation(MeshBuilder m)
    {
        new Wing(m, 62, 28, 0, -2).Storeys(1, Brick.Darken(0.15f), Framed(Cream, 10), 8).Ledge(Cream)
            .Storeys(1, Brick, Arched(Cream, 10), 17).FlatRoof(Cream, Roofing).Top(() =>
            {
                m.Skylight(-20, 0, 10, 18).Skylight(20, 0, 10, 18);
                using MeshBuilder.Scope emblem = m.OnFloor(0, 0, 0);
                m.Decal(Outline.Of((4, 11), (-7, -2), (-1, -2), (-4, -11), (7, 2.5f), (1, 2.5f)),
                    Paint.Glowing(Gold, 0.5f));
            });
        // Three bays of 21 put the chimneys and transformers at -21, 0 and 21.
        foreach (float x in Walls.Bays(63, 21))
        {
            m.Stack(x, -24, 6.5f, 66, Coral).Block(x, 0, 25, 12, 7, 9, Slate).Block(x, 0, 25, 14, 5, 6, Roofing);
            // The cable runs from the top of the middle insulator, at 12, to the building's front
            // wall, whose z is -2 + 14 = 12.
            m.Cylinder(new(x, 12, 25), new(x, 22, 12), 0.35f, Smoke, sides: 3);
            foreach (float offset in Walls.Bays(12, 4))
            {
                m.Cylinder(new(x + offset, 7, 25), new(x + offset, 12, 25), 1.2f, Chalk, sides: 5, taper: 0.5f);
            }
        }
    }

    public static void NuclearPlant(MeshBuilder m)
    {
        CoolingTower(m, -19, -19);
        CoolingTower(m, 19, -19);
        new Wing(m, 36, 26, 17, 20).Storeys(1, Slate, Framed(Chalk), 8).Ledge(Gold).Storeys(1, Chalk, Ribbon)
            .FlatRoof(Gold, Roofing).Top(() =>
            {
                using MeshBuilder.Scope emblem = m.OnFloor(0, 0, 0);
                m.Decal(Outline.Circle(11, 16), Paint.Glowing(FireYellow, 0.4f)).Decal(Outline.Circle(1.7f, 8), Ink, 2);
                // The blades start at 30, 150 and 270 degrees and span 60 each.
                for (int blade = 30; blade < 360; blade += 120)
                {
                    // The inner arc runs backwards so that the outline closes without crossing
                    // itself. Its radius of 2.8 leaves the hub of 1.7 free, so both can share
                    // layer 2.
                    m.Decal([.. Outline.Arc(default, 9.4f, blade, blade + 60, 3),
                        .. Outline.Arc(default, 2.8f, blade + 60, blade, 1)], Ink, 2);
                }
            });
        // One pipe on each side links a cooling tower with the wing or the reactor, both ends
        // buried in them. They are drawn before the reactor's frame opens, since that would shift
        // them too.
        m.Mirrored(() => m.Cylinder(new(14, 5, -8), new(14, 5, 9), 2.2f, Teal));
        using MeshBuilder.Scope reactor = m.At(-19, 0, 20);
        m.Lathe([(15, 0), (15, 17)], 12, Chalk, Caps.None)
            .Lathe([(15.6f, 17), (15.6f, 20)], 12, Paint.Glowing(Go, 0.7f))
            .Lathe([(15, 20), (13, 27), (8, 32), (0, 34)], 12, Haze).Mast(0, 0, 41);
    }

    public static void Forecourt(MeshBuilder m) => m
        .Plot(Grounds.BlockSize, Grounds.BlockSize, Asphalt.Lighten(0.16f)).Patch(0, 14, 62, 40, Concrete)
        .Patch(-14, -30, 56, 32, Pavement).Parking(-10, 45, 6)
        .Around(4, _ => m.Bed(Outline.Chamfered(12, 12, 3).Moved(45, 45), Grass).Bush(45, 45, 3));

    public static void FuelCanopy(MeshBuilder m)
    {
        foreach (float x in Walls.Bays(48, 16))
        {
            // Around turns about the origin, not about this island: the bay at -16 puts its second
            // pump at (16, -8). The islands still get a pump on either side because the bays lie
            // evenly about 0.
            m.Block(x, 0, 0, 5, 0.8f, 22, Chalk).Block(x, 0, 0, 1.8f, 16, 1.8f, Chalk).Around(2, _ => Pump(m, x, 8));
        }

        // The canopy has no storeys. Its first band spans 15 to 16 and so hides the heads of the
        // pillars, which end at 16.
        new Wing(m, 50, 20, level: 15).Ledge(Chalk, 0).Ledge(Coral, 0.6f, 2).FlatRoof(Gold, Chalk).Top(() =>
        {
            using MeshBuilder.Scope roof = m.OnFloor(0, 0, 0);
            m.Word("FUEL", -5.5f, 11, Coral);
        });
    }

    public static void FuelShop(MeshBuilder m) => new Wing(m, 42, 20).Storeys(1, Chalk, Shops(Coral), 10).Ledge(Coral)
        .FlatRoof(Gold, Roofing).Fronts(() => m.Sign("SHOP", 0, 4, Coral, Chalk))
        .Top(() => m.Cooler(-12, 0, 2).Dish(14, 0));

    public static void PriceSign(MeshBuilder m) => m.Block(0, 0, 0, 1.6f, 20, 1.6f, Chalk).Around(2, _ =>
    {
        using MeshBuilder.Scope face = m.OnWall(0, 19, 0);
        m.Sign("FUEL", 0, 3.6f, Coral, Chalk);
    });

    /// <summary>
    /// The pipe climbs at 16.5, outside the wall's 15, and bends over the roof into the cap.
    /// </summary>
    public static void DrumTank(MeshBuilder m) => m
        .Lathe([(15, 0), (15, 13)], 14, Chalk, Caps.None).Lathe([(15, 13), (15, 17)], 14, Coral, Caps.None)
        .Lathe([(15, 17), (15, 21), (15.7f, 21), (15.7f, 22)], 14, Chalk, Caps.None)
        .Lathe([(15.7f, 22), (3, 25.5f)], 14, Slate.Lighten(0.4f)).Lathe([(2.5f, 25), (2.5f, 27)], 6, Coral)
        .Tube([(new(16.5f, 0, 0), 1), (new(16.5f, 24, 0), 1), (new(2, 26.5f, 0), 1)], Gold, sides: 4);

    /// <summary>
    /// The globe hangs 3.5 above the ground, and the legs end at 16, where the band begins.
    /// </summary>
    public static void GlobeTank(MeshBuilder m) => m
        .Ellipsoid(new(0, 17, 0), new(13.5f), Haze, 12, 7).Lathe([(14.4f, 16), (14.4f, 18.5f)], 12, FireOrange)
        .Lathe([(4, 29.5f), (4, 31.5f)], 8, Gold)
        .Around(6, _ => m.Block(0, 0, 13, 1.8f, 16, 1.8f, Roofing));

    public static void TankYard(MeshBuilder m)
    {
        Yard(m);
        // The beds start 5 from the axis, so a pipe from -12 to 12 crosses the gap of 10 and
        // reaches 7 into the bed on either side.
        m.Around(4, _ => m.Bed(Outline.Chamfered(38, 38, 6).Moved(24, 24), Sand.Darken(0.1f))
            .Cylinder(new(-12, 1.5f, 24), new(12, 1.5f, 24), 1.2f, Teal, sides: 6));
    }

    /// <summary>
    /// It starts at 0.8, the height of the island under it.
    /// </summary>
    private static void Pump(MeshBuilder m, float x, float z) =>
        m.Block(x, 0.8f, z, 3, 3, 3.4f, Coral).Block(x, 3.8f, z, 3.2f, 2, 3.6f, Chalk);

    private static void CoolingTower(MeshBuilder m, float x, float z)
    {
        using MeshBuilder.Scope scope = m.At(x, 0, z);
        // The shell is narrowest at 40, with a radius of 10.7. The last profile turns back down
        // from the rim at 54 to 46, which gives the mouth an inner wall.
        m.Lathe([(17.5f, 0), (17.5f, 4)], 14, Roofing, Caps.Top)
            .Lathe([(17, 4), (13.4f, 18), (11.2f, 31), (10.7f, 40), (11.2f, 47)], 14, Chalk, Caps.None)
            .Lathe([(11.2f, 47), (11.8f, 51)], 14, Coral, Caps.None)
            .Lathe([(11.8f, 51), (12.4f, 54), (11, 54)], 14, Chalk, Caps.None)
            .Lathe([(11, 54), (9.6f, 46)], 14, Roofing, Caps.Top);
    }
}

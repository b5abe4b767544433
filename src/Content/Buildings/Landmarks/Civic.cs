/*
 * Draws civic landmarks and the grounds they stand on into the builder's current frame, around its
 * origin. Wings carry the main masses, while plain blocks, lathes and tubes add what a floor plan
 * cannot give. Many heights are literals that continue a sum made by an earlier wing or block, so
 * changing a storey or ledge means checking the pieces above it. A using declaration keeps its
 * frame open to the end of the enclosing block, which makes the order of drawing matter.
 */
using Rubblewake.Content.Buildings.Kit;
using Rubblewake.Engine.Modelling;
using static Rubblewake.Content.Buildings.Kit.Facades;
using static Rubblewake.Content.Palette;

namespace Rubblewake.Content.Buildings.Landmarks;

/// <summary>What the city is proud of: its statue, its monument, its great tower and its police.</summary>
internal static class Civic
{
    /// <summary>
    /// The discs overlap, so they take rising layers. The sand shows as a ring between the radii 35
    /// and 37.
    /// </summary>
    public static void Square(MeshBuilder m) => m
        .Lawn(Grounds.BlockSize, Grounds.BlockSize).Disc(0, 0, 42, Cream, 3).Disc(0, 0, 37, Sand, 4)
        .Disc(0, 0, 35, Cream, 5)
        .Around(4, _ => m.Patch(0, 45, 16, 14, Cream, 2).Bush(44, 44, 3.6f).Flowers(34, 45, Coral).Flowers(45, 34, Gold)
            .Mirrored(() => m.Hedge(19, 48, 18, 2.4f)));

    public static void Pools(MeshBuilder m) => m
        .Plot(Grounds.BlockSize, Grounds.BlockSize, Cream.Darken(0.05f))
        .Around(
            4, _ => m.Bed(Outline.Chamfered(24, 24, 6).Moved(36, 36), Water).Patch(0, 39, 12, 26, Slate.Lighten(0.3f))
            .Mirrored(() => m.Planter(12, 46).Planter(12, 37)));

    /// <summary>A winged guardian who holds up the sun.</summary>
    public static void Statue(MeshBuilder m)
    {
        m.Prism(Outline.Circle(26, 8), 0, 3, Concrete, caps: Caps.Top)
            .Prism(Outline.Circle(22, 8), 3, 6, Chalk, caps: Caps.Top);
        // The wing starts on the two steps at 6; a storey of 15 and a ledge of 2.5 put the plinth
        // at 23.5, where the figure's frame begins.
        float plinth = new Wing(m, 24, 24, level: 6).Storeys(1, Sand, Arched(Cream), 15).Ledge(Cream, 1.5f, 2.5f).Level;
        // The gradient is given with the plinth's height added, although the figure's own
        // coordinates start again from 0 at its feet.
        Paint bronze = Paint.ByHeight(plinth, Verdigris.Darken(0.2f), plinth + 55, Verdigris.Lighten(0.12f));
        using MeshBuilder.Scope figure = m.At(0, plinth, 0, yaw: 35);
        Vector2[] folds = Outline.Star(1, 0.84f, 7);
        m.Loft([folds.Scaled(10.5f).AtHeight(0), folds.Scaled(7).AtHeight(18), folds.Scaled(4.8f).AtHeight(30)], bronze)
            .Lathe([(5.2f, 29), (5.2f, 31)], 8, Gold)
            .Lathe([(4.4f, 31), (6.2f, 39), (5.6f, 42), (1.9f, 44), (1.7f, 47)], 8, bronze)
            .Ellipsoid(new(0, 49.5f, 0.4f), new(3.9f, 4.6f, 4), Verdigris.Lighten(0.3f))
            .Ellipsoid(new(0, 49, -2.2f), new(4.6f, 5.4f, 3.4f), Gold, 6, 4)
            .Cone(new(0, 49.3f, 3.2f), new(0, 48.6f, 5), 0.9f, bronze, 4)
            .Ellipsoid(new(0, 68, -2), new(6), Paint.Glowing(Gold, 0.35f), 10, 6)
            .Mirrored(() =>
            {
                // The arm ends about 5.4 from the middle of the sun, whose radius is 6, so the
                // hand sinks into it and leaves no gap.
                m.Tube([(new(5, 40.5f, 0), 2.5f), (new(11, 52, -1), 1.9f), (new(5, 66, -2), 1.4f)], bronze);
                for (int i = 0; i < 5; i++)
                {
                    // The five feathers start 1.6 lower each time, turn by 19 degrees from 68 to
                    // 144 and shorten from 32 to 20, which spreads them into a fan.
                    Vector3 root = new(2.5f, 40 - i * 1.6f, -4);
                    Vector3 tip = root + new Vector3(Outline.Bearing(68 + i * 19) * (32 - i * 3), -5);
                    m.Tube([(root, 1.8f), (Vector3.Lerp(root, tip, 0.62f), 3.5f), (tip, 0.3f)], Chalk, sides: 4);
                }
            });
    }

    /// <summary>An obelisk on a triumphal gate.</summary>
    public static void Monument(MeshBuilder m)
    {
        m.Block(0, 0, 0, 52, 2, 52, Concrete).Block(0, 2, 0, 46, 2, 46, Chalk)
            .Around(4, _ => m.Block(19, 4, 19, 4, 6, 4, Sand)
                .Cone(new(19, 10, 19), new(19, 15, 19), 2, Paint.Glowing(FireOrange), 5));
        // The levels run 4, 25, 27.4, 32.4 and 33.4, where the obelisk stands. The setback comes
        // after the first ledge, so that ledge keeps the full width and the attic is 21 wide.
        new Wing(m, 29, 29, level: 4).Storeys(1, Cream, Arched(Sand, 24), 21).Ledge(Sand, 1.6f, 2.4f)
            .Setback(4).Storeys(1, Cream, Blank, 5).Ledge(Gold, 0.5f)
            .Top(() => m.Block(0, 0, 0, 15, 46, 15, Chalk, taper: 0.6f).Block(0, 46, 0, 9.6f, 10, 9.6f, Gold, taper: 0)
                .Around(4, _ =>
                {
                    using MeshBuilder.Scope face = m.OnWall(0, 12, 7.1f);
                    // The shaft narrows upwards from a half-width of 7.5. At 7.4 up, the lowest
                    // the star can reach, it is still about 7.02, so a face at 7.1 just clears the
                    // stone.
                    m.Decal(Outline.Star(4.6f, 2, 5), Gold);
                }));
    }

    /// <summary>A needle on three fins, with a saucer near its tip.</summary>
    public static void GreatTower(MeshBuilder m)
    {
        // AllSides comes before Storeys because Level is still 0 there, which puts the doors on
        // the ground.
        new Wing(m, Outline.Circle(22, 12)).AllSides(() => m.Door(0, Navy, Gold, 5))
            .Storeys(1, Chalk, Curtain(Glass), 10).FlatRoof(Gold, Slate);
        // From 10 the shaft climbs 42, a ledge of 2 and another 35, to 89. The flared cone runs
        // from 4 below that to 5 above it, so it ends at 94, where the saucer's wing has to start.
        new Wing(m, Outline.Circle(11, 8), 10).Storeys(6, Chalk, Curtain(Palette.Sky)).Ledge(Gold, 1.5f, 2)
            .Setback(2).Storeys(5, Chalk, Curtain(Palette.Sky))
            .Top(() => m.Lathe([(8, -4), (21, 5)], 12, Chalk));
        new Wing(m, Outline.Circle(21, 12), 94).Storeys(1, Navy, Curtain(Glass)).Ledge(Gold, 1.4f, 1.4f)
            .HipRoof(Chalk, 5, 12, eaves: 0).Storeys(1, Coral, Blank, 4).Ledge(Gold)
            .Top(() => m.Stack(0, 0, 2.6f, 24, Coral).Mast(0, 0, 36));
        // The fins stop at 90, inside the cone, which is already about 15 in radius there.
        m.Around(3,
            _ => m.Extrude(Outline.Of((31, 0), (19, 24), (13, 56), (12, 90), (7, 90), (8, 30), (20, 0)), 3.4f, Chalk));
    }

    public static void PoliceYard(MeshBuilder m) => m
        .Plot(Grounds.BlockSize, Grounds.BlockSize, Asphalt.Lighten(0.16f)).Patch(0, 0, 78, 64, Pavement)
        .Parking(0, -44, 10).Patch(0, 42, 16, 20, Pavement)
        .Mirrored(() => m.Parking(26, 44, 4).Bed(Outline.Rectangle(8, 60).Moved(46, 0), Grass).Hedge(46, 0, 3, 52));

    public static void PoliceStation(MeshBuilder m)
    {
        Office(66, 36, -6, 2).Top(() => m.Helipad(23, 0, 10, Navy).Cooler(-23, 8, 2).Dish(-26, -8));
        // Fronts follows the flat roof inside Office, so Level is the deck and -6 hangs the sign
        // on the wall below it.
        Office(24, 42, -2, 4).Fronts(() => m.Sign("POLICE", -6, 4.6f, Navy, Chalk)).Top(() =>
        {
            m.Mast(-7, -15, 22).Block(-4, 0, 15, 7, 3.4f, 4, Paint.Glowing(Danger), 0.8f)
                .Block(4, 0, 15, 7, 3.4f, 4, Paint.Glowing(Palette.Sky), 0.8f);
            using MeshBuilder.Scope badge = m.OnFloor(0, 0, -1);
            m.Decal(Outline.Circle(10, 12), Navy).Decal(Outline.Star(8.5f, 3.8f, 5), Gold, 2);
        });
        // The taller office has its front wall at -2 + 21 = 19. The porch floor runs from 18.5 to
        // 27.5 and so joins it without a gap.
        m.Block(0, 0, 23, 26, 1.2f, 9, Chalk).Colonnade(25, 24, 1, 10, Chalk).Box(new(0, 11, 23), new(26, 2, 9), Navy)
            .Mirrored(() => m.Flag(24, 22, 20, Navy));

        Wing Office(float width, float depth, float z, int storeys) => new Wing(m, width, depth, 0, z)
            .Storeys(1, Navy, Framed(Chalk), 9).Ledge(Chalk).Storeys(storeys, Haze, Framed(Navy)).FlatRoof(Navy, Slate);
    }
}

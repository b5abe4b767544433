/*
 * Draws the eight apartment designs that CityModels numbers gongyu1 to gongyu8, each as one or
 * more wings built from the ground up. The order of calls in a chain therefore matters: doors come
 * before the first storeys, the roof after the last, and Top after the roof. RepaintsOf is asked
 * by the same places from 0, so its arms must follow the order of the list there. Repainting
 * matches colours exactly over the whole mesh, so a colour changed in a design must be changed in
 * its arm too.
 */
using Rubblewake.Content.Buildings.Kit;
using Rubblewake.Engine.Modelling;
using static Rubblewake.Content.Buildings.Kit.Facades;
using static Rubblewake.Content.Buildings.Kit.Recolour;
using static Rubblewake.Content.Palette;

namespace Rubblewake.Content.Buildings.Districts;

/// <summary>The apartment blocks: warm masonry of middling height, narrow enough to leave room for a tree.</summary>
internal static class Flats
{
    private const float Ground = 8;

    /// <summary>For a design, by its place in the district, the colours that its second paint changes.</summary>
    public static (Color From, Color To)[][] RepaintsOf(int design) => design switch
    {
        0 => [[(Brick, Teal.Darken(0.15f)), (Cream, Sand)]],
        1 => [[(Cream, Sand.Lighten(0.1f)), .. Shaded(Teal, Brick, 0.25f)]],
        2 => [[(Cream, Butter), .. Roof(Navy, Verdigris.Darken(0.3f)), (Slate, Roofing)]],
        3 => [[(Butter, Slate.Lighten(0.35f)), (Terracotta, Teal), (Brick, Navy)]],
        4 => [[.. Shaded(Terracotta, Navy, 0.25f), (Slate, Brick)]],
        5 => [[.. Shaded(Rose, Butter, 0.15f), .. Shaded(Teal, Sand, 0.15f), .. Roof(Navy, Terracotta)]],
        6 => [[(Rose, Sand), .. Roof(Verdigris, Navy)]],
        _ => [[(Sand, Slate.Lighten(0.3f)), .. Shaded(Terracotta, Teal.Darken(0.1f), 0.25f)]],
    };

    /// <summary>
    /// The stairhead shares the Brick of the walls, so the second paint changes both together.
    /// </summary>
    public static void Brownstone(MeshBuilder m) => new Wing(m, 28, 32)
        .Fronts(() => m.Door(0, Timber, Navy)).Storeys(1, Cream, Arched(Chalk), Ground).Ledge(Chalk)
        .Storeys(4, Brick, Framed(Cream)).Ledge(Cream, 1.2f).FlatRoof(Brick, Roofing)
        .Top(() => m.WaterTank(-7, -9).Stairhead(6, -7, Brick).Cooler(-5, 8, 2).Skylight(7, 7, 5, 8));

    public static void Balconied(MeshBuilder m) => new Wing(m, 26, 38)
        .Fronts(() => m.Door(0, Navy, Teal)).Storeys(1, Slate, Framed(Chalk), Ground)
        .Storeys(5, Cream, Balconies(Teal)).FlatRoof(Teal, Concrete)
        .Top(() => m.SolarPanels(0, 12, 5).SolarPanels(0, 4, 5).Stairhead(-5, -11, Cream).Dish(7, -11));

    public static void Mansard(MeshBuilder m) => new Wing(m, 27, 34)
        .Storeys(1, Sand, Shops(Foliage), Ground).Ledge(Chalk).Storeys(3, Cream, Shuttered(Slate))
        .AllSides(() => m.Mirrored(() =>
        {
            using MeshBuilder.Scope dormer = m.Block(6, 1, -2, 4.6f, 5, 4, Chalk).At(6, 0, 0);
            // Placed from the middle of the dormer, since the scope has moved the origin to x = 6.
            m.Window(0, 2, 3, 3.2f);
        }))
        .HipRoof(Navy, 8, 3.5f).Ledge(Chalk, 0.3f, 0.5f).HipRoof(Slate, 3, 9.5f, eaves: 0)
        .Top(() => m.Chimney(-5, 9, -3, 3).Chimney(5, -9, -3, 3));

    /// <summary>
    /// An L with the corner from x 2 to 15 and z 0 to 18 left out, so things on the roof must keep
    /// clear of it. Its middle lies at x = 0.5, so a half turn shifts its walls from -14..15 to
    /// -15..14.
    /// </summary>
    public static void Corner(MeshBuilder m) =>
        new Wing(m, Outline.Of((-14, -18), (-14, 18), (2, 18), (2, 0), (15, 0), (15, -18)))
            .Storeys(1, Brick, Shops(Navy), Ground).Ledge(Chalk).Storeys(4, Butter, Framed(Chalk))
            .FlatRoof(Chalk, Terracotta)
            .Top(() => m.Stairhead(-7, -10, Butter).Cooler(7, -10, 2).WaterTank(-6, 10));

    /// <summary>
    /// Three wings stepping down towards positive z, with five, three and one storeys above their
    /// slate base. Their depths meet exactly, from -19 to -5, to 7 and to 19, so a change to one
    /// depth or centre opens a gap or an overlap.
    /// </summary>
    public static void Terraced(MeshBuilder m)
    {
        new Wing(m, 27, 14, 0, -12).Storeys(1, Slate, Framed(Chalk)).Storeys(5, Chalk, Balconies(Terracotta))
            .FlatRoof(Terracotta, Roofing).Top(() => m.Cooler(-5, 0, 2).Dish(7, 0));
        new Wing(m, 26, 12, 0, 1).Storeys(1, Slate, Framed(Chalk)).Storeys(3, Chalk, Ribbon)
            .FlatRoof(Terracotta, Sand).Top(() => m.Parasol(6, 0, Teal).Planter(-8, 0));
        new Wing(m, 25, 12, 0, 13).Fronts(() => m.Door(0, Navy, Terracotta)).Storeys(1, Slate, Framed(Chalk))
            .Storeys(1, Chalk, Ribbon).FlatRoof(Terracotta, Grass).Top(() => m.Bush(-7, 0).Flowers(4, 0, Coral));
    }

    /// <summary>
    /// Three houses 12 deep, set 12 apart, so they touch and fill z from -18 to 18.
    /// </summary>
    public static void Townhouses(MeshBuilder m)
    {
        Townhouse(-12, 4, Rose, Roofing);
        Townhouse(0, 3, Cream, Brick);
        Townhouse(12, 4, Teal, Navy);

        // The ground storey's shade of 0.15 is also the amount given to Shaded in arm 5 of
        // RepaintsOf; the two must agree, or the second paint misses that storey.
        void Townhouse(float z, int storeys, Color wall, Color tiles) => new Wing(m, 27, 12, 0, z)
            .Flanks(() => m.Door(0, tiles, Chalk)).Storeys(1, wall.Darken(0.15f), Framed(Chalk, 12), Ground)
            .Storeys(storeys, wall, Framed(Chalk, 5.2f)).GableRoof(tiles, 6.5f).Top(() => m.Chimney(-6, 2.5f, -4, 2));
    }

    public static void Turreted(MeshBuilder m)
    {
        new Wing(m, 26, 32, -1, -1).Fronts(() => m.Door(0, Timber, Verdigris)).Storeys(1, Cream, Arched(Chalk), Ground)
            .Ledge(Chalk).Storeys(4, Rose, Framed(Chalk)).Ledge(Chalk, 1).FlatRoof(Rose, Roofing)
            .Top(() => m.Skylight(-4, 5, 8, 10).Stairhead(-5, -10, Rose).Cooler(7, -8));
        // The turret is centred at (10, 13), near the main wing's corner at (12, 15), and so grows
        // out of it. One more storey and a base higher by 1 lift it above the main roof.
        new Wing(m, Outline.Circle(7, 6).Moved(10, 13)).Storeys(1, Cream, Slits, Ground + 1).Storeys(5, Chalk, Slits)
            .HipRoof(Verdigris, 10, 6);
    }

    public static void RoofGarden(MeshBuilder m) => new Wing(m, Outline.Chamfered(28, 36, 4))
        .Storeys(1, Roofing, Shops(Gold), Ground).Ledge(Cream)
        .Storeys(2, Terracotta, Balconies(Cream)).Storeys(3, Sand, Framed(Timber, 6)).FlatRoof(Cream, Grass)
        .Top(() =>
        {
            m.Patch(0, 4, 4, 22, Cream).Bush(-8, 11).Flowers(7, 11, Rose).Parasol(7, 3, Gold).Hedge(-8, 2, 3, 9);
            // The glasshouse reaches from z = -14.5 to -5.5, so the end of the path, at -7, runs
            // in under it.
            new Wing(m, 16, 9, 0, -10).Storeys(1, Chalk, Curtain(Glass), 5).GableRoof(Glass, 3);
        });
}

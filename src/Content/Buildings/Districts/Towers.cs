/*
 * Draws the skyscraper designs into a mesh builder and lists the colour swaps for their other
 * paints. Each drawing method after the plaza runs a Wing from the ground up: a call to Storeys,
 * Ledge or Setback builds on the level and outline left by the calls before it, so the order of
 * the chain is the shape of the tower. Top then gives a frame on the finished roof for rooftop
 * clutter and smaller wings. Repaints match exact colours, so a colour changed in a drawing must
 * change in RepaintsOf or ResortPaints too.
 */
using Rubblewake.Content.Buildings.Kit;
using Rubblewake.Engine.Modelling;
using static Rubblewake.Content.Buildings.Kit.Facades;
using static Rubblewake.Content.Palette;

namespace Rubblewake.Content.Buildings.Districts;

/// <summary>The skyscrapers: tall, cool and glassy, each with a crown of its own.</summary>
internal static class Towers
{
    /// <summary>
    /// The height of the ground storey in each design that has storeys, so that street fronts line
    /// up from one tower to the next.
    /// </summary>
    private const float Lobby = 9;

    /// <summary>The hotel's place among the designs: its sign and slab make a second one stand out.</summary>
    private const int HotelDesign = 5;

    /// <summary>For a design, by its place in the district, the colours that each other paint changes.</summary>
    public static (Color From, Color To)[][] RepaintsOf(int design) => design switch
    {
        0 => [[(Cream, Sand.Lighten(0.1f)), .. Recolour.Roof(Verdigris, Terracotta), (Gold, Teal)]],
        1 => [[(Navy, Verdigris.Darken(0.35f)), (Teal, Coral)]],
        2 => [[(Teal, Gold.Darken(0.2f)), (Navy, Slate.Darken(0.2f))]],
        3 => [[(Slate.Lighten(0.25f), Sand), (Coral, Teal)]],
        4 => [[(Navy.Darken(0.15f), Brick.Darken(0.25f)), (Navy, Brick.Darken(0.1f))]],
        HotelDesign => [[(Sand, Brick.Lighten(0.1f)), (Coral, Navy)]],
        _ => [],
    };

    /// <summary>The two paints of the hotel's second design.</summary>
    private static (Color From, Color To)[][] ResortPaints =>
    [
        [(Sand, Teal.Lighten(0.3f)), (Coral, Gold.Darken(0.15f))], [(Sand, Cream), (Coral, Teal.Darken(0.1f))],
    ];

    /// <summary>A design's second design, by its place in the district, and the two paints that it wears.</summary>
    public static (Action<MeshBuilder> Draw, (Color From, Color To)[][] Repaints)? SisterOf(int design) =>
        design == HotelDesign ? (Resort, ResortPaints) : null;

    public static void Plaza(MeshBuilder m) => m
        .Plot(50, 50, Slate.Lighten(0.15f))
        .Around(4, _ => m.Patch(0, 20, 12, 8, Cream).Planter(20.5f, 20.5f));

    /// <summary>
    /// The doors come before the first Storeys call, while the level is still the ground.
    /// </summary>
    public static void Stepped(MeshBuilder m) => new Wing(m, 34, 34)
        .AllSides(() => m.Door(0, Navy, Gold, 5)).Storeys(1, Slate, Arched(Cream, 10), Lobby).Ledge(Chalk)
        .Setback(1).Storeys(6, Cream, Slits).FlatRoof(Chalk, Roofing)
        .Setback(4).Storeys(3, Cream, Slits).FlatRoof(Chalk, Roofing)
        .Setback(4).Storeys(1, Cream, Arched(Gold, 4.6f), 9).Ledge(Gold)
        .HipRoof(Verdigris, 11, 7, eaves: 0).Top(() => m.Mast(0, 0, 12));

    /// <summary>
    /// The pad, 11 in radius about (2, 2), reaches back only to -9 on either axis, which keeps it
    /// clear of the cooler and the mast.
    /// </summary>
    public static void Helipad(MeshBuilder m) => new Wing(m, Outline.Chamfered(35, 35, 6))
        .AllSides(() => m.Door(0, Navy, Chalk, 5)).Storeys(1, Roofing, Ribbon, Lobby).Ledge(Chalk)
        .Storeys(5, Chalk, Curtain(Glass.Darken(0.15f))).Ledge(Navy, 0.5f, 2)
        .Storeys(5, Chalk, Curtain(Glass.Darken(0.08f))).FlatRoof(Navy, Concrete)
        .Top(() => m.Helipad(2, 2, 11, Teal).Cooler(-5, -13, 2).Mast(-13, -5, 14));

    /// <summary>
    /// The negative setback steps the last storey back out over the shaft. The mast starts at the
    /// roof, inside the dome, so 13 of its 22 show above the dome's top at 9.
    /// </summary>
    public static void Round(MeshBuilder m) => new Wing(m, Outline.Circle(18.5f, 12))
        .AllSides(() => m.Door(0, Navy, Teal)).Storeys(1, Slate, Curtain(Navy), Lobby).Ledge(Chalk, 1.2f)
        .Setback(2).Storeys(9, Chalk, Curtain(Teal)).Ledge(Teal, 3, 1.4f)
        .Setback(-1.5f).Storeys(1, Chalk, Ribbon).FlatRoof(Chalk, Teal.Darken(0.2f))
        .Top(() => m.Lathe([(10, 0), (10, 2)], 12, Chalk).Lathe([(9, 2), (7.5f, 6), (4, 8.5f), (0, 9)], 12, Glass)
            .Mast(0, 0, 22));

    public static void Twins(MeshBuilder m)
    {
        // The level is read after the podium is roofed. Both towers are drawn outside a Top call,
        // in the ground's frame, so they need it passed in.
        float podium = new Wing(m, 37, 32)
            .Fronts(() => m.Door(0, Navy, Coral, 5)).Storeys(1, Roofing, Curtain(Glass), Lobby).FlatRoof(Chalk, Grass)
            .Level;
        new Wing(m, 14, 25, -10.5f, 0, podium).Storeys(11, Slate.Lighten(0.25f), Ribbon).FlatRoof(Chalk, Roofing)
            .Top(() => m.Mast(0, -6, 16).Cooler(0, 5, 2));
        new Wing(m, 14, 25, 10.5f, 0, podium).Storeys(9, Slate.Lighten(0.25f), Ribbon).FlatRoof(Chalk, Roofing)
            .Top(() => m.Dish(0, 6).Stairhead(0, -6, Slate));
        // The bridges are 7 wide because the towers, 14 wide at 10.5 either side, have their inner
        // faces at 3.5. Their heights count from the ground, not from the podium.
        m.Box(new(0, 55, 3), new(7, 5, 12), Coral).Box(new(0, 34, 3), new(7, 5, 12), Coral);
    }

    public static void Wedge(MeshBuilder m) => new Wing(m, 30, 32)
        .AllSides(() => m.Door(0, Glass, Chalk, 5)).Storeys(1, Chalk, Slits, Lobby).Ledge(Chalk)
        .Storeys(9, Navy.Darken(0.15f), Curtain(Color.Lerp(Navy, Palette.Sky, 0.45f))).Ledge(Chalk)
        .Top(() =>
        {
            // A wedge over the whole roof, 18 high at the back and nothing at the front.
            m.Extrude(Outline.Of((-16, 0), (-16, 18), (16, 0)), 30, Navy).Mast(-11, -13, 32);
            // The columns start 73 below the roof, a fixed drop that must follow any change in the
            // storeys. The front ones end at roof level, the back ones at 19, just over the
            // wedge's high edge.
            m.Mirrored(() => m.Block(15, -73, 16, 2, 73, 2, Chalk).Block(15, -73, -16, 2, 92, 2, Chalk)
                .Cylinder(new(15, 0, 16), new(15, 18, -16), 1.3f, Chalk, sides: 4));
            using MeshBuilder.Scope slope = m.At(0, 9, 0, pitch: 29.4f);
            // The frame lies on the middle of the slope: a rise of 18 over 32 is 29.4 degrees.
            // Each row of glass is 7 deep, so it starts 3.5 from its bay's centre.
            foreach (float z in Walls.Bays(35, 7))
            {
                using MeshBuilder.Scope row = m.OnFloor(0, 0, z + 3.5f);
                Curtain(Glass)(m, 28, 7);
            }
        });

    /// <summary>
    /// The hotel's sister, on the same foot and as tall: balconies below, and its sign along a penthouse that runs the
    /// other way, beside a long pool.
    /// </summary>
    public static void Resort(MeshBuilder m) => new Wing(m, 36, 30)
        .Storeys(1, Roofing, Shops(Coral), Lobby).Ledge(Chalk)
        .Setback(1.5f).Storeys(4, Sand, Balconies(Chalk)).Ledge(Chalk).Storeys(4, Sand, Ribbon).FlatRoof(Chalk, Cream)
        .Top(() =>
        {
            m.Bed(Outline.Rectangle(9, 20).Moved(-9, 0), Water).Parasol(-9, 10.5f, Coral).Parasol(-9, -10.5f, Coral);
            // The word is 19 columns wide, so at a height of 5.5 its board is about 25.5 long and
            // only just fits the 26 of the flank.
            new Wing(m, 13, 26, 8, 0).Storeys(2, Sand, Slits).FlatRoof(Chalk, Roofing)
                .Flanks(() => m.Sign("HOTEL", 0, 5.5f, Coral, Chalk));
        });

    public static void Hotel(MeshBuilder m) => new Wing(m, 36, 30)
        .Storeys(1, Roofing, Shops(Coral), Lobby).Ledge(Chalk)
        .Setback(1.5f).Storeys(4, Sand, Ribbon).Ledge(Chalk).Storeys(4, Sand, Ribbon).FlatRoof(Chalk, Cream)
        .Top(() =>
        {
            // The pool spans z from 2 to 11, in front of the penthouse, whose front wall is at
            // -0.5.
            m.Bed(Outline.Rectangle(18, 9).Moved(-4, 6.5f), Water).Parasol(10, 7, Coral);
            new Wing(m, 29, 11, 0, -6).Storeys(2, Sand, Slits).FlatRoof(Chalk, Roofing)
                .Fronts(() => m.Sign("HOTEL", 0, 5.5f, Coral, Chalk));
        });
}

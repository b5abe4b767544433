/*
 * Draws the house designs, each from one or two wings on a small plot plus a few garden things,
 * and lists three repaints for each. The wings of a house overlap or touch by plain coordinates,
 * so moving or resizing one means checking the other, the chimney and the porch. Chimney heights
 * count from the top of the roof, where Top puts its frame. Repaints match exact colours, so they
 * must name the very shades that the drawing uses.
 */
using Rubblewake.Content.Buildings.Kit;
using Rubblewake.Engine.Modelling;
using static Rubblewake.Content.Buildings.Kit.Facades;
using static Rubblewake.Content.Buildings.Kit.Recolour;
using static Rubblewake.Content.Palette;

namespace Rubblewake.Content.Buildings.Districts;

/// <summary>The houses: low, and mostly roof.</summary>
internal static class Villas
{
    /// <summary>
    /// For a design, by its place in the district, the colours that each other paint changes: walls, roof and
    /// shutters, so that a street of one design reads as neighbours' houses rather than copies.
    /// </summary>
    public static (Color From, Color To)[][] RepaintsOf(int design) => design switch
    {
        0 =>
        [
            [(Cream, Sand.Lighten(0.2f)), .. Roof(Terracotta, Navy), (Teal, Brick)],
            [(Cream, Teal.Lighten(0.45f)), .. Roof(Terracotta, Slate.Darken(0.1f)), (Teal, Navy)],
            [(Cream, Butter), .. Roof(Terracotta, Verdigris.Darken(0.25f)), (Teal, Foliage)],
        ],
        1 =>
        [
            [(Butter, Cream), .. Roof(Navy, Terracotta), (Foliage, Teal)],
            [(Butter, Slate.Lighten(0.4f)), .. Roof(Navy, Brick), (Foliage, Navy)],
            [(Butter, Rose), .. Roof(Navy, Slate.Darken(0.2f)), (Foliage, Chalk)],
        ],
        2 =>
        [
            [(Teal.Lighten(0.2f), Butter), .. Roof(Brick, Slate)],
            [(Teal.Lighten(0.2f), Rose), .. Roof(Brick, Navy)],
            [(Teal.Lighten(0.2f), Sand.Lighten(0.1f)), .. Roof(Brick, Verdigris.Darken(0.25f))],
        ],
        _ =>
        [
            [(Rose, Cream), .. Roof(Slate, Terracotta)],
            [(Rose, Teal.Lighten(0.35f)), .. Roof(Slate, Navy)],
            [(Rose, Butter), .. Roof(Slate, Brick)],
        ],
    };

    public static void Cottage(MeshBuilder m)
    {
        // The chimney's foot is 5 below the ridge; at 3 from the ridge line the roof has dropped
        // only about 2.8, so the foot stays hidden.
        new Wing(m, 27, 18, 0, -5).Storeys(1, Cream, Shuttered(Teal), 9).GableRoof(Terracotta, 8.5f)
            .Top(() => m.Chimney(-8, 3, -5, 2.5f));
        // This wing runs back to z -3.5, well inside the main one, which ends at 4. Both walls are
        // 9 high, so the eaves meet, and the lower ridge dies into the main slope.
        new Wing(m, 12, 19, 0, 6).Fronts(() => m.Door(0, Teal, Terracotta)).Storeys(1, Cream, Blank, 9)
            .GableRoof(Terracotta, 5.6f);
        m.Flowers(10.5f, 7, Coral).Bush(-9.5f, 7);
    }

    public static void Manor(MeshBuilder m)
    {
        // The roof's 10.4 stays just under half the depth of 21.
        new Wing(m, 26, 21, 0, -3).Fronts(() => m.Door(0, Coral, Chalk)).Storeys(2, Butter, Shuttered(Foliage))
            .HipRoof(Navy, 8, 10.4f, eaves: 1.6f).Top(() => m.Chimney(7, -2, -6, 1).Chimney(-7, -2, -6, 1));
        // The porch starts at z 7.5, the front wall of the house. The columns run from the ground
        // through the slab to the roof's underside at 7.
        m.Block(0, 0, 10.5f, 19, 0.8f, 6, Chalk).Colonnade(12, 20, 0, 7, Chalk, 5)
            .Extrude(Outline.Of((7.5f, 7), (7.5f, 9), (14.5f, 7.5f), (14.5f, 7)), 21, Navy);
    }

    public static void Farmhouse(MeshBuilder m)
    {
        new Wing(m, 17, 30, -5, 0).Fronts(() => m.Door(0, Navy, Chalk)).Storeys(1, Chalk, Framed(Timber, 5))
            .Storeys(1, Teal.Lighten(0.2f), Framed(Chalk), 6).GableRoof(Brick, 9).Top(() => m.Chimney(-3, -8, -5, 2));
        // The side wing's left wall, at 9.5 - 6, meets the main wing's right wall, at -5 + 8.5:
        // both are at 3.5.
        new Wing(m, 12, 16, 9.5f, -4).Fronts(() => m.Pane(0, 0, 8.4f, 5.4f, Slate).Pane(0, 3.6f, 7, 1, Glass, 2))
            .Storeys(1, Chalk, Blank).HipRoof(Brick, 4, 5.9f);
        m.Parasol(10, 11, Gold);
    }

    public static void Chalet(MeshBuilder m)
    {
        new Wing(m, 26, 20, -1, -3).Fronts(() => m.Door(0, Timber, Foliage)).Storeys(1, Rose, Shuttered(Chalk), 11)
            .GableRoof(Slate, 9).Top(() => m.Chimney(-8, -3, -5, 2));
        // The turret stands over the house's front right corner at (12, 7). Its walls reach 17,
        // below the main ridge at 20, and its own roof rises past it to 27.
        new Wing(m, Outline.Circle(6.6f, 6).Moved(9, 8)).Storeys(2, Chalk, Arched(Rose, 4.8f), 8.5f)
            .HipRoof(Slate, 10, 5.65f);
        m.Flowers(-9, 10, Gold);
    }
}

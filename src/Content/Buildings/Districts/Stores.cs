/*
 * Draws the four malls, the car park that CityModels lays under each of them, and the verge for
 * closed roads. The malls are wings built upwards, so a sign or decal lands at the level the chain
 * has reached when it is called. No footprint is wider than 68, which fits on the car park's
 * paving of 78.
 */
using Rubblewake.Content.Buildings.Kit;
using Rubblewake.Engine.Modelling;
using static Rubblewake.Content.Buildings.Kit.Facades;
using static Rubblewake.Content.Palette;

namespace Rubblewake.Content.Buildings.Districts;

/// <summary>The malls: broad, low and loud, each in the middle of its car park.</summary>
internal static class Stores
{
    private const float Floor = 10;

    /// <summary>
    /// Around repeats the bays, walk and corner bed for each side. The walk reaches from z = 39 to
    /// 52, so it starts just where the paving, 78 across, ends.
    /// </summary>
    public static void CarPark(MeshBuilder m) => m
        .Plot(Grounds.BlockSize, Grounds.BlockSize, Asphalt.Lighten(0.16f))
        .Patch(0, 0, 78, 78, Cream.Darken(0.08f))
        .Around(4, _ => m.Parking(-22, 46, 4).Parking(22, 46, 4).Patch(0, 45.5f, 8, 13, Cream.Darken(0.08f))
            .Bed(Outline.Chamfered(10, 10, 2).Moved(46, 46), Grass).Bush(46, 46, 3.2f));

    /// <summary>A planted strip along one side of a car park, where its block closes a road: long along x.</summary>
    public static void Verge(MeshBuilder m)
    {
        // The bed leaves 2 of paving at either end and 3 along each side.
        m.Patch(0, 0, 57, 19, Cream.Darken(0.08f), layer: 0).Bed(Outline.Chamfered(53, 13, 3), Grass);
        m.Patch(0, 0, 49, 2.4f, Grass.Lighten(0.07f), layer: 3);
        foreach ((int i, float x) in Walls.Bays(44, 11).Index())
        {
            // Large and small bushes alternate across the middle line, so the row does not look
            // ruled.
            m.Bush(x, i % 2 == 0 ? 1.5f : -1.5f, i % 2 == 0 ? 3.4f : 2.6f);
        }

        m.Flowers(-8, 3.5f, Coral).Flowers(13, -3.5f, Butter);
    }

    public static void Galleria(MeshBuilder m) => new Wing(m, 66, 60)
        .Storeys(1, Slate, Shops(Coral), Floor).Ledge(Chalk).AllSides(() => m.Sign("MALL", 2, 7, Coral, Chalk))
        .Storeys(1, Cream, Ribbon, 12).FlatRoof(Coral, Concrete)
        .Top(() =>
        {
            foreach (float x in Walls.Bays(54, 9))
            {
                // Each length of vault is 8.2 in a bay of 9. The rib, 1 thick and half a bay
                // along, covers the gap of 0.8 to the next.
                m.Extrude(Outline.Arc(Vector2.Zero, 10, -90, 90, 6), 8.2f, Glass, x)
                    .Extrude(Outline.Arc(Vector2.Zero, 10.6f, -90, 90, 6), 1, Chalk, x + 4.5f);
            }

            m.Cooler(-18, 21, 3).SolarPanels(12, 21, 6).Stairhead(20, -21, Cream).Cooler(-10, -21, 4);
        });

    public static void Rotunda(MeshBuilder m) => new Wing(m, Outline.Chamfered(68, 68, 16))
        .Storeys(1, Cream, Shops(Teal), Floor).Ledge(Teal).AllSides(() => m.Sign("PALACE", 1, 5.5f, Navy, Gold))
        .Storeys(1, Rose, Arched(Chalk), Floor).FlatRoof(Chalk, Sand)
        .Top(() =>
        {
            m.Around(4, _ => m.Parasol(-8, 27, Coral).Parasol(8, 27, Teal).Planter(20, 20));
            // The dome starts at 18 on a drum of 19, which leaves a rim of 1.
            new Wing(m, Outline.Circle(19, 12)).Storeys(1, Chalk, Curtain(Navy)).Ledge(Gold)
                .Top(() => m.Lathe([(18, 0), (15.5f, 7), (9, 12), (2, 14)], 12, Glass).Flag(0, 0, 24, Coral));
        });

    /// <summary>
    /// The two wings meet at z = 4: the low foyer reaches from there to 32, the tall hall back to
    /// -32.
    /// </summary>
    public static void Cinema(MeshBuilder m)
    {
        new Wing(m, 66, 28, 0, 18).Storeys(1, Butter, Shops(Navy), Floor).Ledge(Coral, 1, 2).FlatRoof(Chalk, Roofing)
            .Top(() => m.Skylight(-20, 3, 12, 10).Skylight(0, 3, 12, 10).Skylight(20, 3, 12, 10));
        // Sign and stars come between the two navy storeys, so moving those calls in the chain
        // moves them up or down the wall.
        new Wing(m, 62, 36, 0, -14).Storeys(1, Butter, Shops(Coral), Floor).Storeys(1, Navy, Blank, 8)
            .Fronts(() => m.Sign("CINEMA", 0, 8, Coral, Lamplight))
            .Flanks(() => m.Decal(Outline.Star(8, 3.6f, 5).Moved(0, 2), Paint.Glowing(Gold, 0.6f)))
            .Storeys(1, Navy, Blank, 11).FlatRoof(Gold, Slate)
            .Top(() => m.Cooler(-15, -6, 4).Cooler(-15, 4, 4).Dish(20, -8).Stairhead(8, -6, Navy).WaterTank(20, 6));
    }

    public static void Market(MeshBuilder m)
    {
        float eaves = new Wing(m, 66, 68).Storeys(1, Brick, Shops(Gold), Floor).Ledge(Cream, 0.4f)
            .Fronts(() => m.Sign("MARKET", 0, 5.5f, Coral, Chalk)).Level;
        // The halls are drawn after the base and outside any Top, so each must be given the height
        // at which it starts.
        foreach (float z in Walls.Bays(63, 21))
        {
            // The hall at the middle is the nave, with taller walls and arches and a glass roof;
            // the margin of 1 allows for rounding in z.
            bool isNave = Math.Abs(z) < 1;
            new Wing(m, 62, 21, 0, z, eaves).Flanks(() => m.Arch(0, 1, 13, isNave ? 12 : 7, Navy))
                .Storeys(1, Cream, Blank, isNave ? 13 : 7).GableRoof(isNave ? Glass : Terracotta, 7);
        }
    }
}

/*
 * Builds hospitals of different sizes from shared parts. A layout sets wards side by side or
 * overlapping, passes the main one to Crossed for its roof and wall crosses, and puts the entrance
 * against that ward's front. Ward ends with a flat roof, so Top and AllSides work from the deck
 * rather than the wall top.
 */
using Rubblewake.Content.Buildings.Kit;
using Rubblewake.Engine.Modelling;
using static Rubblewake.Content.Buildings.Kit.Facades;
using static Rubblewake.Content.Palette;

namespace Rubblewake.Content.Buildings.Landmarks;

/// <summary>Three sizes of hospital, all white, with the green cross of their radar mark on the roof.</summary>
internal static class Hospitals
{
    private static readonly Color Trim = Color.Lerp(Go, Teal, 0.6f);
    private static readonly Paint Cross = Paint.Glowing(Go.Darken(0.18f), 0.4f);

    public static void Forecourt(MeshBuilder m) => m
        .Lawn(Grounds.BlockSize, Grounds.BlockSize).Patch(0, 0, 78, 70, Pavement, 2)
        .Patch(0, 43.5f, 62, 17, Asphalt.Lighten(0.16f), 2).Patch(0, -43.5f, 12, 17, Pavement, 2)
        .Mirrored(() =>
        {
            m.Hedge(46, 0, 2.5f, 56).Bush(43, 44, 3.4f).Bush(43, -44, 3.4f).Flowers(16, -42, Rose);
            using MeshBuilder.Scope bays = m.At(0, 0.1f, 0);
            // The frame lifts the bays by 0.1, which keeps them off the asphalt laid in the same
            // place.
            m.Parking(18, 45, 3);
        });

    public static void General(MeshBuilder m)
    {
        Ward(m, 20, 54, -24, 2, 3).Top(() => m.Cooler(0, 16, 2).Cooler(0, 8, 2).Stairhead(0, -14, Chalk));
        Ward(m, 20, 54, 24, 2, 3).Top(() => m.Helipad(0, 13, 10.5f, Trim).Cooler(0, -14, 2));
        Crossed(Ward(m, 30, 34, 0, -6, 7), m, 20);
        // The entrance stands on the main ward's front wall: its middle at -6 plus half its depth
        // of 34 gives 11. Move or resize the ward and this must follow.
        Entrance(m, 11);
    }

    public static void Infirmary(MeshBuilder m)
    {
        Ward(m, 66, 22, 0, -12, 3).Top(() => m.Cooler(-24, 0, 2).SolarPanels(24, 0, 3));
        Crossed(Ward(m, 26, 44, 0, -4, 5), m, 19);
        Entrance(m, 18);
    }

    public static void Clinic(MeshBuilder m)
    {
        Ward(m, 26, 32, 18, 0, 2).Top(() => m.Skylight(2, 6, 10, 8).Cooler(2, -8, 2));
        Crossed(Ward(m, 36, 42, -12, 0, 3), m, 26);
        using MeshBuilder.Scope scope = m.At(-12, 0, 0);
        Entrance(m, 21);
    }

    /// <summary>
    /// The count includes the ground floor. Seven storeys give one of 8, a ledge of 1 and six of 7,
    /// so the deck is at 51.6.
    /// </summary>
    private static Wing Ward(MeshBuilder m, float width, float depth, float x, float z, int storeys) =>
        new Wing(m, width, depth, x, z).Storeys(1, Haze, Framed(Chalk), 8).Ledge(Trim, 0.4f)
            .Storeys(storeys - 1, Chalk, Ribbon).FlatRoof(Trim, Haze.Lighten(0.4f));

    /// <summary>
    /// The second bar is 0.1 taller, so the two tops do not share a plane where they cross.
    /// </summary>
    private static void Crossed(Wing wing, MeshBuilder m, float size) => wing
        .Top(() => m.Block(0, 0, 0, size, 2, size / 3, Cross).Block(0, 0, 0, size / 3, 2.1f, size, Cross))
        .AllSides(() =>
        {
            using MeshBuilder.Scope board = m.Box(new(0, -5, 0.5f), new(12, 12, 1), Chalk).At(0, -5, 1);
            // Pane takes its lower edge, so both bars start half their height below the board's
            // middle.
            m.Pane(0, -4.5f, 3, 9, Cross).Pane(0, -1.5f, 9, 3, Cross);
        });

    private static void Entrance(MeshBuilder m, float z)
    {
        using MeshBuilder.Scope scope = m.OnWall(0, 0, z);
        m.Door(0, Glass, Trim, 8).Box(new(0, 8, 5), new(20, 1.4f, 10), Trim).Colonnade(8.5f, 32, 0, 8, Chalk, 16);
    }
}

/*
 * Makes the facades that dress one storey of a wall with windows, frames, awnings or balconies.
 * Most are built by EachBay, which divides the wall into bays when the facade is run and draws the
 * same thing in each; Ribbon and Curtain divide it themselves, as their panes stretch to fill the
 * bay. Facades keep no state between walls, so one can serve a whole building.
 */
using Rubblewake.Engine.Modelling;
using static Rubblewake.Content.Buildings.Kit.Walls;
using static Rubblewake.Content.Palette;

namespace Rubblewake.Content.Buildings.Kit;

/// <summary>The ways a storey can be glazed.</summary>
internal static class Facades
{
    public static Facade Blank { get; } = (_, _, _) => { };

    /// <summary>One strip of windows from corner to corner.</summary>
    public static Facade Ribbon { get; } = (m, length, height) =>
    {
        // One unit is left bare at each end, and 0.4 between panes: five bays on a wall of 32 give
        // panes 5.6 wide.
        float[] bays = [.. Bays(length - 2, 6)];
        Array.ForEach(bays, x => m.Window(x, height * 0.3f, (length - 2) / bays.Length - 0.4f, height * 0.48f));
    };

    /// <summary>Narrow, tall windows that read as vertical stripes.</summary>
    public static Facade Slits { get; } = EachBay(5, (m, x, height) => m.Window(x, 0.6f, 2.6f, height - 1.2f));

    /// <summary>
    /// The window is inset by 0.5 at the sides and top and 0.6 at the foot, which leaves the pane
    /// behind it showing as a frame.
    /// </summary>
    public static Facade Framed(Color frame, float bay = 7) => EachBay(bay, (m, x, height) => m
        .Pane(x, height * 0.2f, 4.2f, height * 0.64f, frame)
        .Window(x, height * 0.2f + 0.6f, 3.2f, height * 0.64f - 1.1f));

    /// <summary>
    /// Three layers, each narrower than the one behind: 1.2 of shutter shows on either side of the
    /// white frame, and 0.4 of frame beside the glass.
    /// </summary>
    public static Facade Shuttered(Color shutters) => EachBay(8, (m, x, height) => m
        .Pane(x, height * 0.28f, 6, height * 0.5f, shutters)
        .Pane(x, height * 0.28f - 0.4f, 3.6f, height * 0.5f + 0.8f, Chalk, 2)
        .Window(x, height * 0.28f, 2.8f, height * 0.5f, layer: 3));

    public static Facade Arched(Color frame, float bay = 7.5f) => EachBay(bay, (m, x, height) => m
        .Arch(x, height * 0.12f, bay * 0.66f, height * 0.76f, frame)
        .Arch(x, height * 0.12f + 0.5f, bay * 0.66f - 1.2f, height * 0.76f - 1.1f, Navy, 2));

    /// <summary>A wall of tinted glass in a thin grid.</summary>
    public static Facade Curtain(Color tint) => (m, length, height) =>
    {
        // The bay is kept under the divided length, so that even a narrow wall has room for one.
        float[] bays = [.. Bays(length - 0.8f, Math.Min(6.5f, length - 1))];
        Array.ForEach(bays, x => m.Window(x, 0.5f, (length - 0.8f) / bays.Length - 0.6f, height - 1, tint));

        // Far off the grid is lost, but not the glass, which is most of the wall.
        using MeshBuilder.Scope far = m.FarOnly();
        // As wide as the grid from its first pane's outer edge to its last's.
        m.Window(0, 0.5f, length - 1.4f, height - 1, tint);
    };

    /// <summary>
    /// The rail's darker shade is a colour of its own, so a repaint of the rail must change that
    /// too.
    /// </summary>
    public static Facade Balconies(Color rail) => EachBay(12, (m, x, height) => m
        .Window(x - 1.9f, 1, 3.4f, height - 2.2f)
        .Window(x + 1.9f, 1, 3.4f, height - 2.2f)
        .Box(new(x, 1.1f, 1), new(8.6f, 2.2f, 2), Paint.ByFace(rail.Darken(0.25f), rail)));

    public static Facade Shops(Color awning) => EachBay(12, (m, x, height) => m
        .Window(x, 0.8f, 8.6f, height - 3)
        .Awning(x, height - 0.6f, 10, awning));

    private static Facade EachBay(float width, Action<MeshBuilder, float, float> draw) => (m, length, height) =>
    {
        // Keeps 0.75 clear at each end of the wall.
        foreach (float x in Bays(length - 1.5f, width))
        {
            draw(m, x, height);
        }
    };
}

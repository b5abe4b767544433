/*
 * Builds the small things that stand on roofs, from chimneys and masts to a helicopter pad, out of
 * simple solids. Each method draws from height 0 of the frame it is given, so callers first move
 * the frame to the roof, and chimneys may also start below it. Faces left uncapped are ones that
 * another part or the roof hides. Frames opened here close on return, so calls can be chained.
 */
using Rubblewake.Engine.Modelling;
using static Rubblewake.Content.Palette;

namespace Rubblewake.Content.Buildings.Kit;

/// <summary>Roof clutter. Each thing stands at (x, z) on the level of the current frame.</summary>
internal static class Rooftop
{
    public static MeshBuilder WaterTank(this MeshBuilder m, float x, float z)
    {
        using MeshBuilder.Scope scope = m.At(x, 0, z);
        // The tank is wider than its stand, and the cone wider than the tank, so both need a
        // bottom face to be seen from below.
        return m.Block(0, 0, 0, 4, 2.4f, 4, Smoke, taper: 0.8f)
            .Lathe([(3.2f, 2.4f), (3.2f, 7)], 8, Timber.Lighten(0.15f), Caps.Bottom)
            .Lathe([(3.7f, 7), (0, 9.2f)], 8, Terracotta, Caps.Bottom);
    }

    public static MeshBuilder Cooler(this MeshBuilder m, float x, float z, int fans = 1)
    {
        m.Block(x, 0, z, 4.2f * fans, 2.4f, 4.2f, Concrete.Lighten(0.45f));
        foreach (float offset in Walls.Bays(4.2f * fans, 4))
        {
            // Just above the top of the box, so that the fans don't share its plane.
            m.Floor(Outline.Circle(1.6f, 8).Moved(x + offset, z), 2.4f + Walls.Layer, Smoke);
        }

        return m;
    }

    public static MeshBuilder Stairhead(this MeshBuilder m, float x, float z, Color color)
    {
        // The lid's centre at 5.3 puts its underside exactly on the block's top at 5.
        m.Block(x, 0, z, 7, 5, 6, color).Box(new(x, 5.3f, z), new(8, 0.6f, 7), Chalk);
        using MeshBuilder.Scope scope = m.OnWall(x, 0, z + 3);
        return m.Pane(0, 0, 2.6f, 4.2f, Navy);
    }

    /// <summary>
    /// The lamp at the tip covers the open end of the pole.
    /// </summary>
    public static MeshBuilder Mast(this MeshBuilder m, float x, float z, float height) => m
        .Cylinder(new(x, 0, z), new(x, height, z), 0.8f, Chalk, sides: 4, taper: 0.3f, Caps.None)
        .Box(new(x, height * 0.6f, z), new(3.6f, 0.4f, 0.4f), Chalk)
        .Ellipsoid(new(x, height, z), new(0.8f), Paint.Glowing(Coral), 4, 2);

    public static MeshBuilder Dish(this MeshBuilder m, float x, float z)
    {
        m.Block(x, 0, z, 1.2f, 2.4f, 1.2f, Concrete);
        using MeshBuilder.Scope scope = m.At(x, 2.4f, z, yaw: 70, pitch: 40);
        // The profile starts and ends on the axis, out along the back and in along the hollow
        // face, so the shell is closed without caps.
        return m.Lathe([(0, -0.3f), (2.8f, 1), (0, 0.3f)], 8, Chalk, Caps.None)
            .Cone(default, new(0, 3, 0), 0.3f, Coral, 3);
    }

    public static MeshBuilder Skylight(this MeshBuilder m, float x, float z, float width, float depth) =>
        m.Block(x, 0, z, width + 1, 0.7f, depth + 1, Chalk).Block(x, 0.7f, z, width, 1.6f, depth, Glass, taper: 0.55f);

    public static MeshBuilder SolarPanels(this MeshBuilder m, float x, float z, int count)
    {
        using MeshBuilder.Scope scope = m.At(x, 1.3f, z, pitch: 22);
        m.Box(default, new(count * 4 + 0.4f, 0.4f, 5.4f), Chalk);
        foreach (float offset in Walls.Bays(count * 4, 4))
        {
            // The board's top is 0.2 above its centre and layer 4 lies at 0.24; at layer 3, 0.18,
            // the panels would be buried in it.
            m.Patch(offset, 0, 3.5f, 4.7f, Navy, layer: 4);
        }

        return m;
    }

    /// <summary>
    /// Both heights are measured from the frame, and bottom may be negative, to sink the foot into
    /// a sloping roof. The flue starts inside the cap and shows 0.9 above it.
    /// </summary>
    public static MeshBuilder Chimney(this MeshBuilder m, float x, float z, float bottom, float top) => m
        .Block(x, bottom, z, 2.6f, top - bottom, 2.6f, Brick)
        .Box(new(x, top, z), new(3.4f, 0.8f, 3.4f), Cream)
        .Block(x, top, z, 1.4f, 1.3f, 1.4f, Smoke);

    public static MeshBuilder Helipad(this MeshBuilder m, float x, float z, float radius, Color deck)
    {
        m.Prism(Outline.Circle(radius, 12).Moved(x, z), 0, 1.6f, Chalk, caps: Caps.Top);
        using MeshBuilder.Scope scope = m.OnFloor(x, 1.6f, z);
        // Lettering is made for walls, so the frame is laid flat first. Starting at minus half the
        // radius centres a letter that is one radius high.
        return m.Decal(Outline.Circle(radius - 0.9f, 12), deck).Word("H", -radius / 2, radius, Chalk);
    }

    public static MeshBuilder Flag(this MeshBuilder m, float x, float z, float height, Color color)
    {
        using MeshBuilder.Scope scope = m.At(x, height, z, yaw: 45);
        // The frame is at the top of the pole, so the pole is drawn downwards from it.
        return m.Cylinder(new(0, -height, 0), default, 0.35f, Chalk, sides: 4)
            .Sheet([default, new(-6, -1.8f, 0), new(0, -3.6f, 0)], color);
    }
}

/*
 * Builds the army's rocket trucks, tanks and two-part turret, each mesh on first read and then
 * kept. The two tanks share Hull and Barrel, which fix the deck height and the muzzle's height and
 * reach, and their turrets are fitted to those numbers. Launchers are laid out flat along Z inside
 * a scope from At, whose negative pitch raises their front ends.
 */
using Rubblewake.Engine.Modelling;

namespace Rubblewake.Content.Units;

/// <summary>Rocket trucks, tanks and turrets. Each weapon ends where the rules launch its missile.</summary>
public static class ArmourModels
{
    /// <summary>Two great white rockets on a rail: the ones that home.</summary>
    public static Mesh RocketTruck => field ??= MeshBuilder.Build(m =>
    {
        m.Lorry(19, 4, Livery.Olive);
        m.Badge(0, 8.35f, 5.8f, 1.4f);
        m.Cylinder(new(0, 4, 0), new(0, 11, -3), 0.7f, Livery.Steel, sides: 5);
        using (m.At(0, 10.6f, -4.2f, pitch: -52))
        {
            m.Box(new(0, -1.4f, -1.5f), new(6, 0.9f, 12), Palette.Army);
            m.Mirrored(() => m.Rocket(new(2, 0.5f, 0.6f), 15, 1.4f, Livery.White, Palette.Danger));
        }
    });

    /// <summary>A dark green lorry with a box of launch tubes banded in warning yellow.</summary>
    public static Mesh BatteryTruck => field ??= MeshBuilder.Build(m =>
    {
        m.Lorry(19, 4, Livery.Drab);
        m.Badge(0, 8.35f, 5.8f, 1.4f);
        m.Block(0, 4, -4, 4.4f, 5, 5, Livery.Gunmetal, 0.6f);
        using (m.At(0, 11.4f, -4.4f, pitch: -48))
        {
            m.BevelledBox(Vector3.Zero, new(8, 5, 12), 0.5f, Livery.Olive);
            m.Box(new(0, 0, 3.6f), new(8.2f, 5.2f, 1.4f), Palette.Gold.Darken(0.1f));
            for (int i = 0; i < 6; i++)
            {
                // The remainder picks the column and the half picks the row, on the box's front
                // face at Z 6. Tube 4 lands at X 0, Y -1.1. Mouths of radius 1.05, spaced 2.3 by
                // 2.2, just clear one another.
                var mouth = new Vector3((i % 3 - 1) * 2.3f, i < 3 ? 1.1f : -1.1f, 6);
                m.Cone(mouth, mouth + Vector3.UnitZ * 1.6f, 1.05f, Livery.Rubber, sides: 6);
            }
        }
    });

    public static Mesh Tank => field ??= MeshBuilder.Build(m =>
    {
        Hull(m, 10, 17, Livery.Olive);
        m.Lathe([(3.9f, 5.2f), (4.1f, 6.6f), (3, 8.6f)], 8, Livery.Olive.Lighten(0.12f), Caps.Top);
        Barrel(m, 0, 0.8f);
        m.Cylinder(new(1, 8.6f, -0.9f), new(1, 9.4f, -0.9f), 1.2f, Palette.Army, sides: 6, caps: Caps.Top);
        m.Badge(-0.9f, 8.6f, 0.8f, 1.2f);
        m.Mirrored(() => m.Cylinder(new(0.4f, 5.9f, -7), new(3.4f, 5.9f, -7), 1.1f, Palette.Brick, sides: 6));
    });

    /// <summary>Slab-sided, in the army's darker green, with two guns.</summary>
    public static Mesh HeavyTank => field ??= MeshBuilder.Build(m =>
    {
        Hull(m, 10.8f, 19, Livery.Drab);
        using (m.At(0, 0, -1))
        {
            m.Prism(Outline.Chamfered(9, 10.5f, 2), 5.2f, 9, Livery.Olive, 0.78f, Caps.Top);
        }

        // The widest part of each barrel has a radius of 0.7 times 1.6, or 1.12, so an offset of
        // 1.5 keeps the two guns apart.
        m.Mirrored(() => Barrel(m, 1.5f, 0.7f));
        m.Block(0, 9, -1, 1.6f, 0.1f, 8, Palette.FireRed).Block(2, 9, -2.4f, 2, 0.9f, 2.2f, Palette.Army, 0.8f);
        m.Cone(new(-2.4f, 9, -3.6f), new(-2.4f, 14, -4.6f), 0.3f, Livery.Rubber, sides: 4);
    });

    /// <summary>Slim enough for a street corner.</summary>
    public static Mesh TurretBase => field ??= MeshBuilder.Build(m =>
    {
        m.Lathe([(5.4f, 0), (5, 2.4f), (3.2f, 3.4f)], 8, Palette.Pavement.Darken(0.15f), Caps.Top);
        m.Lathe([(2.8f, 3.4f), (2.3f, 12)], 8, Livery.Olive, Caps.None);
        m.Lathe([(2.9f, 5), (2.75f, 6.6f)], 8, Palette.Gold, Caps.Top);
    });

    public static Mesh TurretGun => field ??= MeshBuilder.Build(m =>
    {
        // Begins half a unit below the post's top at 12 and on the same axis, so the joint stays
        // covered whichever way the gun faces.
        m.Lathe([(2.3f, 11.5f), (4, 13), (4, 14)], 8, Livery.Gunmetal, Caps.Top);
        m.BevelledBox(new(0, 17.4f, 0), new(7, 7, 8), 1.2f, Livery.Olive);
        m.Cone(new(0, 18, 4), new(0, 18, 5.2f), 1.7f, Paint.Glowing(Palette.Danger));
        m.Badge(0, 20.9f, 0, 2);
        m.Cylinder(new(-6, 18, 0), new(6, 18, 0), 1.2f, Livery.Gunmetal, sides: 6, caps: Caps.None);
        m.Mirrored(() =>
        {
            using MeshBuilder.Scope pod = m.At(7.6f, 19, -0.5f, pitch: -28);
            m.BevelledBox(Vector3.Zero, new(5, 5, 9), 0.6f, Livery.White);
            m.Box(new(0, 0, -1.8f), new(5.2f, 5.2f, 1.5f), Palette.Danger);
            for (int i = 0; i < 4; i++)
            {
                // Indices 0 to 3 give the corners (-1, 1), (1, 1), (-1, -1) and (1, -1), at half
                // the pod's length of 9.
                var mouth = new Vector3(i % 2 * 2 - 1, i < 2 ? 1 : -1, 4.5f);
                m.Cone(mouth, mouth + Vector3.UnitZ * 2.4f, 0.95f, Palette.Danger, sides: 5);
            }
        });
    });

    private static void Hull(MeshBuilder m, float width, float length, Color color)
    {
        // A length of 17 gives an end of 8, so the hull stops half a unit inside that length at
        // front and back.
        float end = length / 2 - 0.5f;
        m.Tracks(width, length, color.Darken(0.15f));
        m.Extrude(
            Outline.Of((1 - end, 1.2f), (-end, 4), (1 - end, 5.2f), (end - 3.4f, 5.2f), (end, 3.2f), (end - 2, 1.2f)),
            width - 3, color);
        // For width 10 and length 17 this is X 3.7, Z 6.4, where the sloping front is about 4.14
        // high, so the lamp's foot at 4 is sunk into it.
        m.Mirrored(() => m.Block(width / 2 - 1.3f, 4, end - 1.6f, 1.1f, 0.8f, 0.8f, Livery.Headlamp));
    }

    /// <summary>
    /// The middle tube needs no caps because thicker cylinders cover both its ends. The muzzle is
    /// at Y 7, Z 15 for either tank, and moving it would part it from where the missile starts.
    /// </summary>
    private static void Barrel(MeshBuilder m, float x, float radius) => m
        .Cylinder(new(x, 7, 2), new(x, 7, 6), radius * 1.6f, Palette.Army, sides: 6, caps: Caps.Top)
        .Cylinder(new(x, 7, 6), new(x, 7, 13), radius, Livery.Steel, sides: 6, caps: Caps.None)
        .Cylinder(new(x, 7, 13), new(x, 7, 15), radius * 1.5f, Livery.Gunmetal, sides: 6);
}

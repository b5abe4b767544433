/*
 * Builds the helicopter, its rotor and the fighter from simple solids, with the nose towards
 * positive Z. Each mesh is made on first read and kept, so later readers share it. The rotor and
 * its blur are separate meshes around the Y axis, both sized by RotorRadius.
 */
using Rubblewake.Engine.Modelling;

namespace Rubblewake.Content.Units;

/// <summary>The helicopter and the fighter, each about its own middle.</summary>
public static class AircraftModels
{
    public const float RotorRadius = 12;

    /// <summary>The mouth of the helicopter's right-hand gun.</summary>
    public static readonly Vector3 GunMuzzle = new(5.4f, -1.9f, 5);

    public static Mesh Helicopter => field ??= MeshBuilder.Build(m =>
    {
        // It is seen over roofs and treetops, where only a loud colour stands out.
        m.Ellipsoid(new(0, 0, 1), new(3.4f, 3.4f, 7), Palette.FireRed);
        // The hull's radius here is about 3.02, so glass that tops out at 3.3 shows above it while
        // its sides stay sunk inside.
        m.Ellipsoid(new(0, 1, 4.2f), new(2.5f, 2.3f, 3.6f), Palette.Glass, bands: 4);
        m.Tube([(new(0, 0.4f, -3), 2.1f), (new(0, 1.2f, -9), 1), (new(0, 1.6f, -15), 0.7f)], Palette.FireRed);
        m.Extrude(Outline.Of((-12.6f, 1), (-15, 6), (-16.8f, 6), (-15.6f, 0)), 0.6f, Livery.Gunmetal);
        m.Box(new(0, 1.5f, -12), new(6.4f, 0.4f, 1.9f), Palette.Gold);
        m.Block(0, 2.4f, -0.8f, 3.6f, 2, 5.4f, Livery.Gunmetal, 0.7f);
        m.Box(new(0, -0.8f, 0.6f), new(12, 0.6f, 3), Livery.Gunmetal);
        // The gun is drawn from GunMuzzle: a thick part up to Z 3, then a thin one ending at the
        // muzzle, whose Z must therefore stay above 3.
        m.Mirrored(() => m
            .Cylinder(GunMuzzle with { Z = -1.4f }, GunMuzzle with { Z = 3 }, 1.2f, Livery.Steel, sides: 6)
            .Cylinder(GunMuzzle with { Z = 3 }, GunMuzzle, 0.5f, Livery.Rubber, sides: 4, caps: Caps.Top)
            .Box(new(2.6f, -4.4f, 1), new(0.6f, 0.5f, 10), Livery.Rubber)
            .Cylinder(new(1.6f, -2, 1), new(2.6f, -4.4f, 1), 0.4f, Livery.Rubber, sides: 4, caps: Caps.None));
    });

    /// <summary>
    /// With a radius of 12, the grey blade covers 0 to 10 from the axis and the gold tip 10 to 12,
    /// so they meet without overlap.
    /// </summary>
    public static Mesh Rotor => field ??= MeshBuilder.Build(m => m
        .Lathe([(0.6f, -1), (1.2f, 0), (0.5f, 0.8f)], 6, Livery.Steel)
        .Around(4, _ => m
            .Box(new(0, 0, RotorRadius / 2 - 1), new(1.1f, 0.2f, RotorRadius - 2), Livery.Gunmetal)
            .Box(new(0, 0, RotorRadius - 1), new(1.1f, 0.2f, 2), Palette.Gold)));

    public static Mesh RotorBlur => field ??= MeshBuilder.Build(m =>
        m.Sheet(Outline.Circle(RotorRadius, 20).AtHeight(-0.2f), Palette.Haze.WithAlpha(0.09f)));

    public static Mesh Fighter => field ??= MeshBuilder.Build(m =>
    {
        Color skin = Livery.Steel.Lighten(0.35f);
        m.Tube([(new(0, 0, -11), 1.7f), (new(0, 0, -5), 2.5f), (new(0, 0, 4), 2.2f), (new(0, 0, 10), 1.3f)], skin, 8);
        m.Cone(new(0, 0, 10), new(0, -0.3f, 15), 1.3f, Palette.Danger);
        m.Ellipsoid(new(0, 1.7f, 5), new(1.3f, 1.4f, 3.6f), Livery.Blue, sides: 6, bands: 4);
        m.Cylinder(new(0, 0, -11), new(0, 0, -12.4f), 1.6f, Livery.Gunmetal, taper: 0.8f);
        m.Mirrored(() =>
        {
            m.Prism(Outline.Of((1.5f, 5), (10, -3.4f), (10, -6.6f), (1.5f, -6)), -0.3f, 0.3f, skin);
            // Shares its inner edge, at X 10, with the wing, so move both together.
            m.Prism(Outline.Of((10, -3.4f), (12.6f, -6), (12.6f, -7), (10, -6.6f)), -0.3f, 0.3f, Palette.Danger);
            m.Prism(Outline.Of((1, -7), (6, -11), (6, -12.6f), (1, -11)), -0.2f, 0.2f, Palette.Slate);
            m.Badge(6, 0.3f, -3, 1.5f);
            m.Rocket(new(7.4f, -1.1f, -0.8f), 7, 0.6f, Livery.White, Palette.Danger);
            using MeshBuilder.Scope fin = m.At(1.4f, 1, 0, roll: -18);
            // The scope lasts to the end of the lambda, so a part added after the fin would be
            // tilted with it.
            m.Extrude(Outline.Of((-5, 0), (-9.6f, 5.4f), (-11.6f, 5.4f), (-10.4f, 0)), 0.45f, Palette.Slate);
        });
    });
}

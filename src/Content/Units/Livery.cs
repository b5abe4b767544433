using Rubblewake.Engine.Modelling;

namespace Rubblewake.Content.Units;

/// <summary>The paints that vehicles share.</summary>
internal static class Livery
{
    public static readonly Color Rubber = Palette.Ink.Lighten(0.08f);
    public static readonly Color Steel = Palette.Slate.Lighten(0.35f);
    public static readonly Color Gunmetal = Palette.Smoke.Darken(0.15f);
    public static readonly Color Window = Color.Lerp(Palette.Glass, Palette.Panel, 0.55f);
    public static readonly Color Olive = Color.Lerp(Palette.Army, Palette.Grass, 0.25f).Lighten(0.06f);
    public static readonly Color Khaki = Color.Lerp(Palette.Sand, Palette.Army, 0.25f);

    /// <summary>The army's darker green, for the heavier machines, to set them apart from the light ones.</summary>
    public static readonly Color Drab = Palette.Army.Lighten(0.04f);

    /// <summary>Tarpaulin and crates: the olive faded, never the tan of a desert paint.</summary>
    public static readonly Color Canvas = Color.Lerp(Olive, Palette.Pavement, 0.3f);
    public static readonly Color White = Palette.Text;
    public static readonly Color Blue = Color.Hex(0x2F6BE0);
    public static readonly Paint Headlamp = Paint.Glowing(Palette.Sun);
    public static readonly Paint TailLamp = Paint.Glowing(Palette.Danger, 0.7f);
}

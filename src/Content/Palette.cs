/*
 * Holds the fixed colours that scenery, effects and menus take by name, so that one edit here
 * reaches every place that uses the name. Code that needs a fainter shade asks for it on the spot
 * with WithAlpha: Ink serves both the pool under a monster, at several strengths, and the 0.62
 * darkening behind a lesson. The group headings are no limit on use, so look for uses elsewhere
 * before changing a value.
 */
namespace Rubblewake.Content;

/// <summary>The game's colours. The city is calm so that the action is loud.</summary>
public static class Palette
{
    // Ground
    public static readonly Color Asphalt = Color.Hex(0x3E4454);
    public static readonly Color Pavement = Color.Hex(0xC9C4B8);
    public static readonly Color Markings = Color.Hex(0xF2EEDF);
    public static readonly Color Grass = Color.Hex(0x7DB55B);
    public static readonly Color Foliage = Color.Hex(0x3F8F52);

    // Walls
    public static readonly Color Cream = Color.Hex(0xF1E3C6);
    public static readonly Color Sand = Color.Hex(0xDDB98A);
    /// <summary>
    /// Dialog also tints the plate behind its title with this, so a change made for walls recolours
    /// the menus.
    /// </summary>
    public static readonly Color Brick = Color.Hex(0xC4674F);
    public static readonly Color Slate = Color.Hex(0x7C8CA3);
    public static readonly Color Teal = Color.Hex(0x5FA8A6);
    public static readonly Color Glass = Color.Hex(0x7FC4E8);

    // Roofs, trim and street details
    public static readonly Color Chalk = Color.Hex(0xF7F4EC);
    public static readonly Color Concrete = Color.Hex(0xB4B6BA);
    public static readonly Color Roofing = Color.Hex(0x687187);
    public static readonly Color Terracotta = Color.Hex(0xD9774E);
    public static readonly Color Timber = Color.Hex(0x8E6242);
    public static readonly Color Navy = Color.Hex(0x3B5A8C);
    public static readonly Color Rose = Color.Hex(0xE8A69A);
    public static readonly Color Butter = Color.Hex(0xF2D283);
    public static readonly Color Coral = Color.Hex(0xE2574C);
    public static readonly Color Verdigris = Color.Hex(0x74C4A8);
    public static readonly Color Water = Color.Hex(0x56B4DE);
    public static readonly Color Lamplight = Color.Hex(0xFFE6A0);

    // Air
    public static readonly Color Sky = Color.Hex(0x6FB7F0);
    public static readonly Color Haze = Color.Hex(0xDCEBF5);
    public static readonly Color Sun = Color.Hex(0xFFF1D6);
    /// <summary>
    /// Carousel draws the rays behind its plinth in this at half strength.
    /// </summary>
    public static readonly Color Shade = Color.Hex(0x8FA3CF);

    // Action
    public static readonly Color FireYellow = Color.Hex(0xFFD24A);
    public static readonly Color FireOrange = Color.Hex(0xFF7A1F);
    public static readonly Color FireRed = Color.Hex(0xD8321E);
    public static readonly Color Smoke = Color.Hex(0x4A4650);
    public static readonly Color Dust = Color.Hex(0xC8B79C);
    public static readonly Color Frost = Color.Hex(0x9FF0FF);
    public static readonly Color Army = Color.Hex(0x5E6B3C);

    // Interface
    public static readonly Color Ink = Color.Hex(0x161B2B);
    public static readonly Color Panel = Color.Hex(0x232B45);
    /// <summary>
    /// The words of a lesson card are printed in this, so it must stand out from the card.
    /// </summary>
    public static readonly Color Text = Color.Hex(0xFFF8E8);
    /// <summary>
    /// Marks what a lesson wants noticed: its title, its prompt and the shafts of its arrows.
    /// </summary>
    public static readonly Color Gold = Color.Hex(0xFFBE32);
    public static readonly Color Go = Color.Hex(0x4FD06A);
    public static readonly Color Danger = Color.Hex(0xF0433A);
}

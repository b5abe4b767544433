namespace Rubblewake.Content.Screens.Menus;

/// <summary>
/// The loading screen's art, in layout units from the middle of the screen, y up. The game builds the screen from it,
/// and the window paints the same picture from it before the game is built, so that the one gives way to the other
/// unseen.
/// </summary>
public static class LoadingLayout
{
    /// <summary>The menus' painted city, cropped at the sides rather than squeezed on a narrow screen.</summary>
    public const string Backdrop = "menu_backdrop";

    public const float BackdropWidth = 1140;

    public static Art Logo => new("logo", 0, 50, 480, 144);

    public static Art Spinner => new("spinner", -66, -70, 40, 40);

    /// <summary>The word beside the spinner, from its left end.</summary>
    public static Words Heading => new("LOADING", -34, -70, 160, 26);

    /// <summary>A sprite stretched over an area round a middle.</summary>
    public readonly record struct Art(string Sprite, float X, float Y, float Width, float Height);

    /// <summary>A heading's text, where its left end and middle stand, its widest and its size.</summary>
    public readonly record struct Words(string Text, float Left, float Middle, float Width, float Size);
}

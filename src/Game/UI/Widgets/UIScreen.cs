namespace Rubblewake.Game.UI.Widgets;

/// <summary>The screen for which the layouts are drawn, and how the real one compares with it.</summary>
public static class UIScreen
{
    public const float STANDARD_SCREEN_WIDTH = 800;
    public const float STANDARD_SCREEN_HEIGHT = 480;

    /// <summary>The canvas's width over the standard one: 0.8 at 4:3, about 1.07 at 16:9.</summary>
    public static float Scale =>
        Device.ScreenWidth / STANDARD_SCREEN_WIDTH * STANDARD_SCREEN_HEIGHT / Device.ScreenHeight;
}

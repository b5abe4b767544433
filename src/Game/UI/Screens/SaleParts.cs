/*
 * Presents the sale window to ScreenTransition as a screen with one tween.
 */
using Rubblewake.Engine.Widgets;
using Rubblewake.Game.UI.Shop;

namespace Rubblewake.Game.UI.Screens;

/// <summary>The sale window's objects.</summary>
public sealed class SaleParts : IScreenParts
{
    public required SceneObject saleWindow;
    public required Tween saleTween;
    public required UISale saleController;
    public required SceneObject saleReturnButton;

    public SceneObject Window => saleWindow;

    /// <summary>
    /// Wraps the single tween in an array, as the interface asks.
    /// </summary>
    public Tween[] Tweens => [saleTween];
}

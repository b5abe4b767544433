/*
 * Gives ScreenTransition the coin shop's window to show or hide and its tweens to play, by way of
 * IScreenParts.
 */
using Rubblewake.Engine.Widgets;

namespace Rubblewake.Game.UI.Screens;

/// <summary>The coin shop's objects.</summary>
public sealed class CoinParts : IScreenParts
{
    public required SceneObject coinWindow;
    public required Tween[] coinTween;
    public required SceneObject coinReturnButton;
    public required SceneObject coinSettingButton;

    public SceneObject Window => coinWindow;

    public Tween[] Tweens => coinTween;
}

/*
 * Lets ScreenTransition bring the result screen in and out through Window and Tweens.
 */
using Rubblewake.Engine.Widgets;

namespace Rubblewake.Game.UI.Screens;

/// <summary>The result screen's objects.</summary>
public sealed class GameOverParts : IScreenParts
{
    public required SceneObject gameOverWindow;
    public required Tween[] gameOverTween;
    public required SceneObject homeButtonOnGameOver;
    public required SceneObject restartButtonOnGameOver;
    public required SceneObject monsterButtonOnGameOver;
    public required SceneObject gameOverSaleButton;
    public required SceneObject gameOverSettingButton;
    public required SceneObject gameOverCoinButton;

    public SceneObject Window => gameOverWindow;

    /// <summary>
    /// The end of the first element is taken as the end of the group, and Switch then hides the
    /// window.
    /// </summary>
    public Tween[] Tweens => gameOverTween;
}

/*
 * Lets ScreenTransition handle the home screen through Window and Tweens, while the buttons are
 * plain references for other code. The fields are required, so an object initializer that leaves
 * one out does not compile.
 */
using Rubblewake.Engine.Widgets;

namespace Rubblewake.Game.UI.Screens;

/// <summary>The home screen's objects.</summary>
public sealed class HomeParts : IScreenParts
{
    public required SceneObject homeWindow;
    /// <summary>
    /// Order matters: when the first tween ends, Switch hides this window and starts the next
    /// screen.
    /// </summary>
    public required Tween[] homeTween;
    public required SceneObject stageModeButton;
    public required SceneObject endlessModeButton;
    public required SceneObject monsterButton;
    public required SceneObject achievementButton;
    public required SceneObject bonusButton;
    public required SceneObject bonusRoundParticle;
    public required SceneObject moreGamesButton;
    public required SceneObject saleButton;
    public required SceneObject saleBtnGO;
    public required SceneObject videoAdBtn_Main;
    public required SceneObject disableVideoAdBtn_Main;
    public required SceneObject homeSettingButton;
    public required SceneObject homeCoinButton;

    public SceneObject Window => homeWindow;

    public Tween[] Tweens => homeTween;
}

/*
 * Hands ScreenTransition the achievements window to activate and the tweens to play in and out.
 * Window and Tweens return only the main screen's references, so the statistics page, with a
 * window and a tween of its own, is left to other code.
 */
using Rubblewake.Engine.Widgets;

namespace Rubblewake.Game.UI.Screens;

/// <summary>The objects of the achievements screen and its page of statistics.</summary>
public sealed class AchievementParts : IScreenParts
{
    public required SceneObject achievementWindow;
    public required Tween[] achievementTween;
    public required UIAchievement achievementController;
    public required SceneObject achievementSelectionWindow;
    public required SceneObject achievementReturnButton;
    public required SceneObject achievementSettingButton;
    public required SceneObject achievementCoinButton;
    public required SceneObject statisticButton;
    public required SceneObject statisticWindow;
    public required Tween statisticTween;
    public required SceneObject statisticReturnButton;

    public SceneObject Window => achievementWindow;

    public Tween[] Tweens => achievementTween;
}

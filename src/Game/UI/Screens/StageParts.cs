/*
 * Gives ScreenTransition the stage select window and its tweens, and keeps the controller and
 * buttons that other code needs beside them.
 */
using Rubblewake.Engine.Widgets;

namespace Rubblewake.Game.UI.Screens;

/// <summary>Stage select's objects.</summary>
public sealed class StageParts : IScreenParts
{
    public required SceneObject stageWindow;
    public required Tween[] stageTween;
    public required UIStage stageController;
    public required SceneObject stageReturnButton;
    public required SceneObject stageSettingButton;
    public required SceneObject stageCoinButton;

    public SceneObject Window => stageWindow;

    public Tween[] Tweens => stageTween;
}

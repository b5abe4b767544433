using Rubblewake.Engine.Widgets;

namespace Rubblewake.Game.UI.Screens;

/// <summary>The objects of the round display that lead to other screens.</summary>
public sealed class RoundParts : IScreenParts
{
    public required SceneObject playWindow;
    public required Tween[] playTween;
    public required SceneObject pauseButton;
    public required SceneObject playCoinButton;
    public required SceneObject viewButton;
    public required SceneObject playTopDamagerGO;

    public SceneObject Window => playWindow;

    public Tween[] Tweens => playTween;
}

using Rubblewake.Engine.Widgets;

namespace Rubblewake.Game.UI.Screens;

/// <summary>The pause menu's objects. Its tween must run on unscaled time.</summary>
public sealed class PauseParts
{
    public required SceneObject pauseWindow;
    public required Tween pauseTween;
    public required SceneObject resumeButtonOnPause;
    public required SceneObject homeButtonOnPause;
    public required SceneObject videoAdBtn_Game;
    public required SceneObject disableVideoAdBtn_Game;
}

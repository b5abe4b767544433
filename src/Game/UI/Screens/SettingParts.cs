using Rubblewake.Engine.Widgets;

namespace Rubblewake.Game.UI.Screens;

/// <summary>The panel that holds the settings and the credits, one at a time.</summary>
public sealed class SettingParts
{
    public required SceneObject settingPanel;
    public required SceneObject settingWindow;
    public required Tween settingTween;
    public required SceneObject settingReturnButton;
    public required SceneObject creditButton;
    public required SceneObject creditWindow;
    public required Tween creditTween;
}

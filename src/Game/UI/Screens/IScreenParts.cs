using Rubblewake.Engine.Widgets;

namespace Rubblewake.Game.UI.Screens;

/// <summary>The objects of one screen that <see cref="UIMain"/> drives.</summary>
public interface IScreenParts
{
    SceneObject Window { get; }

    /// <summary>Played together, forward to come in. The group has ended when its first tween has.</summary>
    Tween[] Tweens { get; }
}

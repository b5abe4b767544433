using Rubblewake.Engine.Widgets;

namespace Rubblewake.Game.UI.Widgets;

/// <summary>
/// Moves the start of its object's slide in step with the screen, so that it still begins out of sight.
/// </summary>
public sealed class UIFixTweenPosition : Component
{
    protected override void OnCreate() => Owner.Require<PositionTween>().From *= UIScreen.Scale;
}

using Rubblewake.Engine.Widgets;

namespace Rubblewake.Game.UI.Widgets;

/// <summary>Makes the widget on its object as wide as the screen.</summary>
public sealed class UIFullScreenAdapter : Component
{
    protected override void OnCreate() =>
        Owner.Require<Widget>().Width = MathF.Ceiling(UIScreen.Scale * UIScreen.STANDARD_SCREEN_WIDTH);
}

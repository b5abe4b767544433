using Rubblewake.Engine.Widgets;

namespace Rubblewake.Game.UI.Widgets;

/// <summary>Widens or narrows the widget on its object in step with the screen.</summary>
public sealed class UIWidgetAdapter : Component
{
    protected override void OnCreate()
    {
        Widget widget = Owner.Require<Widget>();
        widget.Width = MathF.Ceiling(UIScreen.Scale * widget.Width);
    }
}

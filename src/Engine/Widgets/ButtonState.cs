namespace Rubblewake.Engine.Widgets;

/// <summary>How a button should look.</summary>
public enum ButtonState
{
    Normal,
    Hovered,
    Pressed,
    Disabled,
}

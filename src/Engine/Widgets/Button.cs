using Rubblewake.Engine.Scene;

namespace Rubblewake.Engine.Widgets;

/// <summary>Gives a touch area a switch and a look for each state. Listen to its clicks on the touch area.</summary>
public sealed class Button : Component
{
    private TouchArea area = null!;
    private ButtonState? shown;

    /// <summary>A disabled button still catches touches, but is never clicked.</summary>
    public bool IsEnabled { get; set; } = true;

    /// <summary>Dresses the button, whenever its state has changed.</summary>
    public Action<ButtonState>? Look { get; set; }

    public ButtonState State =>
        !IsEnabled ? ButtonState.Disabled
        : area.IsPressed ? ButtonState.Pressed
        : area.IsHovered ? ButtonState.Hovered
        : ButtonState.Normal;

    protected override void OnCreate() => area = TouchArea.Of(Owner);

    protected override void OnEnable() => Dress();

    protected override void OnLateUpdate() => Dress();

    private void Dress()
    {
        if (shown != State)
        {
            shown = State;
            Look?.Invoke(State);
        }
    }
}

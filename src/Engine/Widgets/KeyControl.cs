using Rubblewake.Engine.Input;
using Rubblewake.Engine.Scene;

namespace Rubblewake.Engine.Widgets;

/// <summary>
/// Lets keys work the control on the same object. They do it by touching it, so a control that is hidden, disabled
/// or covered ignores them just as it would a finger.
/// </summary>
public abstract class KeyControl : Component
{
    private protected KeyControl()
    {
    }

    private protected TouchArea Area { get; private set; } = null!;

    private protected Touch? Touch { get; set; }

    internal abstract void Step(InputState input);

    protected override void OnCreate() => Area = TouchArea.Of(Owner);

    protected override void OnEnable() => Canvas.Current.KeyControls.Add(this);

    protected override void OnDisable()
    {
        Canvas.Current.KeyControls.Remove(this);
        LetGo();
    }

    private protected void LetGo()
    {
        Touch? touch = Touch;
        Touch = null;
        touch?.Lift(isTap: false);
    }
}

using Rubblewake.Engine.Input;

namespace Rubblewake.Engine.Widgets;

/// <summary>A key that clicks a control as it goes down, and keeps it looking pressed while it is held.</summary>
public sealed class KeyTap(Key key) : KeyControl
{
    public Key Key => key;

    internal override void Step(InputState input)
    {
        if (input.WasPressed(key) || !input.IsHeld(key))
        {
            LetGo();
        }

        if (input.WasPressed(key) && Area.IsReachable)
        {
            Touch = Canvas.Current.Press(Area, Area.Center);
            Area.Click();
        }
    }
}

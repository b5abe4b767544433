using Rubblewake.Engine.Input;

namespace Rubblewake.Engine.Widgets;

/// <summary>A key that clicks a control as it goes down, and keeps it looking pressed while it is held.</summary>
public sealed class KeyTap(Key key) : KeyControl
{
    private float lastPress = float.NegativeInfinity;

    public Key Key => key;

    /// <summary>
    /// How long the key must have been left alone before a press counts. A key that is being hammered for something
    /// else, as blows in a fight are, then does not answer the control the moment it comes up: each press starts the
    /// wait again.
    /// </summary>
    public float QuietSeconds { get; init; }

    internal override void Step(InputState input)
    {
        if (input.WasPressed(key) || !input.IsHeld(key))
        {
            LetGo();
        }

        if (!input.WasPressed(key))
        {
            return;
        }

        float now = Time.UnscaledNow;
        bool isQuiet = now - lastPress >= QuietSeconds;
        lastPress = now;
        if (isQuiet && Area.IsReachable)
        {
            Touch = Canvas.Current.Press(Area, Area.Center);
            Area.Click();
        }
    }
}

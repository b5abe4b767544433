using Rubblewake.Engine.Input;

namespace Rubblewake.Engine.Widgets;

/// <summary>A key that clicks a control as it goes down, and keeps it looking pressed while it is held.</summary>
public sealed class KeyTap(Key key) : KeyControl
{
    /// <summary>
    /// Sooner than a person presses again at a control that seems not to answer, and about as often as blows are
    /// thrown.
    /// </summary>
    private const float HammerSeconds = 0.5f;

    private float lastPress = float.NegativeInfinity;
    private bool wasLastPressHeard;

    public Key Key => key;

    /// <summary>
    /// How long the key must have been left alone, while the control could not hear it, before a press counts. A key
    /// that is being pressed for something else, as blows in a fight are, then does not answer the control the moment
    /// it comes up. Once it is up, a press counts unless it comes hard on the last, as hammered blows do, so that a
    /// player who presses again at it is answered.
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
        bool isReachable = Area.IsReachable;
        float quiet = wasLastPressHeard ? Math.Min(QuietSeconds, HammerSeconds) : QuietSeconds;
        bool isQuiet = now - lastPress >= quiet;
        (lastPress, wasLastPressHeard) = (now, isReachable);
        if (isQuiet && isReachable)
        {
            Touch = Canvas.Current.Press(Area, Area.Center);
            Area.Click();
        }
    }
}

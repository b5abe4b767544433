namespace Rubblewake.Game.Monster;

/// <summary>
/// Lets the drawn monster swing round to a heading that its body took at once, as when a punch squares it up to a
/// wall: the blow lands where it is aimed, while the picture turns over a moment instead of jumping.
/// </summary>
public sealed class TurnEase : Component
{
    /// <summary>About the wind-up of a punch, so that the fist comes round before it lands.</summary>
    private const float Seconds = 0.15f;

    private float trailing;
    private float left;

    /// <summary>Starts the drawing this many degrees of yaw behind the body, and brings it round.</summary>
    public void Trail(float degrees)
    {
        trailing = Maths.DeltaAngle(0, Lag + degrees);
        left = Seconds;
        Owner.LocalRotation = Rotations.Yaw(trailing);
    }

    /// <summary>Brings the drawing to the body at once, as a monster set down afresh does not swing.</summary>
    public void Settle()
    {
        left = 0;
        Owner.LocalRotation = Quaternion.Identity;
    }

    /// <summary>How far the drawing is behind the body now.</summary>
    private float Lag => left > 0 ? trailing * Left() : 0;

    // After the body has moved and been posed, so that the picture of the frame is the eased one.
    protected override void OnLateUpdate()
    {
        if (left <= 0)
        {
            return;
        }

        left = Math.Max(0, left - Time.Delta);
        Owner.LocalRotation = Rotations.Yaw(trailing * Left());
    }

    /// <summary>The share of the swing still to go: fast at first, settling at the end.</summary>
    private float Left()
    {
        float share = left / Seconds;
        return share * share * share;
    }
}

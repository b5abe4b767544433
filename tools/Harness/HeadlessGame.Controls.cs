using Rubblewake.Engine.Widgets;
using Rubblewake.Game.Monster;

namespace Rubblewake.Harness;

// The round's on-screen controls under a player's fingers: one stays on the joystick, another taps attack.
public sealed partial class HeadlessGame
{
    private const int StickFinger = 1;

    private static Rect Pad => InputManager.Instance.joystick.Owner.Require<Widget>().Bounds;

    /// <summary>Puts the joystick's finger down in the middle of the pad.</summary>
    public void HoldStick() => this.PressAt(Pad.Center, StickFinger);

    /// <summary>Pushes the held joystick all the way in a direction on the screen.</summary>
    public void PushStick(Vector2 direction) => this.MoveTo(Pad.Center + direction * Pad.Size / 2, StickFinger);

    public void ReleaseStick() => this.LiftAt(Pad.Center, StickFinger);

    public void TapAttack() => this.TapAt(Hands.CenterOf(InputManager.Instance.atkButton));
}

using Rubblewake.Engine.Input;

namespace Rubblewake.Engine.Widgets;

/// <summary>WASD and the arrow keys hold a pad dragged from its middle to its rim.</summary>
public sealed class KeyStick : KeyControl
{
    internal override void Step(InputState input)
    {
        var direction = new Vector2(
            Held(input, Key.D, Key.Right) - Held(input, Key.A, Key.Left),
            Held(input, Key.W, Key.Up) - Held(input, Key.S, Key.Down));
        if (direction == Vector2.Zero || !Area.IsReachable)
        {
            LetGo();
            return;
        }

        // The drag is renewed every frame, so keys that stay down take hold of a pad that was reset or switched off.
        if (Touch is not { IsDown: true })
        {
            Touch = Canvas.Current.Press(Area, Area.Center);
        }

        Rect pad = Owner.Require<Widget>().Bounds;
        Touch?.MoveTo(pad.Center + direction.Normalized() * pad.Size / 2);
    }

    private static int Held(InputState input, Key letter, Key arrow) =>
        input.IsHeld(letter) || input.IsHeld(arrow) ? 1 : 0;
}

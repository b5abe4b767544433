/*
 * Turns fingers, keys and the mouse into touches on the canvas. Each frame, Step first routes the
 * touch events, then lets the key controls act, and last finds what the mouse rests on and turns
 * its scroll view. Fingers and keys alike start a touch through Press, so both land in one list,
 * where it stays until Forget takes it out.
 */
using Rubblewake.Engine.Input;
using Rubblewake.Engine.Scene;

namespace Rubblewake.Engine.Widgets;

public sealed partial class Canvas
{
    private readonly List<Touch> touches = [];

    /// <summary>While set, nothing can be pressed, clicked or scrolled, by a finger or by a key.</summary>
    public bool IsPointerBlocked { get; set; }

    /// <summary>What the mouse rests on.</summary>
    public TouchArea? Hovered { get; private set; }

    internal List<KeyControl> KeyControls { get; } = [];

    /// <summary>The frontmost touch area at a layout point: the one that a finger there would press.</summary>
    public TouchArea? HitTest(Vector2 point)
    {
        if (IsPointerBlocked)
        {
            return null;
        }

        // The list runs from back to front, so the walk from its end meets the frontmost widget
        // first. A widget without a running touch area does not end the search: a touch passes
        // through it to what lies behind.
        List<PlacedWidget> widgets = PlaceWidgets();
        for (int i = widgets.Count - 1; i >= 0; i--)
        {
            PlacedWidget item = widgets[i];
            if (item.Widget.Owner.Get<TouchArea>() is { IsRunning: true } area
                && (item.Clip?.Contains(point) ?? true)
                && area.Covers(item.Widget, point))
            {
                return area;
            }
        }

        return null;
    }

    /// <summary>Whether a finger is down on the object or on anything under it.</summary>
    public bool IsPressed(SceneObject item)
    {
        foreach (Touch touch in touches)
        {
            if (touch.Area.Owner.IsWithin(item))
            {
                return true;
            }
        }

        return false;
    }

    internal void Step(InputState input)
    {
        foreach (TouchEvent touch in input.Touches)
        {
            Route(touch);
        }

        // A key's click may switch controls on and off, and so change the list.
        for (int i = KeyControls.Count - 1; i >= 0; i = Math.Min(i, KeyControls.Count) - 1)
        {
            KeyControls[i].Step(input);
        }

        // Found after touches and keys have acted, so it reflects what their clicks showed or hid.
        // It is null while the pointer is blocked, and the wheel then turns nothing.
        Hovered = input.HoverPixel is { } pixel ? HitTest(ToLayout(pixel)) : null;
        if (input.WheelNotches != 0)
        {
            Hovered?.ScrollView?.Turn(input.WheelNotches);
        }
    }

    internal Touch Press(TouchArea area, Vector2 point, int finger = Touch.KeyFinger)
    {
        var touch = new Touch(this, area, point, finger);
        // Listed before it begins, so that IsPressed already counts it for whatever Begin sets
        // off.
        touches.Add(touch);
        touch.Begin();
        return touch;
    }

    internal void Forget(Touch touch) => touches.Remove(touch);

    internal void CancelTouches(TouchArea area)
    {
        // Dropping a touch may shorten the list by more than one, so the index is clamped: if one
        // touch is left after index 3, the next index is 0.
        for (int i = touches.Count - 1; i >= 0; i = Math.Min(i, touches.Count) - 1)
        {
            if (touches[i].Area == area)
            {
                touches[i].Drop();
            }
        }
    }

    private void Route(TouchEvent input)
    {
        Vector2 point = ToLayout(input.Pixel);
        Touch? touch = TouchOf(input.Finger);
        switch (input.Phase)
        {
            case TouchPhase.Down:
                touch?.Lift(isTap: false);
                if (HitTest(point) is { } area)
                {
                    Press(area, point, input.Finger);
                }

                break;
            case TouchPhase.Move when touch?.Position != point:
                touch?.MoveTo(point);
                break;
            case TouchPhase.Up:
                // A tap needs the frontmost area under the finger to be the one it pressed, so
                // sliding off it, or a block set meanwhile, ends the press without one.
                touch?.Lift(isTap: HitTest(point) == touch.Area);
                break;
            case TouchPhase.Cancel:
                touch?.Lift(isTap: false);
                break;
        }
    }

    private Touch? TouchOf(int finger)
    {
        foreach (Touch touch in touches)
        {
            if (touch.Finger == finger)
            {
                return touch;
            }
        }

        return null;
    }
}

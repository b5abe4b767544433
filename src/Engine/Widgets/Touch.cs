namespace Rubblewake.Engine.Widgets;

/// <summary>One finger, or a key standing in for one, from its press on an area until it lets go.</summary>
internal sealed class Touch(Canvas canvas, TouchArea area, Vector2 start, int finger)
{
    public const int KeyFinger = -1;

    /// <summary>How far a finger may wander, in layout units, before it counts as dragging.</summary>
    private const float DragThreshold = 6;

    private ScrollView? scrolled;
    private Vector2 reported = start;
    private bool isDragging;

    public TouchArea Area => area;

    public int Finger => finger;

    public Vector2 Position { get; private set; } = start;

    public bool IsDown { get; private set; } = true;

    public void Begin()
    {
        area.TouchCount++;
        area.ScrollView?.Halt();
        area.RaisePressed(Position);
    }

    public void MoveTo(Vector2 point)
    {
        Position = point;
        if (!isDragging)
        {
            if (Vector2.Distance(point, reported) < DragThreshold)
            {
                return;
            }

            isDragging = true;
            scrolled = area.ScrollView;
            scrolled?.BeginDrag();
            area.RaiseDragStarted(point);
        }

        // Whoever heard that the drag began may have cancelled it.
        if (IsDown)
        {
            Vector2 delta = point - reported;
            reported = point;
            scrolled?.Drag(delta);
            area.RaiseDragged(point, delta);
        }
    }

    public void Lift(bool isTap)
    {
        if (!IsDown)
        {
            return;
        }

        Drop();
        if (isDragging)
        {
            area.RaiseDragEnded();
        }

        if (isTap && scrolled is null)
        {
            area.Click();
        }
    }

    /// <summary>Ends the touch without telling the area's listeners.</summary>
    public void Drop()
    {
        IsDown = false;
        area.TouchCount--;
        canvas.Forget(this);
        scrolled?.EndDrag();
    }
}

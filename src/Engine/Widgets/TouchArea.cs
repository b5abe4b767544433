using Rubblewake.Engine.Scene;

namespace Rubblewake.Engine.Widgets;

/// <summary>
/// Makes the widget on the same object catch touches, so that nothing behind it gets them, and tells listeners in
/// the order in which they were added. A disabled area lets touches through.
/// </summary>
public sealed class TouchArea : Component
{
    public event Action<SceneObject>? Pressed;

    public event Action<SceneObject>? Clicked;

    public event Action<SceneObject>? DragStarted;

    /// <summary>Told how far the touch moved, in layout units.</summary>
    public event Action<SceneObject, Vector2>? Dragged;

    public event Action<SceneObject>? DragEnded;

    /// <summary>How far beyond the widget's edges a touch still counts.</summary>
    public float Margin { get; set; }

    /// <summary>Only the ellipse inside the widget's rectangle counts.</summary>
    public bool IsRound { get; set; }

    /// <summary>
    /// What a drag or the wheel moves from here. Unless set, the nearest scroll view among the parents.
    /// </summary>
    public ScrollView? ScrollView
    {
        get => field ?? Owner.GetInParents<ScrollView>();
        set;
    }

    /// <summary>Where the touch that was last reported lies, in the object's own frame.</summary>
    public Vector2 TouchPoint { get; private set; }

    public bool IsPressed => TouchCount > 0;

    public bool IsHovered => Canvas.Current.Hovered == this;

    /// <summary>The middle of the widget, in layout units.</summary>
    public Vector2 Center => Owner.Require<Widget>().Bounds.Center;

    /// <summary>Whether a touch in the middle would land here: the area is shown, enabled and not covered.</summary>
    public bool IsReachable => IsRunning && Canvas.Current.HitTest(Center) == this;

    internal int TouchCount { get; set; }

    /// <summary>The object's touch area, added if it has none yet.</summary>
    public static TouchArea Of(SceneObject item) => item.Get<TouchArea>() ?? item.Add(new TouchArea());

    /// <summary>
    /// Silently ends the touches on this area. A finger that stays down is ignored until it presses again.
    /// </summary>
    public void CancelTouches() => Canvas.Current.CancelTouches(this);

    internal bool Covers(Widget widget, Vector2 point)
    {
        Rect rect = widget.LocalRect;
        Vector2 reach = Vector2.Abs(Owner.ToLocal(point) - rect.Center) / (rect.Size / 2 + new Vector2(Margin));
        return IsRound ? reach.LengthSquared() <= 1 : reach is { X: <= 1, Y: <= 1 };
    }

    internal void Click()
    {
        if (Owner.Get<Button>() is not { IsEnabled: false })
        {
            Raise(Clicked);
        }
    }

    internal void RaisePressed(Vector2 point)
    {
        TouchPoint = Owner.ToLocal(point);
        Raise(Pressed);
    }

    internal void RaiseDragStarted(Vector2 point)
    {
        TouchPoint = Owner.ToLocal(point);
        Raise(DragStarted);
    }

    internal void RaiseDragged(Vector2 point, Vector2 delta)
    {
        TouchPoint = Owner.ToLocal(point);
        try
        {
            Dragged?.Invoke(Owner, delta);
        }
        catch (Exception exception)
        {
            Log.Exception(exception);
        }
    }

    internal void RaiseDragEnded() => Raise(DragEnded);

    protected override void OnDisable() => CancelTouches();

    private void Raise(Action<SceneObject>? listeners)
    {
        try
        {
            listeners?.Invoke(Owner);
        }
        catch (Exception exception)
        {
            Log.Exception(exception);
        }
    }
}

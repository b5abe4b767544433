using Rubblewake.Engine.Scene;

namespace Rubblewake.Engine.Widgets;

/// <summary>
/// Scrolls what lies under a clipping <see cref="Widgets.Panel"/> on the same object, by dragging any touch area in it
/// or by the wheel. It moves the object itself and shifts the panel's window the other way, so the window stays put.
/// </summary>
public sealed class ScrollView : Component
{
    private const float CoastDrag = 4;
    private const float OverscrollDrag = 24;
    private const float OverscrollGrip = 0.4f;
    private const float SpringRate = 12;
    private const float SpeedSmoothing = 20;
    private const float RestingSpeed = 5;
    private const float RestingDistance = 0.1f;

    private int fingers;
    private float draggedThisFrame;
    private Glide? glide;
    private Extent content;

    /// <summary>Raised after every move.</summary>
    public event Action? Moved;

    /// <summary>Raised when the last dragging finger lets go.</summary>
    public event Action? Released;

    public bool IsHorizontal { get; init; }

    /// <summary>Whether the content springs back when its end is pulled into the window.</summary>
    public bool StaysInBounds { get; set; } = true;

    /// <summary>Room left before and after the content.</summary>
    public float Padding { get; init; }

    /// <summary>How far one notch of the wheel scrolls; 0 ignores the wheel.</summary>
    public float WheelStep { get; set; } = 80;

    public Panel Panel => field ??= Owner.Require<Panel>();

    public bool IsDragging => fingers > 0;

    /// <summary>How fast the content is moving, rightwards or upwards.</summary>
    public float Speed { get; private set; }

    private Vector2 Axis => IsHorizontal ? Vector2.UnitX : Vector2.UnitY;

    /// <summary>Moves the content at once. Only the part along the scroll axis counts.</summary>
    public void MoveBy(Vector2 delta)
    {
        Stop();
        Shift(Along(delta));
    }

    /// <summary>Eases a point of this object's own frame to the middle of the window, unless a drag cuts in.</summary>
    public void GlideTo(Vector2 point, float rate = SpringRate, Action? onArrived = null)
    {
        Stop();
        glide = new Glide(Along(point), rate, onArrived);
    }

    /// <summary>Goes back to the content's left or top end.</summary>
    public void ResetPosition()
    {
        Stop();
        Shift(Along(Panel.ClipOffset) - WindowRange().Start(IsHorizontal));
    }

    internal void Halt() => Speed = 0;

    internal void BeginDrag()
    {
        Stop();
        fingers++;
    }

    internal void Drag(Vector2 delta)
    {
        float distance = Along(delta) / Along(Owner.WorldScale.AsVector2());
        draggedThisFrame += distance;
        Shift(Overscroll() == 0 ? distance : distance * OverscrollGrip);
    }

    internal void EndDrag()
    {
        if (--fingers == 0)
        {
            Released?.Invoke();
        }
    }

    internal void Turn(float notches)
    {
        if (WheelStep > 0 && !IsDragging)
        {
            // Coasting covers its starting speed divided by its drag.
            glide = null;
            Speed += (IsHorizontal ? notches : -notches) * WheelStep * CoastDrag;
        }
    }

    protected override void OnDisable() => Speed = 0;

    protected override void OnUpdate()
    {
        float seconds = Time.UnscaledDelta;
        if (IsDragging)
        {
            Speed = seconds > 0 ? Maths.Lerp(Speed, draggedThisFrame / seconds, Closing(SpeedSmoothing)) : Speed;
        }
        else if (glide is not { } to)
        {
            Coast();
        }
        else if (Spring(Along(Panel.ClipOffset) - to.Middle, to.Rate))
        {
            glide = null;
            to.OnArrived?.Invoke();
        }

        draggedThisFrame = 0;
    }

    /// <summary>The share of a gap that closes in this frame at an exponential rate.</summary>
    private static float Closing(float rate) => 1 - MathF.Exp(-rate * Time.UnscaledDelta);

    private void Coast()
    {
        float overscroll = Overscroll();
        float drag = overscroll == 0 ? CoastDrag : OverscrollDrag;
        float lost = Math.Abs(Speed) < RestingSpeed ? Speed : Speed * Closing(drag);
        Speed -= lost;
        Shift(lost / drag);
        Spring(overscroll, SpringRate);
    }

    /// <summary>Covers part of a distance, or all of a tiny one, and tells whether it has arrived.</summary>
    private bool Spring(float distance, float rate)
    {
        bool arrives = Math.Abs(distance) < RestingDistance;
        Shift(arrives ? distance : distance * Closing(rate));
        return arrives;
    }

    private void Stop() => (Speed, glide) = (0, null);

    private void Shift(float distance)
    {
        if (distance != 0)
        {
            Owner.LocalPosition += new Vector3(Axis * distance, 0) * Owner.LocalScale;
            Panel.ClipOffset -= Axis * distance;
            Moved?.Invoke();
        }
    }

    private float Along(Vector2 vector) => IsHorizontal ? vector.X : vector.Y;

    /// <summary>How far the content must move for the window to lie within it.</summary>
    private float Overscroll()
    {
        if (!StaysInBounds)
        {
            return 0;
        }

        (float middle, Extent range) = (Along(Panel.ClipOffset), WindowRange());
        return middle - Math.Clamp(middle, range.Min, range.Max);
    }

    /// <summary>Where the window's middle may lie. Content shorter than the window rests at its start.</summary>
    private Extent WindowRange()
    {
        // A list that hides what is out of sight shows nothing at all when it is pulled far past its end.
        Extent shown = Measure(Owner, new Extent(float.MaxValue, float.MinValue));
        content = shown.Min <= shown.Max ? shown : content;

        float reach = Along(Panel.ClipSize ?? Vector2.Zero) / 2 - Padding;
        var range = new Extent(content.Min + reach, content.Max - reach);
        return range.Min <= range.Max ? range : new Extent(range.Start(IsHorizontal), range.Start(IsHorizontal));
    }

    private Extent Measure(SceneObject parent, Extent extent)
    {
        for (int i = 0; i < parent.Children.Count; i++)
        {
            SceneObject child = parent.Children[i];
            if (!child.IsActive)
            {
                continue;
            }

            if (child.Get<Widget>() is { } widget)
            {
                Rect bounds = widget.Bounds;
                extent = new Extent(
                    Math.Min(extent.Min, Along(Owner.ToLocal(bounds.Min))),
                    Math.Max(extent.Max, Along(Owner.ToLocal(bounds.Max))));
            }

            extent = Measure(child, extent);
        }

        return extent;
    }

    private readonly record struct Glide(float Middle, float Rate, Action? OnArrived);

    private readonly record struct Extent(float Min, float Max)
    {
        public float Start(bool isHorizontal) => isHorizontal ? Min : Max;
    }
}

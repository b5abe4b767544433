using Rubblewake.Engine.Scene;

namespace Rubblewake.Engine.Widgets;

/// <summary>A bar whose value follows a finger along the widget on the same object.</summary>
public sealed class Slider : ProgressBar
{
    public event Action? Changed;

    /// <summary>A child that is moved to the end of the filled part.</summary>
    public SceneObject? Thumb { get; init; }

    private Rect Track => Owner.Require<Widget>().LocalRect;

    protected override void OnCreate()
    {
        base.OnCreate();
        var area = TouchArea.Of(Owner);
        area.Pressed += _ => Follow(area.TouchPoint);
        area.Dragged += (_, _) => Follow(area.TouchPoint);
    }

    protected override void Show()
    {
        base.Show();
        Thumb?.LocalPosition = Thumb.LocalPosition with { X = Maths.Lerp(Track.Min.X, Track.Max.X, Value) };
    }

    protected override void OnValueChanged() => Changed?.Invoke();

    private void Follow(Vector2 point) => Value = Maths.InverseLerp(Track.Min.X, Track.Max.X, point.X);
}

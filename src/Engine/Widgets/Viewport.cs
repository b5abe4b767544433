using Rubblewake.Engine.Graphics;
using Rubblewake.Engine.Scene;

namespace Rubblewake.Engine.Widgets;

/// <summary>
/// Shows a camera's view among the widgets, at this widget's depth: between two corner objects when both are set,
/// otherwise in the widget's own rectangle.
/// </summary>
public sealed class Viewport : Widget
{
    public required Camera Camera
    {
        get;
        init => (field, value.IsFramed) = (value, true);
    }

    public SceneObject? TopLeft { get; set; }

    public SceneObject? BottomRight { get; set; }

    /// <summary>Where the view lies, in layout units.</summary>
    public Rect Area => TopLeft is null || BottomRight is null
        ? Bounds
        : Rect.Between(
            new Vector2(TopLeft.Position.X, BottomRight.Position.Y),
            new Vector2(BottomRight.Position.X, TopLeft.Position.Y));

    internal override bool Describe(ref DrawCommand command)
    {
        (Rect area, Rect screen) = (Area, Canvas.Current.Bounds);
        Camera.Viewport = Rect.Between((area.Min - screen.Min) / screen.Size, (area.Max - screen.Min) / screen.Size);
        command = command with
        {
            Kind = DrawKind.Viewport,
            Camera = Camera,
            Transform = Matrix3x2.Identity,
            Rect = area,
        };
        return Camera.IsRunning && area is { Width: > 0, Height: > 0 };
    }
}

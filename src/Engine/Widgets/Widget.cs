using Rubblewake.Engine.Scene;

namespace Rubblewake.Engine.Widgets;

/// <summary>
/// A rectangle on the canvas; an object carries at most one. This plain kind draws nothing: it gives a touch area its
/// shape or fades a group. Widgets are ordered by their panel's depth, then their own, then their place in the tree.
/// </summary>
public class Widget : Component
{
    public Vector2 Size { get; set; }

    public float Width
    {
        get => Size.X;
        set => Size = Size with { X = value };
    }

    public float Height
    {
        get => Size.Y;
        set => Size = Size with { Y = value };
    }

    /// <summary>
    /// The point of the rectangle that lies on the object: (0, 0) is bottom left and (1, 1) top right.
    /// </summary>
    public Vector2 Pivot { get; set; } = new(0.5f);

    /// <summary>The tint. Its opacity also fades everything under the object.</summary>
    public Color Color { get; set; } = Color.White;

    public float Alpha
    {
        get => Color.A;
        set => Color = Color.WithAlpha(value);
    }

    public int Depth { get; set; }

    public Rect LocalRect => Rect.Between(-Pivot * Size, (Vector2.One - Pivot) * Size);

    /// <summary>The upright rectangle round the widget, in layout units.</summary>
    public Rect Bounds => Owner.ToLayout(LocalRect);

    internal Matrix3x2 Transform
    {
        get
        {
            ref readonly Matrix4x4 world = ref Owner.WorldMatrix;
            return new Matrix3x2(world.M11, world.M12, world.M21, world.M22, world.M41, world.M42);
        }
    }

    /// <summary>
    /// Completes a command that already holds the place and the tint. False when there is nothing to draw.
    /// </summary>
    internal virtual bool Describe(ref DrawCommand command) => false;
}

using Rubblewake.Engine.Scene;

namespace Rubblewake.Engine.Widgets;

/// <summary>
/// Puts its object at a side or corner of the canvas. The parent is taken to rest at the canvas's centre, so a
/// parent that slides carries the anchored object along.
/// </summary>
public sealed class Anchor : Component
{
    public Side Side { get; init; } = Side.Center;

    /// <summary>In layout units.</summary>
    public Vector2 Offset { get; init; }

    /// <summary>In shares of the canvas's width and height.</summary>
    public Vector2 RelativeOffset
    {
        get;
        set
        {
            field = value;
            if (IsRunning)
            {
                Apply();
            }
        }
    }

    protected override void OnCreate() => Apply();

    protected override void OnEnable() => Apply();

    private void Apply()
    {
        Vector2 side = new Vector2((int)Side % 3 - 1, 1 - (int)Side / 3) / 2;
        Owner.LocalPosition = new Vector3((side + RelativeOffset) * Canvas.Current.Size + Offset, 0);
    }
}

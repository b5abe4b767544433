namespace Rubblewake.Engine.Widgets;

/// <summary>The nine points of a rectangle, in reading order.</summary>
public enum Side
{
    TopLeft,
    Top,
    TopRight,
    Left,
    Center,
    Right,
    BottomLeft,
    Bottom,
    BottomRight,
}

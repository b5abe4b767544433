namespace Rubblewake.Engine.Widgets;

/// <summary>
/// A corner of a sprite's triangle: a layout point, and a point of the art from (0, 0) at its top left.
/// </summary>
public readonly record struct SpriteVertex(Vector2 Position, Vector2 Uv);

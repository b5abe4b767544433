namespace Rubblewake.Engine.Graphics;

/// <summary>A corner of a triangle. <paramref name="Glow"/> runs from 0, lit by the sun, to 1, its own light.</summary>
public readonly record struct Vertex(
    Vector3 Position, Vector3 Normal, Color Color, float Glow = 0, Vector2 Uv = default);

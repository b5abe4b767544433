namespace Rubblewake.Engine.Modelling;

/// <summary>Flat shapes to extrude or loft, centred on the origin and wound clockwise.</summary>
public static class Outline
{
    public static Vector2[] Rectangle(float width, float depth)
    {
        (float x, float y) = (width / 2, depth / 2);
        return [new(-x, -y), new(-x, y), new(x, y), new(x, -y)];
    }

    /// <summary>A rectangle with its corners cut off.</summary>
    public static Vector2[] Chamfered(float width, float depth, float cut)
    {
        (float x, float y) = (width / 2, depth / 2);
        return
        [
            new(cut - x, -y), new(-x, cut - y), new(-x, y - cut), new(cut - x, y),
            new(x - cut, y), new(x, y - cut), new(x, cut - y), new(x - cut, -y),
        ];
    }

    /// <summary>A regular polygon with its corners on the circle and a flat side towards +y.</summary>
    public static Vector2[] Circle(float radius, int sides) => Ellipse(radius, radius, sides);

    public static Vector2[] Ellipse(float radiusX, float radiusY, int sides) =>
        [.. Enumerable.Range(0, sides).Select(i => Bearing((i + 0.5f) * 360 / sides) * new Vector2(radiusX, radiusY))];

    public static Vector2[] Star(float outer, float inner, int points) =>
        [.. Enumerable.Range(0, points * 2).Select(i => Bearing(i * 180f / points) * (i % 2 == 0 ? outer : inner))];

    /// <summary>Points along a circle, both ends included. Angles are bearings: 0 is +y, 90 is +x.</summary>
    public static Vector2[] Arc(Vector2 center, float radius, float from, float to, int steps) =>
        [.. Enumerable.Range(0, steps + 1).Select(i => center + Bearing(from + (to - from) * i / steps) * radius)];

    public static Vector2[] Of(params (float X, float Y)[] points) => [.. points.Select(p => new Vector2(p.X, p.Y))];

    public static Vector2 Bearing(float degrees) => new(float.SinPi(degrees / 180), float.CosPi(degrees / 180));

    /// <summary>Moves every edge of a clockwise outline outwards, or inwards for a negative distance.</summary>
    public static Vector2[] Grown(this Vector2[] outline, float distance) => [.. outline.Select((point, i) =>
    {
        Vector2 before = Outward(outline[(i + outline.Length - 1) % outline.Length], point);
        Vector2 after = Outward(point, outline[(i + 1) % outline.Length]);
        return point + (before + after) * distance / (1 + Vector2.Dot(before, after));
    })];

    public static Vector2[] Moved(this Vector2[] outline, float x, float y) =>
        [.. outline.Select(point => point + new Vector2(x, y))];

    public static Vector2[] Scaled(this Vector2[] outline, float factor) => [.. outline.Select(p => p * factor)];

    public static Vector2[] Clockwise(this Vector2[] outline)
    {
        float area = outline.Select((point, i) => Cross(point, outline[(i + 1) % outline.Length])).Sum();
        return area > 0 ? [.. Enumerable.Reverse(outline)] : outline;
    }

    /// <summary>The outline laid on the level, as x and z, at a height.</summary>
    public static Vector3[] AtHeight(this Vector2[] outline, float y) =>
        [.. outline.Select(point => new Vector3(point.X, y, point.Y))];

    private static float Cross(Vector2 a, Vector2 b) => a.X * b.Y - a.Y * b.X;

    private static Vector2 Outward(Vector2 from, Vector2 to) => new Vector2(from.Y - to.Y, to.X - from.X).Normalized();
}

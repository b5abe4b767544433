namespace Rubblewake.Engine.Modelling;

/// <summary>
/// Colours a surface from where a corner lies and which way its face looks, both in the finished model's space.
/// Any <see cref="Color"/> converts to a plain paint.
/// </summary>
public sealed record Paint(Func<Vector3, Vector3, Color> ColorAt, float Glow = 0)
{
    private const float LevelFace = 0.6f;

    public static implicit operator Paint(Color color) => new((_, _) => color);

    /// <summary>A colour that gives its own light.</summary>
    public static Paint Glowing(Color color, float glow = 1) => new((_, _) => color, glow);

    public static Paint ByHeight(float low, Color atLow, float high, Color atHigh) =>
        new((point, _) => Color.Lerp(atLow, atHigh, Maths.InverseLerp(low, high, point.Y)));

    /// <summary>One paint for faces that look up, one for the sides and, if given, one for the underside.</summary>
    public static Paint ByFace(Paint top, Paint side, Paint? bottom = null) => new((point, normal) =>
        (normal.Y > LevelFace ? top : normal.Y < -LevelFace ? bottom ?? side : side).ColorAt(point, normal));
}

namespace Rubblewake.Content.Effects;

/// <summary>The shapes that particles come in, painted white so that each emitter can colour them.</summary>
internal static class ParticleLooks
{
    /// <summary>A lumpy cloud, lit from above. Keep it roughly upright.</summary>
    public static readonly Material Puff = Painted(point =>
    {
        float edge = 0.8f + 0.13f * Math.Abs(MathF.Sin(3.5f * AngleOf(point))) + 0.05f * MathF.Sin(2 * AngleOf(point));
        float light = Maths.Clamp01(0.9f + 0.17f * point.Y - 0.06f * point.X);
        return new Color(light, light, light, Maths.InverseLerp(edge, edge - 0.22f, point.Length()));
    });

    /// <summary>A shock front: sharp outside, trailing off inwards.</summary>
    public static readonly Material Ring = Masked(point => Math.Min(
        Maths.InverseLerp(1, 0.95f, point.Length()), MathF.Pow(Maths.InverseLerp(0.6f, 0.94f, point.Length()), 2)));

    public static readonly Material Star = Masked(point =>
        Maths.InverseLerp(1, 0.8f, MathF.Sqrt(Math.Abs(point.X)) + MathF.Sqrt(Math.Abs(point.Y))));

    /// <summary>A splinter with a light face and a dark one.</summary>
    public static readonly Material Chip = Painted(point =>
        Color.White.Darken(point.X > 0.2f * point.Y ? 0.3f : 0)
            .WithAlpha(Maths.InverseLerp(1, 0.92f, 1.4f * Math.Abs(point.X - 0.2f * point.Y) + Math.Abs(point.Y))));

    public static readonly Material Cross = Masked(point =>
    {
        Vector2 reach = Vector2.Abs(point);
        return Math.Min(reach.X, reach.Y) < 0.3f && Math.Max(reach.X, reach.Y) < 0.9f ? 1 : 0;
    });

    public static readonly Material Coin = Painted(point =>
    {
        bool isEngraved = point.Length() is > 0.62f and < 0.74f
            || (Math.Abs(point.X) < 0.11f && Math.Abs(point.Y) < 0.4f);
        return Color.White.Darken(isEngraved ? 0.3f : 0).WithAlpha(Maths.InverseLerp(0.98f, 0.9f, point.Length()));
    });

    public static readonly Material Bolt = Masked(point =>
    {
        float zigzag = 0.5f * (Math.Abs(Maths.Repeat(point.Y * 2.6f, 2) - 1) - 0.5f);
        return Maths.InverseLerp(0.14f, 0.06f, Math.Abs(point.X - zigzag) + 0.1f * Math.Abs(point.Y));
    });

    private static float AngleOf(Vector2 point) => MathF.Atan2(point.Y, point.X);

    private static Material Masked(Func<Vector2, float> opacity) =>
        Painted(point => Color.White.WithAlpha(opacity(point)));

    /// <summary>The painter's points run from -1 to 1.</summary>
    private static Material Painted(Func<Vector2, Color> paint) =>
        Material.Translucent with { Texture = new Texture(96, 96, uv => paint(2 * uv - Vector2.One)) };
}

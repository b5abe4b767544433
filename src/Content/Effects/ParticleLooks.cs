namespace Rubblewake.Content.Effects;

/// <summary>The shapes that particles come in, painted white so that each emitter can colour them.</summary>
internal static class ParticleLooks
{
    /// <summary>A heap of round lumps, lit from the upper left, with a soft rim. Keep it roughly upright.</summary>
    public static readonly Material Puff = Painted(point =>
    {
        (float inside, Vector3 normal) = Lumps(point);
        float light = 0.66f + 0.34f * Math.Max(Vector3.Dot(normal, Sunward), 0) + 0.06f * point.Y;
        return new Color(light, light, light, Smooth(Maths.InverseLerp(0, 0.3f, inside)));
    });

    /// <summary>A six-armed crystal of rime, to lie on the ground.</summary>
    public static readonly Material Rime = Masked(point =>
    {
        float angle = Maths.Repeat(AngleOf(point), MathF.Tau / 6) - MathF.Tau / 12;
        float arm = Math.Abs(point.Length() * MathF.Sin(angle));
        float spike = Maths.InverseLerp(0.12f, 0.06f, arm) * Maths.InverseLerp(0.95f, 0.75f, point.Length());
        float frost = Maths.InverseLerp(0.7f, 0.15f, point.Length()) * 0.7f;
        return Math.Max(spike, frost);
    });

    /// <summary>
    /// A tongue of flame, round at its head and tapering to a point behind, brightest down its middle. Drawn
    /// stretched, its head leads.
    /// </summary>
    public static readonly Material Tongue = Painted(point =>
    {
        float along = (point.Y + 1) / 2;
        float width = along < Shoulder
            ? 0.8f * MathF.Pow(along / Shoulder, 0.8f)
            : 0.8f * MathF.Sqrt(Math.Max(1 - MathF.Pow((along - Shoulder) / (1 - Shoulder), 2), 0));
        float across = width > 0 ? Math.Abs(point.X) / width : 1;
        float light = 0.72f + 0.28f * (1 - across * across);
        return new Color(light, light, light, Smooth(Maths.InverseLerp(1, 0.6f, across)));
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

    /// <summary>Where along a tongue, from its tail, it is widest.</summary>
    private const float Shoulder = 0.7f;

    private static readonly (Vector2 Centre, float Radius)[] Heap =
    [
        (new(0, 0.05f), 0.7f), (new(-0.45f, -0.2f), 0.48f), (new(0.45f, -0.15f), 0.5f), (new(-0.1f, 0.45f), 0.45f),
    ];

    private static readonly Vector3 Sunward = Vector3.Normalize(new Vector3(-0.45f, 0.7f, 0.55f));

    /// <summary>How far a point lies inside the heap, and the face of the lump it lies on.</summary>
    private static (float Inside, Vector3 Normal) Lumps(Vector2 point)
    {
        (float inside, Vector3 normal) = (-1f, Vector3.UnitZ);
        foreach ((Vector2 centre, float radius) in Heap)
        {
            Vector2 away = (point - centre) / radius;
            float depth = radius * (1 - away.Length());
            if (depth > inside)
            {
                float bulge = MathF.Sqrt(Math.Max(1 - away.LengthSquared(), 0));
                (inside, normal) = (depth, new Vector3(away.X, away.Y, bulge));
            }
        }

        return (inside, normal);
    }

    private static float Smooth(float t) => t * t * (3 - 2 * t);

    private static float AngleOf(Vector2 point) => MathF.Atan2(point.Y, point.X);

    private static Material Masked(Func<Vector2, float> opacity) =>
        Painted(point => Color.White.WithAlpha(opacity(point)));

    /// <summary>The painter's points run from -1 to 1.</summary>
    private static Material Painted(Func<Vector2, Color> paint) =>
        Material.Translucent with { Texture = new Texture(96, 96, uv => paint(2 * uv - Vector2.One)) };
}

using Rubblewake.Engine.Modelling;
using static Rubblewake.Content.Palette;

namespace Rubblewake.Content.Buildings.Kit;

/// <summary>
/// Things fixed to a wall. In a wall's frame x runs to the viewer's right, y up and z out of the wall.
/// </summary>
internal static class Walls
{
    /// <summary>The step between flat details, enough to keep them from flickering at a distance.</summary>
    public const float Layer = 0.12f;

    private const float LitShare = 0.13f;

    /// <summary>The frame of a wall whose foot has its middle at (x, y, z) and which faces along the yaw.</summary>
    public static MeshBuilder.Scope OnWall(this MeshBuilder m, float x, float y, float z, float yaw = 0) =>
        m.At(new Vector3(x, y, z), Rotations.Yaw(yaw), new Vector3(-1, 1, 1));

    /// <summary>A flat rectangle with the middle of its lower edge at (x, y).</summary>
    public static MeshBuilder Pane(
        this MeshBuilder m, float x, float y, float width, float height, Paint paint, int layer = 1) =>
        m.Decal(Outline.Rectangle(width, height).Moved(x, y + height / 2), paint, layer);

    public static MeshBuilder Decal(this MeshBuilder m, Vector2[] outline, Paint paint, int layer = 1) =>
        m.Polygon([.. Enumerable.Reverse(outline.Clockwise()).Select(p => new Vector3(p, layer * Layer))], paint);

    /// <summary>A pane that catches the sky towards its top, or now and then has a lamp behind it.</summary>
    public static MeshBuilder Window(
        this MeshBuilder m, float x, float y, float width, float height, Color? tint = null, int layer = 2)
    {
        Vector3 foot = Vector3.Transform(new Vector3(x, y, 0), m.Frame);
        float chance = Noise(foot);
        Color glass = tint ?? Color.Lerp(Navy, Glass, 0.25f);
        Paint paint = chance < LitShare && tint is null
            ? Paint.Glowing(Lamplight, 0.7f)
            : Paint.ByHeight(
                foot.Y, glass.Darken(0.14f * chance), foot.Y + height, Color.Lerp(glass, Glass.Lighten(0.3f), 0.4f));
        return m.Pane(x, y, width, height, paint, layer);
    }

    public static MeshBuilder Arch(
        this MeshBuilder m, float x, float y, float width, float height, Paint paint, int layer = 1)
    {
        float radius = width / 2;
        return m.Decal(
            [new(x + radius, y), new(x - radius, y), .. Outline.Arc(new(x, y + height - radius), radius, -90, 90, 4)],
            paint,
            layer);
    }

    public static MeshBuilder Door(this MeshBuilder m, float x, Color leaf, Color canopy, float width = 3.6f) => m
        .Pane(x, 0.1f, width + 1.2f, 5.9f, Chalk, 3)
        .Pane(x, 0.1f, width, 5.3f, leaf, 4)
        .Box(new(x, 6.2f, 1.3f), new(width + 2.6f, 0.7f, 2.6f), canopy);

    /// <summary>A striped blind that slopes out from the height <paramref name="y"/>.</summary>
    public static MeshBuilder Awning(this MeshBuilder m, float x, float y, float width, Color color)
    {
        const float Reach = 2.6f;
        int stripes = (int)(width / 4.4f) * 2 + 1;
        float stripe = width / stripes;
        for (int i = 0; i < stripes; i++)
        {
            float left = x - width / 2 + i * stripe;
            Color cloth = i % 2 == 0 ? color : Chalk;
            m.Quad(new(left, y - 1.5f, Reach), new(left + stripe, y - 1.5f, Reach), new(left + stripe, y, 0),
                new(left, y, 0), cloth);
            using (m.At(0, 0, Reach))
            {
                m.Pane(left + stripe / 2, y - 2.3f, stripe, 0.8f, cloth, 0);
            }
        }

        return m;
    }

    public static MeshBuilder Clock(this MeshBuilder m, float y, float radius) => m
        .Decal(Outline.Circle(radius * 1.2f, 12).Moved(0, y), Gold)
        .Decal(Outline.Circle(radius, 12).Moved(0, y), Paint.Glowing(Chalk, 0.4f), 2)
        .Pane(0, y, radius * 0.16f, radius * 0.8f, Ink, 3)
        .Pane(radius * 0.25f, y - radius * 0.08f, radius * 0.66f, radius * 0.16f, Ink, 3);

    /// <summary>Lays wall details flat on the level, to be read from the north.</summary>
    public static MeshBuilder.Scope OnFloor(this MeshBuilder m, float x, float y, float z, float yaw = 0) =>
        m.At(new Vector3(x, y, z), Rotations.Euler(-90, yaw, 0), new Vector3(-1, 1, 1));

    /// <summary>The middles of as many bays of about that width as fit along a wall.</summary>
    public static IEnumerable<float> Bays(float length, float width)
    {
        int count = (int)(length / width);
        return Enumerable.Range(0, count).Select(i => ((i + 0.5f) / count - 0.5f) * length);
    }

    /// <summary>A number from 0 to 1 that looks random but is always the same at one place.</summary>
    public static float Noise(Vector3 place) =>
        Maths.Repeat(MathF.Sin(Vector3.Dot(place, new Vector3(12.99f, 78.23f, 37.72f))) * 437.585f, 1);
}

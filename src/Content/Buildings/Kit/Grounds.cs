/*
 * Lays out plots, paving, plants and street furniture as extension methods that return the
 * builder, so that calls can be chained. Flat things on one level are kept apart by layer numbers,
 * each a small step in height, and a higher layer covers a lower one. Methods that move the frame
 * hold it in a scope that closes on return, so the caller's frame is unchanged.
 */
using Rubblewake.Engine.Modelling;
using static Rubblewake.Content.Palette;

namespace Rubblewake.Content.Buildings.Kit;

/// <summary>Paving, planting and the small things that stand about on it.</summary>
internal static class Grounds
{
    /// <summary>The side of a landmark's plot, which fills a block up to the pavement.</summary>
    public const float BlockSize = 106;

    /// <summary>
    /// The height of one layer. Surfaces laid at the same height would flicker through each other.
    /// </summary>
    private const float Layer = 0.06f;

    public static MeshBuilder Patch(
        this MeshBuilder m, float x, float z, float width, float depth, Paint paint, int layer = 1) =>
        m.Floor(Outline.Rectangle(width, depth).Moved(x, z), layer * Layer, paint);

    public static MeshBuilder Disc(this MeshBuilder m, float x, float z, float radius, Paint paint, int layer = 1) =>
        m.Floor(Outline.Circle(radius, 16).Moved(x, z), layer * Layer, paint);

    /// <summary>A plot inside a low kerb.</summary>
    public static MeshBuilder Plot(this MeshBuilder m, float width, float depth, Color surface) =>
        m.Bed(Outline.Chamfered(width, depth, 3), surface, layer: 0);

    /// <summary>A kerbed patch of grass, sand or water.</summary>
    public static MeshBuilder Bed(this MeshBuilder m, Vector2[] outline, Color surface, int layer = 2)
    {
        // The kerb's profile goes up the outside from just below ground, across a top 0.9 wide,
        // and down the inside. It has no caps, because the floor fills the middle: at layer 2 that
        // lies at 0.12, under the kerb's 0.5.
        const float Kerb = 0.5f;
        outline = outline.Clockwise();
        Vector2[] inner = outline.Grown(-0.9f);
        return m.Floor(inner, layer * Layer, surface).Loft(
            [outline.AtHeight(-0.3f), outline.AtHeight(Kerb), inner.AtHeight(Kerb), inner.AtHeight(0)],
            Pavement.Lighten(0.4f),
            Caps.None);
    }

    /// <summary>A lawn with the mower's stripes in it.</summary>
    public static MeshBuilder Lawn(this MeshBuilder m, float width, float depth)
    {
        m.Plot(width, depth, Grass);
        using MeshBuilder.Scope stripes = m.Detail();
        // Stripes are half as wide as their bays, so mown and unmown grass alternate. Taking 2 off
        // the depth keeps them inside the kerb, which takes 0.9 at each end.
        foreach (float x in Walls.Bays(width - 4, 11))
        {
            m.Patch(x, 0, 5.5f, depth - 2, Grass.Lighten(0.07f));
        }

        return m;
    }

    public static MeshBuilder Hedge(this MeshBuilder m, float x, float z, float width, float depth) =>
        m.Block(x, 0, z, width, 2.4f, depth, Paint.ByFace(Color.Lerp(Foliage, Grass, 0.3f), Foliage), taper: 0.92f);

    /// <summary>
    /// The shape is drawn at unit size and scaled by the radius, so the default bush is about 3.7
    /// high. The turn comes from x, which varies the bushes but draws the same ones each time.
    /// </summary>
    public static MeshBuilder Bush(this MeshBuilder m, float x, float z, float radius = 2.4f, Color? color = null)
    {
        using MeshBuilder.Scope scope = m.At(x, 0, z, yaw: x * 40, scale: radius);
        return m.Lathe([(0.75f, 0), (1, 0.6f), (0.75f, 1.25f), (0, 1.55f)], 6, color ?? Foliage, Caps.None);
    }

    public static MeshBuilder Flowers(this MeshBuilder m, float x, float z, Color color) =>
        m.Bush(x, z, 1.5f, color).Bush(x + 2.4f, z + 0.6f, 1.2f, Chalk)
            .Bush(x - 2.3f, z + 0.4f, 1.3f, color.Lighten(0.25f));

    public static MeshBuilder Planter(this MeshBuilder m, float x, float z)
    {
        using MeshBuilder.Scope scope = m.Block(x, 0, z, 4, 1.4f, 4, Chalk, taper: 1.15f).At(x, 1.4f, z);
        return m.Bush(0, 0, 2.3f);
    }

    public static MeshBuilder Parasol(this MeshBuilder m, float x, float z, Color color)
    {
        using MeshBuilder.Scope scope = m.At(x, 0, z);
        Vector3[] rim = Outline.Circle(3.4f, 8).AtHeight(4);
        for (int i = 0; i < rim.Length; i++)
        {
            // The remainder joins the last rim point to the first. The rim needs an even number of
            // points, or two panels of one colour would meet there.
            m.Sheet([rim[i], rim[(i + 1) % rim.Length], new(0, 5.5f, 0)], i % 2 == 0 ? color : Chalk);
        }

        // The pole ends at 5, between the rim at 4 and the peak at 5.5, so its top is hidden by
        // the canopy.
        return m.Block(0, 0, 0, 0.4f, 5, 0.4f, Chalk);
    }

    /// <summary>A row of marked bays along x.</summary>
    public static MeshBuilder Parking(this MeshBuilder m, float x, float z, int bays)
    {
        const float Bay = 7.5f;
        // One line more than there are bays, centred on x: four bays have lines at -15, -7.5, 0,
        // 7.5 and 15.
        for (int i = 0; i <= bays; i++)
        {
            m.Patch(x + (i - bays / 2f) * Bay, z, 0.5f, 11, Markings, layer: 2);
        }

        return m;
    }

    public static MeshBuilder Colonnade(
        this MeshBuilder m, float z, float length, float bottom, float top, Color color, float bay = 6)
    {
        foreach (float x in Walls.Bays(length, bay))
        {
            // The columns are open at both ends, so something should cover their feet and tops.
            m.Cylinder(new(x, bottom, z), new(x, top, z), 1.1f, color, sides: 6, caps: Caps.None);
        }

        return m;
    }

    /// <summary>A tapering round shaft in bands of two colours, dark inside its mouth.</summary>
    public static MeshBuilder Stack(this MeshBuilder m, float x, float z, float radius, float height, Color band)
    {
        const int Bands = 7;
        using MeshBuilder.Scope scope = m.At(x, 0, z);
        // The shaft narrows evenly to 0.65 of its radius. The two lowest bands are both white;
        // above them the coloured bands are the even ones.
        for (int i = 0; i < Bands; i++)
        {
            m.Lathe([Ring(i), Ring(i + 1)], 10, i > 1 && i % 2 == 0 ? band : Chalk, Caps.None);
        }

        return m.Lathe([Ring(Bands), (radius * 0.78f, height), (radius * 0.78f, height + 1)], 10, Smoke, Caps.Top);

        (float, float) Ring(int i) => (radius * (1 - 0.35f * i / Bands), height * i / Bands);
    }
}

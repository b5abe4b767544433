/*
 * Builds the civil traffic, the army truck and the police car, each mesh on first read and then
 * kept. Saloon, Taxi and Police start from the shared Car, and the last two add markings fitted to
 * its size, so a change there must be carried into them. Side markings are boxes slightly wider
 * than the body, so one box shows on both flanks. The police light bar is a mesh of its own,
 * coloured from PoliceFlash through the texture coordinates that Lamp sets.
 */
using Rubblewake.Engine.Modelling;

namespace Rubblewake.Content.Units;

/// <summary>The civil traffic and the police car.</summary>
public static class CarModels
{
    /// <summary>How steeply a saloon's bonnet falls to its nose, in degrees.</summary>
    private const float BonnetSlope = 4.8f;

    public static Mesh Saloon => field ??= MeshBuilder.Build(m => Car(m, Palette.Danger, Palette.Cream));

    /// <summary>Short and tall, with a steep hatch at the back.</summary>
    public static Mesh Runabout => field ??= MeshBuilder.Build(m =>
    {
        m.Wheels(6, 1.3f, 3, -3);
        m.Body(6, 10, 1.1f, 3.9f, 1.3f, Palette.Go, bonnet: (1.7f, 0.35f), 3, -3);
        m.Ends(6, 9.8f, 2.6f);
        m.Grille(6, 5, 2.6f);
        m.Glasshouse(5.6f, 3.9f, 3.8f + 2.3f, (1.5f, -0.3f, -3.9f, -4.75f), Palette.Go, Livery.White);
    });

    public static Mesh Taxi => field ??= MeshBuilder.Build(m =>
    {
        Car(m, Palette.Gold, Palette.Gold);
        m.Block(0, 6.2f, -0.7f, 2.8f, 1.1f, 1.2f, Livery.Headlamp, 0.8f);
        for (int i = 0; i < 6; i++)
        {
            // Boxes alternate between an upper and a lower row that meet at height 2.6, which
            // makes a chequer. The width of 6.5 leaves 0.05 showing beyond the 6.4 body on each
            // side.
            m.Box(new(0, i % 2 == 0 ? 2.9f : 2.3f, i * 0.8f - 2), new(6.5f, 0.6f, 0.8f), Palette.Ink);
        }
    });

    public static Mesh Van => field ??= MeshBuilder.Build(m =>
    {
        m.Wheels(6.8f, 1.4f, 4.4f, -4.2f);
        m.Body(6.8f, 14, 1.2f, 4.2f, 1.4f, Palette.FireOrange, 4.4f, -4.2f);
        m.Ends(6.8f, 14, 2.7f);
        m.Cabin(4.1f, 3.2f, new(6.2f, 2.3f, 4.6f), Palette.FireOrange);
        m.BevelledBox(new(0, 5.9f, -2.5f), new(7.2f, 5, 9), 0.5f, Palette.Cream);
        m.Box(new(0, 5.7f, -2.5f), new(7.35f, 1.3f, 7), Palette.FireOrange);
        m.Block(0, 8.4f, -1, 2.6f, 0.6f, 2.6f, Livery.Steel, 0.8f);
    });

    public static Mesh Bus => field ??= MeshBuilder.Build(m =>
    {
        Color paint = Palette.Sky.Darken(0.1f);
        m.Wheels(7.4f, 1.5f, 6.6f, -6.2f);
        m.Body(7.4f, 21, 1.2f, 4.8f, 1.5f, paint, 6.6f, -6.2f);
        m.Ends(7.4f, 21, 2.8f);
        m.Block(0, 4.7f, 0, 6.8f, 2.6f, 20.2f, Livery.Window);
        for (int i = -2; i <= 2; i++)
        {
            // Pillars 7.1 wide over glass 6.8 wide stand out 0.15 on each side, cutting one long
            // pane into windows.
            m.Block(0, 4.7f, i * 4.3f - 1.2f, 7.1f, 2.6f, 0.7f, paint);
        }

        m.BevelledBox(new(0, 7.7f, 0), new(7.4f, 1.2f, 21), 0.5f, Livery.White);
        m.Block(0, 8.3f, -4.5f, 4.2f, 0.9f, 6, paint, 0.85f).Block(0, 8.3f, 5, 2.8f, 0.4f, 2.8f, paint);
    });

    public static Mesh ArmyTruck => field ??= MeshBuilder.Build(m =>
    {
        m.Lorry(18, 4, Livery.Olive);
        Vector2[] tilt = Outline.Of((-4, 4), (-4, 8), (-2.6f, 9.8f), (2.6f, 9.8f), (4, 8), (4, 4));
        // Extrude pushes an outline out along X, so the quarter turn lays the canvas along the
        // lorry. At 11.4 long around -3.1, it covers Z -8.8 to 2.6.
        using (m.At(0, 0, -3.1f, yaw: 90))
        {
            m.Extrude(tilt, 11.4f, Livery.Canvas);
            foreach (float hoop in (float[])[-4.4f, 0, 4.4f])
            {
                // Grown by 0.15 so that the hoops stand outside the canvas.
                m.Extrude(tilt.Clockwise().Grown(0.15f), 0.6f, Palette.Army, hoop);
            }
        }

        m.Badge(0, 8.35f, 5.3f, 1.4f);
    });

    public static Mesh Police => field ??= MeshBuilder.Build(m =>
    {
        Car(m, Livery.Blue.Darken(0.25f), Livery.White);
        m.Box(new(0, 2.6f, -0.4f), new(6.55f, 2.2f, 4.2f), Livery.White);
        m.Block(0, 3.75f, -4.9f, 2.4f, 0.12f, 1.8f, Livery.White);
        // Tilted by the bonnet's own slope, so the thin white panel lies along it and doesn't sink
        // in at one end.
        using (m.At(0, 3.58f, 4.3f, pitch: BonnetSlope))
        {
            m.Block(0, 0, 0, 2.4f, 0.12f, 3, Livery.White);
        }
        // Spans Z 6.7 to 7.3, so it just overlaps the rubber block from Car, which ends at 6.75.
        m.Box(new(0, 2.3f, 7), new(4.2f, 2.2f, 0.6f), Livery.Rubber);
    });

    /// <summary>The light bar. Each lamp reads one spot of the first frame of <see cref="PoliceFlash"/>.</summary>
    public static Mesh PoliceLights => field ??= new Mesh([.. Lamp(-1.35f, 0.125f), .. Lamp(1.35f, 0.375f)]);

    /// <summary>Two frames side by side: red lit and blue dim, then the other way round.</summary>
    public static Material PoliceFlash { get; } = new()
    {
        IsLit = false,
        Texture = new Texture(16, 1, uv => (int)(uv.X * 4) switch
        {
            0 => Palette.Danger.Lighten(0.2f),
            1 => Livery.Blue.Darken(0.2f),
            2 => Palette.FireRed.Darken(0.2f),
            _ => Palette.Frost,
        }),
    };

    /// <summary>A three-box saloon: bonnet, cabin and boot.</summary>
    private static void Car(MeshBuilder m, Color body, Color roof)
    {
        m.Wheels(6.4f, 1.35f, 4, -3.9f);
        // The last two numbers repeat the axle positions given to Wheels, so change both together.
        m.Body(6.4f, 13, 1.1f, 3.8f, 1.35f, body, bonnet: (2.3f, 0.3f), 4, -3.9f);
        m.Ends(6.4f, 13, 2.6f);
        m.Grille(6.4f, 6.5f, 2.6f);
        m.Block(0, 2, 6.5f, 2.4f, 0.7f, 0.5f, Livery.Rubber);

        // A rubbing strip between the arches breaks up the long flank.
        m.Mirrored(() => m.Box(new(3.22f, 2.3f, 0.05f), new(0.15f, 0.4f, 3.9f), Livery.Rubber, caps: Caps.None));
        m.Glasshouse(6, 3.8f, 3.75f + 2, (2.1f, 0.1f, -2.9f, -4.5f), body, roof);
    }

    /// <summary>
    /// Gives each vertex the same texture point, so the whole lamp takes one colour. U 0.125 times
    /// 4 truncates to 0, the lit red, and 0.375 gives 1, the dim blue. Moving U on by half the
    /// texture reaches 2 and 3, the second frame.
    /// </summary>
    private static IEnumerable<Vertex> Lamp(float x, float u) => MeshBuilder
        .Build(m => m.Block(x, 6.2f, -0.7f, 2.6f, 1.4f, 2, Color.White, 0.8f))
        .Vertices.ToArray()
        .Select(vertex => vertex with { Uv = new Vector2(u, 0.5f) });
}

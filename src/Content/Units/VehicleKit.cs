using Rubblewake.Engine.Modelling;

namespace Rubblewake.Content.Units;

/// <summary>The parts that vehicles are put together from. Everything faces +z and stands on y = 0.</summary>
internal static class VehicleKit
{
    private const int TyreSides = 10;
    private const int ArchSteps = 3;

    /// <summary>How far a wheel arch stands clear of its tyre.</summary>
    private const float ArchGap = 0.45f;

    private const float ArchLip = 0.4f;

    /// <summary>
    /// A pair of wheels for each axle. A ten-sided tyre stands on a corner, so it is drawn where that corner lies as
    /// low as the flat foot of an eight-sided one of <paramref name="radius"/>: the vehicle stands, and collides, as
    /// it always has.
    /// </summary>
    public static void Wheels(this MeshBuilder m, float width, float radius, params float[] axles) => m.Mirrored(() =>
    {
        float tyre = radius * MathF.Cos(MathF.PI / 8);
        foreach (float z in axles)
        {
            var hub = new Vector3(width / 2 + 0.25f, radius, z);
            m.Cylinder(hub - Vector3.UnitX * 1.3f, hub, tyre, Livery.Rubber, sides: TyreSides, caps: Caps.Top);
            m.Cone(hub, hub + Vector3.UnitX * 0.3f, radius * 0.55f, Livery.Steel, sides: 6);
        }
    });

    /// <summary>
    /// A body seen from the side: a sloped nose and tail, and an arch over each axle's wheels. It fills the box from
    /// <paramref name="bottom"/> to <paramref name="top"/>, <paramref name="width"/> wide and
    /// <paramref name="length"/> long, and a dark floor hides the road through the arches.
    /// </summary>
    public static void Body(
        this MeshBuilder m, float width, float length, float bottom, float top, float radius, Color paint,
        params float[] axles) => m.Body(width, length, bottom, top, radius, paint, bonnet: null, axles);

    /// <summary>
    /// A body whose top falls by <paramref name="bonnet"/>'s drop from where it starts to the nose, as a car's bonnet
    /// does ahead of its windscreen.
    /// </summary>
    public static void Body(
        this MeshBuilder m, float width, float length, float bottom, float top, float radius, Color paint,
        (float From, float Drop)? bonnet, params float[] axles)
    {
        float end = length / 2;
        float nose = Math.Min(1.1f, (top - bottom) * 0.3f);
        var profile = new List<Vector2>
        {
            new(-end, bottom + 0.4f), new(-end, top - nose * 0.5f), new(nose * 0.6f - end, top),
        };
        if (bonnet is (float from, float drop))
        {
            profile.AddRange([new(from, top), new(end - nose * 0.8f, top - drop), new(end, top - drop - nose * 0.7f)]);
        }
        else
        {
            profile.AddRange([new(end - nose * 1.4f, top), new(end, top - nose)]);
        }

        profile.AddRange([new(end, bottom + 0.4f), new(end - 0.4f, bottom)]);
        float arch = radius + ArchGap;
        float foot = float.Acos(Math.Clamp((bottom - radius) / arch, -1, 1)) * 180 / MathF.PI;
        foreach (float z in axles.OrderDescending())
        {
            profile.AddRange(Outline.Arc(new(z, radius), arch, foot, -foot, ArchSteps));
        }

        profile.Add(new(0.4f - end, bottom));
        m.Extrude([.. profile], width, paint);
        m.Box(new(0, bottom + 0.9f, 0), new(width - 1.7f, 1.8f, length - 1), Livery.Rubber, caps: Caps.None);

        // A darker lip round each arch, standing a little proud of the flank and reaching a little into the well, so
        // that it meets neither face of the body in the same plane.
        foreach (float z in axles)
        {
            var hub = new Vector2(z, radius);
            Vector2[] outer = Outline.Arc(hub, arch + ArchLip, foot, -foot, ArchSteps);
            Vector2[] inner = Outline.Arc(hub, arch - 0.05f, -foot, foot, ArchSteps);
            m.Extrude([.. outer, .. inner], width + 0.2f, paint.Darken(0.2f));
        }
    }

    /// <summary>Bumpers and sills, dark so that a body stands on its wheels rather than on a tray; and lamps.</summary>
    public static void Ends(this MeshBuilder m, float width, float length, float y)
    {
        float end = length / 2;
        m.Box(new(0, y - 1.1f, 0), new(width - 0.3f, 0.8f, length + 0.8f), Livery.Gunmetal);
        m.Mirrored(() => m
            .Block(width / 2 - 1.2f, y - 0.4f, end - 0.2f, 1.4f, 0.9f, 0.7f, Livery.Headlamp)
            .Block(width / 2 - 1.2f, y - 0.4f, 0.2f - end, 1.4f, 0.8f, 0.7f, Livery.TailLamp));
    }

    /// <summary>A glasshouse that narrows towards its roof.</summary>
    public static void Cabin(this MeshBuilder m, float y, float z, Vector3 size, Color roof)
    {
        const float taper = 0.76f;
        m.Block(0, y, z, size.X, size.Y, size.Z, Livery.Window, taper);
        m.Block(0, y + size.Y, z, size.X * taper + 0.3f, 0.45f, size.Z * taper + 0.3f, roof, 0.92f);
        m.Block(0, y, z, size.X + 0.15f, size.Y, 0.6f, roof, taper);
    }

    /// <summary>
    /// A car's glasshouse from its waist to <paramref name="glass"/>: the windscreen and the rear screen slope up to a
    /// roof of <paramref name="roof"/>'s paint, the sides lean in, and pillars in the body's paint frame the windows.
    /// <paramref name="screens"/> holds, from the front, where the windscreen meets the waist and the roof, and where
    /// the rear screen meets the roof and the waist.
    /// </summary>
    public static void Glasshouse(
        this MeshBuilder m, float width, float waist, float glass,
        (float Foot, float Brow, float Crown, float Tail) screens, Color body, Color roof)
    {
        const float RoofDepth = 0.45f;
        const float Lean = 0.22f;
        const float Pillar = 0.7f;
        float Half(float y) => width / 2 - Lean * (y - waist);
        (float foot, float brow, float crown, float tail) = screens;

        Vector2[] panes = [new(tail, waist), new(crown, glass), new(brow, glass), new(foot, waist)];
        Side(m, panes, y => -Half(y), Half, Livery.Window);

        // The roof is laid as a block is, so that the car stands exactly as tall as it always has.
        using (m.At(new Vector3(0, glass + RoofDepth / 2, 0), Quaternion.Identity))
        {
            const float Rim = RoofDepth / 2;
            Vector2[] lid =
                [new(crown - 0.15f, -Rim), new(crown - 0.3f, Rim), new(brow + 0.3f, Rim), new(brow + 0.15f, -Rim)];
            Side(m, lid, _ => -Half(glass) - 0.15f, _ => Half(glass) + 0.15f, roof);
        }

        // Pillars lie a little proud of the glass on its sides: at the windscreen, the middle and the rear screen.
        // Each stands a little forward of the screen it edges, or the two would fight over the same pixels.
        const float Proud = 0.1f;
        float middle = (brow + crown) / 2;
        m.Mirrored(() =>
        {
            Frame([
                new(foot + Proud, waist), new(brow + Proud, glass), new(brow - Pillar, glass),
                new(foot - Pillar, waist),
            ]);
            Frame([
                new(middle + 0.3f, waist), new(middle + 0.3f, glass), new(middle - 0.3f, glass),
                new(middle - 0.3f, waist),
            ]);
            Frame([
                new(tail + 1.4f * Pillar, waist), new(crown + 1.4f * Pillar, glass), new(crown - Proud, glass),
                new(tail - Proud, waist),
            ]);
        });

        void Frame(Vector2[] outline) => Side(m, outline, y => Half(y) - 0.2f, y => Half(y) + 0.12f, body);
    }

    /// <summary>A side view (z, y) filled between two widths that may change with height.</summary>
    private static void Side(
        MeshBuilder m, Vector2[] profile, Func<float, float> left, Func<float, float> right, Paint paint)
    {
        profile = profile.Clockwise();
        m.Loft([Ring(left), Ring(right)], paint);

        Vector3[] Ring(Func<float, float> x) => [.. profile.Select(p => new Vector3(x(p.Y), p.Y, p.X))];
    }

    /// <summary>A dark grille between the headlamps, and a number plate under it.</summary>
    public static void Grille(this MeshBuilder m, float width, float nose, float y) => m
        .Block(0, y - 0.7f, nose - 0.1f, width * 0.45f, 0.9f, 0.4f, Livery.Rubber)
        .Block(0, y - 1.55f, nose + 0.1f, 1.8f, 0.55f, 0.3f, Livery.White);

    /// <summary>A lorry's chassis, wheels and cab; its load stands on <paramref name="deck"/>.</summary>
    public static void Lorry(this MeshBuilder m, float length, float deck, Color color)
    {
        float nose = length / 2;
        m.Wheels(8, 1.8f, nose - 3.2f, 2.6f - nose, 6.4f - nose);
        m.Box(new(0, deck - 0.9f, 0), new(7.8f, 1.8f, length), color.Darken(0.25f));
        m.Ends(7.8f, length, 3.2f);
        m.BevelledBox(new(0, 4.4f, nose - 3), new(7.8f, 2.8f, 6), 0.5f, color);
        m.Cabin(5.7f, nose - 3.7f, new(7.2f, 2.2f, 4.4f), color);
    }

    /// <summary>A pair of caterpillar tracks under mudguards, with their road wheels.</summary>
    public static void Tracks(this MeshBuilder m, float width, float length, Color guard) => m.Mirrored(() =>
    {
        (float x, float end) = (width / 2 - 1.3f, length / 2);
        m.Extrude(
            Outline.Of((2 - end, 0), (-end, 2), (0.6f - end, 3.4f), (end - 0.6f, 3.4f), (end, 2), (end - 2, 0)),
            2.6f, Livery.Rubber, x);
        m.Block(x, 3.4f, 0, 2.9f, 0.6f, length - 2, guard);
        for (int i = 0; i < 4; i++)
        {
            var hub = new Vector3(width / 2, 1.6f, (i - 1.5f) * length / 5);
            m.Cone(hub, hub + Vector3.UnitX * 0.4f, 1.25f, Livery.Steel.Darken(0.3f), sides: 6);
        }
    });

    /// <summary>The army's badge, lying on a level surface.</summary>
    public static void Badge(this MeshBuilder m, float x, float y, float z, float radius) =>
        m.Floor(Outline.Rectangle(radius, radius).Select(Diagonal).ToArray().Moved(x, z), y + 0.06f, Palette.Gold);

    /// <summary>A finned rocket along z, centred on a point.</summary>
    public static void Rocket(this MeshBuilder m, Vector3 at, float length, float radius, Color body, Color nose)
    {
        using MeshBuilder.Scope scope = m.At(at.X, at.Y, at.Z, pitch: 90);
        (float tail, float neck) = (-length / 2, length / 2 - radius * 2.4f);
        m.Lathe([(radius * 0.7f, tail), (radius, tail + radius), (radius, neck)], 6, body, Caps.Bottom);
        m.Cone(new(0, neck, 0), new(0, length / 2, 0), radius, nose, sides: 6);
        m.Around(4, _ => m.Sheet([new(0, tail, 0), new(radius * 2.2f, tail, 0), new(0, tail + radius * 4, 0)], nose));
    }

    private static Vector2 Diagonal(Vector2 corner) => new(corner.X - corner.Y, corner.X + corner.Y);
}

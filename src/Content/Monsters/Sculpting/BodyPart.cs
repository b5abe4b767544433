namespace Rubblewake.Content.Monsters.Sculpting;

/// <summary>
/// Adds shapes to one part of a body, or to both of a pair. Tilts are pitch, yaw and roll in degrees.
/// </summary>
internal sealed class BodyPart(Sculptor sculptor, BoneRun bones, BoneRun? mirroredBones)
{
    /// <summary>Smooth flesh through the rings.</summary>
    public BodyPart Flesh(Paint paint, int sides, int cuts, params Ring[] rings) =>
        Add(paint, Shapes.Tube(sides, cuts, 0, rings));

    /// <summary>
    /// Smooth flesh laid into another shape, as a strip of moss along a back. It has no outline: the shape that it lies
    /// in would cut into the outline's rim at a slant, and what showed of it would be broken into dots.
    /// </summary>
    public BodyPart Inlay(Paint paint, int sides, int cuts, params Ring[] rings) =>
        Add(paint, Shapes.Tube(sides, cuts, 0, rings), isSolid: false);

    /// <summary>The same, knobbly.</summary>
    public BodyPart Crust(Paint paint, int sides, int cuts, params Ring[] rings) =>
        Add(paint, Shapes.Tube(sides, cuts, 0.09f, rings));

    /// <summary>A muscle, an eye, a rounded plate.</summary>
    public BodyPart Bulge(Paint paint, Vector3 center, Vector3 radii, Vector3 tilt = default) =>
        Add(paint, Shapes.Lump(center, radii, tilt, DetailFor(radii), 0, 0));

    public BodyPart Boulder(Paint paint, Vector3 center, Vector3 radii, Vector3 tilt = default) =>
        Add(paint, Shapes.Lump(center, radii, tilt, DetailFor(radii), 0.3f, 0.1f));

    /// <summary>A block with bevelled edges, long in z.</summary>
    public BodyPart Block(Paint paint, Vector3 center, Vector3 radii, Vector3 tilt = default)
    {
        var girth = new Vector2(radii.X, radii.Y) * 1.08f;
        Ring Slice(float z, float size) => new(new Vector3(0, 0, z * radii.Z), girth * size);
        Quaternion turn = Rotations.Euler(tilt);
        Vector3 Place(Vector3 point) => center + turn.Rotate(point);
        List<Facet> block =
            Shapes.Tube(6, 1, 0.04f, [Slice(-1, 0.65f), Slice(-0.6f, 1), Slice(0.6f, 1), Slice(1, 0.65f)]);
        return Add(paint, block.ConvertAll(f => f with { A = Place(f.A), B = Place(f.B), C = Place(f.C) }));
    }

    /// <summary>A tooth, claw or thorn; thinner from side to side when <paramref name="width"/> is given.</summary>
    public BodyPart Spike(Paint paint, Vector3 root, Vector3 tip, float radius, float? width = null) =>
        Add(paint, Shapes.Tube(4, 1, 0, [new(root, new Vector2(width ?? radius, radius)), new(tip, Vector2.Zero)]));

    /// <summary>Spikes in a line, each rising by <paramref name="rise"/>.</summary>
    public BodyPart Teeth(Paint paint, int count, Vector3 first, Vector3 last, Vector3 rise, float radius)
    {
        for (int i = 0; i < count; i++)
        {
            Vector3 root = Vector3.Lerp(first, last, i / (count - 1f));
            Spike(paint, root, root + rise, radius);
        }

        return this;
    }

    /// <summary>Curves through the points and tapers to the last.</summary>
    public BodyPart Horn(Paint paint, float radius, params Vector3[] points) =>
        Flesh(paint, 5, 2, Tapering(radius, points));

    /// <summary>A horn set in a membrane, which would break its outline into dashes as <see cref="Inlay"/> says.</summary>
    public BodyPart Strut(Paint paint, float radius, params Vector3[] points) =>
        Inlay(paint, 5, 2, Tapering(radius, points));

    public BodyPart Crystal(Paint paint, Vector3 root, Vector3 tip, float radius) => Flesh(
        paint,
        5,
        1,
        new(root, new Vector2(radius * 0.65f)),
        new(Vector3.Lerp(root, tip, 0.68f), new Vector2(radius)),
        new(tip, Vector2.Zero));

    /// <summary>A flame, fin or leaf: flat from side to side, swelling and then curling to a point.</summary>
    public BodyPart Tongue(Paint paint, Vector3 root, Vector3 tip, float radius, Vector3 bow = default)
    {
        Ring Slice(float t, float bend, float size) =>
            new(Vector3.Lerp(root, tip, t) + bow * bend, new Vector2(0.55f, 1) * (radius * size));
        return Flesh(paint, 4, 1, Slice(0, 0, 0.6f), Slice(0.33f, 1, 1), Slice(0.68f, 0.45f, 0.55f), Slice(1, 0, 0));
    }

    /// <inheritdoc cref="Shapes.Web"/>
    public BodyPart Web(Paint paint, float scallop, params Vector3[][] ribs) =>
        Add(paint, Shapes.Web(scallop, ribs), isSolid: false);

    private static Ring[] Tapering(float radius, Vector3[] points) =>
        [.. points.Select((p, i) => new Ring(p, new Vector2(radius * MathF.Pow(1 - i / (points.Length - 1f), 0.7f))))];

    private static int DetailFor(Vector3 radii) => radii.Length() switch
    {
        < 1.6f => 1,
        < 10.5f => 2,
        _ => 3,
    };

    private BodyPart Add(Paint paint, List<Facet> shape, bool isSolid = true)
    {
        void AddSide(List<Facet> side, BoneRun run)
        {
            sculptor.Add(side, paint, run);
            if (isSolid)
            {
                sculptor.Outline(side, run);
            }
        }

        AddSide(shape, bones);
        if (mirroredBones is not null)
        {
            AddSide(shape.ConvertAll(facet => facet.Mirrored), mirroredBones);
        }

        return this;
    }
}

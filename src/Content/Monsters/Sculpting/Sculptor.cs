using Rubblewake.Content.Monsters.Rigging;

namespace Rubblewake.Content.Monsters.Sculpting;

/// <summary>Gathers painted shapes, bound to a skeleton, into one mesh.</summary>
internal sealed class Sculptor
{
    /// <summary>How far a seam stands off its surface, so that the two never flicker.</summary>
    private const float SeamHeight = 0.12f;

    /// <summary>Shapes that measure less than this from corner to corner get no outline.</summary>
    private const float SmallestOutlined = 10;
    private const float OutlineWidth = 0.6f;

    private static readonly Paint Ink = Paint.Of(Palette.Ink);

    private readonly Skeleton skeleton;
    private readonly List<Vertex> vertices = [];
    private readonly List<BoneBlend> blends = [];
    private readonly List<Vector3> widenings = [];

    private Sculptor(Skeleton skeleton) => this.skeleton = skeleton;

    public static Sculpture Sculpt(Skeleton skeleton, Action<Sculptor> describe)
    {
        var sculptor = new Sculptor(skeleton);
        describe(sculptor);
        return new Sculpture(new Mesh([.. sculptor.vertices], [.. sculptor.widenings]), [.. sculptor.blends]);
    }

    /// <summary>Shapes that follow a bone, or bend with a row of them.</summary>
    public BodyPart On(params string[] bones) => new(this, Run(bones, Skeleton.Right), null);

    /// <summary>The same, made on the right and mirrored on the left.</summary>
    public BodyPart Pair(params string[] bones) => new(this, Run(bones, Skeleton.Right), Run(bones, Skeleton.Left));

    public void Add(List<Facet> shape, Paint paint, BoneRun bones)
    {
        foreach (Facet facet in shape)
        {
            Vector3 patch = paint.Seams is null ? facet.Center : Grain.Cell(facet.Center, paint.Seams.PlateSize);
            Add(facet, paint, 1 + paint.Mottle * Grain.At(patch), bones, facet);
        }

        if (paint.Seams is { } seams)
        {
            AddSeams(shape, seams, bones);
        }
    }

    /// <summary>
    /// Wraps a closed shape in a slightly larger one, dark and inside out, of which only the rim is ever seen. It sets
    /// the monster off from the busy city behind it.
    /// </summary>
    public void Outline(List<Facet> shape, BoneRun bones)
    {
        var outward = new Dictionary<Vector3, Vector3>();
        var bounds = new Bounds(shape[0].A, shape[0].A);
        foreach (Facet facet in shape)
        {
            foreach ((Vector3 corner, _) in facet.Edges)
            {
                outward[corner] = outward.GetValueOrDefault(corner) + facet.Normal;
                bounds = bounds.Including(corner);
            }
        }

        if (bounds.Size.Length() < SmallestOutlined)
        {
            return;
        }

        // The renderer may swell it further where it would come out thinner than a pixel.
        Vector3 Swelling(Vector3 corner) => outward[corner].Normalized() * OutlineWidth;
        foreach (Facet facet in shape)
        {
            (Vector3 a, Vector3 b, Vector3 c) = (Swelling(facet.A), Swelling(facet.C), Swelling(facet.B));
            var swollen = new Facet(facet.A + a, facet.C + b, facet.B + c);
            Add(swollen, Ink, 1, bones, facet.Reversed, (a, b, c));
        }
    }

    private BoneRun Run(string[] bones, string side) =>
        new(skeleton, [.. bones.Select(bone => skeleton.IndexOf(bone, side))]);

    /// <summary>Adds a facet whose corners move as those of <paramref name="anchors"/> do.</summary>
    private void Add(
        Facet facet, Paint paint, float brightness, BoneRun bones, Facet anchors,
        (Vector3 A, Vector3 B, Vector3 C) widening = default)
    {
        (Color color, float glow) = paint.Coat(facet);
        color = brightness < 1 ? color.Darken(1 - brightness) : color.Lighten((brightness - 1) / 3);
        Vector3 normal = facet.Normal;
        vertices.AddRange(
            new Vertex(facet.A, normal, color, glow),
            new Vertex(facet.B, normal, color, glow),
            new Vertex(facet.C, normal, color, glow));
        blends.AddRange(bones.BlendAt(anchors.A), bones.BlendAt(anchors.B), bones.BlendAt(anchors.C));
        widenings.AddRange(widening.A, widening.B, widening.C);
    }

    /// <summary>
    /// Lays a sliver along each side of every edge between two plates, the two tapering opposite ways.
    /// </summary>
    private void AddSeams(List<Facet> shape, Seams seams, BoneRun bones)
    {
        var plates = new Dictionary<(Vector3, Vector3), Vector3?>();
        foreach (Facet facet in shape)
        {
            Vector3? plate = seams.Covers(facet) ? Grain.Cell(facet.Center, seams.PlateSize) : null;
            Array.ForEach(facet.Edges, edge => plates[edge] = plate);
        }

        foreach (Facet facet in shape)
        {
            foreach ((Vector3 from, Vector3 to) in facet.Edges)
            {
                if (plates[(from, to)] is { } plate
                    && plates.GetValueOrDefault((to, from)) is { } other
                    && other != plate)
                {
                    Vector3 lift = facet.Normal * SeamHeight;
                    Vector3 third = facet.A + facet.B + facet.C - from - to;
                    float height = Vector3.Cross((to - from).Normalized(), third - from).Length();
                    Vector3 inward = Maths.Lerp(to, third, seams.Width / height);
                    Facet sliver = facet with { A = from + lift, B = to + lift, C = inward + lift };
                    // Only its wide end may be widened: the sliver beside it is wide where this one is narrow.
                    Add(sliver, seams.Paint, 1, bones, new Facet(from, to, inward), (default, default, inward - to));
                }
            }
        }
    }
}

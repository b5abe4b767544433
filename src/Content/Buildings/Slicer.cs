using Rubblewake.Content.Buildings.Kit;
using Rubblewake.Engine.Modelling;

namespace Rubblewake.Content.Buildings;

/// <summary>Cuts a mesh along a plane and closes the wound.</summary>
internal static class Slicer
{
    /// <summary>Cut edges nearer than this belong to one body, as a window does to its wall.</summary>
    private const float Gap = 0.5f;

    private const float SmallestCrag = 5;

    /// <summary>
    /// How far a ring of crags stands out of the cut at most. They never sink into the piece, where the windows and
    /// ledges inside the wall would show through them.
    /// </summary>
    private const float CragDepth = 0.45f;

    private const float WallThickness = 1.3f;

    /// <summary>A corner of a cut's outline that stands less than this out of its neighbours' line goes.</summary>
    private const float Roughness = 0.45f;

    /// <summary>
    /// What lies in front of the plane. Its cut faces show a rim of <paramref name="skin"/>, the thickness of the
    /// wall, around broken <paramref name="core"/> that darkens into the hollow behind it; or, when they are
    /// <paramref name="isPlain"/>, are flat faces between the two.
    /// </summary>
    public static Mesh Keep(Mesh mesh, Plane plane, Color skin, Color core, bool isPlain = false)
    {
        List<Vertex> kept = [];
        List<Wound> wounds = [];
        ReadOnlySpan<Vertex> vertices = mesh.Vertices;
        for (int i = 0; i < vertices.Length; i += 3)
        {
            if (Clip(vertices.Slice(i, 3), plane, kept) is [Vector3 from, Vector3 to])
            {
                Join(wounds, new Wound(new Bounds(from, from).Including(to), [from, to]));
            }
        }

        Vector3 outward = -plane.Normal;
        Mesh caps = MeshBuilder.Build(m => wounds.ForEach(w =>
        {
            Vector3[] rim = Hull(w.Points, outward);
            if (isPlain && rim.Length >= 3)
            {
                m.Polygon(rim, Color.Lerp(skin, core, 0.5f));
            }
            else if (!isPlain)
            {
                Close(m, rim, outward, skin, core);
            }
        }));
        return new Mesh([.. kept, .. caps.Vertices]);
    }

    /// <summary>Keeps the front of a triangle, and gives the points where its edges cross the plane.</summary>
    private static List<Vector3> Clip(ReadOnlySpan<Vertex> triangle, Plane plane, List<Vertex> kept)
    {
        List<Vector3> crossings = [];
        Span<Vertex> corners = stackalloc Vertex[4];
        int count = 0;
        for (int i = 0; i < 3; i++)
        {
            (Vertex a, Vertex b) = (triangle[i], triangle[(i + 1) % 3]);
            (float heightA, float heightB) =
                (Plane.DotCoordinate(plane, a.Position), Plane.DotCoordinate(plane, b.Position));
            if (heightA > 0)
            {
                corners[count++] = a;
            }

            if (heightA > 0 != heightB > 0)
            {
                float t = heightA / (heightA - heightB);
                crossings.Add(Vector3.Lerp(a.Position, b.Position, t));
                corners[count++] = a with { Position = crossings[^1], Color = Color.Lerp(a.Color, b.Color, t) };
            }
        }

        for (int i = 2; i < count; i++)
        {
            kept.AddRange([corners[0], corners[i - 1], corners[i]]);
        }

        return crossings;
    }

    /// <summary>
    /// Fills an outline with uneven facets, darker towards the middle, so that it looks broken, not sawn.
    /// </summary>
    private static void Close(MeshBuilder m, Vector3[] rim, Vector3 outward, Color skin, Color core)
    {
        if (rim.Length < 3)
        {
            return;
        }

        Vector3 middle = rim.Aggregate(Vector3.Add) / rim.Length;
        float radius = rim.Max(point => Vector3.Distance(point, middle));
        if (radius < SmallestCrag)
        {
            m.Polygon(rim, Color.Lerp(skin, core, 0.5f));
            return;
        }

        Vector3[] inner = [.. rim.Select(point =>
            point + (middle - point).Normalized() * Math.Min(WallThickness, 0.3f * Vector3.Distance(point, middle)))];
        for (int i = 0; i < rim.Length; i++)
        {
            int next = (i + 1) % rim.Length;
            m.Quad(rim[i], rim[next], inner[next], inner[i], skin);
        }

        // Two rings of crags, each facet its own shade of the wall's stuff, so that the break has a grain. They bulge,
        // so that a piece reads as a solid lump and not as an open box.
        Vector3[] outer = Crags(inner, middle, outward, 0.12f, 0.2f);
        Vector3[] deep = Crags(outer, middle, outward, 0.3f, 0.35f);
        Vector3 peak = middle + outward * CragDepth;
        for (int i = 0; i < rim.Length; i++)
        {
            int next = (i + 1) % rim.Length;
            float grain = Walls.Noise(rim[i]);
            float other = Walls.Noise(outer[i]);
            Color broken = Color.Lerp(core.Lighten(0.16f), core.Darken(0.1f), grain);
            Color rough = Color.Lerp(core.Lighten(0.06f), core.Darken(0.18f), other);
            Color hollow = core.Darken(0.16f + 0.16f * grain);
            m.Triangle(inner[i], inner[next], outer[i], broken)
                .Triangle(outer[i], inner[next], outer[next], rough)
                .Triangle(outer[i], outer[next], deep[i], Color.Lerp(rough, hollow, 0.5f))
                .Triangle(deep[i], outer[next], deep[next], hollow)
                .Triangle(deep[i], deep[next], peak, Color.Lerp(hollow, broken, other));
        }
    }

    /// <summary>
    /// A ring of points drawn in from the outline towards the middle, each pushed in or out of the face a little.
    /// </summary>
    private static Vector3[] Crags(Vector3[] outline, Vector3 middle, Vector3 outward, float least, float most) =>
    [
        .. outline.Select((point, i) =>
        {
            Vector3 edge = (point + outline[(i + 1) % outline.Length]) / 2;
            Vector3 crag = Vector3.Lerp(edge, middle, least + most * Walls.Noise(point));
            return crag + outward * Walls.Noise(crag) * CragDepth;
        }),
    ];

    private static void Join(List<Wound> wounds, Wound added)
    {
        while (wounds.Find(wound => Touch(wound.Bounds, added.Bounds)) is { } near)
        {
            wounds.Remove(near);
            near.Points.AddRange(added.Points);
            added = near with { Bounds = near.Bounds.Including(added.Bounds) };
        }

        wounds.Add(added);
    }

    private static bool Touch(Bounds a, Bounds b) =>
        Vector3.LessThanOrEqualAll(Vector3.Max(a.Min, b.Min) - Vector3.Min(a.Max, b.Max), new Vector3(Gap));

    /// <summary>The convex outline of points in a plane, wound to face along the normal.</summary>
    private static Vector3[] Hull(List<Vector3> points, Vector3 normal)
    {
        const float Straight = 0.05f;
        Vector3 across = Vector3.Cross(normal, new Vector3(0.31f, 0.57f, 0.76f));
        Vector3[] sorted = [.. points.OrderBy(point => Vector3.Dot(point, across))];
        return Simplified([.. Half(sorted), .. Half(Enumerable.Reverse(sorted))]);

        IEnumerable<Vector3> Half(IEnumerable<Vector3> run)
        {
            List<Vector3> chain = [];
            foreach (Vector3 point in run)
            {
                while (chain is [.., var a, var b] && Vector3.Dot(Vector3.Cross(b - a, point - a), normal) < Straight)
                {
                    chain.RemoveAt(chain.Count - 1);
                }

                chain.Add(point);
            }

            return chain.SkipLast(1);
        }
    }

    /// <summary>
    /// The outline without the corners that stand out of the line between their neighbours by less than
    /// <see cref="Roughness"/>, as window frames and sills do out of the wall: each corner is a ring of facets more.
    /// </summary>
    private static Vector3[] Simplified(List<Vector3> outline)
    {
        while (outline.Count > 3)
        {
            (int flattest, float least) = (-1, Roughness);
            for (int i = 0; i < outline.Count; i++)
            {
                Vector3 before = outline[(i + outline.Count - 1) % outline.Count];
                Vector3 after = outline[(i + 1) % outline.Count];
                float off = OffLine(outline[i], before, after);
                if (off < least)
                {
                    (flattest, least) = (i, off);
                }
            }

            if (flattest < 0)
            {
                break;
            }

            outline.RemoveAt(flattest);
        }

        return [.. outline];
    }

    private static float OffLine(Vector3 point, Vector3 from, Vector3 to)
    {
        Vector3 along = to - from;
        float share = Math.Clamp(Vector3.Dot(point - from, along) / Math.Max(along.LengthSquared(), 1e-12f), 0, 1);
        return Vector3.Distance(point, from + along * share);
    }

    private sealed record Wound(Bounds Bounds, List<Vector3> Points);
}

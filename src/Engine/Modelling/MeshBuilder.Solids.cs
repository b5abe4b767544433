namespace Rubblewake.Engine.Modelling;

public sealed partial class MeshBuilder
{
    /// <summary>Skins a stack of rings with equally many corners, each clockwise as seen from the next.</summary>
    public MeshBuilder Loft(IReadOnlyList<Vector3[]> rings, Paint paint, Caps caps = Caps.Both)
    {
        for (int level = 1; level < rings.Count; level++)
        {
            (Vector3[] low, Vector3[] high) = (rings[level - 1], rings[level]);
            for (int i = 0; i < low.Length; i++)
            {
                int next = (i + 1) % low.Length;
                Quad(low[i], low[next], high[next], high[i], paint);
            }
        }

        if (caps.HasFlag(Caps.Bottom))
        {
            Polygon([.. Enumerable.Reverse(rings[0])], paint);
        }

        return caps.HasFlag(Caps.Top) ? Polygon(rings[^1], paint) : this;
    }

    /// <summary>
    /// An outline (x, z) raised from one height to another, its top scaled by <paramref name="taper"/>.
    /// </summary>
    public MeshBuilder Prism(
        Vector2[] outline, float bottom, float top, Paint paint, float taper = 1, Caps caps = Caps.Both)
    {
        outline = outline.Clockwise();
        return Loft([outline.AtHeight(bottom), outline.Scaled(taper).AtHeight(top)], paint, caps);
    }

    /// <summary>A side view (z, y) given a width along x: a car's body, a gable, a fin.</summary>
    public MeshBuilder Extrude(Vector2[] profile, float width, Paint paint, float x = 0)
    {
        profile = profile.Clockwise();
        return Loft([Side(x - width / 2), Side(x + width / 2)], paint);

        Vector3[] Side(float at) => [.. profile.Select(point => new Vector3(at, point.Y, point.X))];
    }

    public MeshBuilder Box(Vector3 center, Vector3 size, Paint paint, float taper = 1, Caps caps = Caps.Both)
    {
        using Scope scope = At(center, Quaternion.Identity);
        return Prism(Outline.Rectangle(size.X, size.Z), -size.Y / 2, size.Y / 2, paint, taper, caps);
    }

    /// <summary>A box that stands on the point (x, y, z), and so has no underside.</summary>
    public MeshBuilder Block(
        float x, float y, float z, float width, float height, float depth, Paint paint, float taper = 1) =>
        Box(new Vector3(x, y + height / 2, z), new Vector3(width, height, depth), paint, taper, Caps.Top);

    /// <summary>A box with every edge cut back.</summary>
    public MeshBuilder BevelledBox(Vector3 center, Vector3 size, float bevel, Paint paint)
    {
        using Scope scope = At(center, Quaternion.Identity);
        Vector2[] waist = Outline.Chamfered(size.X, size.Z, bevel);
        Vector2[] end = Outline.Chamfered(size.X - 2 * bevel, size.Z - 2 * bevel, 0);
        float y = size.Y / 2;
        return Loft([end.AtHeight(-y), waist.AtHeight(bevel - y), waist.AtHeight(y - bevel), end.AtHeight(y)], paint);
    }

    /// <summary>Turns a profile, listed from the bottom up, about the y axis.</summary>
    public MeshBuilder Lathe((float Radius, float Y)[] profile, int sides, Paint paint, Caps caps = Caps.Both) =>
        Loft([.. profile.Select(point => Outline.Circle(point.Radius, sides).AtHeight(point.Y))], paint, caps);

    /// <summary>A round bar between any two points, narrowing to <paramref name="taper"/> times its radius.</summary>
    public MeshBuilder Cylinder(
        Vector3 from, Vector3 to, float radius, Paint paint, int sides = 8, float taper = 1, Caps caps = Caps.Both) =>
        Tube([(from, radius), (to, radius * taper)], paint, sides, caps);

    public MeshBuilder Cone(Vector3 foot, Vector3 tip, float radius, Paint paint, int sides = 8) =>
        Cylinder(foot, tip, radius, paint, sides, taper: 0);

    public MeshBuilder Ellipsoid(Vector3 center, Vector3 radii, Paint paint, int sides = 8, int bands = 5)
    {
        using Scope scope = At(center, Quaternion.Identity, radii);
        return Lathe([.. Outline.Arc(Vector2.Zero, 1, 180, 0, bands).Select(p => (p.X, p.Y))], sides, paint, Caps.None);
    }

    /// <summary>Round cross-sections along a path: a limb, a tail, a horn, a pipe.</summary>
    public MeshBuilder Tube((Vector3 At, float Radius)[] path, Paint paint, int sides = 6, Caps caps = Caps.Both) =>
        Sweep(Outline.Circle(1, sides), path, paint, caps);

    /// <summary>Carries a cross-section along a path without twisting it, scaled anew at every point.</summary>
    public MeshBuilder Sweep(Vector2[] section, (Vector3 At, float Scale)[] path, Paint paint, Caps caps = Caps.Both)
    {
        Vector3[] ring = section.Clockwise().AtHeight(0);
        var rings = new List<Vector3[]>();
        Quaternion turn = Quaternion.Identity;
        for (int i = 0; i < path.Length; i++)
        {
            (Vector3 at, float scale) = path[i];
            Vector3 heading = (at - path[Math.Max(i - 1, 0)].At).Normalized()
                + (path[Math.Min(i + 1, path.Length - 1)].At - at).Normalized();
            turn = Rotations.FromTo(turn.Rotate(Vector3.UnitY), heading) * turn;
            rings.Add([.. ring.Select(point => at + turn.Rotate(point * scale))]);
        }

        return Loft(rings, paint, caps);
    }
}

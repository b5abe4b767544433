/*
 * Builds monsters' solids as lists of triangles. Tube sends its guide rings through Smooth, then
 * through Loops, which turns each ring into a loop of corners, and stitches neighbouring loops
 * together. Lump and Web work out corners in local functions instead, once for every triangle that
 * touches one, so equal inputs must give equal points or the surface splits. Tube and Web tag
 * facets with their place on the solid; Lump does not.
 */
namespace Rubblewake.Content.Monsters.Sculpting;

/// <summary>The organic solids that monsters are made of.</summary>
internal static class Shapes
{
    /// <summary>
    /// A closed skin over rings, with <paramref name="cuts"/> segments on the curve between each two. Running from tail
    /// to head, its back is uppermost.
    /// </summary>
    public static List<Facet> Tube(int sides, int cuts, float roughness, Ring[] guides)
    {
        Ring[] rings = Smooth(guides, cuts);
        Vector3[][] loops = Loops(rings, sides, roughness);
        var facets = new List<Facet>();
        for (int side = 0; side < sides; side++)
        {
            int next = (side + 1) % sides;
            // Cosine at the panel's middle: with 8 sides, side 7 lies at a full turn and gets 1,
            // the top of the back, while side 0 at 45 degrees gets 0.71.
            float around = MathF.Cos(AngleOf(side + 0.5f, sides));
            for (int i = 0; i + 1 < rings.Length; i++)
            {
                (Vector3 a, Vector3 b, Vector3 c, Vector3 d) =
                    (loops[i][side], loops[i + 1][side], loops[i + 1][next], loops[i][next]);
                var panel = new Facet { Along = (i + 0.5f) / (rings.Length - 1), Around = around, Band = i };
                // Diagonals alternate like a chessboard; either split keeps the winding.
                bool leansRight = (i + side) % 2 == 0;
                facets.Add(panel with { A = a, B = b, C = leansRight ? c : d });
                facets.Add(panel with { A = leansRight ? a : b, B = c, C = d });
            }

            facets.Add(new Facet(rings[0].Center, loops[0][side], loops[0][next]) { Around = around });
            facets.Add(new Facet(rings[^1].Center, loops[^1][next], loops[^1][side]) { Along = 1, Around = around });
        }

        // A ring of no radius, as at a pointed tip, shrinks to one point and leaves triangles
        // without area.
        facets.RemoveAll(facet => facet.Normal == Vector3.Zero);
        return facets;
    }

    /// <summary>
    /// A faceted ball of 8 x <paramref name="detail"/> squared triangles. <paramref name="squareness"/> runs from 0,
    /// round, towards 1, a block.
    /// </summary>
    public static List<Facet> Lump(
        Vector3 center, Vector3 radii, Vector3 tilt, int detail, float squareness, float roughness)
    {
        Quaternion turn = Rotations.Euler(tilt);
        var facets = new List<Facet>();
        for (int octant = 0; octant < 8; octant++)
        {
            Vector3 signs = Vector3.One - 2 * new Vector3(octant & 1, octant >> 1 & 1, octant >> 2);

            Vector3 Corner(int x, int y)
            {
                // A sign of -1 turns a zero coordinate into -0. Adding zero makes it +0, so
                // octants that share an edge start from identical numbers.
                Vector3 lattice = new Vector3(x, y, detail - x - y) * signs + Vector3.Zero;
                Vector3 round = Vector3.Normalize(Vector3.Sin(lattice / detail * MathF.PI / 2));
                Vector3 size = Vector3.Abs(round);
                // Dividing by the largest component moves the point out to a cube: (0.71, 0, 0.71)
                // becomes (1, 0, 1), and a squareness of 0.5 stops at (0.85, 0, 0.85).
                Vector3 point = Vector3.Lerp(round, round / Math.Max(size.X, Math.Max(size.Y, size.Z)), squareness);
                return center + turn.Rotate((point + Grain.Push(lattice + center) * roughness) * radii);
            }

            // An odd number of mirrored axes reverses the winding, so two corners swap places.
            void Add(Vector3 a, Vector3 b, Vector3 c) =>
                facets.Add(signs.X * signs.Y * signs.Z > 0 ? new Facet(a, b, c) : new Facet(a, c, b));

            for (int x = 0; x < detail; x++)
            {
                for (int y = 0; x + y < detail; y++)
                {
                    Add(Corner(x + 1, y), Corner(x, y + 1), Corner(x, y));
                    // Inverted triangles fill the gaps between upright ones: at detail 3, 6
                    // upright and 3 inverted make 9 per octant.
                    if (x + y + 1 < detail)
                    {
                        Add(Corner(x + 1, y), Corner(x + 1, y + 1), Corner(x, y + 1));
                    }
                }
            }
        }

        return facets;
    }

    /// <summary>
    /// A two-sided membrane stretched between ribs with the same number of points. Between each two its free edge is
    /// drawn in by the share <paramref name="scallop"/>.
    /// </summary>
    public static List<Facet> Web(float scallop, Vector3[][] ribs)
    {
        const int Strips = 4;
        var facets = new List<Facet>();
        int spans = ribs[0].Length - 1;
        for (int rib = 0; rib + 1 < ribs.Length; rib++)
        {
            // Slack is 0 on the ribs, 0.75 a quarter of the way across and 1 midway, so
            // neighbouring spans meet on their common rib. It also makes the membrane sag, by 1.6
            // units at the middle of the free edge.
            Vector3 Point(int strip, int step)
            {
                float across = (float)strip / Strips;
                float slack = 4 * across * (1 - across);
                Vector3 root = Vector3.Lerp(ribs[rib][0], ribs[rib + 1][0], across);
                Vector3 taut = Vector3.Lerp(ribs[rib][step], ribs[rib + 1][step], across);
                return Vector3.Lerp(taut, root, scallop * slack) - Vector3.UnitY * (slack * 1.6f * step / spans);
            }

            for (int cell = 0; cell < Strips * spans; cell++)
            {
                (int strip, int step) = Math.DivRem(cell, spans);
                var panel = new Facet { A = Point(strip, step), Along = (step + 0.5f) / spans, Band = rib };
                facets.Add(panel with { B = Point(strip, step + 1), C = Point(strip + 1, step + 1) });
                facets.Add(panel with { B = Point(strip + 1, step + 1), C = Point(strip + 1, step) });
            }
        }

        // Done before the reversed copies are made, so that they need no check of their own.
        facets.RemoveAll(facet => facet.Normal == Vector3.Zero);
        return [.. facets, .. facets.Select(facet => facet.Reversed)];
    }

    /// <summary>
    /// Blends each two guides with the neighbour on either side; an end guide stands in for the one
    /// it lacks. With 3 cuts, ring 7 is a third of the way from guide 2 to guide 3. As a divisor,
    /// cuts must be at least 1.
    /// </summary>
    public static Ring[] Smooth(Ring[] rings, int cuts)
    {
        Ring At(int index) => rings[Math.Clamp(index, 0, rings.Length - 1)];
        var smooth = new Ring[(rings.Length - 1) * cuts + 1];
        for (int i = 0; i < smooth.Length; i++)
        {
            (int from, int cut) = Math.DivRem(i, cuts);
            smooth[i] = Ring.Between(At(from - 1), At(from), At(from + 1), At(from + 2), (float)cut / cuts);
        }

        return smooth;
    }

    // Few sides make a blade with an edge on top; many make a body with a flat back and belly.
    private static float AngleOf(float side, int sides) => (side + (sides > 5 ? 0.5f : 0)) / sides * MathF.Tau;

    /// <summary>
    /// Carries one sideways direction from ring to ring, squared to each heading, so that corners
    /// stay in line and the skin does not twist.
    /// </summary>
    private static Vector3[][] Loops(Ring[] rings, int sides, float roughness)
    {
        var loops = new Vector3[rings.Length][];
        Vector3 across = Vector3.UnitX;
        for (int i = 0; i < rings.Length; i++)
        {
            (Vector3 center, Vector2 radii) = rings[i];
            // The mean of the directions in and out. An end ring lacks one, so Normalized must
            // give zero for a zero vector.
            Vector3 heading = ((rings[Math.Min(i + 1, rings.Length - 1)].Center - center).Normalized()
                + (center - rings[Math.Max(i - 1, 0)].Center).Normalized()).Normalized();
            across = Math.Abs(Vector3.Dot(across, heading)) > 0.99f ? Vector3.UnitZ : across;
            across = (across - heading * Vector3.Dot(across, heading)).Normalized();
            Vector3 back = Vector3.Cross(heading, across);
            loops[i] = new Vector3[sides];
            for (int side = 0; side < sides; side++)
            {
                (float sine, float cosine) = MathF.SinCos(AngleOf(side, sides));
                Vector3 point = center + across * (sine * radii.X) + back * (cosine * radii.Y);
                // Scaled by the smaller radius, so that thin parts get small bumps and a ring of
                // no radius stays a point.
                loops[i][side] = point + Grain.Push(point) * (roughness * Math.Min(radii.X, radii.Y));
            }
        }

        return loops;
    }
}

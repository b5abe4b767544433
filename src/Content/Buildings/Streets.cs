/*
 * Builds square ground tiles, 150 to a side, from a middle square, four arms and four corner
 * squares. Tile turns the frame to each side in turn and draws that side's arm, as road or as
 * slabs, then the corner square between it and the next side, and the kerb there. Local north is
 * +Z and east is +X. Pavement lies at height 0 and the road a little below it, so the kerbs bridge
 * the step.
 */
using Rubblewake.Content.Buildings.Kit;
using Rubblewake.Engine.Modelling;
using static Rubblewake.Content.Palette;

namespace Rubblewake.Content.Buildings;

/// <summary>The five tiles of ground. Each side is drawn as if it were the north one, then turned into place.</summary>
internal static class Streets
{
    private const float Edge = 75;
    private const float HalfWidth = 16;
    /// <summary>
    /// The centre of an arm, which runs from 16 to 75: 45.5.
    /// </summary>
    private const float Middle = (Edge + HalfWidth) / 2;
    private const float ArmLength = Edge - HalfWidth;
    private const float Surface = -0.3f;
    private const int SlabsPerArm = 6;
    /// <summary>
    /// 59 / 6, about 9.83. It is also the radius of the kerb's bend, so that the bend takes up
    /// exactly one corner slab.
    /// </summary>
    private const float Slab = ArmLength / SlabsPerArm;
    private const float KerbWidth = 1.1f;

    /// <summary>Cooled, because the warm sun turns a whole block of plain pavement to sand.</summary>
    private static readonly Color Paving = Color.Lerp(Pavement, Shade, 0.22f);

    public static void Open(MeshBuilder m) => Tile(m, north: false, east: false, south: false, west: false);

    public static void Straight(MeshBuilder m) => Tile(m, north: true, east: false, south: true, west: false);

    public static void Corner(MeshBuilder m) => Tile(m, north: false, east: true, south: true, west: false);

    public static void Junction(MeshBuilder m) => Tile(m, north: true, east: true, south: true, west: false);

    public static void Crossroads(MeshBuilder m) => Tile(m, north: true, east: true, south: true, west: true);

    private static void Tile(MeshBuilder m, bool north, bool east, bool south, bool west)
    {
        // The order must match the turns of Around below, since index side + 1 is taken as the
        // local east.
        bool[] open = [north, east, south, west];
        int exits = open.Count(isOpen => isOpen);
        if (exits == 0)
        {
            Slabs(m, new(-HalfWidth), new(2 * HalfWidth / 3), 3, 3);
        }
        else
        {
            m.Floor(Outline.Rectangle(2 * HalfWidth, 2 * HalfWidth), Surface, Asphalt);
        }

        m.Around(4, side =>
        {
            (bool here, bool next, bool opposite) = (open[side], open[(side + 1) % 4], open[(side + 2) % 4]);
            if (here)
            {
                // Crossings belong to tiles with three or four exits. Only two exits that face
                // each other let the centre line run on through the middle.
                Arm(m, hasCrossing: exits > 2, runsThrough: exits == 2 && opposite);
            }
            else
            {
                Slabs(m, new(-HalfWidth, HalfWidth), new(2 * HalfWidth / 3, Slab), 3, SlabsPerArm);
            }

            // Between two roads the slab nearest the middle is left out, and Kerbside fills its
            // place with the rounded corner.
            Slabs(m, new(HalfWidth), new(Slab), SlabsPerArm, SlabsPerArm, skipFirst: here && next);
            if (exits > 0)
            {
                Kerbside(m, here, next);
            }
        });
    }

    private static void Slabs(MeshBuilder m, Vector2 from, Vector2 size, int columns, int rows, bool skipFirst = false)
    {
        const float Wear = 0.06f;
        using (m.Detail())
        {
            for (int i = skipFirst ? 1 : 0; i < columns * rows; i++)
            {
                Vector2 at = from + size * new Vector2(i % columns + 0.5f, i / columns + 0.5f);
                // The noise is sampled at the place in the outer frame, not the local one, so that
                // the four turned sides don't repeat one pattern of wear.
                float wear = Walls.Noise(Vector3.Transform(new Vector3(at.X, 0, at.Y), m.Frame));
                m.Patch(at.X, at.Y, size.X, size.Y, Paving.Darken(wear * Wear), layer: 0);
            }
        }

        // Far off, the slabs' wear is lost in the haze: the first row, less a slab that a kerb's bend takes, and then
        // the rest, each of one even paving.
        using MeshBuilder.Scope far = m.FarOnly();
        Color even = Paving.Darken(Wear / 2);
        int skipped = skipFirst ? 1 : 0;
        Vector2 firstRow = new(size.X * (columns - skipped), size.Y);
        m.Patch(from.X + size.X * skipped + firstRow.X / 2, from.Y + size.Y / 2, firstRow.X, firstRow.Y, even, 0);
        if (rows > 1)
        {
            Vector2 rest = new(size.X * columns, size.Y * (rows - 1));
            m.Patch(from.X + rest.X / 2, from.Y + size.Y + rest.Y / 2, rest.X, rest.Y, even, 0);
        }
    }

    private static void Arm(MeshBuilder m, bool hasCrossing, bool runsThrough)
    {
        const float DashStep = 15;
        using MeshBuilder.Scope scope = m.At(0, Surface, 0);
        m.Patch(0, Middle, 2 * HalfWidth, ArmLength, Asphalt, layer: 0);
        using MeshBuilder.Scope markings = m.Detail();
        // Dashes start at 67.5, half a step from the edge, which keeps the step of 15 across the
        // seam between tiles. A road running through ends at 7.5, and the opposite arm goes on
        // from -7.5. Other arms stop at 22.5, or at 52.5 before a crossing.
        for (float z = Edge - DashStep / 2; z > (hasCrossing ? 45 : runsThrough ? 0 : HalfWidth); z -= DashStep)
        {
            m.Patch(0, z, 0.9f, DashStep / 2, Markings);
        }

        m.Disc(-7, 58, 2, Asphalt.Lighten(0.14f)).Disc(-7, 58, 1.5f, Asphalt.Darken(0.15f), layer: 2);
        m.Mirrored(() => m.Patch(HalfWidth - 1.1f, 48, 1.6f, 3.4f, Asphalt.Darken(0.35f)));
        if (hasCrossing)
        {
            foreach (float x in Walls.Bays(2 * HalfWidth - 3, 4))
            {
                m.Patch(x, 29, 2.2f, 9, Markings);
            }

            m.Patch(-7.2f, 37, 14.4f, 1.2f, Markings).Patch(0, 40, 0.9f, 6, Markings);
        }
    }

    /// <summary>The kerb of the north-east quarter, which the north and the east road shape between them.</summary>
    private static void Kerbside(MeshBuilder m, bool north, bool east)
    {
        Vector2 corner = new(HalfWidth);
        if (north && east)
        {
            Vector2[] bend = Outline.Arc(corner + new Vector2(Slab), Slab, 180, 270, 5);
            m.Floor([.. bend, corner + new Vector2(Slab)], 0, Paving).Floor([.. bend, corner], Surface, Asphalt);
            Kerb(m, [new(Edge, HalfWidth), .. bend, new(HalfWidth, Edge)]);
        }
        else if (north || east)
        {
            // A straight kerb starts at 0, not at the corner, because the neighbouring quarter
            // draws the other half along the closed side.
            Kerb(m, north ? [new(HalfWidth, 0), new(HalfWidth, Edge)] : [new(Edge, HalfWidth), new(0, HalfWidth)]);
        }
        else
        {
            // Two closed sides meet here, so this is the outside of a turning road: the kerb
            // rounds off the middle square and paving covers the asphalt beyond it. The centre
            // line bends about the opposite corner, where the road turns.
            Vector2[] bend = Outline.Arc(Vector2.Zero, HalfWidth, 90, 0, 6);
            m.Floor([.. bend, corner], 0, Paving);
            Kerb(m, bend);
            Vector2[] outer = Outline.Arc(-corner, HalfWidth + 0.45f, 30, 60, 3);
            m.Floor([.. outer, .. Outline.Arc(-corner, HalfWidth - 0.45f, 60, 30, 3)], Surface + 0.06f, Markings);
        }
    }

    /// <summary>Runs along a path that has the road on its left.</summary>
    private static void Kerb(MeshBuilder m, Vector2[] path)
    {
        const float Top = 0.15f;
        Vector2[] back = [.. path.Select((point, i) =>
        {
            // Adds the directions into and out of the point, so that the offset halves the angle
            // at a bend. At either end one difference is zero and must stay zero when normalized.
            Vector2 heading = (point - path[Math.Max(i - 1, 0)]).Normalized()
                + (path[Math.Min(i + 1, path.Length - 1)] - point).Normalized();
            // A quarter turn to the right, away from the road: heading (0, 1) gives (1, 0).
            return point + new Vector2(heading.Y, -heading.X).Normalized() * KerbWidth;
        })];
        // Neighbouring lines bound three strips: the face up from the road, the top, and the back
        // down to the pavement.
        Vector3[][] lines = [path.AtHeight(Surface), path.AtHeight(Top), back.AtHeight(Top), back.AtHeight(0)];
        for (int i = 1; i < path.Length; i++)
        {
            foreach ((Vector3[] near, Vector3[] far) in lines.Zip(lines.Skip(1)))
            {
                m.Quad(near[i - 1], near[i], far[i], far[i - 1], Pavement.Lighten(0.45f));
            }
        }
    }
}

/*
 * Raises one building mass from the ground up into a MeshBuilder. The methods chain and draw at
 * once, sharing the current outline and the height reached. Walls, ledges and roofs start from
 * that height and raise it, while Setback and HipRoof narrow the outline for what follows. Top,
 * Fronts, Flanks and AllSides run the caller's drawing in a frame at the current height, so their
 * place in the chain decides where details land.
 */
using Rubblewake.Engine.Modelling;

namespace Rubblewake.Content.Buildings.Kit;

/// <summary>One mass of a building, raised storey by storey from its floor plan and finished with a roof.</summary>
internal sealed class Wing(MeshBuilder m, Vector2[] plan, float level = 0)
{
    public const float StoreyHeight = 7;

    /// <summary>
    /// Storeys tells from the direction of an edge which way its wall faces, so the order must stay
    /// clockwise. The field hides the constructor parameter of the same name and carries any
    /// setback.
    /// </summary>
    private Vector2[] plan = plan.Clockwise();
    /// <summary>
    /// Set by Storeys and read by GableRoof for the gable ends, so storeys must come first for the
    /// two to match.
    /// </summary>
    private Color wall;

    public Wing(MeshBuilder m, float width, float depth, float x = 0, float z = 0, float level = 0)
        : this(m, Outline.Rectangle(width, depth).Moved(x, z), level)
    {
    }

    /// <summary>The height reached so far.</summary>
    public float Level { get; private set; } = level;

    private Vector2 Min => plan.Aggregate(Vector2.Min);

    private Vector2 Max => plan.Aggregate(Vector2.Max);

    private Vector2 Center => (Min + Max) / 2;

    public Wing Storeys(int count, Color color, Facade facade, float height = StoreyHeight)
    {
        wall = color;
        m.Prism(plan, Level, Level + count * height, color, caps: Caps.None);
        // Level climbs inside the loop, so a facade starts at the foot of its own storey. From 0,
        // two storeys of 7 leave Level at 14.
        for (int storey = 0; storey < count; storey++, Level += height)
        {
            for (int i = 0; i < plan.Length; i++)
            {
                (Vector2 from, Vector2 to) = (plan[i], plan[(i + 1) % plan.Length]);
                // Yaw 0 faces positive z. The edge from (-10, 5) to (10, 5) gives Atan2(0, 20),
                // which is 0 degrees; from (10, 5) to (10, -5) it is Atan2(10, 0), which is 90 and
                // faces positive x.
                float yaw = MathF.Atan2(from.Y - to.Y, to.X - from.X) * Maths.RadiansToDegrees;
                using MeshBuilder.Scope scope = m.OnWall((from.X + to.X) / 2, Level, (from.Y + to.Y) / 2, yaw);
                using MeshBuilder.Scope detail = m.Detail();
                facade(m, Vector2.Distance(from, to), height);
            }
        }

        return this;
    }

    public Wing Ledge(Color color, float reach = 0.7f, float height = 1)
    {
        // Arguments are evaluated left to right, so the band starts at the old level and ends at
        // the raised one.
        m.Prism(plan.Grown(reach), Level, Level += height, color);
        return this;
    }

    /// <summary>Steps the walls above inwards.</summary>
    public Wing Setback(float distance)
    {
        plan = plan.Grown(-distance);
        return this;
    }

    /// <summary>A flat deck inside a parapet. The level ends on the deck.</summary>
    public Wing FlatRoof(Color parapet, Color deck)
    {
        const float Rim = 1.8f;
        const float Deck = 0.6f;
        (Vector2[] outer, Vector2[] inner) = (plan.Grown(0.6f), plan.Grown(-0.8f));
        // The rings go out 0.6 from the wall, up, over the rim and down to the deck, which leaves
        // the rim 1.2 above the final Level.
        m.Loft(
            [
                plan.AtHeight(Level), outer.AtHeight(Level), outer.AtHeight(Level + Rim),
                inner.AtHeight(Level + Rim), inner.AtHeight(Level + Deck),
            ],
            parapet,
            Caps.None);
        m.Floor(inner, Level += Deck, deck);
        return this;
    }

    /// <summary>Slopes in from every side, in courses of tiles, to a ridge, a point or a flat top.</summary>
    public Wing HipRoof(Color tiles, float height, float inset, float eaves = 1.2f)
    {
        const int Courses = 4;
        m.Prism(plan.Grown(eaves), Level, Level += 0.6f, Palette.Chalk, caps: Caps.Bottom);
        for (int i = 0; i < Courses; i++)
        {
            Caps caps = i == Courses - 1 ? Caps.Top : Caps.None;
            m.Loft([Course(i), Course(i + 1)], tiles.Darken(i % 2 * 0.07f), caps);
        }

        Level += height;
        return Setback(inset);

        // With eaves 1.2, inset 4 and height 8 the outline grows by 1.2, -0.1, -1.4, -2.7 and -4
        // at heights 0, 2, 4, 6 and 8. Level is read here, so it may rise only after the courses
        // are drawn.
        Vector3[] Course(int i) =>
            plan.Grown(eaves - (eaves + inset) * i / Courses).AtHeight(Level + height * i / Courses);
    }

    /// <summary>Two slopes with the ridge along the longer side.</summary>
    public Wing GableRoof(Color tiles, float height)
    {
        const int Courses = 4;
        const float Eaves = 1.3f;
        Vector2 size = Max - Min;
        (float length, float half) = (Math.Max(size.X, size.Y), Math.Min(size.X, size.Y) / 2);
        using MeshBuilder.Scope scope = m.At(Center.X, Level, Center.Y, yaw: size.X >= size.Y ? 0 : 90);
        m.Extrude(Outline.Of((-half, 0), (0, height), (half, 0)), length, wall);
        m.Box(new(0, height + 0.8f, 0), new(length + 2 * Eaves + 0.4f, 0.8f, 1.2f), tiles.Darken(0.2f));
        m.Around(2, _ =>
        {
            for (int i = 0; i < Courses; i++)
            {
                (Vector2 high, Vector2 low) = (Slope(i), Slope(i + 1));
                // A course is 0.8 thick at its upper edge and 1.1 at its lower, so it ends in a
                // step of 0.3 above the next one.
                m.Extrude([high, high + new Vector2(0, 0.8f), low + new Vector2(0, 1.1f), low], length + 2 * Eaves,
                    tiles.Darken(i % 2 * 0.07f));
            }

            using (m.OnWall(length / 2, 0, 0, yaw: 90))
            {
                m.Decal(Outline.Circle(height * 0.22f, 8).Moved(0, height * 0.4f), Palette.Chalk);
                m.Decal(Outline.Circle(height * 0.15f, 8).Moved(0, height * 0.4f), Palette.Navy, 2);
            }
        });
        Level += height;
        return this;

        Vector2 Slope(int i)
        {
            float run = (half + Eaves) * i / Courses;
            // Past the wall the line keeps falling: with half 10 and height 8 the last run is 11.3
            // and its height -1.04, below the wall top.
            return new Vector2(run, height * (1 - run / half));
        }
    }

    /// <summary>Builds with the origin at the middle of the level reached.</summary>
    public Wing Top(Action draw)
    {
        using MeshBuilder.Scope scope = m.At(Center.X, Level, Center.Y);
        draw();
        return this;
    }

    /// <summary>Builds on the north and the south wall, at the level reached.</summary>
    public Wing Fronts(Action draw) => OnWall(new(Center.X, Max.Y), 0, draw).OnWall(new(Center.X, Min.Y), 180, draw);

    /// <summary>Builds on the east and the west wall, at the level reached.</summary>
    public Wing Flanks(Action draw) => OnWall(new(Max.X, Center.Y), 90, draw).OnWall(new(Min.X, Center.Y), 270, draw);

    public Wing AllSides(Action draw) => Fronts(draw).Flanks(draw);

    private Wing OnWall(Vector2 at, float yaw, Action draw)
    {
        using MeshBuilder.Scope scope = m.OnWall(at.X, Level, at.Y, yaw);
        draw();
        return this;
    }
}

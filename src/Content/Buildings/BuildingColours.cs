using Rubblewake.Engine.Modelling;

namespace Rubblewake.Content.Buildings;

/// <summary>A building's colours, most surface first: its walls, and what faces the sky.</summary>
internal sealed record BuildingColours((Color Color, float Area)[] Walls, (Color Color, float Area)[] Tops)
{
    private const int Kept = 4;
    private const float Steps = 8;

    private const float Steep = 0.45f;

    /// <summary>The eye remembers a building by its brightest colour more than by its white trim.</summary>
    private const float Dullest = 0.4f;

    private const float Vividness = 2;

    /// <summary>How near a colour lies to the garden's greens to be taken for one.</summary>
    private const float Plants = 0.2f;
    private const float TopsFrom = 0.35f;
    private const float LeastTops = 0.22f;
    private const float MostTops = 0.4f;

    public static BuildingColours Of(Mesh mesh)
    {
        Vertex[][] triangles = [.. mesh.Vertices.ToArray().Chunk(3)];
        float ground = mesh.Bounds.Min.Y + 1;

        // Roofs, pitched ones too, and not the hedges and paving at the foot.
        float roofs = mesh.Bounds.Min.Y + TopsFrom * mesh.Bounds.Size.Y;
        (Color, float)[] walls =
            Commonest(triangles.Where(t => Math.Abs(t[0].Normal.Y) < Steep && t[0].Position.Y > ground));
        (Color, float)[] tops = Commonest(triangles.Where(t => t[0].Normal.Y > Steep && t[0].Position.Y > roofs));
        return new(walls, tops.Length > 0 ? tops : walls);
    }

    /// <summary>
    /// How much of a heap is roof. The top view sees a house mostly as its roof, and a tower mostly as its walls.
    /// </summary>
    public float TopShare
    {
        get
        {
            float tops = Tops.Sum(c => c.Area);
            return Math.Clamp(1.3f * tops / (tops + Walls.Sum(c => c.Area)), LeastTops, MostTops);
        }
    }

    /// <summary>The commonest colour of the walls.</summary>
    public Color Wall => Walls[0].Color;

    public Color AnyWall(RandomStream random) => Draw(Walls, random);

    public Color AnyTop(RandomStream random) => Draw(Tops, random);

    private static Color Draw((Color Color, float Area)[] colours, RandomStream random)
    {
        float left = random.Value * colours.Sum(c => c.Area);
        foreach ((Color color, float area) in colours)
        {
            if ((left -= area) <= 0)
            {
                return color;
            }
        }

        return colours[0].Color;
    }

    /// <summary>The hedges and trees of a garden are no part of the rubble.</summary>
    private static bool IsPlanting(Color c) =>
        Vector4.Distance(c.ToVector(), Palette.Foliage.ToVector()) < Plants
        || Vector4.Distance(c.ToVector(), Palette.Grass.ToVector()) < Plants;

    private static float Chroma(Color c) => Math.Max(c.R, Math.Max(c.G, c.B)) - Math.Min(c.R, Math.Min(c.G, c.B));

    // Colours a shade apart, as grime leaves them near the ground and as the glass of a window fades up it, count as
    // one, in their mean.
    private static (Color, float)[] Commonest(IEnumerable<Vertex[]> triangles) => [.. triangles
        .Where(t => t[0].Glow == 0)
        .Select(t => (Color: Mean(t), Area: Area(t)))
        .GroupBy(t => (MathF.Round(t.Color.R * Steps), MathF.Round(t.Color.G * Steps), MathF.Round(t.Color.B * Steps)))
        .Select(group => (Color: Weighted(group), Area: group.Sum(t => t.Area)))
        .Where(c => !IsPlanting(c.Color))
        .Select(c => (c.Color, Area: c.Area * (Dullest + Vividness * Chroma(c.Color))))
        .OrderByDescending(c => c.Area)
        .Take(Kept)];

    private static Color Mean(Vertex[] t) => new(
        (t[0].Color.R + t[1].Color.R + t[2].Color.R) / 3, (t[0].Color.G + t[1].Color.G + t[2].Color.G) / 3,
        (t[0].Color.B + t[1].Color.B + t[2].Color.B) / 3);

    private static Color Weighted(IEnumerable<(Color Color, float Area)> colours)
    {
        Vector4 sum = colours.Aggregate(Vector4.Zero, (total, c) => total + c.Color.ToVector() * c.Area);
        return new Color(sum.X / sum.W, sum.Y / sum.W, sum.Z / sum.W);
    }

    private static float Area(Vertex[] t) =>
        Vector3.Cross(t[1].Position - t[0].Position, t[2].Position - t[0].Position).Length() / 2;
}

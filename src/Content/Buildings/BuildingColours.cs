using Rubblewake.Engine.Modelling;

namespace Rubblewake.Content.Buildings;

/// <summary>A building's colours, most surface first: its walls, and what faces the sky.</summary>
internal sealed record BuildingColours((Color Color, float Area)[] Walls, (Color Color, float Area)[] Tops)
{
    private const int Kept = 4;
    private const float Steps = 12;

    public static BuildingColours Of(Mesh mesh)
    {
        Vertex[][] triangles = [.. mesh.Vertices.ToArray().Chunk(3)];
        float ground = mesh.Bounds.Min.Y + 1;
        (Color, float)[] walls = Commonest(triangles.Where(t => Math.Abs(t[0].Normal.Y) < 0.5f));
        (Color, float)[] tops = Commonest(triangles.Where(t => t[0].Normal.Y > 0.7f && t[0].Position.Y > ground));
        return new(walls, tops.Length > 0 ? tops : walls);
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

    // Colours a shade apart, as grime leaves them near the ground, count as one.
    private static (Color, float)[] Commonest(IEnumerable<Vertex[]> triangles) => [.. triangles
        .Where(t => t[0].Glow == 0)
        .GroupBy(t => (MathF.Round(t[0].Color.R * Steps), MathF.Round(t[0].Color.G * Steps),
            MathF.Round(t[0].Color.B * Steps)))
        .Select(group => (Color: group.MaxBy(Area)![0].Color, Area: group.Sum(Area)))
        .OrderByDescending(c => c.Area)
        .Take(Kept)];

    private static float Area(Vertex[] t) =>
        Vector3.Cross(t[1].Position - t[0].Position, t[2].Position - t[0].Position).Length() / 2;
}

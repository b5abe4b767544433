using Rubblewake.Engine.Scene;

namespace Rubblewake.Engine.Graphics;

/// <summary>Short-lived lines in the world, for a developer's eyes. Each is a thin mesh like any other.</summary>
public static class DebugLines
{
    private const float HalfWidth = 0.3f;
    private const float GroundClearance = 1;

    private static readonly Mesh Ribbon = new(
    [
        Corner(-HalfWidth, 0), Corner(-HalfWidth, 1), Corner(HalfWidth, 1),
        Corner(-HalfWidth, 0), Corner(HalfWidth, 1), Corner(HalfWidth, 0),
    ]);

    public static Color Red => Color.White with { G = 0, B = 0 };

    /// <param name="isDepthTested">False to draw the line over anything that stands in front of it.</param>
    public static void Draw(Vector3 from, Vector3 to, Color color, float seconds = 0, bool isDepthTested = true)
    {
        var line = new SceneObject("Debug line") { LocalScale = new Vector3(1, 1, Vector3.Distance(from, to)) };
        line.Place(from, Rotations.Look(to - from));
        Material material = isDepthTested ? Material.Translucent : Material.Overlay;
        MeshRenderer renderer = line.Add(new MeshRenderer(Ribbon, material) { Tint = color });
        World.Current.Scene.Add(line);
        renderer.CallAfter(seconds, line.Destroy);
    }

    /// <summary>Outlines a rectangle given in world x and z.</summary>
    public static void DrawOnGround(Rect rect, Color color, float seconds = 0)
    {
        Vector2[] corners = [rect.Min, new(rect.Max.X, rect.Y), rect.Max, new(rect.X, rect.Max.Y)];
        for (int i = 0; i < corners.Length; i++)
        {
            Draw(Lift(corners[i]), Lift(corners[(i + 1) % corners.Length]), color, seconds);
        }

        static Vector3 Lift(Vector2 point) => new(point.X, GroundClearance, point.Y);
    }

    private static Vertex Corner(float x, float z) => new(new Vector3(x, 0, z), Vector3.UnitY, Color.White);
}

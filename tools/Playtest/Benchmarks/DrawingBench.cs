using System.Diagnostics;
using Raylib_cs;
using Rubblewake.Desktop;
using Rubblewake.Desktop.Gpu;
using Rubblewake.Desktop.Rendering;

namespace Rubblewake.Playtest.Benchmarks;

/// <summary>
/// How long the heavy scene takes to draw at 1280x720 with the shipped settings, against an empty frame. The two are
/// drawn in turn, frame by frame, so that the figure holds on a machine whose load comes and goes.
/// </summary>
internal static class DrawingBench
{
    private const int WarmUpFrames = 60;
    private const int TimedFrames = 240;

    private static readonly PixelRect Picture = new(0, 0, 1280, 720);

    private static readonly (string Name, bool IsTop, double Goal)[] Views = [("top", true, 4), ("chase", false, 6)];

    public static IEnumerable<Figure> Run()
    {
        using Window window = ShotsCommand.OpenWindow(
            new WindowOptions(Picture.Width, Picture.Height) { WaitsForDisplay = false });
        using var renderer = new Renderer();
        foreach ((string name, bool isTop, double goal) in Views)
        {
            // Started first, so that the heavy scene's world is the one that runs; the empty one is only drawn.
            using var nothing = new Simulation();
            using var scene = new HeavyScene(isTop);
            (double frame, double empty) = MedianFrames(renderer, scene.Step, nothing.World);
            string measured = FormattableString.Invariant(
                $"{frame / empty:F1} times an empty frame ({frame:F1} ms against {empty:F1} ms)");
            yield return new Figure(
                $"heavy scene, {name} view, drawn",
                measured,
                $"at most {goal} times",
                frame / empty <= goal);
        }
    }

    private static (double Heavy, double Empty) MedianFrames(Renderer renderer, Action step, World empty)
    {
        List<double> heavy = [];
        List<double> nothing = [];
        for (int frame = 0; frame < WarmUpFrames + TimedFrames; frame++)
        {
            step();
            double heavyMilliseconds = Draw(renderer, World.Current);
            double emptyMilliseconds = Draw(renderer, empty);
            if (frame >= WarmUpFrames)
            {
                heavy.Add(heavyMilliseconds);
                nothing.Add(emptyMilliseconds);
            }
        }

        return (Median(heavy), Median(nothing));
    }

    private static double Draw(Renderer renderer, World world)
    {
        long start = Stopwatch.GetTimestamp();
        Raylib.BeginDrawing();
        renderer.Draw(world, Picture);
        Raylib.EndDrawing();
        Renderer.Finish();
        return Stopwatch.GetElapsedTime(start).TotalMilliseconds;
    }

    private static double Median(List<double> milliseconds) => milliseconds.Order().ElementAt(milliseconds.Count / 2);
}

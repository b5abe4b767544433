using System.Diagnostics;
using Raylib_cs;
using Rubblewake.Desktop;
using Rubblewake.Desktop.Gpu;
using Rubblewake.Desktop.Rendering;
using Rubblewake.Playtest.Harness;

namespace Rubblewake.Playtest.Benchmarks;

/// <summary>
/// How long the heavy scene takes to draw at 1280x720 with the shipped settings, against an empty frame drawn in the
/// same run, so that the figure holds on a busy machine too.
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
            using var scene = new HeavyScene(isTop);
            double frame = MedianFrame(renderer, scene.Step);

            // Measured right after, so that both see the same load on the machine.
            double empty;
            using (var nothing = new Simulation())
            {
                empty = MedianFrame(renderer, () => nothing.Step());
            }

            yield return new Figure(
                $"heavy scene, {name} view, drawn",
                FormattableString.Invariant(
                    $"{frame / empty:F1} times an empty frame ({frame:F1} ms against {empty:F1} ms)"),
                $"at most {goal} times",
                frame / empty <= goal);
        }
    }

    private static double MedianFrame(Renderer renderer, Action step)
    {
        List<double> milliseconds = [];
        for (int frame = 0; frame < WarmUpFrames + TimedFrames; frame++)
        {
            step();
            long start = Stopwatch.GetTimestamp();
            Raylib.BeginDrawing();
            renderer.Draw(World.Current, Picture);
            Raylib.EndDrawing();
            Renderer.Finish();
            milliseconds.Add(Stopwatch.GetElapsedTime(start).TotalMilliseconds);
        }

        return milliseconds.Skip(WarmUpFrames).Order().ElementAt(TimedFrames / 2);
    }
}

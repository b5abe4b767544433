using System.CommandLine;
using System.Diagnostics;
using Raylib_cs;
using Rubblewake.Desktop;
using Rubblewake.Desktop.Gpu;
using Rubblewake.Desktop.Rendering;
using Rubblewake.Playtest.Harness;

namespace Rubblewake.Playtest.Benchmarks;

/// <summary>Measures how long the heavy scene takes to draw, and prints each figure beside its goal.</summary>
internal static class BenchCommand
{
    private const int WarmUpFrames = 60;
    private const int TimedFrames = 240;

    private static readonly PixelRect Picture = new(0, 0, 1280, 720);

    private static readonly (string Name, bool IsTop, double Goal)[] Views = [("top", true, 4), ("chase", false, 6)];

    public static Command Create()
    {
        var command = new Command("bench", "Time the drawing of the heavy scene against an empty frame");
        command.SetAction(_ => Run());
        return command;
    }

    private static int Run()
    {
        using Window window = ShotsCommand.OpenWindow(
            new WindowOptions(Picture.Width, Picture.Height) { WaitsForDisplay = false });
        using var renderer = new Renderer();
        double empty;
        using (var nothing = new Simulation())
        {
            empty = MedianFrame(renderer, () => nothing.Step());
        }

        Console.WriteLine(FormattableString.Invariant($"empty frame: {empty:F1} ms"));
        int missed = 0;
        foreach ((string name, bool isTop, double goal) in Views)
        {
            using var scene = new HeavyScene(isTop);
            double frame = MedianFrame(renderer, scene.Step);
            missed += frame / empty > goal ? 1 : 0;
            Console.WriteLine(FormattableString.Invariant(
                $"{name} view: {frame:F1} ms, {frame / empty:F1} times an empty frame (goal: at most {goal})"));
        }

        Console.WriteLine($"{Views.Length - missed} goals met, {missed} missed");
        return missed == 0 ? 0 : 1;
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

using System.Diagnostics;
using System.Globalization;
using Raylib_cs;
using Rubblewake.Desktop;
using Rubblewake.Desktop.Gpu;
using Rubblewake.Desktop.Rendering;
using Rubblewake.Game.UI.Screens;
using Rubblewake.Host;

namespace Rubblewake.Playtest.Benchmarks;

/// <summary>
/// What drawing costs at 1280x720 with the shipped settings: for the heavy scene in both views, the processor time of
/// the whole process a frame, the wall time a frame, and the triangles and draw calls of each pass; and what share of
/// the processors the home screen keeps busy while the player only reads it. Beside the old way of drawing, the two
/// draw the same frames in turn, so that the comparison holds on a machine whose load comes and goes.
/// </summary>
internal static class DrawingBench
{
    private const int WarmUpFrames = 60;
    private const int TimedFrames = 240;

    /// <summary>Half of what a heavy frame cost before the renderer learnt to spare work.</summary>
    private const double ProcessorGoal = 150;

    /// <summary>The new way against the old, in the same run.</summary>
    private const double ShareOfOldGoal = 0.5;

    private const double IdleCoresGoal = 1;
    private static readonly TimeSpan HomeSettling = TimeSpan.FromSeconds(3);
    private static readonly TimeSpan HomeTimed = TimeSpan.FromSeconds(10);

    private static readonly PixelRect Picture = new(0, 0, 1280, 720);

    private static readonly (string Name, bool IsTop)[] Views = [("top", true), ("chase", false)];

    public static IEnumerable<Figure> Run(bool isBesideOld)
    {
        using Window window = ShotsCommand.OpenWindow(
            new WindowOptions(Picture.Width, Picture.Height) { WaitsForDisplay = false });
        using var renderer = new Renderer();
        using Renderer? old = isBesideOld ? new Renderer(RenderSettings.Unsparing) : null;
        Console.WriteLine($"Drawing with {renderer.DriverName}, {renderer.Antialiasing}");
        foreach ((string name, bool isTop) in Views)
        {
            using var scene = new HeavyScene(isTop);
            (Costs costs, Costs? oldCosts) = Measure(renderer, old, scene.Step);
            foreach (Figure figure in Describe($"heavy scene, {name} view", costs, oldCosts))
            {
                yield return figure;
            }
        }

        yield return Idle(renderer, old);
    }

    private static IEnumerable<Figure> Describe(string scene, Costs costs, Costs? old)
    {
        string load = $" at load {BenchCommand.LoadAverage()}";
        yield return old is null
            ? Figure.AtMost($"{scene}, processors a frame", costs.Processor, ProcessorGoal, " ms")
            : new Figure(
                $"{scene}, processors a frame",
                $"{Text(costs.Processor)} ms against {Text(old.Processor)} ms the old way{load}",
                $"at most {ShareOfOldGoal * 100:F0} % of the old way's",
                costs.Processor <= old.Processor * ShareOfOldGoal);
        string oldWall = old is null ? "" : $" against {Text(old.Wall)} ms the old way";
        yield return new Figure(
            $"{scene}, wall time a frame",
            $"{Text(costs.Wall)} ms{oldWall}{load}",
            old is null ? "none" : "no more than the old way's",
            old is null || costs.Wall <= old.Wall);
        yield return Counted($"{scene}, triangles in draw calls", costs);
        if (old is not null)
        {
            yield return Counted($"{scene}, the old way, triangles in draw calls", old);
        }
    }

    private static Figure Counted(string name, Costs costs)
    {
        string passes = string.Join(", ", Enum.GetValues<DrawPass>()
            .Where(pass => costs.Calls[(int)pass] > 0)
            .Select(pass => Invariant($"{pass} {costs.Triangles[(int)pass]:N0} in {costs.Calls[(int)pass]:N0}")));
        return new Figure(
            name, Invariant($"{costs.Triangles.Sum():N0} in {costs.Calls.Sum():N0} ({passes})"), "none", IsMet: true);
    }

    private static (Costs New, Costs? Old) Measure(Renderer renderer, Renderer? old, Action step)
    {
        var fresh = new Tally();
        Tally? before = old is null ? null : new Tally();
        for (int frame = 0; frame < WarmUpFrames + TimedFrames; frame++)
        {
            step();
            bool isTimed = frame >= WarmUpFrames;
            fresh.Add(renderer, isTimed);
            before?.Add(old!, isTimed);
        }

        return (fresh.Costs, before?.Costs);
    }

    /// <summary>The home screen, drawn as the window draws it, at the pace that the window keeps there.</summary>
    private static Figure Idle(Renderer renderer, Renderer? old)
    {
        using var game = new HeadlessGame(prepareSave: HeadlessGame.SkipOffers);
        game.Reach(UIState.Home);
        (double cores, double rate) = Idle(game, renderer, FramePace.For);
        string load = $" at load {BenchCommand.LoadAverage()}";
        string measured = $"{Text(cores, "F2")} cores at {Text(rate, "F0")} frames a second";
        if (old is not null)
        {
            (double oldCores, double oldRate) = Idle(game, old, (_, _) => FramePace.Highest);
            measured += $" against {Text(oldCores, "F2")} cores at {Text(oldRate, "F0")} the old way";
        }

        Raylib.SetTargetFPS(0);
        return new Figure(
            $"home screen, processors busy over {HomeTimed.TotalSeconds:F0} s",
            measured + load,
            $"at most {IdleCoresGoal} core",
            cores <= IdleCoresGoal);
    }

    private static (double Cores, double Rate) Idle(
        HeadlessGame game, Renderer renderer, Func<World, HostOverlay?, int> pace)
    {
        DrawFor(HomeSettling, game, renderer, pace);
        TimeSpan processor = Environment.CpuUsage.TotalTime;
        int frames = DrawFor(HomeTimed, game, renderer, pace);
        double seconds = HomeTimed.TotalSeconds;
        return ((Environment.CpuUsage.TotalTime - processor).TotalSeconds / seconds, frames / seconds);
    }

    /// <summary>Runs and draws the game as the window does, and counts the frames drawn.</summary>
    private static int DrawFor(
        TimeSpan time, HeadlessGame game, Renderer renderer, Func<World, HostOverlay?, int> pace)
    {
        long start = Stopwatch.GetTimestamp();
        long last = start;
        int frames = 0;
        while (Stopwatch.GetElapsedTime(start) < time)
        {
            long now = Stopwatch.GetTimestamp();
            HostOverlay.RunFrame(game.World, game.HostOverlay, (float)Stopwatch.GetElapsedTime(last, now).TotalSeconds);
            last = now;
            Raylib.BeginDrawing();
            renderer.Draw(game.World, Picture);
            Raylib.SetTargetFPS(pace(game.World, game.HostOverlay));
            Raylib.EndDrawing();
            frames++;
        }

        return frames;
    }

    private static double Median(List<double> milliseconds) => milliseconds.Order().ElementAt(milliseconds.Count / 2);

    private static string Text(double value, string format = "F1") =>
        value.ToString(format, CultureInfo.InvariantCulture);

    private static string Invariant(FormattableString text) => FormattableString.Invariant(text);

    private sealed record Costs(double Processor, double Wall, long[] Calls, long[] Triangles);

    /// <summary>The frames that one renderer drew.</summary>
    private sealed class Tally
    {
        private readonly List<double> processor = [];
        private readonly List<double> wall = [];
        private readonly long[] calls = new long[Enum.GetValues<DrawPass>().Length];
        private readonly long[] triangles = new long[Enum.GetValues<DrawPass>().Length];

        public Costs Costs => new(
            Median(processor),
            Median(wall),
            [.. calls.Select(count => count / processor.Count)],
            [.. triangles.Select(count => count / processor.Count)]);

        /// <summary>The processor time of every thread of the process, the graphics driver's own included.</summary>
        public void Add(Renderer renderer, bool isTimed)
        {
            TimeSpan used = Environment.CpuUsage.TotalTime;
            long start = Stopwatch.GetTimestamp();
            Raylib.BeginDrawing();
            renderer.Draw(World.Current, Picture);
            Raylib.EndDrawing();
            Renderer.Finish();
            if (!isTimed)
            {
                return;
            }

            wall.Add(Stopwatch.GetElapsedTime(start).TotalMilliseconds);
            processor.Add((Environment.CpuUsage.TotalTime - used).TotalMilliseconds);
            foreach (DrawPass pass in Enum.GetValues<DrawPass>())
            {
                calls[(int)pass] += renderer.LastFrame.CallsOf(pass);
                triangles[(int)pass] += renderer.LastFrame.TrianglesOf(pass);
            }
        }
    }
}

using System.Diagnostics;
using Rubblewake.Content;

namespace Rubblewake.Playtest.Benchmarks;

/// <summary>
/// How much faster than real time the rules run without a window, at 60 steps a game second, once warm: after the
/// models that are made ahead while the game starts are ready, and after a round has been played before.
/// </summary>
internal static class SimulationBench
{
    private const int StepsPerSecond = 60;
    private const int RehearsalSteps = 3600;
    private const int WarmUpSteps = 600;
    private const int TimedSteps = 3600;
    private const double OrdinaryGoal = 60;
    private const double HeavyGoal = 20;
    private const double LongestStepGoal = 4;
    private const double LongestStepShare = 0.999;

    public static IEnumerable<Figure> Run()
    {
        // A round played first, in a game of its own, leaves the compiler's work done for the rounds that are timed.
        using (var rehearsal = new OrdinaryStage())
        {
            for (int i = 0; i < RehearsalSteps; i++)
            {
                rehearsal.Step();
            }
        }

        using (var stage = new OrdinaryStage())
        {
            double[] steps = Time(stage.Step);
            yield return Figure.AtLeast(
                "ordinary stage, simulated", Speed(steps), OrdinaryGoal, " times real time", "F0");
        }

        using var heavy = new HeavyScene(isTopView: true);
        double[] heavySteps = Time(heavy.Step);
        yield return Figure.AtLeast("heavy scene, simulated", Speed(heavySteps), HeavyGoal, " times real time", "F0");
        Array.Sort(heavySteps);
        yield return Figure.AtMost(
            "heavy scene, 99.9 % of steps under",
            heavySteps[(int)(heavySteps.Length * LongestStepShare)],
            LongestStepGoal,
            " ms",
            "F2");
    }

    /// <summary>The milliseconds of each timed step, after a warm-up.</summary>
    private static double[] Time(Action step)
    {
        Catalog.ModelsMadeAhead.Wait();
        for (int i = 0; i < WarmUpSteps; i++)
        {
            step();
        }

        var milliseconds = new double[TimedSteps];
        for (int i = 0; i < TimedSteps; i++)
        {
            long start = Stopwatch.GetTimestamp();
            step();
            milliseconds[i] = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        }

        return milliseconds;
    }

    private static double Speed(double[] milliseconds) =>
        milliseconds.Length * 1000.0 / StepsPerSecond / milliseconds.Sum();
}

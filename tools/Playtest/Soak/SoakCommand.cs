/*
 * Defines the soak command and turns one SoakRun into console lines and an exit code: 0 when the
 * run reaches its time, 1 when a SoakFailure ends it. Create hands the parsed options to Run,
 * which builds the run, drives it and disposes of it whatever the outcome.
 */
using System.CommandLine;
using System.Diagnostics;
using System.Globalization;

namespace Rubblewake.Playtest.Soak;

/// <summary>Plays one seed for a while and says whether anything that must hold broke.</summary>
internal static class SoakCommand
{
    public static Command Create()
    {
        var seed = new Option<int>("--seed") { Description = "The seed that the whole run follows", Required = true };
        var minutes = new Option<float>("--minutes") { Description = "Minutes of play", DefaultValueFactory = _ => 30 };
        var lowEnd = new Option<bool>("--low-end")
        {
            Description = "Play on a screen small enough for the low-end profile",
        };
        var trace = new Option<bool>("--trace") { Description = "Print each change of screen" };
        var command = new Command(
            "soak", "Play headless with random input and purposeful play, and check the game holds")
        {
            seed, minutes, lowEnd, trace,
        };
        command.SetAction(result => Run(
            result.GetValue(seed), result.GetValue(minutes), result.GetValue(lowEnd), result.GetValue(trace)));
        return command;
    }

    private static int Run(int seed, float minutes, bool isLowEnd, bool isTracing)
    {
        // Texts such as the times on top in SoakCounts format with the current culture, so this
        // keeps them alike on every machine.
        CultureInfo.CurrentCulture = CultureInfo.InvariantCulture;
        string repeat = FormattableString.Invariant(
            $"soak --seed {seed} --minutes {minutes}{(isLowEnd ? " --low-end" : "")}");
        var clock = Stopwatch.StartNew();
        SoakRun? run = null;
        try
        {
            // A seed divisible by four, such as 8, starts on a fresh save. The constructor already
            // runs the checks, so it can throw before run is assigned.
            run = new SoakRun(seed, minutes, isLowEnd, isFreshSave: seed % 4 == 0) { IsTracing = isTracing };
            run.Run();
            Console.WriteLine(FormattableString.Invariant($"{run.Counts} in {clock.Elapsed.TotalSeconds:F0} s"));
            Console.WriteLine($"passed: {repeat}");
            return 0;
        }
        catch (SoakFailure failure)
        {
            // Played is game time in seconds, so 90 prints as 1.5; a failure in the constructor
            // leaves run null and prints 0.0.
            Console.WriteLine(FormattableString.Invariant(
                $"after {run?.Played / 60 ?? 0:F1} min of play: {failure.Message}"));
            Console.WriteLine($"FAILED: {repeat}");
            return 1;
        }
        finally
        {
            run?.Dispose();
        }
    }
}

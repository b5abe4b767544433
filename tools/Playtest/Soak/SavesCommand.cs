/*
 * Builds the "saves" command, which plays three roles chosen by its options. Without the hidden
 * options it is the parent: it runs the kill, fault and odd-file checks in turn, collects their
 * problems in one list, then spreads the damaged saves over child processes. Those children are
 * this same program started again with --share, and they report back only through standard output
 * and their exit code. A third role, started by SaveKills, saves until it is killed.
 */
using System.CommandLine;
using System.Diagnostics;
using System.Globalization;

namespace Rubblewake.Playtest.Soak;

/// <summary>Proves that the save survives kills, full and read-only disks, and damage of every kind.</summary>
internal static class SavesCommand
{
    /// <summary>
    /// Marks a share's closing tally. LaunchDamaged takes a line without this prefix for a problem,
    /// so anything else that a share prints to standard output counts as a failure.
    /// </summary>
    private const string Launched = "launched ";

    public static Command Create()
    {
        var kills = new Option<int>("--kills")
        {
            Description = "Processes to kill while they save",
            DefaultValueFactory = _ => 200,
        };
        var damaged = new Option<int>("--damaged")
        {
            Description = "Damaged saves to launch on",
            DefaultValueFactory = _ => 1000,
        };
        var seed = new Option<int>("--seed")
        {
            Description = "The seed of the kills' timing and of the damage",
            DefaultValueFactory = _ => 1,
        };
        var workers = new Option<int>("--workers")
        {
            Description = "Processes that launch the damaged saves",
            DefaultValueFactory = _ => Environment.ProcessorCount,
        };
        // These two are passed by the program to its own children: SaveKills gives --write-forever
        // a folder, and LaunchDamaged gives --share a text such as "1/4".
        var share = new Option<string?>("--share") { Hidden = true };
        var writeForever = new Option<string?>("--write-forever") { Hidden = true };
        var command = new Command(
            "saves", "Kill saving processes, save onto full and read-only disks, and launch on damaged saves")
        {
            kills, damaged, seed, workers, share, writeForever,
        };
        // The child roles are tested first, so a child never starts the full run and with it more
        // children. WriteForever has no normal end.
        command.SetAction(result => result.GetValue(writeForever) is { } folder ? SaveKills.WriteForever(folder)
            : result.GetValue(share) is { } part ? LaunchShare(result.GetValue(damaged), result.GetValue(seed), part)
            : Run(result.GetValue(kills), result.GetValue(damaged), result.GetValue(seed), result.GetValue(workers)));
        return command;
    }

    /// <summary>
    /// A returned problem is noted and the next check still runs, so the summary at the end covers
    /// them all.
    /// </summary>
    private static int Run(int kills, int damaged, int seed, int workers)
    {
        var clock = Stopwatch.StartNew();
        List<string> failures = [];
        if (SaveKills.Run(kills, seed, Console.Out) is { } killProblem)
        {
            failures.Add(killProblem);
        }

        Console.WriteLine(FormattableString.Invariant($"{kills} kills in {clock.Elapsed.TotalSeconds:F0} s"));
        foreach (string fault in new[] { SaveFaults.FullDisk, SaveFaults.ReadOnly, SaveFaults.Held })
        {
            string? problem = SaveFaults.Run(fault);
            Console.WriteLine($"playing on {fault}: {problem ?? "no earlier progress lost, and the player told"}");
            if (problem is not null)
            {
                failures.Add($"{fault}: {problem}");
            }
        }

        // SaveTrouble.Run yields each case as it finishes, so its result is printed before the
        // next case begins.
        foreach ((string name, string? problem) in SaveTrouble.Run().Concat(RealLaunches.Run()))
        {
            Console.WriteLine($"{name}: {problem ?? "held"}");
            if (problem is not null)
            {
                failures.Add($"{name}: {problem}");
            }
        }

        failures.AddRange(LaunchDamaged(damaged, seed, workers));
        Console.WriteLine(FormattableString.Invariant($"all done in {clock.Elapsed.TotalSeconds:F0} s"));
        Console.WriteLine(failures.Count == 0
            ? $"passed: {kills} kills, {damaged} damaged saves, saves that cannot be written and real launches"
            : $"FAILED: {failures.Count} problems; the first: {failures[0]}");
        return failures.Count == 0 ? 0 : 1;
    }

    /// <summary>
    /// Hands out the damaged saves to processes of their own, since a process runs one game at a time.
    /// </summary>
    private static List<string> LaunchDamaged(int count, int seed, int workers)
    {
        var clock = Stopwatch.StartNew();
        // The spread runs the query at once, so every share is already working before the first
        // one's output is read.
        Process[] shares = [.. Enumerable.Range(0, workers).Select(worker =>
            Process.Start(new ProcessStartInfo("dotnet")
            {
                ArgumentList =
                {
                    typeof(SavesCommand).Assembly.Location, "saves",
                    "--damaged", $"{count}", "--seed", $"{seed}", "--share", $"{worker}/{workers}",
                },
                RedirectStandardOutput = true,
                UseShellExecute = false,
            })!)];
        string[] lines = [.. shares.SelectMany(share =>
        {
            // Reading to the end comes before waiting, because a child whose pipe is full would
            // block and never exit.
            string[] lines = share.StandardOutput.ReadToEnd().Split('\n', StringSplitOptions.RemoveEmptyEntries);
            share.WaitForExit();
            return share.ExitCode == 0 ? lines
                : [.. lines, $"a share of the damaged saves ended with {share.ExitCode}"];
        })];
        // A share that dies before its tally adds nothing here, so the sum falls short of the
        // count and is reported below.
        int launched = lines.Where(line => line.StartsWith(Launched, StringComparison.Ordinal))
            .Sum(line => Number(line[Launched.Length..]));
        List<string> failures = [.. lines.Where(line => !line.StartsWith(Launched, StringComparison.Ordinal))];
        if (launched != count)
        {
            failures.Add($"only {launched} of {count} damaged saves were launched");
        }

        int ledToPlay = launched - failures.Count;
        Console.WriteLine(FormattableString.Invariant(
            $"{ledToPlay} of {launched} damaged saves led to play, in {clock.Elapsed.TotalSeconds:F0} s"));
        failures.ForEach(Console.WriteLine);
        return failures;
    }

    /// <summary>
    /// Launches every save whose number falls to this share, and prints one line for each that fails.
    /// </summary>
    private static int LaunchShare(int count, int seed, string share)
    {
        (int worker, int workers) = share.Split('/') is [var first, var second]
            ? (Number(first), Number(second))
            : (0, 1);
        byte[] save = SaveDamage.AdvancedSave();
        int launched = 0;
        // Steps by the number of workers, so the shares never overlap: for 10 saves and 4 workers,
        // worker 1 takes 1, 5 and 9, and the four tallies 3, 3, 2 and 2 add up to 10.
        for (int number = worker; number < count; number += workers, launched++)
        {
            string kind = SaveDamage.Kinds[number % SaveDamage.Kinds.Length];
            byte[] damaged = SaveDamage.Damage(save, kind, new Random(HashCode.Combine(seed, number)));
            // Alternates the two set-ups by number, even ones on the low-end options and odd ones
            // on the defaults.
            WorldOptions options = number % 2 == 0 ? HeadlessGame.LowEnd : new WorldOptions();
            if (SaveDamage.ProblemWith(damaged, options) is { } problem)
            {
                // Kept to one line because the parent counts each line as a failure of its own.
                Console.WriteLine($"damaged save {number} ({kind}): {problem.ReplaceLineEndings(" ")}");
            }
        }

        Console.WriteLine(Launched + launched.ToString(CultureInfo.InvariantCulture));
        // Zero even when saves failed, since the printed lines carry those; the parent reads
        // another code as the share itself breaking down.
        return 0;
    }

    private static int Number(string text) => int.Parse(text, CultureInfo.InvariantCulture);
}

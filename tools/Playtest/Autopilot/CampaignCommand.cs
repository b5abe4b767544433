/*
 * Builds a console command that has an autopilot play a new game headlessly, and judges the
 * result. The parsed options go to the run, which asks the pilot for one round at a time until the
 * goal is reached or something stops it. The pilot holds the record of rounds that the loop, the
 * table rows and the closing report all read. The report comes last, even after a stopped run, and
 * turns each goal not met into a shortfall; a single shortfall makes the exit code 1.
 */
using System.CommandLine;
using System.Diagnostics;
using System.Globalization;
using Rubblewake.Game.Core;
using Rubblewake.Game.Core.Save;
using Rubblewake.Game.UI.Guide;
using Rubblewake.Harness.Autopilot;

namespace Rubblewake.Playtest.Autopilot;

/// <summary>Plays a fresh save through the tutorial and every stage, and prints how each stage went.</summary>
internal static class CampaignCommand
{
    /// <summary>More rounds than this for one stage means the stage is too hard for where it stands.</summary>
    public const int MostRoundsPerStage = 5;

    public static Command Create()
    {
        var seed = new Option<int>("--seed") { Description = "The world's random seed", DefaultValueFactory = _ => 1 };
        var lowEnd = new Option<bool>("--low-end") { Description = "Play as a low-end device, on its own tables" };
        var allStars = new Option<bool>("--all-stars") { Description = "Replay stages until all 180 stars are earned" };
        var stages = new Option<int>("--stages")
        {
            Description = "Stop once this many stages are cleared",
            DefaultValueFactory = _ => StageManager.maxStage,
        };
        var trace = new Option<bool>("--trace") { Description = "Describe every round as it is played, on stderr" };
        var command = new Command("campaign", "Play a fresh save through the tutorial and all the stages")
        {
            seed, lowEnd, allStars, stages, trace,
        };
        // The trace goes to stderr so that the table on stdout can be piped or compared without
        // it; a null writer turns it off. What the run returns becomes the exit code.
        command.SetAction(parse => Run(
            parse.GetValue(seed), parse.GetValue(lowEnd), parse.GetValue(allStars), parse.GetValue(stages),
            parse.GetValue(trace) ? Console.Error : null));
        return command;
    }

    private static int Run(int seed, bool isLowEnd, bool isAllStars, int stageCount, TextWriter? trace)
    {
        WorldOptions options = (isLowEnd ? HeadlessGame.LowEnd : new WorldOptions()) with { Seed = seed };
        using var game = new HeadlessGame(options);
        var pilot = new Pilot(game)
        {
            IsAfterAllStars = isAllStars,

            // Only the police come on a low-end device, and they alone never bring a monster down in endless play.
            IsPlayingEndless = stageCount >= StageManager.maxStage / 2 && !isLowEnd,
            Trace = trace,
        };
        var clock = Stopwatch.StartNew();
        Console.WriteLine("stage  tries  replays  time   hp left  stars  monster  level     cash");
        string? fault = null;
        try
        {
            while (!IsDone(pilot, stageCount))
            {
                RoundResult round = pilot.PlayNext();
                trace?.WriteLine(round);
                // A win count of exactly 1 means that this round was the stage's first win, so a
                // later win in a replay adds no second row.
                if (round.Stage is { } number && round.IsWon && pilot.Stages[number].Rounds.Count(r => r.IsWon) == 1)
                {
                    Console.WriteLine(Row(pilot.Stages[number]));
                }
                else if (round.Stage is null)
                {
                    Console.WriteLine(Invariant($"endless: {round.Seconds / 60:F1} minutes until the monster fell"));
                }

                // With a limit of 5 this is 20, so the run stops at a stage's 21st round. A stage
                // that takes 6 to 20 rounds is played on, and only the report counts it against
                // the run.
                int hopeless = 4 * MostRoundsPerStage;
                if (pilot.Stages.Values.FirstOrDefault(stage => stage.Rounds.Count > hopeless) is { } stuck)
                {
                    fault = $"stage {stuck.Number} was lost {stuck.Rounds.Count} times";
                    break;
                }
            }
        }
        catch (Exception exception) when (exception is TimeoutException or InvalidOperationException)
        {
            // A pilot that gets stuck, in the menus for example, ends the play but not the
            // command: its message becomes a shortfall beside the figures gathered so far. Other
            // kinds of exception pass through.
            fault = exception.Message;
        }

        return Report(pilot, stageCount, fault, clock.Elapsed);
    }

    /// <summary>
    /// For the whole campaign the pilot decides, as it may have more to do than clear stages. For a
    /// shorter run only stages won at least once count, so a count of 0 ends before any round.
    /// </summary>
    private static bool IsDone(Pilot pilot, int stageCount) => stageCount >= StageManager.maxStage
        ? pilot.IsFinished
        : pilot.Stages.Values.Count(stage => stage.FirstWin is not null) >= stageCount;

    /// <summary>
    /// Needs a stage that has been won, as the loop ensures. The column widths match the heading
    /// that the run prints, so change them together.
    /// </summary>
    private static string Row(StageRecord stage)
    {
        RoundResult won = stage.FirstWin!;
        return Invariant($"{stage.Number,5}  {stage.Tries,5}  {stage.Replays,7}  {Clock(won.Seconds),5}  ")
            + Invariant($"{won.HpShare * 100,6:F0}%  {won.StageStars,5}  {won.Monster,7}  {won.Level,5}  {won.Cash,7}");
    }

    private static int Report(Pilot pilot, int stageCount, string? fault, TimeSpan took)
    {
        List<string> shortfalls = [];
        if (fault is not null)
        {
            shortfalls.Add(fault);
        }

        int cleared = pilot.Stages.Values.Count(stage => stage.FirstWin is not null);
        // The default of 0 keeps Max from throwing when no stage was played.
        int most = pilot.Stages.Values.Select(stage => stage.Rounds.Count).DefaultIfEmpty(0).Max();
        if (cleared < stageCount)
        {
            shortfalls.Add($"{cleared} of {stageCount} stages cleared");
        }

        if (most > MostRoundsPerStage)
        {
            // Not null, since a maximum above the limit means that at least one stage is on
            // record.
            StageRecord worst = pilot.Stages.Values.MaxBy(stage => stage.Rounds.Count)!;
            shortfalls.Add($"stage {worst.Number} took {most} rounds");
        }

        if (pilot.IsAfterAllStars && Pilot.Stars < 3 * StageManager.maxStage)
        {
            shortfalls.Add($"{Pilot.Stars} stars earned");
        }

        if (pilot.IsPlayingEndless && pilot.EndlessRounds.Count == 0)
        {
            shortfalls.Add("endless mode was not played");
        }

        Console.WriteLine("stages in the record: " + string.Join(", ", pilot.Stages.Values
            .Where(stage => stage.Rounds.Count > 1)
            .Select(stage => Invariant($"{stage.Number} ({stage.Tries} tries, {stage.Replays} replays)"))));
        Console.WriteLine(Invariant($"tutorial steps seen: {pilot.StepsSeen.Count} of {UIGuideManager.maxNum}"));
        Console.WriteLine(Invariant($"longest wait for a target: {pilot.LongestTargetWait:F2} s"));
        Console.WriteLine(Invariant($"monsters owned: {Enumerable.Range(0, 4).Count(m => !GameData.GetLock(m))}"));
        // Sums the rounds' own seconds, while the time beside it is the stopwatch's.
        double hours = pilot.Rounds().Sum(round => round.Seconds) / 3600.0;
        Console.WriteLine(Invariant($"played {hours:F2} hours of rounds in {took.TotalMinutes:F1} minutes"));
        Console.WriteLine(shortfalls.Count == 0
            ? Invariant($"{cleared} stages cleared, {Pilot.Stars} stars; no stage took more than {most} rounds")
            : "fell short: " + string.Join("; ", shortfalls));
        return shortfalls.Count == 0 ? 0 : 1;
    }

    /// <summary>
    /// Drops the fraction instead of rounding: 125.7 becomes 125, which gives "2:05". Minutes run
    /// on past the hour, so 3700 gives "61:40".
    /// </summary>
    private static string Clock(float seconds) => Invariant($"{(int)seconds / 60}:{(int)seconds % 60:D2}");

    /// <summary>
    /// Taking a FormattableString leaves the formatting to this method, so decimals have a point
    /// whatever the machine's culture. Joining two interpolated strings with + makes a plain
    /// string, which is why a long row wraps each half by itself.
    /// </summary>
    private static string Invariant(FormattableString text) => text.ToString(CultureInfo.InvariantCulture);
}

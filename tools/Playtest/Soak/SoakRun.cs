using Rubblewake.Game.Core.Save;
using Rubblewake.Game.UI.Screens;
using Rubblewake.Harness.Autopilot;

namespace Rubblewake.Playtest.Soak;

/// <summary>
/// Hours of a careless player on one seed: purposeful play mixed with random input, host answers, calendar jumps
/// and killed processes. After every turn it checks what must always hold, and throws a <see cref="SoakFailure"/>
/// at the first thing that does not.
/// </summary>
public sealed partial class SoakRun : IDisposable
{
    private readonly Random random;
    private readonly SoakHost host;
    private readonly HeadlessGame game;
    private readonly Pilot pilot;
    private readonly float minutes;
    private readonly double playShare;
    private double earlierLaunches;

    /// <summary>The round that the purposeful play heads for: a stage, or endless play.</summary>
    private int? wanted = 1;

    public SoakRun(int seed, float minutes, bool isLowEnd, bool isFreshSave)
    {
        random = new Random(seed);

        // Some players mostly play, others mostly fumble.
        playShare = 0.4 + 0.1 * (seed % 5);
        host = new SoakHost(random);
        this.minutes = minutes;
        WorldOptions options = (isLowEnd ? HeadlessGame.LowEnd : new WorldOptions()) with { Seed = seed, Host = host };
        game = new HeadlessGame(options, isFreshSave ? null : HeadlessGame.SkipTutorial);
        pilot = new Pilot(game);
        CheckAll();
    }

    /// <summary>Prints each change of screen as it happens.</summary>
    public bool IsTracing { get; init; }

    public SoakCounts Counts { get; } = new();

    /// <summary>Seconds of play so far, over every launch.</summary>
    public double Played => earlierLaunches + Time.UnscaledNow;

    public void Run()
    {
        while (Played < minutes * 60)
        {
            Guarded(TakeTurn);
            Guarded(CheckAll);
        }

        Counts.Minutes = Played / 60;
        Counts.Final = Progress.InGame();
    }

    public void Dispose() => game.Dispose();

    private void TakeTurn()
    {
        if (game.World.IsQuitRequested)
        {
            Relaunch(isClean: true);
            return;
        }

        (string name, Action act) = random.NextDouble() < playShare ? ("play on", PlayOn) : random.Next(100) switch
        {
            < 25 => ("tap something", TapSomething),
            < 35 => ("tap anywhere", TapAnywhere),
            < 43 => ("double click", DoubleClick),
            < 50 => ("drag", DragAnywhere),
            < 62 => ("press a key", PressAKey),
            < 70 => ("back", (Action)game.Back),
            < 74 => ("lose focus", LoseFocus),
            < 81 => ("frame rate", ChangeFrameRate),
            < 93 => ("host", AnswerAsHost),
            < 95 => ("calendar", JumpTheCalendar),
            < 98 => ("kill", () => Relaunch(isClean: false)),
            _ => ("quit", () => Relaunch(isClean: true)),
        };
        if (IsTracing)
        {
            Console.WriteLine(FormattableString.Invariant($"{Played,7:F1} s    {name}"));
        }

        act();
        game.Step(random.Next(1, 20));
    }

    /// <summary>
    /// Starts again on the same save: killed, when only the disk counts, or closed, when the game saves.
    /// </summary>
    private void Relaunch(bool isClean)
    {
        Progress expected;
        if (isClean)
        {
            game.World.Quit();
            expected = Progress.InGame();
            Counts.Quits++;
        }
        else
        {
            expected = Progress.InFile(game.SaveFile);
            Counts.Kills++;
        }

        earlierLaunches += Time.UnscaledNow;
        host.Restart();
        game.Relaunch();
        GameData.LoadData();
        Progress loaded = Progress.InGame();
        if (!loaded.Agrees(expected))
        {
            throw new SoakFailure(
                $"progress was lost over a {(isClean ? "quit" : "kill")}: before {expected}, after {loaded}");
        }
    }

    private static string Stack => string.Join(", ", UIManager.States);

    /// <summary>Turns whatever escapes a frame into a failure that says where the game was.</summary>
    private void Guarded(Action action)
    {
        try
        {
            action();
        }
        catch (SoakFailure)
        {
            throw;
        }
        catch (Exception error)
        {
            throw new SoakFailure($"an exception with the stack [{Stack}]: {error}");
        }
    }
}

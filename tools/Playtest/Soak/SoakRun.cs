using Rubblewake.Game.Core;
using Rubblewake.Game.Core.Save;
using Rubblewake.Game.Monster;
using Rubblewake.Game.UI.Screens;
using Rubblewake.Playtest.Harness;

namespace Rubblewake.Playtest.Soak;

/// <summary>
/// Hours of a careless player on one seed: purposeful play mixed with random input, host answers, calendar jumps
/// and killed processes. After every turn it checks what must always hold, and throws a <see cref="SoakFailure"/>
/// at the first thing that does not.
/// </summary>
public sealed partial class SoakRun : IDisposable
{
    /// <summary>Nothing on screen or in the round has moved for this long, though the soak kept giving input.</summary>
    private const float StuckSeconds = 240;

    /// <summary>Lines the game writes at warning or error level on every run, as markers for whoever reads the log.</summary>
    private static readonly string[] ExpectedComplaints =
    [
        "PlayerPrefs: useOldPath=", "PlayerPrefs: fileName=", "PlayGuide... ", "UIScreen.Scale=",
        "GameOverCoroutineForFury 444",
    ];

    private readonly Random random;
    private readonly SoakHost host;
    private readonly HeadlessGame game;
    private readonly float minutes;
    private double earlierLaunches;
    private int logChecked;
    private string lastMarker = "";
    private double lastMovement;
    private UIState lastTop;

    public SoakRun(int seed, float minutes, bool isLowEnd, bool isFreshSave)
    {
        random = new Random(seed);
        host = new SoakHost(random);
        this.minutes = minutes;
        WorldOptions options = (isLowEnd ? HeadlessGame.LowEnd : new WorldOptions()) with { Seed = seed, Host = host };
        game = new HeadlessGame(options, isFreshSave ? null : HeadlessGame.SkipTutorial);
        CheckAll();
    }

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

        int roll = random.Next(1000);
        switch (roll)
        {
            case < 600: PlayOn(); break;
            case < 700: TapSomething(); break;
            case < 740: TapAnywhere(); break;
            case < 770: DoubleClick(); break;
            case < 800: DragAnywhere(); break;
            case < 850: PressAKey(); break;
            case < 880: game.Back(); break;
            case < 895: LoseFocus(); break;
            case < 925: ChangeFrameRate(); break;
            case < 975: AnswerAsHost(); break;
            case < 985: JumpTheCalendar(); break;
            case < 995: Relaunch(isClean: false); break;
            default: Relaunch(isClean: true); break;
        }

        game.Step(random.Next(1, 20));
    }

    /// <summary>Starts again on the same save: killed, when only the disk counts, or closed, when the game saves.</summary>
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
        game.Relaunch();
        GameData.LoadData();
        Progress loaded = Progress.InGame();
        if (loaded != expected)
        {
            throw new SoakFailure(
                $"progress was lost over a {(isClean ? "quit" : "kill")}: before {expected}, after {loaded}");
        }
    }

    private void CheckAll()
    {
        CheckLog();
        if (GameData.coinNum < 0 || GameData.sp.Any(points => points < 0) || GameData.stageStar < 0)
        {
            throw new SoakFailure($"a count went below zero: {Progress.InGame()}");
        }

        if (!ScreenTransition.IsRunning && ScreenCheck.Disagreement() is { } disagreement)
        {
            throw new SoakFailure($"the screens disagree with the stack [{Stack}]: {disagreement}");
        }

        if (!ScreenTransition.IsRunning && UIManager.Peek() == UIState.Home
            && Progress.InGame() is var shown && Progress.InFile(game.SaveFile) is var saved && shown != saved)
        {
            throw new SoakFailure($"the home screen shows progress that is not saved: shown {shown}, saved {saved}");
        }

        CheckMovement();
    }

    private void CheckLog()
    {
        for (; logChecked < game.Log.Count; logChecked++)
        {
            (LogLevel level, string message) = game.Log[logChecked];
            if (level != LogLevel.Info && !ExpectedComplaints.Any(message.StartsWith))
            {
                throw new SoakFailure($"the log has an unexpected {level}: {message}");
            }
        }
    }

    /// <summary>A screen change, a blow landed, a hit taken or cash gained counts as movement.</summary>
    private void CheckMovement()
    {
        UIState top = UIManager.Peek();
        if (top == UIState.GameOver && lastTop != UIState.GameOver)
        {
            Counts.Rounds++;
            Counts.RoundsWon += GameController.IsStageMode && StageManager.Instance.IsAllTargetFinished ? 1 : 0;
        }

        lastTop = top;
        string marker = $"{Stack} {GameData.coinNum} {Progress.InGame()}";
        if (CharacterStatus.Instance.IsAlive() && UIManager.Peek() is UIState.Playing or UIState.Mission)
        {
            marker += $" {CharacterStatus.Instance.Damage} {CharacterStatus.Instance.Hp}";
        }

        if (marker != lastMarker)
        {
            (lastMarker, lastMovement) = (marker, Played);
        }
        else if (Played - lastMovement > StuckSeconds)
        {
            throw new SoakFailure($"stuck for {StuckSeconds} s with the stack [{Stack}]");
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

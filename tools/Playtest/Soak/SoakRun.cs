using Rubblewake.Engine.Animation;
using Rubblewake.Engine.Widgets;
using Rubblewake.Game.City;
using Rubblewake.Game.Core;
using Rubblewake.Game.Core.Data;
using Rubblewake.Game.Core.Save;
using Rubblewake.Game.Monster;
using Rubblewake.Game.UI.Guide;
using Rubblewake.Game.UI.Hud;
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
    private double lastCheck;
    private string lastRoundMarker = "";
    private double roundPlayed;

    public SoakRun(int seed, float minutes, bool isLowEnd, bool isFreshSave)
    {
        random = new Random(seed);
        host = new SoakHost(random);
        this.minutes = minutes;
        WorldOptions options = (isLowEnd ? HeadlessGame.LowEnd : new WorldOptions()) with { Seed = seed, Host = host };
        game = new HeadlessGame(options, isFreshSave ? null : HeadlessGame.SkipTutorial);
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

        int roll = random.Next(1000);
        (string name, Action act) = roll switch
        {
            < 600 => ("play on", PlayOn),
            < 700 => ("tap something", TapSomething),
            < 740 => ("tap anywhere", TapAnywhere),
            < 770 => ("double click", DoubleClick),
            < 800 => ("drag", DragAnywhere),
            < 850 => ("press a key", PressAKey),
            < 880 => ("back", (Action)game.Back),
            < 895 => ("lose focus", LoseFocus),
            < 925 => ("frame rate", ChangeFrameRate),
            < 975 => ("host", AnswerAsHost),
            < 985 => ("calendar", JumpTheCalendar),
            < 995 => ("kill", () => Relaunch(isClean: false)),
            _ => ("quit", () => Relaunch(isClean: true)),
        };
        if (IsTracing)
        {
            Console.WriteLine(FormattableString.Invariant($"{Played,7:F1} s    {name}"));
        }

        act();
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

        if (top != lastTop && IsTracing)
        {
            Console.WriteLine(FormattableString.Invariant($"{Played,7:F1} s  [{Stack}]  {Progress.InGame()}"));
        }

        if (IsTracing && top == UIState.Playing && (int)(Played / 30) != (int)(lastCheck / 30))
        {
            Console.WriteLine(FormattableString.Invariant($"{Played,7:F1} s  round: {RoundReport()}"));
        }

        CheckRoundMovement(top);
        lastTop = top;
        Counts.TimeOn[top] = Counts.TimeOn.GetValueOrDefault(top) + (Played - lastCheck);
        lastCheck = Played;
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

    /// <summary>Pauses and shops do not count here: a round in play must see blows, hits or steps.</summary>
    private void CheckRoundMovement(UIState top)
    {
        if (top != UIState.Playing || GameController.IsPaused || !CharacterStatus.Instance.IsAlive())
        {
            return;
        }

        CharacterStatus status = CharacterStatus.Instance;
        Vector3 place = PlayerController.Instance.character.Position;
        string marker = FormattableString.Invariant(
            $"{status.Damage} {status.Hp} {MathF.Round(place.X)} {MathF.Round(place.Z)} {StageManager.Instance.targetIndex}");
        if (marker != lastRoundMarker)
        {
            (lastRoundMarker, roundPlayed) = (marker, 0);
        }
        else if ((roundPlayed += Played - lastCheck) > StuckSeconds / 2)
        {
            throw new SoakFailure(FormattableString.Invariant(
                $"the round has not moved for {StuckSeconds / 2} s: {RoundReport()}"));
        }
    }

    private static string RoundReport() => FormattableString.Invariant(
        $"stage {StageManager.Instance.Current} (endless {!GameController.IsStageMode}), target {StageManager.Instance.GetCurTargetID()} shown {UIRadar.Instance.IsThereTarget}, monster {GameController.current} at {PlayerController.Instance.character.Position}, state {GameController.CurState}, time scale {Time.Scale}, joystick {InputManager.Instance.joystick.IsEnabled}, attack {InputManager.Instance.atkUIButton.IsEnabled}, city loaded {TileManager.Instance.IsInit}, guide {UIGuideManager.Current}, top view {GameController.isTps}, skills {string.Join(" ", DataManager.unlockedDict.Where(skill => skill.Value).Select(skill => skill.Key))}, controller {PlayerController.Instance.CurState} on {PlayerController.Instance.Owner.Name} active {PlayerController.Instance.Owner.IsActiveInHierarchy} enabled {PlayerController.Instance.Enabled}, controllers {World.Current.Scene.FindAll<PlayerController>().Count}, statuses {World.Current.Scene.FindAll<CharacterStatus>().Count}, axis {InputManager.Instance.JoystickAxis}, clips {string.Join(" ", PlayerController.Instance.Owner.Descendants().Select(item => item.Get<Animator>()).OfType<Animator>().SelectMany(animator => animator.States).Where(clip => clip.IsPlaying).Select(clip => $"{clip.Clip.Name}@{clip.NormalizedTime:F2}"))}, under the joystick {Under(InputManager.Instance.joystick.Owner)}, under attack {Under(InputManager.Instance.atkButton)}");

    private static string Under(SceneObject item)
    {
        SceneObject? hit = Canvas.Current.HitTest(Hands.CenterOf(item))?.Owner;
        List<string> path = [];
        for (; hit is not null; hit = hit.Parent)
        {
            path.Add(hit.Name);
        }

        return string.Join("/", Enumerable.Reverse(path));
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

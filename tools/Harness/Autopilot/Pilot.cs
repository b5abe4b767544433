using Rubblewake.Game.Core;
using Rubblewake.Game.Core.Save;
using Rubblewake.Game.UI.Guide;
using Rubblewake.Game.UI.Screens;

namespace Rubblewake.Harness.Autopilot;

/// <summary>
/// Plays the game as a player would: it looks at the world as much as it likes, but everything it does goes in as a
/// touch or a key. It answers the tutorial, plays stages from stage select, spends what it earns, and keeps a record.
/// The campaign lets it play round after round; the soak borrows it a screen or a few seconds of a round at a time.
/// </summary>
public sealed partial class Pilot(HeadlessGame game)
{
    /// <summary>The longest that the menus may take to reach a round, in seconds of the game's clock.</summary>
    private const float MenuPatience = 120;

    private readonly Pupil pupil = new(game);

    public HeadlessGame Game => game;

    /// <summary>By stage number, what its rounds came to.</summary>
    public Dictionary<int, StageRecord> Stages { get; } = [];

    /// <summary>The endless rounds played, each to its end.</summary>
    public List<RoundResult> EndlessRounds { get; } = [];

    /// <summary>The tutorial steps that have been shown and answered.</summary>
    public SortedSet<int> StepsSeen { get; } = [];

    /// <summary>The longest stretch, in seconds of play, that a walking monster had no target to walk to.</summary>
    public float LongestTargetWait { get; private set; }

    /// <summary>Whether to keep playing after stage 60 until every star has been earned.</summary>
    public bool IsAfterAllStars { get; init; }

    /// <summary>Whether to play one endless round to its end once endless mode opens.</summary>
    public bool IsPlayingEndless { get; init; } = true;

    /// <summary>Whether to spend cash and skill points between rounds.</summary>
    public bool IsShopping { get; init; } = true;

    /// <summary>Where to write what the pilot sees as it plays, if anywhere.</summary>
    public TextWriter? Trace { get; init; }

    public static int Stars => GameData.stageStar;

    public bool IsFinished => GameData.stageState[StageManager.maxStage - 1]
        && (!IsAfterAllStars || Stars >= StageManager.maxStage * 3)
        && (!IsPlayingEndless || EndlessRounds.Count > 0);

    /// <summary>Every round played, in order.</summary>
    public IEnumerable<RoundResult> Rounds() =>
        Stages.Values.SelectMany(stage => stage.Rounds).Concat(EndlessRounds);

    /// <summary>Plays one round, from whichever screen is showing, and returns what it came to.</summary>
    public RoundResult PlayNext()
    {
        int? stage = ChooseRound();
        ReachRound(stage);
        RoundResult result = PlayRound();
        if (result.Stage is { } number)
        {
            (Stages.TryGetValue(number, out StageRecord? record) ? record : Stages[number] = new StageRecord(number))
                .Add(result);
        }
        else
        {
            EndlessRounds.Add(result);
        }

        LeaveResult();
        game.Log.Clear();
        return result;
    }

    /// <summary>The stage to play next, or null for an endless round.</summary>
    private int? ChooseRound()
    {
        if (IsPlayingEndless && EndlessRounds.Count == 0 && Stars >= UIEndlessLock.StarsNeeded
            && GameData.IsSixthNodeGuideFinished && GameData.IsThirdNodeGuideFinished)
        {
            return null;
        }

        int highest = StageManager.Instance.CurStage;
        if (!GameData.stageState[highest - 1])
        {
            return highest;
        }

        // The next stage waits for stars, or all are cleared: go back for the stars still missing.
        return Enumerable.Range(1, highest).FirstOrDefault(MissesStars, highest);
    }

    private static bool MissesStars(int stage) =>
        Enumerable.Range(0, 3).Any(mission => !GameData.stageMissionState[stage - 1, mission]);

    /// <summary>Answers the tutorial step on show, if it is waiting for an answer.</summary>
    public bool AnswerGuide()
    {
        if (!UIGuideManager.Exists || !pupil.CanAnswer || ScreenTransition.IsRunning)
        {
            return false;
        }

        int step = UIGuideManager.Current;
        StepsSeen.Add(step);
        pupil.Answer();
        game.Step();
        return true;
    }
}

/*
 * Settles a finished round and fills the result screen from it. HandleStatics is the entry point:
 * it fixes which monster played and whether the round was won, runs the settling steps in an order
 * they depend on, and saves once they are done. The steps share current, isStageSuccess and
 * isGivenCoin, and read the round's figures from CharacterStatus. Cash and experience are booked
 * at once, and the animations afterwards only catch up with them.
 */
using Rubblewake.Engine.Widgets;
using Rubblewake.Game.Core;
using Rubblewake.Game.Core.Host;
using Rubblewake.Game.Core.Save;
using Rubblewake.Game.Framework;
using Rubblewake.Game.Monster;
using Rubblewake.Game.UI.Guide;
using Rubblewake.Game.UI.Hud;
using Rubblewake.Game.UI.Widgets;

namespace Rubblewake.Game.UI.Screens;

/// <summary>
/// The result screen. It settles a round in one pass: stars, cash, experience, statistics and achievements.
/// </summary>
public sealed partial class UIGameOver : Singleton<UIGameOver>
{
    private const string RESTART_STR = "Play Again";
    private const string NEXT_STR = "Next";
    private const string FAIL_STR = "You are defeated!";
    private const string SUCCESS_STR = "Targets Smashed!";
    private const int FirstStageWithSpTip = 3;

    public required Label titleLabel;
    public required SceneObject titleGo;
    public required Label elapsedTime;
    public required Label damage;
    public required Sprite[] starSprite;
    public required Label[] missionDescription;
    public required Label missionLabel;
    public required Label restartLabel;
    public required SceneObject spTip;
    public required SceneObject guideBg;

    private int current;

    /// <summary>The last round was a stage, and the monster came through it alive.</summary>
    public static bool isStageSuccess
    {
        get => Kept.isStageSuccess;
        set => Kept.isStageSuccess = value;
    }

    /// <summary>The player is yet to be shown where to spend a skill point.</summary>
    public static bool IsSpTip
    {
        get => Kept.IsSpTip;
        set => Kept.IsSpTip = value;
    }

    private static CharacterStatus Status => CharacterStatus.Instance;

    /// <summary>In endless play, the stage last played or shown.</summary>
    private static int Stage => StageManager.Instance.Current;

    /// <summary>
    /// Paused time is taken off and the rest rounded up: 95.2 seconds on the clock with 5 paused
    /// gives 91.
    /// </summary>
    private static int SecondsPlayed => (int)MathF.Ceiling(UIStatus.ElapsedTime - PauseTimer.ElapsedTime);

    public static void SetSpTip(bool state) => IsSpTip = state;

    /// <summary>Settles, shows and saves the round. Returns false when the monster gained a level.</summary>
    /// <param name="isAdReady">Something covers the screen, and will call <see cref="Play"/> when it goes.</param>
    public bool HandleStatics(bool isAdReady)
    {
        // Set before anything else, because the steps below index saved data by it.
        current = GameController.current;
        guideBg.IsActive = false;
        StartGuides();
        spGo.IsActive = GameData.sp[current] > 0;
        spLabel.UpdateUI(GameData.sp[current]);
        // One value sets both the tip and the kept flag, so each settled round overwrites the
        // flag. StartGuides has already run, so a guide that it has just begun can hold the tip
        // back.
        spTip.IsActive = IsSpTip = !UIGuideManager.IsGuiding && GameData.sp[current] > 0
            && GameController.IsStageMode && Stage >= FirstStageWithSpTip;
        isStageSuccess = GameController.IsStageMode && Status.Hp > 0;
        // Endless play pays whatever happens to the monster; a stage pays only when won.
        isGivenCoin = isStageSuccess || !GameController.IsStageMode;

        SettleVerdict();
        // The missions are settled inside the argument, so their rewards are known when the cash
        // is added up. Both steps need the stage just played, so they come before
        // SettleStageUnlock can change the current one.
        CountCash(missionRewards: SettleMissions());
        elapsedTime.Text = "Time: " + FormatString.GetClockFormatTime(SecondsPlayed, false);
        damage.Text = "Damage: " + FormatString.GetFormatNumber(Status.Damage);
        SettleExperience();
        SettleStageUnlock();
        SettleStatistics();
        // PayCash queues the bonus lines that Play runs, so it has to come first.
        PayCash();
        if (!isAdReady)
        {
            Play();
        }

        // Comes after SettleExperience, since the level achievements use the level it leaves.
        SettleAchievements();
        GameData.SaveData();
        ReportLevel(
            GameController.monsterName[current] + GameData.flurryLevelDeath, (int)Math.Ceiling(SecondsPlayed / 60.0));
        Platform.FlurrySend(GameData.flurryCamera, GameData.flurryCamera, GameController.isTps ? "TPS" : "FPS");
        return !isLevelUped;
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        spLabel = spGo.Require<UIUpdateLabel>();
        expTween.onFinished += OnFinished;
        evolvedButton.OnClick(OnClickEvolvedButton);
    }

    /// <summary>Catches up with what happened while the coin shop was over the result.</summary>
    protected override void OnEnable()
    {
        ShowCash();
        // Does nothing unless a bar was still filling, so an ordinary return refreshes only the
        // cash.
        OnFinished();
    }

    private static void ReportLevel(string name, int value) =>
        Platform.FlurrySend(GameData.flurryLevel, name, $"{value}");

    /// <summary>
    /// Starts one guide at most. The third waits until the sixth is finished and the game has been
    /// rated.
    /// </summary>
    private static void StartGuides()
    {
        if (!GameData.IsSixthNodeGuideFinished)
        {
            UIGuideManager.Instance.StartSixthNodeGuide();
        }
        else if (GameData.IsRated && !GameData.IsThirdNodeGuideFinished)
        {
            UIGuideManager.Instance.StartThirdNodeGuide();
        }
    }

    private static void SettleStatistics()
    {
        GameData.damage = Math.Max(GameData.damage, Status.Damage);
        GameData.destroyedBuilding += Status.destroyedBuilding;
        GameData.destroyedCar += Status.destroyedCar;
        GameData.destroyedChariot += Status.destroyedChariot;
        GameData.destroyedAirplane += Status.destroyedAirplane;
        GameData.collectedCoin += Status.coinGain;
        GameData.deathCount++;
        GameData.SetStatistic();
    }

    private void SettleVerdict()
    {
        titleGo.IsActive = !isStageSuccess;
        titleLabel.Text = isStageSuccess ? SUCCESS_STR : FAIL_STR;
        // Stages count from 1 and the saved arrays from 0. A pass is saved and reported only the
        // first time, while the win or fail below is reported for every stage round.
        if (isStageSuccess && !GameData.stageState[Stage - 1])
        {
            GameData.SetStageState(Stage - 1);
            ReportLevel(GameData.flurryLevelPass, Stage);
        }

        if (GameController.IsStageMode)
        {
            ReportLevel(isStageSuccess ? GameData.flurryLevelWin : GameData.flurryLevelFail, Stage);
        }
    }

    /// <summary>Lights and saves the stars. Returns the cash that the missions earn.</summary>
    private int SettleMissions()
    {
        int rewards = 0;
        for (int i = 0; i < starSprite.Length; i++)
        {
            UIMission.UpdateState(i);
            missionDescription[i].Text = UIMission.GetDescription(i);

            // The first stage gives its stars away.
            bool isFulfilled = UIMission.missionState[i] |= Stage == 1;
            bool wasSaved = GameData.stageMissionState[Stage - 1, i];
            // The reward is paid whether or not the star was saved before, but a star is saved
            // only once and only for a won stage. A lost stage pays nothing, and its star is lit
            // only if the mission is fulfilled now and was saved earlier.
            if (isFulfilled && isGivenCoin)
            {
                rewards += UIMission.GetReward(i);
            }

            if (isFulfilled && isStageSuccess && !wasSaved)
            {
                GameData.SetStageMission(Stage - 1, i);
                GameData.SetStageStar();
            }

            starSprite[i].SpriteName = UIMission.starStr[isFulfilled && (isGivenCoin || wasSaved) ? 1 : 0];
        }

        missionLabel.Text = $"{rewards}";
        return rewards;
    }

    private void SettleStageUnlock()
    {
        // Reads what SettleVerdict may have just saved, so a first win offers Next at once. Losing
        // a stage that was passed earlier offers it too, while the last stage can only be played
        // again.
        bool hasNext = GameController.IsStageMode && GameData.stageState[Stage - 1] && Stage < StageManager.maxStage;
        restartLabel.Text = hasNext ? NEXT_STR : RESTART_STR;
        if (GameController.IsStageMode)
        {
            StageManager.Instance.UpdateStage();
        }

        if (hasNext)
        {
            StageManager.Instance.UpdateCurrent();
        }
    }

    private static State Kept => WorldState<State>.Current;

    // What a game changes here: one for each world, so that nothing outlives its game.
    private sealed class State
    {
        public bool isStageSuccess;
        public bool IsSpTip;
    }
}

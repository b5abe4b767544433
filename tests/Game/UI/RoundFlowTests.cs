/*
 * Plays whole rounds the way a player would, by touch and keys, and checks how they end: won,
 * lost, paused, left through the menu, or won during a fury. Most tests take a Progress snapshot
 * before the round and compare it with one taken after it. A relaunch at the end then shows that
 * the same values were saved. PlayTime gives the time in a round without its pauses.
 */
using Rubblewake.Engine.Input;
using Rubblewake.Game.City;
using Rubblewake.Game.Core;
using Rubblewake.Game.Core.Save;
using Rubblewake.Game.Framework;
using Rubblewake.Game.Monster;
using Rubblewake.Game.UI.Hud;
using Rubblewake.Game.UI.Screens;

namespace Rubblewake.Tests.Game.UI;

public sealed class RoundFlowTests : IDisposable
{
    /// <summary>
    /// Far longer than the one second allowed for the clock to move, so a pause counted as play
    /// cannot go unnoticed.
    /// </summary>
    private const float PauseSeconds = 20;

    // A stage whose army is out from the start, and a radar dot that close to the middle.
    private const int ArmedStage = 42;
    private const float NearTarget = 25;

    private readonly HeadlessGame game = new(prepareSave: HeadlessGame.SkipInterruptions);

    private static UIMain Main => UIMain.Instance;

    private static CharacterStatus Status => CharacterStatus.Instance;

    /// <summary>
    /// A tuple of values, so a snapshot keeps its numbers while the game goes on.
    /// </summary>
    private static (int Cash, int Stars, int Level, int Exp) Progress =>
        (GameData.coinNum, GameData.stageStar, GameData.level[0], GameData.exp[0]);

    public void Dispose() => game.Dispose();

    [Fact]
    public void AStageWonByTouchAfterAPausePaysSavesAndLeadsToTheNext()
    {
        game.StartStage(1);
        var before = Progress;
        int reward = StageManager.Instance.CurStageData.stageReward;
        // Stops after five seconds of play, so the pause falls in the middle of the round with
        // targets still to smash.
        game.SmashTargets(until: () => PlayTime() > 5);

        float beforePause = PlayTime();
        game.Tap(Main.round.pauseButton);
        game.Reach(UIState.Paused);
        game.Run(PauseSeconds);
        game.Tap(Main.pause.resumeButtonOnPause);
        game.Reach(UIState.Playing);
        Assert.InRange(PlayTime() - beforePause, 0, 1);
        game.SmashTargets();
        game.Reach(UIState.GameOver);

        Assert.Contains("Targets Smashed!", game.ShownTexts());
        var after = Progress;
        Assert.Equal(3, after.Stars);
        // A lower bound only, since cash that drops during play and the bonuses come on top.
        Assert.True(after.Cash >= before.Cash + reward + UIMission.missionReward.Sum());
        Assert.NotEqual((before.Level, before.Exp), (after.Level, after.Exp));

        game.Tap(Main.gameOver.restartButtonOnGameOver);
        game.WaitForRound();
        Assert.Equal(2, StageManager.Instance.Current);
        Assert.Equal(StageManager.Instance.CurStageData.initWantedValue, Status.WantedValue);

        game.Relaunch();
        // The death count is 1 after any round that reached its result, won or lost, and stays 0
        // when the round is left through the menu.
        Assert.Equal((after, true, 1), (Progress, GameData.stageState[0], GameData.deathCount));
    }

    [Fact]
    public void AStageLostToTheArmyPaysNothingAndIsPlayedAgainAfresh()
    {
        game.StartStage(ArmedStage);
        var before = Progress;

        // The monster stands still and lets the army do the rest.
        game.RunUntil(() => Status.Hp <= 0, limitSeconds: 300);
        game.Reach(UIState.GameOver);

        Assert.Contains("You are defeated!", game.ShownTexts());
        Assert.Contains($"{before.Cash}", game.ShownTexts());
        Assert.Equal(before, Progress);
        Assert.False(UIMission.isGuideReady);
        game.Tap(Main.gameOver.restartButtonOnGameOver);
        game.WaitForRound();
        // After a loss the same button starts the same stage again, with full health.
        Assert.Equal((ArmedStage, Status.MaxHp), (StageManager.Instance.Current, Status.Hp));
        Assert.True(InputManager.Instance.runUIButton.IsEnabled);

        game.Relaunch();
        Assert.Equal((before, false, 1), (Progress, GameData.stageState[ArmedStage - 1], GameData.deathCount));
    }

    [Fact]
    public void APauseStopsTheClockAndAHeldKeyTakesHoldAgainAfterIt()
    {
        game.StartStage(1);
        // The key is held from here to the end and never pressed again, so the axis after the
        // pause must come from the key still being down.
        game.World.Input.KeyDown(Key.D);
        game.Run(0.5f);
        Assert.Equal(1, InputManager.Instance.JoystickAxis.X, 0.001f);

        game.Back();
        game.Reach(UIState.Paused);
        (Vector3 place, float time) = (PlayerController.Instance.character.Position, PlayTime());
        // Holding the run key through the pause must neither move the monster nor start the run's
        // timer.
        game.Press(Key.Shift, holdSeconds: 5);
        Assert.Equal((place, time), (PlayerController.Instance.character.Position, PlayTime()));
        Assert.False(InputManager.Instance.runTicking.IsTicking);

        game.Tap(Main.pause.resumeButtonOnPause);
        game.Step(2);
        Assert.Equal(1, InputManager.Instance.JoystickAxis.X, 0.001f);
    }

    [Fact]
    public void LeavingByThePauseMenuEndsAllThatTheRoundBeganAndSavesNoResult()
    {
        game.StartStage(1);
        var before = Progress;
        // Leaves off while a building is still falling, so that the round is left with a fall that
        // has not been counted. The run and the open mission panel below are further things left
        // unfinished.
        game.SmashTargets(until: () => game.World.Scene.FindAll<Building>().Any(building => building.IsFalling));
        game.Press(Key.Shift);
        game.Tap(UIMission.Instance.missionButton);

        // Read before leaving, because the next round starts its count from 0 again.
        int drops = Status.coinGain;
        game.Tap(Main.round.pauseButton);
        game.Tap(Main.pause.homeButtonOnPause);
        game.Reach(UIState.Home);

        // Only the cash that fell during the round is kept.
        Assert.Equal([UIState.Home], UIManager.States);
        Assert.Equal(before with { Cash = before.Cash + drops }, Progress);
        Assert.False(UIMission.isGuideReady);
        var left = Progress;

        // Neither the fall nor the run of the round that was left may finish in this one.
        game.StartStage(1);
        game.Press(Key.Shift);
        // One second short of a full run. A timer left over from the first round would have ended
        // this run by now.
        game.Run(PlayerController.runMaxTime - 1);
        Assert.True(PlayerController.Instance.isRun);
        // The single use is this round's own key press, and the zeros show that the old fall was
        // not credited here.
        Assert.Equal((1, 0, 0), (Status.skillNum[CharacterStatus.RunUses], Status.destroyedBuilding, Status.coinGain));

        game.Relaunch();
        Assert.Equal((left, false, 0), (Progress, GameData.stageState[0], GameData.deathCount));
    }

    [Fact]
    public void AStageClearedByTouchDuringFuryWaitsForItAndCannotBePaused()
    {
        game.StartStage(1);
        var before = Progress;

        // Smashing away from the target fills the gauge; the fury is let loose once the target is close.
        game.SmashTargets(isAway: true, until: () => Status.Fp >= CharacterStatus.maxFp);
        game.SmashTargets(until: () => UIRadar.Instance.targetSpriteTrans.LocalPosition.Length() < NearTarget);
        game.Tap(UIFury.Instance.furyButton);
        Assert.True(Status.IsFury);
        game.SmashTargets(until: () => !Status.IsFury);
        Assert.True(StageManager.Instance.IsAllTargetFinished);

        // The pause button, the shop button and the back key are all tried at each check until the
        // result is on top, so no moment of the wait lets a screen in.
        game.RunUntil(() =>
        {
            game.TapAt(Hands.CenterOf(Main.round.pauseButton));
            game.TapAt(Hands.CenterOf(Main.round.playCoinButton));
            game.Back();
            Assert.DoesNotContain(UIState.Paused, UIManager.States);
            Assert.DoesNotContain(UIState.Coin, UIManager.States);
            return UIManager.Peek() == UIState.GameOver;
        });
        game.Reach(UIState.GameOver);

        Assert.False(Status.IsFury);
        var after = Progress;
        Assert.Equal(3, after.Stars);
        Assert.True(after.Cash >= before.Cash + StageManager.Instance.CurStageData.stageReward);
        // Experience can be lower after a level is gained, so a rise in either value counts.
        Assert.True(after.Exp > before.Exp || after.Level > before.Level);
        game.Relaunch();
        Assert.Equal((after, true), (Progress, GameData.stageState[0]));
    }

    /// <summary>
    /// RecordTimer has to come first, as it brings ElapsedTime up to date. That time includes
    /// pauses, so the time the pause timer has measured is taken off.
    /// </summary>
    private static float PlayTime()
    {
        UIStatus.RecordTimer();
        return UIStatus.ElapsedTime - PauseTimer.ElapsedTime;
    }
}

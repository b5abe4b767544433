using Rubblewake.Engine.Input;
using Rubblewake.Game.Core;
using Rubblewake.Game.Core.Save;
using Rubblewake.Game.Framework;
using Rubblewake.Game.Monster;
using Rubblewake.Game.UI.Hud;
using Rubblewake.Game.UI.Screens;

namespace Rubblewake.Tests.Game.UI;

public sealed class RoundFlowTests : IDisposable
{
    private readonly HeadlessGame game = new(prepareSave: HeadlessGame.SkipInterruptions);

    private static UIMain Main => UIMain.Instance;

    private static CharacterStatus Status => CharacterStatus.Instance;

    private static (int Cash, int Stars, int Level, int Exp) Progress =>
        (GameData.coinNum, GameData.stageStar, GameData.level[0], GameData.exp[0]);

    public void Dispose() => game.Dispose();

    [Fact]
    public void AStageWonByTouchPaysSavesAndLeadsToTheNext()
    {
        game.StartStage(1);
        var before = Progress;
        int reward = StageManager.Instance.CurStageData.stageReward;

        game.SmashTargets();
        game.Reach(UIState.GameOver);

        Assert.Contains("Targets Smashed!", game.ShownTexts());
        var after = Progress;
        Assert.Equal(3, after.Stars);
        Assert.True(after.Cash >= before.Cash + reward + UIMission.missionReward.Sum());
        Assert.NotEqual((before.Level, before.Exp), (after.Level, after.Exp));

        game.Tap(Main.gameOver.restartButtonOnGameOver);
        game.WaitForRound();
        Assert.Equal(2, StageManager.Instance.Current);
        Assert.Equal(StageManager.Instance.CurStageData.initWantedValue, Status.WantedValue);

        game.Relaunch();
        Assert.Equal(after, Progress);
    }

    [Fact]
    public void ALostStagePaysNothingAndIsPlayedAgainAfresh()
    {
        game.StartStage(1);
        var before = Progress;
        game.Press(Key.Shift);

        Status.isUnyielding = false;
        Status.UpdateHp(-10 * Status.MaxHp);
        game.Reach(UIState.GameOver);

        Assert.Contains("You are defeated!", game.ShownTexts());
        Assert.False(UIMission.isGuideReady);
        game.Tap(Main.gameOver.restartButtonOnGameOver);
        game.WaitForRound();
        Assert.Equal((1, Status.MaxHp), (StageManager.Instance.Current, Status.Hp));
        Assert.True(InputManager.Instance.runUIButton.IsEnabled);

        game.Relaunch();
        Assert.Equal((before, 1), (Progress, GameData.deathCount));
    }

    [Fact]
    public void APauseStopsTheClockAndAHeldKeyTakesHoldAgainAfterIt()
    {
        game.StartStage(1);
        game.World.Input.KeyDown(Key.D);
        game.Run(0.5f);
        Assert.Equal(1, InputManager.Instance.JoystickAxis.X, 0.001f);

        game.Back();
        game.Reach(UIState.Paused);
        (Vector3 place, float time) = (PlayerController.Instance.character.Position, PlayTime());
        game.Press(Key.Shift, holdSeconds: 5);
        Assert.Equal((place, time), (PlayerController.Instance.character.Position, PlayTime()));
        Assert.False(InputManager.Instance.runTicking.IsTicking);

        game.Tap(Main.pause.resumeButtonOnPause);
        game.Step(2);
        Assert.Equal(1, InputManager.Instance.JoystickAxis.X, 0.001f);
    }

    [Fact]
    public void LeavingByThePauseMenuEndsAllThatTheRoundBegan()
    {
        game.StartStage(1);
        var before = Progress;
        game.Press(Key.Shift);
        game.Tap(UIMission.Instance.missionButton);

        game.Tap(Main.round.pauseButton);
        game.Tap(Main.pause.homeButtonOnPause);
        game.Reach(UIState.Home);

        Assert.Equal([UIState.Home], UIManager.States);
        Assert.Equal(before, Progress);
        Assert.False(UIMission.isGuideReady);
        game.StartStage(1);
        game.Press(Key.Shift);
        Assert.Equal(1, Status.skillNum[CharacterStatus.RunUses]);
    }

    [Fact]
    public void AStageClearedDuringFuryWaitsForItAndCannotBePaused()
    {
        game.StartStage(1);
        Status.UpdateFp(CharacterStatus.maxFp);
        game.Tap(UIFury.Instance.furyButton);
        while (!StageManager.Instance.IsAllTargetFinished)
        {
            StageManager.Instance.SetTargetFinished();
        }

        game.RunUntil(() =>
        {
            game.Back();
            Assert.DoesNotContain(UIState.Paused, UIManager.States);
            return UIManager.Peek() == UIState.GameOver;
        });
        game.Reach(UIState.GameOver);

        Assert.False(Status.IsFury);
        Assert.Equal(3, GameData.stageStar);
    }

    private static float PlayTime()
    {
        UIStatus.RecordTimer();
        return UIStatus.ElapsedTime - PauseTimer.ElapsedTime;
    }
}

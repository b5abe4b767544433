using Keelwick;
using Rubblewake.Game.Core;
using Rubblewake.Game.Core.Data;
using Rubblewake.Game.Core.Save;
using Rubblewake.Game.Monster;
using Rubblewake.Game.UI.Screens;

namespace Rubblewake.Tests.Game.UI;

public sealed class ResultTests
{
    [Fact]
    public void TheShopPausesARoundWithTheMissionPanelOpenAndReturnsToIt()
    {
        using HeadlessGame game = InRound();
        game.Tap(UIMain.Instance.round.playCoinButton);
        game.Run(3);
        Assert.Equal([UIState.Playing, UIState.Coin], UIManager.States);
        Assert.Equal(GameState.Paused, GameController.CurState);

        game.GoBack(UIState.Playing);
        Assert.Equal(GameState.Playing, GameController.CurState);
        Assert.False(UIMain.Instance.home.homeWindow.IsActive);
    }

    [Fact]
    public void ARoundThatEndsBehindTheShopClosesIt()
    {
        using HeadlessGame game = InRound();
        game.Tap(UIMain.Instance.round.playCoinButton);
        game.Reach(UIState.Coin);
        Win(game);
        Assert.Equal([UIState.GameOver], UIManager.States);
        Assert.False(UIMain.Instance.coin.coinWindow.IsActive);
    }

    [Fact]
    public void ARoundThatEndsBehindTheCreditsLeavesTheSettingsToOpenAgain()
    {
        using HeadlessGame game = InRound();
        game.Tap(UIMain.Instance.round.playCoinButton);
        game.Reach(UIState.Coin);
        game.Go("icon_settings", UIState.Setting);
        game.Go("Credits", UIState.Credit);
        Win(game);

        game.Go("icon_settings", UIState.Setting);
        Assert.True(UIMain.Instance.setting.settingWindow.IsActive);
    }

    [Fact]
    public void AFailedStageShowsTheSavedBalanceAndStillAddsToTheCashTotal()
    {
        using HeadlessGame game = InRound();
        CharacterStatus.Instance.coinGain = 400;
        game.RunUntil(() =>
        {
            CharacterStatus.Instance.UpdateHp(-CharacterStatus.Instance.MaxHp);
            return CharacterStatus.Instance.Hp <= 0;
        });
        game.Reach(UIState.GameOver);
        Assert.Contains("100", game.ShownTexts());

        game.Relaunch();
        Assert.Equal(100, GameData.coinNum);
        Assert.Equal((400f / 25000, 0), (Progress(AchievementKind.CashInTotal), Progress(AchievementKind.CashInRound)));

        static float Progress(AchievementKind kind) =>
            GameData.achievementProgress[0].Single(entry => entry.No == (int)kind).Progress;
    }

    [Fact]
    public void ReachingLevelTwentyShowsTheTopLevel()
    {
        using HeadlessGame game = InRound(prepareSave: () =>
        {
            GameData.current = MonsterIndex.Rizudedu;
            PlayerPrefs.SetInt("mstind", GameData.current);
            GameData.SetLock(GameData.current, false);
            GameData.SetLevel(19);
            GameData.SetExp(GameController.levelExp[19] - 1);
        });
        Win(game);
        game.Run(3);
        Assert.Contains("20(MAX)", game.ShownTexts());
    }

    [Fact]
    public void NextStartsWithTheNewStagesWantedValue()
    {
        using HeadlessGame game = InRound();
        DataManager.stageDict[2].initWantedValue = 1_000_000;
        Assert.Equal(0, CharacterStatus.Instance.WantedLevel);
        Win(game);
        game.Go("Play Again", UIState.Mission);
        Assert.Equal(2, StageManager.Instance.Current);
        Assert.True(CharacterStatus.Instance.WantedLevel > 0);
    }

    private static void Win(HeadlessGame game)
    {
        while (!StageManager.Instance.IsAllTargetFinished)
        {
            StageManager.Instance.SetTargetFinished();
        }

        game.Reach(UIState.GameOver);
    }

    /// <summary>The first stage, with its mission panel still open.</summary>
    private static HeadlessGame InRound(Action? prepareSave = null)
    {
        var game = new HeadlessGame(prepareSave: () =>
        {
            HeadlessGame.SkipOffers();
            GameData.SetRate();
            prepareSave?.Invoke();
        });
        game.Reach(UIState.Home);
        game.Go("STAGES", UIState.Stage);
        game.Go("Card0", UIState.Mission);
        return game;
    }
}

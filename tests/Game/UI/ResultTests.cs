/*
 * Plays the first stage to a result and checks what surrounds it: the shop, sale, rating and
 * settings screens, the cash paid, the experience bar and the way on to the next stage. Tests
 * begin with InRound, which prepares a save and enters the round through the menus, and end the
 * round with Finish, Win or Lose. Screens are checked by comparing the whole state stack, bottom
 * first, and saved values by reading GameData, in places after a relaunch.
 */
using Keelwick;
using Rubblewake.Engine.Widgets;
using Rubblewake.Game.Core;
using Rubblewake.Game.Core.Data;
using Rubblewake.Game.Core.Save;
using Rubblewake.Game.Monster;
using Rubblewake.Game.UI.Hud;
using Rubblewake.Game.UI.Screens;
using Rubblewake.Host;

namespace Rubblewake.Tests.Game.UI;

public sealed class ResultTests
{
    [Fact]
    public void TheShopPausesARoundWithTheMissionPanelOpenAndReturnsToIt()
    {
        using HeadlessGame game = InRound();
        game.Tap(UIMain.Instance.round.playCoinButton);
        game.Run(3);
        // The round began with the mission state on top, yet the shop lies directly over Playing,
        // so going back resumes the round and not the panel.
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
        // Ending the round must clear the shop's state from the stack as well as hide its window.
        Assert.Equal([UIState.GameOver], UIManager.States);
        Assert.False(UIMain.Instance.coin.coinWindow.IsActive);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheShopAndTheSaleOpenOverAFailedResultAndReturnToIt(bool byKey)
    {
        using HeadlessGame game = InRound();
        Lose(game);
        GameOverParts result = UIMain.Instance.gameOver;
        // Both screens are tried on the same result, so the second pass also shows that the first
        // left it usable.
        foreach ((SceneObject button, UIState state, string close) in new[]
        {
            (result.gameOverSaleButton!, UIState.Sale, "icon_close"),
            (result.gameOverCoinButton, UIState.Coin, "icon_back"),
        })
        {
            game.Tap(button);
            game.Reach(state);
            Assert.Equal([UIState.GameOver, state], UIManager.States);
            if (byKey)
            {
                game.GoBack(UIState.GameOver);
            }
            else
            {
                game.Go(close, UIState.GameOver);
            }

            Assert.Equal((true, false, false),
                (result.gameOverWindow.IsActive, UIMain.Instance.coin.coinWindow.IsActive,
                    UIMain.Instance.sale!.saleWindow.IsActive));

            // The result keeps the back key to itself.
            game.Back();
            game.Run(1);
            Assert.Equal([UIState.GameOver], UIManager.States);
        }

        game.Go("icon_home", UIState.Home);
    }

    [Fact]
    public void ASaleThatRanOutDuringTheRoundIsNotOfferedWhileTheResultComesIn()
    {
        using HeadlessGame game = InRound();
        GameData.SetSaleState();
        // The damage is repeated at each check until no health is left, so the test does not
        // depend on the first hit taking effect.
        game.RunUntil(() =>
        {
            CharacterStatus.Instance.UpdateHp(-CharacterStatus.Instance.MaxHp);
            return CharacterStatus.Instance.Hp <= 0;
        });
        // Waiting for the window alone stops the game while the transition still runs, which is
        // the moment the sale button must already be gone.
        game.RunUntil(() => UIMain.Instance.gameOver.gameOverWindow.IsActive);
        Assert.True(ScreenTransition.IsRunning);
        Assert.False(UIMain.Instance.gameOver.gameOverSaleButton.IsAlive());
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheRatingDialogComesOverTheFirstResultOnlyAndItsCloseLetsTheBonusesCountUp(bool byKey)
    {
        using HeadlessGame game = InRound(isRated: false, host: new DesktopHost());
        // Finish is used and not Win, because the rating dialog ends up on top of the result.
        Finish(game);
        game.RunUntil(() => UIManager.Peek() == UIState.Rating && !ScreenTransition.IsRunning);
        Assert.Equal([UIState.GameOver, UIState.Rating], UIManager.States);

        game.Tap("RATE");
        game.Run(2);
        Assert.Equal([UIState.GameOver, UIState.Rating], UIManager.States);
        // There is no store to rate the game in, and the desktop shows nothing in its place.
        Assert.Empty(game.HostOverlay!.BuildDrawList());
        // The count-up is held back for as long as the dialog is open, so its object must still be
        // inactive after two seconds.
        Assert.False(UIGameOver.Instance.rewardTween.Owner.IsActive);

        if (byKey)
        {
            game.Back();
        }
        else
        {
            game.Tap("LATER");
        }

        game.RunUntil(() => UIGameOver.Instance.rewardTween.Owner.IsActive, limitSeconds: 3);
        Assert.Equal([UIState.GameOver], UIManager.States);
        Assert.False(UIMain.Instance.rateWindow.IsActive);

        // The second result comes after a relaunch, so the dialog can stay away only if the save
        // remembers that it was shown.
        game.Relaunch();
        game.Reach(UIState.Home);
        game.Go("STAGES", UIState.Stage);
        game.Go("Card0", UIState.Mission);
        Win(game);
        Assert.Equal([UIState.GameOver], UIManager.States);

        // The desktop has no interstitial to show, and says at once that it has closed.
        game.RunUntil(() => UIGameOver.Instance.rewardTween.Owner.IsActive, limitSeconds: 3);
    }

    [Fact]
    public void ARoundThatEndsBehindTheCreditsLeavesTheSettingsToOpenAgain()
    {
        using HeadlessGame game = InRound();
        // The shop, the settings and the credits are opened one from another, so the end of the
        // round has several screens to close at once. A settings screen still thought to be open
        // would keep the button on the result from working.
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
        // The 400 stands for cash gathered in the round. After the loss the saved balance is still
        // 100, while the total for the achievement moves to 400 of 25000 and the one for a single
        // round stays at 0.
        CharacterStatus.Instance.coinGain = 400;
        Lose(game);
        Assert.Contains("100", game.ShownTexts());

        game.Relaunch();
        Assert.Equal(100, GameData.coinNum);
        Assert.Equal((400f / 25000, 0), (Progress(AchievementKind.CashInTotal), Progress(AchievementKind.CashInRound)));

        // Entries are found by their number and not by their place in the list, and Single fails
        // if the number is missing or doubled.
        static float Progress(AchievementKind kind) =>
            GameData.achievementProgress[0].Single(entry => entry.No == (int)kind).Progress;
    }

    [Fact]
    public void AWonStagePaysItsRewardItsDropsAgainItsMissionsAndBonusesRoundedDown()
    {
        using HeadlessGame game = InRound(host: new DesktopHost());
        // The balance is read before coinGain is written, so the 120 is expected once, as the
        // result's own payment.
        int before = GameData.coinNum;
        CharacterStatus status = CharacterStatus.Instance;
        (status.destroyedBuilding, status.destroyedCar, status.destroyedChariot, status.destroyedAirplane) =
            (19, 10, 4, 3);
        status.coinGain = 120;
        Finish(game);
        // The lines are awaited one after another, each for up to three seconds, since they need
        // not appear together.
        foreach (string line in new[] { "Builings x19", "Cars x10", "Chariots x4", "Airplanes x3" })
        {
            game.RunUntil(() => game.ShownTexts().Contains(line), limitSeconds: 3);
        }

        // A tenth a building and a car, a fifth a chariot and a half an airplane: 1.9, 1, 0.8 and 1.5.
        int bonuses = 1 + 1 + 0 + 1;
        // Each kind is rounded down before adding, which gives 3. Rounding the sum of 5.2 would
        // give 5 and fail.
        int expected = before + StageManager.Instance.CurStageData.stageReward + status.coinGain
            + UIMission.missionReward.Sum() + bonuses;
        Assert.Equal(expected, GameData.coinNum);
        // The counter's object goes inactive when the count-up is over, and only then must the
        // full balance be on the screen.
        game.RunUntil(() => !UIGameOver.Instance.rewardTween.Owner.IsActive, limitSeconds: 3);
        Assert.Contains($"{expected}", game.ShownTexts());

        float[] shares = [.. new[] { AchievementKind.BuildingsInRound, AchievementKind.WeaponsInRound }
            .Select(kind => GameData.achievementProgress[0].Single(entry => entry.No == (int)kind).Progress)];
        // Cars, chariots and airplanes count together as weapons: 10 + 4 + 3 = 17 of 30, beside 19
        // of 25 buildings.
        Assert.Equal([19f / 25, 17f / 30], shares);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(190)]
    public void TheExperienceBarEndsFullyShownAfterTheShopInterruptsIt(int exp)
    {
        using HeadlessGame game = InRound(prepareSave: () => GameData.SetExp(exp));
        Win(game);
        // The shop is opened as soon as the result is reached, so that it cuts into the filling of
        // the bar. The starts of 0 and 190 let the bar be checked with and without a level gained.
        game.Tap(UIMain.Instance.gameOver.gameOverCoinButton);
        game.Reach(UIState.Coin);
        game.GoBack(UIState.GameOver);
        game.Run(3);
        Assert.Equal(
            (float)GameData.exp[0] / GameController.levelExp[GameData.level[0]],
            UIGameOver.Instance.expTween.Owner.Require<ProgressBar>().Value);
        // The level began at 1, so the level-up sign must show exactly when the saved level has
        // passed it.
        Assert.Equal(GameData.level[0] > 1, UIGameOver.Instance.levelupGo.IsActive);
    }

    [Fact]
    public void ReachingLevelTwentyShowsTheTopLevel()
    {
        using HeadlessGame game = InRound(prepareSave: () =>
        {
            GameData.current = MonsterIndex.Rizudedu;
            // The choice of monster is also written to the preferences, so that it holds when the
            // game reads its save. It is set before SetLock, which is given it.
            PlayerPrefs.SetInt("mstind", GameData.current);
            GameData.SetLock(GameData.current, false);
            GameData.SetLevel(19);
            // One point short of the threshold for level 19, so any experience from the win
            // reaches level 20.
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
        // Stage 2's entry is changed while stage 1 is still being played, so the value can take
        // effect only if the next round reads it on starting. The zero level checked below shows
        // that the current round is untouched.
        DataManager.stageDict[2].initWantedValue = 1_000_000;
        Assert.Equal(0, CharacterStatus.Instance.WantedLevel);
        Win(game);
        // After a win this button leads on to stage 2 and not to the same stage.
        game.Go("Play Again", UIState.Mission);
        Assert.Equal(2, StageManager.Instance.Current);
        Assert.True(CharacterStatus.Instance.WantedLevel > 0);
    }

    /// <summary>
    /// Ends the round as won and waits until the result is the top screen. A test that expects
    /// another screen over the result calls Finish instead.
    /// </summary>
    private static void Win(HeadlessGame game)
    {
        Finish(game);
        game.Reach(UIState.GameOver);
    }

    private static void Finish(HeadlessGame game)
    {
        // SetTargetFinished may have to be called several times, as a stage can hold more than one
        // target. The loop does nothing if all are finished already.
        while (!StageManager.Instance.IsAllTargetFinished)
        {
            StageManager.Instance.SetTargetFinished();
        }
    }

    /// <summary>
    /// Drains the health until none is left, then waits for the result as Win does.
    /// </summary>
    private static void Lose(HeadlessGame game)
    {
        game.RunUntil(() =>
        {
            CharacterStatus.Instance.UpdateHp(-CharacterStatus.Instance.MaxHp);
            return CharacterStatus.Instance.Hp <= 0;
        });
        game.Reach(UIState.GameOver);
    }

    /// <summary>The first stage, with its mission panel still open.</summary>
    private static HeadlessGame InRound(Action? prepareSave = null, bool isRated = true, DesktopHost? host = null)
    {
        // prepareSave runs last, so a test can override the defaults set before it. Unless isRated
        // is false the game is marked as rated, which keeps the rating dialog away from the
        // result. The caller owns the returned game and has to dispose of it.
        var game = new HeadlessGame(new WorldOptions { Host = host }, () =>
        {
            HeadlessGame.SkipOffers();
            host?.internalSetBonusDay();
            if (isRated)
            {
                GameData.SetRate();
            }

            prepareSave?.Invoke();
        });
        game.Reach(UIState.Home);
        game.Go("STAGES", UIState.Stage);
        game.Go("Card0", UIState.Mission);
        return game;
    }
}

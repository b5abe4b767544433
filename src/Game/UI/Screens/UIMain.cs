/*
 * Starts the interface, wires the buttons to their handlers and turns the back key into a press of
 * the top screen's return button. OnFirstFrame fits the layout, binds the buttons and puts Loading
 * at the bottom of the UIManager stack before the loading task starts. From then on OnUpdate polls
 * the back key, and ReturnByEscapeKey picks a handler from the top of that stack. Losing focus
 * pauses a round, and quitting saves the game.
 */
using Rubblewake.Engine.Tasks;
using Rubblewake.Engine.Widgets;
using Rubblewake.Game.Core;
using Rubblewake.Game.Core.Host;
using Rubblewake.Game.Core.Save;
using Rubblewake.Game.Framework;
using Rubblewake.Game.UI.Guide;
using Rubblewake.Game.UI.Shop;
using Rubblewake.Game.UI.Widgets;

namespace Rubblewake.Game.UI.Screens;

/// <summary>
/// The main controller of the interface: it binds the buttons of every screen and moves between the screens, from
/// loading through the menus and a round to its result. This file holds the wiring and the back key.
/// </summary>
public sealed partial class UIMain : Singleton<UIMain>
{
    /// <summary>
    /// These parts hold the scene objects of one screen each, and for some its controller too. They
    /// are required, so whoever creates UIMain has to set them before OnFirstFrame binds their
    /// buttons.
    /// </summary>
    public required HomeParts home;
    public required StageParts stage;
    public required MonsterParts monster;
    public required UpgradeParts upgrade;
    public required AchievementParts achievement;
    public required SettingParts setting;
    public required CoinParts coin;
    public required RoundParts round;
    public required PauseParts pause;
    public required GameOverParts gameOver;

    /// <summary>Null once the sale is over.</summary>
    public required SaleParts? sale;

    public required SceneObject loadingWindow;
    public required SceneObject quitGameWindow;
    public required SceneObject rateWindow;
    public required SceneObject bonusWindow;
    public required UIBonus bonusController;

    /// <summary>The live preview that the monster and achievement screens share.</summary>
    public required SceneObject monsterSelectionWindow;

    public static void PlayTween(
        Tween tweener, bool isForward, Action? callbackOnStarted, Action? callbackOnFinished) =>
        PlayTween([tweener], isForward, callbackOnStarted, callbackOnFinished);

    /// <summary>Forward always starts from the beginning; backward starts from wherever the group stands.</summary>
    public static void PlayTween(Tween[] group, bool isForward, Action? callbackOnStarted, Action? callbackOnFinished)
    {
        // Runs before any tween moves. The group must not be empty, because the rewind and the
        // finish callback both go through its first tween.
        callbackOnStarted?.Invoke();
        if (isForward)
        {
            group[0].ResetToBeginningExtension();
        }

        group[0].OnFinished = callbackOnFinished;
        // The finish callback hangs on the first tween alone, so that one should not end before
        // the others if the callback depends on them.
        foreach (Tween tween in group)
        {
            tween.Play(isForward);
        }
    }

    /// <summary>Presses the button that leaves the screen on top. Some dialogs watch the key themselves.</summary>
    public void ReturnByEscapeKey()
    {
        // The cases call the same handlers as the on-screen buttons, so their guards hold for the
        // key too; for example, OnClickPauseButton still refuses while a round is ending.
        Action<SceneObject?>? handler = UIManager.Peek() switch
        {
            UIState.Home => _ => QuitGameConfirm(),
            UIState.Setting => OnClickSettingReturnButton,
            UIState.Bonus => _ => CloseBonusWindow(false),
            UIState.Sale => OnClickSaleReturnButton,
            UIState.Playing => OnClickPauseButton,
            UIState.Paused => OnClickResumeButtonOnPause,
            UIState.Coin => OnClickCoinReturnButton,
            UIState.Upgrade => OnClickUpgradeReturnButton,
            UIState.Monster => OnClickMonsterReturnButton,
            UIState.Achievement => OnClickAchievementReturnButton,
            UIState.Statistic => OnClickStatisticReturnButton,
            UIState.Stage => OnClickStageReturnButton,
            _ => null,
        };
        // States without a case, such as Loading, Credit and GameOver, give null, and the key
        // press is then left unused.
        if (handler is not null)
        {
            World.Current.Input.UseBack();
            handler(null);
        }
    }

    protected override void OnFirstFrame()
    {
        FitSmallScreen();
        if (GameData.IsFirstLogin)
        {
            GameData.SetFirstLogin();
        }
        else if (GameData.GetNotification())
        {
            // Cancels the reminder that OnQuit may have set when the game was last left.
            Platform.CancleNotification();
        }

        BindButtons();
        // The back key stays off while loading; later screens turn it on when they are ready.
        GameController.EnableEscape(false);
        GameController.SetState(GameState.Paused);
        // Has to be on the stack before the loading task runs, since StartGuide only acts while
        // Loading is on top.
        UIManager.Push(UIState.Loading);
        loadingWindow.IsActive = true;
        Scheduler.Shared.Run(Loading());
        ShowVideoButtons(isReady: false);
        UpdateVideoAdState();
    }

    protected override void OnUpdate()
    {
        // Presses during a transition are ignored because many transitions change the stack only
        // in their last callback. Until then the top can name the screen being left, and the wrong
        // handler would run.
        if (World.Current.Input.BackPressed && GameController.IsEscapeEnable && !ScreenTransition.IsRunning)
        {
            ReturnByEscapeKey();
        }

        UpdateVideoAdState();
    }

    protected override void OnFocusChanged(bool hasFocus)
    {
        // Not between two lessons either: going home from there would abandon the ones that make targets breakable.
        // The next lesson is seconds away, and holds the world still itself.
        if (!hasFocus && UIManager.Peek() == UIState.Playing && !UIGuideManager.IsGuiding && !isShowVideoAd)
        {
            // OnClickPauseButton checks further, so a round that is ending, already paused or not
            // allowed to pause is left as it is.
            OnClickPauseButton(null);
        }
    }

    protected override void OnQuit()
    {
        if (GameData.GetNotification())
        {
            Platform.SetNotification();
        }

        // Comes before SaveData, so that the time played up to now is counted before the save is
        // written.
        GameController.UpdateOnlineTime(GameController.current, true);
        GameData.SaveData();
    }

    private static void Bind(Action<SceneObject?> handler, params ReadOnlySpan<SceneObject?> buttons)
    {
        foreach (SceneObject? button in buttons)
        {
            // Null buttons are skipped, which lets BindButtons pass the return button of a sale
            // that is already over.
            button?.OnClick(handler);
        }
    }

    private void BindButtons()
    {
        Bind(OnClickStageButton, home.stageModeButton);
        Bind(OnClickEndlessButton, home.endlessModeButton);
        Bind(OnClickMoreGamesButton, home.moreGamesButton);
        Bind(OnClickBonusButton, home.bonusButton);
        Bind(OnClickMonsterButton, home.monsterButton);
        Bind(OnClickAchievementButton, home.achievementButton);
        Bind(OnClickUpgradeButton, monster.upgradeButton);
        Bind(OnClickStatisticButton, achievement.statisticButton);
        Bind(OnClickCreditButton, setting.creditButton);
        // One handler serves both buttons; it tells home from the result screen by the top of the
        // stack, not by the button.
        Bind(OnClickSaleButton, home.saleButton, gameOver.gameOverSaleButton);
        Bind(OnClickVideoAdBtn, home.videoAdBtn_Main, pause.videoAdBtn_Game);
        Bind(OnClickSettingButton, home.homeSettingButton, stage.stageSettingButton, monster.monsterSettingButton,
            upgrade.upgradeSettingButton, achievement.achievementSettingButton, coin.coinSettingButton,
            gameOver.gameOverSettingButton);
        Bind(OnClickCoinButton, home.homeCoinButton, stage.stageCoinButton, monster.monsterCoinButton,
            upgrade.upgradeCoinButton, achievement.achievementCoinButton, round.playCoinButton,
            gameOver.gameOverCoinButton);

        Bind(OnClickPauseButton, round.pauseButton);
        Bind(OnClickHomeButtonOnPause, pause.homeButtonOnPause);
        Bind(OnClickResumeButtonOnPause, pause.resumeButtonOnPause);
        Bind(OnClickHomeButtonOnGameOver, gameOver.homeButtonOnGameOver);
        Bind(OnClickRestartButtonOnGameOver, gameOver.restartButtonOnGameOver);
        Bind(OnClickMonsterButtonOnGameOver, gameOver.monsterButtonOnGameOver);

        Bind(OnClickStageReturnButton, stage.stageReturnButton);
        Bind(OnClickMonsterReturnButton, monster.monsterReturnButton);
        Bind(OnClickUpgradeReturnButton, upgrade.upgradeReturnButton);
        Bind(OnClickAchievementReturnButton, achievement.achievementReturnButton);
        Bind(OnClickStatisticReturnButton, achievement.statisticReturnButton);
        Bind(OnClickSettingReturnButton, setting.settingReturnButton);
        Bind(OnClickCoinReturnButton, coin.coinReturnButton);
        Bind(OnClickSaleReturnButton, sale?.saleReturnButton);
    }

    /// <summary>Makes room on screens narrower than the layout.</summary>
    private void FitSmallScreen()
    {
        // Dividing by the scale makes each offset grow as the screen narrows. At a scale of 0.8
        // the description's X scale is 0.8 / 0.8 = 1, the shift is 30 / 0.8 = 37.5, and the sale
        // button sits at 386 - 37.5 = 348.5. At 1 or more the layout is left untouched.
        const float descriptionSqueeze = 0.8f, shift = 30, saleButtonX = 386;
        float scale = UIScreen.Scale;
        if (scale >= 1)
        {
            return;
        }

        SceneObject description = monster.monsterDescriptionGO;
        description.LocalScale = description.LocalScale with { X = descriptionSqueeze / scale };
        MoveTo(description, shift / scale);
        MoveTo(round.playTopDamagerGO, -shift / scale);
        MoveTo(home.saleBtnGO, saleButtonX - shift / scale);

        // Sets an absolute X and keeps the other coordinates, so running it twice gives the same
        // place.
        static void MoveTo(SceneObject item, float x) => item.LocalPosition = item.LocalPosition with { X = x };
    }
}

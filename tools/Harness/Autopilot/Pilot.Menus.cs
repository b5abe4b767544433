using Rubblewake.Engine.Widgets;
using Rubblewake.Game.Core;
using Rubblewake.Game.Core.Save;
using Rubblewake.Game.UI.Guide;
using Rubblewake.Game.UI.Screens;

namespace Rubblewake.Harness.Autopilot;

// Finding the way through the menus, whichever screen the game or the tutorial has put up.
public sealed partial class Pilot
{
    /// <summary>How long to let a screen settle before acting on it.</summary>
    private const float GlanceSeconds = 0.2f;

    private static UIMain Main => UIMain.Instance;

    /// <summary>Whether the pilot has been to the shops since it last played.</summary>
    private bool isShopped;

    /// <summary>Goes from whatever shows to the start of the round asked for: a stage, or endless play.</summary>
    private void ReachRound(int? stage)
    {
        isShopped = false;
        for (float waited = 0; ; waited += GlanceSeconds)
        {
            if (waited > MenuPatience)
            {
                throw new TimeoutException($"The menus led to no round; the screen on top is {UIManager.Peek()}.");
            }

            game.Run(GlanceSeconds);
            if (!IsGuideShown && !ScreenTransition.IsRunning && GameController.CurState == GameState.Playing
                && UIManager.Peek() is UIState.Playing or UIState.Mission)
            {
                return;
            }

            AnswerScreen(stage);
        }
    }

    /// <summary>
    /// One step through the menu screen on top towards the round asked for, a stage or endless play (null): the
    /// shops first when there is something to buy, the result screen's dialogs, and stage select's cards.
    /// </summary>
    public void AnswerScreen(int? stage)
    {
        if (IsWaitingOnGuide())
        {
            return;
        }

        switch (UIManager.Peek())
        {
            case UIState.Home when !isShopped && WantsToShop():
                isShopped = true;
                game.Tap(Main.home.monsterButton);
                break;
            case UIState.Home:
                game.Tap(stage is null ? Main.home.endlessModeButton : Main.home.stageModeButton);
                break;
            case UIState.Stage when stage is null:
                game.Tap(Main.stage.stageReturnButton);
                break;
            case UIState.Stage:
                game.TryTapStageCard(stage.Value);
                break;
            case UIState.Monster or UIState.Upgrade:
                Shop();
                isShopped = true;
                break;
            case UIState.Bonus:
                game.Tap(Main.bonusController.claimButton);
                break;
            case UIState.GameOver or UIState.Rating:
                AnswerResult(stage);
                break;
            case UIState.Sale or UIState.Coin or UIState.Achievement or UIState.Statistic or UIState.Setting
                or UIState.Credit or UIState.BuySP or UIState.RestoreSP or UIState.Paused:
                game.Back();
                break;
        }
    }

    /// <summary>Takes the result screen's dialogs away, then leaves it for the next round or for the shops.</summary>
    private void LeaveResult()
    {
        for (float waited = 0; UIManager.Peek() is UIState.GameOver or UIState.Rating or UIState.Sale;
            waited += GlanceSeconds)
        {
            if (waited > MenuPatience)
            {
                throw new TimeoutException("The result screen could not be left.");
            }

            game.Run(GlanceSeconds);
            if (!IsWaitingOnGuide())
            {
                AnswerResult(ChooseRound());
            }
        }
    }

    /// <summary>
    /// One step off the result screen: a dialog closed, an evolution seen, or the way to the next round.
    /// </summary>
    private void AnswerResult(int? next)
    {
        if (UIManager.Peek() == UIState.Rating)
        {
            game.Tap(game.World.Scene.FindAll<UIRating>().Single().closeButton);
        }
        else if (UIManager.Peek() == UIState.Sale)
        {
            game.Back();
        }
        else if (Main.gameOver.gameOverWindow.Descendants().FirstOrDefault(IsEvolutionButton) is { } evolved)
        {
            game.Tap(evolved);
        }
        else if (WantsToShop())
        {
            game.Tap(Main.gameOver.monsterButtonOnGameOver);
        }
        else if (GameController.IsStageMode && next == StageManager.Instance.Current)
        {
            game.Tap(Main.gameOver.restartButtonOnGameOver);
        }
        else
        {
            game.Tap(Main.gameOver.homeButtonOnGameOver);
        }

        bool IsEvolutionButton(SceneObject item) =>
            item == UIGameOver.Instance.evolvedButton && item.IsActiveInHierarchy && game.CanTouch(item);
    }

    /// <summary>
    /// Answers the tutorial step that waits for it; otherwise whether a step or a transition is under way.
    /// </summary>
    private bool IsWaitingOnGuide() => AnswerGuide() || ScreenTransition.IsRunning || IsGuideShown;

    /// <summary>A tutorial step is on show, and nothing but its answer will do.</summary>
    private static bool IsGuideShown =>
        UIGuideManager.Exists && (UIGuideManager.Current >= 0 || UIGuideManager.IsGuiding);
}

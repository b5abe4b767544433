using Rubblewake.Engine.Widgets;
using Rubblewake.Game.Core;
using Rubblewake.Game.Core.Save;
using Rubblewake.Game.UI.Guide;
using Rubblewake.Game.UI.Screens;
using Rubblewake.Playtest.Harness;

namespace Rubblewake.Playtest.Autopilot;

// Finding the way through the menus, whichever screen the game or the tutorial has put up.
public sealed partial class Pilot
{
    /// <summary>How long to let a screen settle before acting on it.</summary>
    private const float GlanceSeconds = 0.2f;

    private static UIMain Main => UIMain.Instance;

    /// <summary>Goes from whatever shows to the start of the round asked for: a stage, or endless play.</summary>
    private void ReachRound(int? stage)
    {
        bool isShopped = false;
        for (float waited = 0; ; waited += GlanceSeconds)
        {
            if (waited > MenuPatience)
            {
                throw new TimeoutException($"The menus led to no round; the screen on top is {UIManager.Peek()}.");
            }

            game.Run(GlanceSeconds);
            if (AnswerGuide() || ScreenTransition.IsRunning || IsGuideShown)
            {
                continue;
            }

            switch (UIManager.Peek())
            {
                case UIState.Playing or UIState.Mission when GameController.CurState == GameState.Playing:
                    return;
                case UIState.Home when !isShopped && WantsToShop():
                    isShopped = true;
                    game.Tap(Main.home.monsterButton);
                    break;
                case UIState.Home when stage is null:
                    game.Tap(Main.home.endlessModeButton);
                    break;
                case UIState.Home:
                    game.Tap(Main.home.stageModeButton);
                    break;
                case UIState.Stage when stage is null:
                    game.Tap(Main.stage.stageReturnButton);
                    break;
                case UIState.Stage:
                    TapStageCard(stage.Value);
                    break;
                case UIState.Monster or UIState.Upgrade:
                    Shop();
                    isShopped = true;
                    break;
                case UIState.Bonus:
                    game.Tap(Main.bonusController.claimButton);
                    break;
                case UIState.GameOver:
                    LeaveResult();
                    break;
                case UIState.Sale or UIState.Coin or UIState.Achievement or UIState.Statistic or UIState.Setting
                    or UIState.BuySP or UIState.RestoreSP or UIState.Paused:
                    game.Back();
                    break;
            }
        }
    }

    /// <summary>Brings the stage's card into reach on the recycling list, and taps it.</summary>
    private void TapStageCard(int stage)
    {
        UIStage select = Main.stage.stageController;
        SceneObject? card = select.parent.Children.Take(UIStage.maxNum)
            .FirstOrDefault(item => select.wrapContent.GetRealIndex(item) == stage - 1 && game.CanTouch(item));
        if (card is not null)
        {
            game.Tap(card);
            return;
        }

        // The middle card shows roughly where the list stands; drag towards the stage by a card or two.
        int shown = (int)select.parent.Children.Take(UIStage.maxNum)
            .Where(game.CanTouch).Select(item => select.wrapContent.GetRealIndex(item)).DefaultIfEmpty(0).Average();
        float pitch = select.wrapContent.itemSize;
        int cards = Math.Clamp(stage - 1 - shown, -3, 3);
        game.Drag(select.parent.Children.First(game.CanTouch), new Vector2(-cards * pitch, 0), restSeconds: 0.3f);
        game.Run(0.5f);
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
            if (AnswerGuide() || ScreenTransition.IsRunning || IsGuideShown)
            {
                continue;
            }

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
            else if (GameController.IsStageMode && ChooseRound() == StageManager.Instance.Current)
            {
                game.Tap(Main.gameOver.restartButtonOnGameOver);
            }
            else
            {
                game.Tap(Main.gameOver.homeButtonOnGameOver);
            }
        }

        bool IsEvolutionButton(SceneObject item) =>
            item == UIGameOver.Instance.evolvedButton && item.IsActiveInHierarchy && game.CanTouch(item);
    }

    /// <summary>A tutorial step is on show, and nothing but its answer will do.</summary>
    private static bool IsGuideShown =>
        UIGuideManager.Exists && (UIGuideManager.Current >= 0 || UIGuideManager.IsGuiding);
}

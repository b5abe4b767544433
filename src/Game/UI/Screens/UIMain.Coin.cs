using Rubblewake.Game.Core;
using Rubblewake.Game.Core.Host;
using Rubblewake.Game.Monster;
using Rubblewake.Game.UI.Hud;

namespace Rubblewake.Game.UI.Screens;

// The coin shop, which opens from most screens and returns to the one it came from.
public sealed partial class UIMain
{
    private static bool IsRoundOnTop => UIManager.Peek() is UIState.Playing or UIState.Mission;

    private IScreenParts ScreenOnTop => UIManager.Peek() switch
    {
        UIState.Playing or UIState.Mission => round,
        UIState.GameOver => gameOver,
        UIState.Upgrade => upgrade,
        UIState.Monster => monster,
        UIState.Achievement => achievement,
        UIState.Stage => stage,
        _ => home,
    };

    public void OnClickCoinButton(SceneObject? button)
    {
        if (!IsRoundOnTop || CanInterruptRound)
        {
            ButtonSound.Play();
            OpenCoinWindow();
        }
    }

    public void OpenCoinWindow()
    {
        if (IsRoundOnTop)
        {
            // Left open, the mission panel would fold by itself later and take the shop off the stack.
            UIMission.Instance.Fold();
            GameController.SetState(GameState.Paused);
        }
        else if (UIManager.Peek() != UIState.Upgrade)
        {
            Platform.HideFeatureView();
        }

        ScreenTransition.Switch(ScreenOnTop, coin, null, () => UIManager.Push(UIState.Coin));
    }

    public void OnClickCoinReturnButton(SceneObject? button)
    {
        ButtonSound.Play();
        UIManager.Pop();

        // A round that was decided behind the shop stays frozen, unless a fury still has to run its course.
        if (IsRoundOnTop && (!IsRoundEnding || CharacterStatus.Instance.IsFury))
        {
            GameController.SetState(GameState.Playing);
        }

        ScreenTransition.Switch(
            coin, ScreenOnTop, ShowAfterShop, () => GameController.EnableEscape(UIManager.Peek() != UIState.GameOver));
    }

    private void ShowAfterShop()
    {
        switch (UIManager.Peek())
        {
            case UIState.Home:
                ShowHome();
                break;
            case UIState.Playing or UIState.Mission:
                UIStatus.Instance.Recover();
                UIFury.Instance.Recover();
                UIRadar.Instance.Recover();
                break;
            case UIState.Upgrade:
                upgrade.upgradeController.Init();
                break;
            case UIState.Monster:
                ShowMonstersAgain();
                break;
            case UIState.Achievement:
                ShowAchievements(isResetIndex: false);
                Platform.ShowFeatureView();
                break;
            case UIState.Stage:
                ShowStages();
                break;
        }
    }
}

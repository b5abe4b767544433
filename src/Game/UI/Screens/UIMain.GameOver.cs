using Rubblewake.Engine.Tasks;
using Rubblewake.Game.Core;
using Rubblewake.Game.Core.Host;
using Rubblewake.Game.Core.Save;
using Rubblewake.Game.Effects;
using Rubblewake.Game.Monster;
using Rubblewake.Game.UI.Guide;
using Rubblewake.Game.UI.Shop;

namespace Rubblewake.Game.UI.Screens;

// The end of a round, and the three ways off its result.
public sealed partial class UIMain
{
    /// <summary>Hurries the wreckage along while the result comes in.</summary>
    private const float GameOverTimeScale = 2;

    /// <summary>Ends the round, won or lost. Only the first call of a round counts.</summary>
    public void GameOver()
    {
        if (GameController.CurState == GameState.GameOver)
        {
            return;
        }

        GameController.SetState(GameState.GameOver);
        GameController.SetTimeScale(GameOverTimeScale);
        UIManager.ResetTo(UIState.GameOver);
        AudioManager.Instance.PlaySound(AudioManager.GAME_OVER);
        StopRound();

        // A building that was already falling can end the round behind the coin shop.
        setting.settingPanel.IsActive = false;
        IScreenParts shown = coin.coinWindow.IsActive ? coin : round;
        bool isPopSale = GameController.IsStageMode && (CharacterStatus.Instance.Hp > 0
            ? UISalePop.Instance.IsPopOnStageSuccess()
            : UISalePop.Instance.IsPopOnStageFail());
        bool canPopSale = true;
        ScreenTransition.Switch(shown, gameOver, () => canPopSale = ShowResult(isPopSale), () =>
        {
            GameController.EnableEscape(UIManager.Peek() == UIState.Rating);
            GameController.EnablePause(true);
            GameController.SetTimeScale(1);
            if (RefreshSale() && isPopSale && canPopSale)
            {
                OnClickSaleButton(null);
            }
        });
    }

    public void OnClickHomeButtonOnGameOver(SceneObject? button)
    {
        UIGameOver.SetSpTip(false);
        LeaveResult(ReloadHome);
    }

    public void OnClickRestartButtonOnGameOver(SceneObject? button)
    {
        UIGameOver.SetSpTip(false);
        bool isNextLocked = GameController.IsStageMode && StageManager.Instance.IsNotEnoughForUnlockNextStage();
        LeaveResult(isNextLocked ? ReloadStage : ReloadPlay);
    }

    public void OnClickMonsterButtonOnGameOver(SceneObject? button) => LeaveResult(ReloadMonster);

    /// <summary>Settles the round. Returns whether the sale may be offered over the result.</summary>
    private bool ShowResult(bool isPopSale)
    {
        UIGuideManager.EnableGuide(true);
        bool canPopSale;
        if (!GameData.IsRated)
        {
            canPopSale = UIGameOver.Instance.HandleStatics(isAdReady: true);
            rateWindow.IsActive = true;
            UIManager.Push(UIState.Rating);
            GameData.SetRate();
        }
        else if (isPopSale)
        {
            Platform.ShowFeatureView();
            canPopSale = UIGameOver.Instance.HandleStatics(isAdReady: false);
        }
        else
        {
            Platform.ShowFeatureView();
            Platform.ShowFullScreenSmall();
            canPopSale = UIGameOver.Instance.HandleStatics(isAdReady: true);
            ReportAdShown();
        }

        if (gameOver.gameOverSaleButton.IsAlive())
        {
            gameOver.gameOverSaleButton.IsActive = !UIGameOver.isStageSuccess;

            // A sale that ran out during the round must not be offered while the result comes in.
            DestroySaleButton();
        }

        return canPopSale;
    }

    private void LeaveResult(Func<IEnumerator<Wait>> reload)
    {
        ButtonSound.Play();
        UIGameOver.Instance.KillCoroutines();
        Platform.HideFeatureView();
        GameController.SetTimeScale(1);
        Reload(gameOver, reload);
    }
}

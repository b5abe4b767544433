using Rubblewake.Game.Core.Host;
using Rubblewake.Game.Core.Save;
using Rubblewake.Game.UI.Shop;

namespace Rubblewake.Game.UI.Screens;

// The ways into and out of the daily bonus.
public sealed partial class UIMain
{
    private static bool IsBonusDue => UIBonus.IsClaimable && GameData.IsFirstNodeGuideFinished;

    public void OnClickBonusButton(SceneObject? button)
    {
        ButtonSound.Play();
        Platform.HideFeatureView();
        LeaveForBonus(home);
    }

    /// <summary>Opens the daily bonus from the home screen. Returns false when there is none to claim.</summary>
    public bool OpenBonusWindow()
    {
        bool isDue = IsBonusDue;
        if (isDue)
        {
            OnClickBonusButton(null);
        }

        return isDue;
    }

    /// <summary>The same at the end of loading, when there is no screen to play out.</summary>
    public bool OpenBonusWindowWhileLoading()
    {
        bool isDue = IsBonusDue;
        if (isDue)
        {
            ShowBonus();
        }

        return isDue;
    }

    public void CloseBonusWindow(bool isGotMonster)
    {
        ButtonSound.Play();
        bonusWindow.IsActive = false;
        if (isGotMonster)
        {
            UIManager.ResetTo(UIState.Home);
            ScreenTransition.Enter(monster, () => ShowMonsters(true, UIBonus.GiftMonster), ArriveAtMonsters);
            return;
        }

        UIManager.Pop();
        if (UIManager.Peek() == UIState.Stage)
        {
            ScreenTransition.Enter(stage, ShowStages, null);
        }
        else
        {
            ScreenTransition.Enter(home, ShowHome, () => RefreshSale());
        }
    }

    private void LeaveForBonus(IScreenParts from) => ScreenTransition.Leave(from, () =>
    {
        from.Window.IsActive = false;
        ShowBonus();
    });

    private void ShowBonus()
    {
        bonusWindow.IsActive = true;
        bonusController.Init();
        UIManager.Push(UIState.Bonus);
        ScreenTransition.Arrive(null);
    }
}

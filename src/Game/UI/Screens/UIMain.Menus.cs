/*
 * Moves the player between home, stage select, the monster screen, the skill tree and
 * achievements, and opens settings, credits and statistics over them. A handler usually hands
 * ScreenTransition two callbacks: the first fills the screen being shown, the second brings the
 * UIManager stack in line once the move is done. That stack is the shared state: return handlers
 * pop what the way in pushed, and the settings handlers peek at it to learn what lies beneath. The
 * ways back to home share ReturnHome, which refreshes the badges and may open the sale.
 */
using Rubblewake.Game.Core;
using Rubblewake.Game.Core.Host;
using Rubblewake.Game.Core.Save;
using Rubblewake.Game.Effects;
using Rubblewake.Game.UI.Guide;
using Rubblewake.Game.UI.Shop;

namespace Rubblewake.Game.UI.Screens;

// Home, stage select, the monster and upgrade screens, achievements and the windows that open over them.
public sealed partial class UIMain
{
    /// <summary>Set by a skill purchase: the monster screen then returns to stage select, once.</summary>
    public bool IsReturnToStageFromUpgrade { get; set; }

    public void OnClickStageButton(SceneObject? button)
    {
        ButtonSound.Play();
        ScreenTransition.Switch(home, stage, stage.stageController.Init, () =>
        {
            UIManager.Push(UIState.Stage);
            GameController.EnablePause(true);
        });
    }

    public void OnClickStageReturnButton(SceneObject? button) => ReturnHome(stage);

    public void OnClickMonsterButton(SceneObject? button)
    {
        ButtonSound.Play();
        // The index is reset only on this way in from home; ShowMonstersAgain passes false when
        // the player comes back from the skill tree or the sale.
        ScreenTransition.Switch(home, monster, () => ShowMonsters(isResetIndex: true), ArriveAtMonsters);
    }

    public void OnClickMonsterReturnButton(SceneObject? button)
    {
        if (!IsReturnToStageFromUpgrade)
        {
            ReturnHome(monster, PlayAsShownMonster);
            return;
        }

        ButtonSound.Play();
        // Cleared at once, so the next return from the monster screen goes home as usual.
        IsReturnToStageFromUpgrade = false;
        // The stack is rebuilt as Home, then Stage in the last callback, so the stage screen's own
        // return button pops to Home and not to the monster screen.
        UIManager.ResetTo(UIState.Home);
        ScreenTransition.Switch(monster, stage, Show, () => UIManager.Push(UIState.Stage));

        void Show()
        {
            PlayAsShownMonster();
            ShowStages();
        }
    }

    public void OnClickAchievementButton(SceneObject? button)
    {
        ButtonSound.Play();
        ScreenTransition.Switch(
            home, achievement, () => ShowAchievements(isResetIndex: true), () => UIManager.Push(UIState.Achievement));
    }

    public void OnClickAchievementReturnButton(SceneObject? button) => ReturnHome(achievement);

    /// <summary>Opens the shown monster's skill tree, or offers the monster for sale while it is locked.</summary>
    public void OnClickUpgradeButton(SceneObject? button)
    {
        ButtonSound.Play();
        // Comes before the lock check, so pressing the button clears the skill point tip whether
        // the monster is opened or bought.
        UIGameOver.SetSpTip(false);
        if (GameData.GetLock(monster.monsterController.Current))
        {
            // BuyMonster stays on this screen: it unlocks the monster or opens the coin shop, and
            // a second press is then needed to reach the skill tree.
            monster.monsterController.BuyMonster();
            return;
        }

        Platform.HideFeatureView();
        ScreenTransition.Switch(monster, upgrade, upgrade.upgradeController.Init, () =>
        {
            UIManager.Push(UIState.Upgrade);
            // The back key is off during the tutorial steps Buy and OnToStages, so it cannot leave
            // the skill tree then. With the guide unfinished and the step at Buy, both sides are
            // false and escape is disabled; at another step, or after the guide, it is enabled.
            GameController.EnableEscape(GameData.IsThirdNodeGuideFinished
                || UIGuideManager.Current is not (GuideSteps.Buy or GuideSteps.OnToStages));
        });
    }

    public void OnClickUpgradeReturnButton(SceneObject? button)
    {
        ButtonSound.Play();
        ScreenTransition.Switch(upgrade, monster, ShowMonstersAgain, UIManager.Pop);
    }

    /// <summary>Leads from the tutorial's skill purchase to stage select, by way of the daily bonus.</summary>
    public void StageGuide()
    {
        ButtonSound.Play();
        // Drops the monster and upgrade entries, so that leaving stage select later lands on Home.
        UIManager.ResetTo(UIState.Home);
        if (UIBonus.IsClaimable)
        {
            // Pushed before the bonus is opened, because this branch passes no callback that could
            // push Stage afterwards.
            UIManager.Push(UIState.Stage);
            LeaveForBonus(upgrade);
        }
        else
        {
            ScreenTransition.Switch(upgrade, stage, ShowStages, () => UIManager.Push(UIState.Stage));
        }
    }

    public void OnClickSettingButton(SceneObject? button)
    {
        ButtonSound.Play();
        // Hides the live preview of the screen beneath. Peek has to run before the overlay puts
        // Setting on top; OnClickSettingReturnButton undoes this with the same two cases.
        if (UIManager.Peek() == UIState.Achievement)
        {
            achievement.achievementSelectionWindow.IsActive = false;
        }
        else if (UIManager.Peek() == UIState.Monster)
        {
            monsterSelectionWindow.IsActive = false;
        }

        // The end of a round can close the panel while the credits stand in place of the settings.
        setting.settingWindow.IsActive = true;
        setting.creditWindow.IsActive = false;
        ScreenTransition.Overlay(setting.settingPanel, setting.settingTween, UIState.Setting);
    }

    public void OnClickSettingReturnButton(SceneObject? button)
    {
        ButtonSound.Play();
        setting.settingPanel.IsActive = false;
        // Popped before the checks below, which need the screen under the settings and not Setting
        // itself.
        UIManager.Pop();
        if (UIManager.Peek() == UIState.Achievement)
        {
            achievement.achievementSelectionWindow.IsActive = true;
            UIViewportSelection.Instance.Init(isMonsterUI: false);
            achievement.achievementController.InitAnim();
        }
        else if (UIManager.Peek() == UIState.Monster)
        {
            monsterSelectionWindow.IsActive = true;
            UIViewportSelection.Instance.Init(isMonsterUI: true);
            monster.monsterController.InitAnim();
        }

        MusicManager.Instance.UnloadUnusedAssets();
    }

    public void OnClickCreditButton(SceneObject? button)
    {
        ButtonSound.Play();
        setting.settingWindow.IsActive = false;
        ScreenTransition.Overlay(setting.creditWindow, setting.creditTween, UIState.Credit);
    }

    public void OnClickStatisticButton(SceneObject? button)
    {
        ButtonSound.Play();
        ScreenTransition.Overlay(achievement.statisticWindow, achievement.statisticTween, UIState.Statistic);
    }

    public void OnClickStatisticReturnButton(SceneObject? button)
    {
        ButtonSound.Play();
        achievement.statisticWindow.IsActive = false;
        UIManager.Pop();
    }

    /// <summary>Brings the home screen's badges and offers up to date.</summary>
    public void InitNotify(bool isUpdateTime)
    {
        UIMoreGames.Instance.Notify();
        if (isUpdateTime)
        {
            GameController.UpdateOnlineTime(GameController.current, false);
        }

        UIAchievementNotify.Instance.Notify();
        // Removes an expired sale's buttons; it leaves them alone while the sale window is open.
        DestroySaleButton();
        if (!Performance.IsLowPhone)
        {
            home.bonusRoundParticle.IsActive = UIBonus.IsClaimable;
        }
    }

    private void ReturnHome(IScreenParts from, Action? onLeft = null)
    {
        ButtonSound.Play();
        ScreenTransition.Switch(from, home, Show, () =>
        {
            // The pop has to precede the offer. Coming from the monster screen the top would
            // otherwise still be Monster, and OnClickSaleButton would switch away from that screen
            // instead of from home.
            UIManager.Pop();
            OfferSaleAtHome();
        });

        void Show()
        {
            onLeft?.Invoke();
            InitNotify(isUpdateTime: true);
        }
    }

    private void ShowHome()
    {
        InitNotify(isUpdateTime: true);
        Platform.ShowFeatureView();
    }

    private void ShowStages()
    {
        // Used on the ways in from the skill tree and the monster screen; the feature view is
        // shown again because OnClickUpgradeButton hides it.
        stage.stageController.Init();
        Platform.ShowFeatureView();
    }

    private void ShowMonsters(bool isResetIndex, int target = UISelection.NoTarget)
    {
        monster.monsterBg.IsActive = true;
        monsterSelectionWindow.IsActive = true;
        monster.monsterController.Init(isResetIndex, target);
        UIViewportSelection.Instance.Init(isMonsterUI: true);
    }

    private void ShowMonstersAgain()
    {
        ShowMonsters(isResetIndex: false);
        Platform.ShowFeatureView();
    }

    private void ArriveAtMonsters()
    {
        // Pushed first, since OnClickSaleButton refuses to open unless Home, Monster or GameOver
        // is on top.
        UIManager.Push(UIState.Monster);
        OfferSaleInStore();
    }

    private void PlayAsShownMonster() => GameController.Instance.SetMonster(monster.monsterController.Current);

    private void ShowAchievements(bool isResetIndex)
    {
        // Achievements use the same preview window as the monster screen; isMonsterUI: false below
        // tells the two uses apart.
        monsterSelectionWindow.IsActive = true;
        achievement.achievementController.Init(isResetIndex, UISelection.NoTarget);
        UIViewportSelection.Instance.Init(isMonsterUI: false);
    }
}

/*
 * Runs the coroutines that work behind the loading window. Loading handles the launch and picks
 * the first screen. Between rounds, Reload plays the old screen out, covers it and starts one of
 * the four reload tasks; each resets the game's data, waits in UntilCityStands and then fills its
 * screen and brings it in. The stack of UI states is reset before the wait, and the three menu
 * tasks push their own screen only on arrival.
 */
using Rubblewake.Engine.Tasks;
using Rubblewake.Game.City;
using Rubblewake.Game.Core;
using Rubblewake.Game.Core.Host;
using Rubblewake.Game.Core.Save;
using Rubblewake.Game.Effects;
using Rubblewake.Game.UI.Guide;
using Rubblewake.Game.UI.Shop;

namespace Rubblewake.Game.UI.Screens;

// What happens behind the loading window: the launch, and the fresh city between a round and what follows it.
public sealed partial class UIMain
{
    /// <summary>Lets the frame that fills a screen pass before the screen starts to move.</summary>
    private const float SettleSeconds = 0.1f;

    private IEnumerator<Wait> Loading()
    {
        // The host's own splash screen stays until ours has been drawn.
        while (!loadingWindow.IsActiveInHierarchy)
        {
            yield return Wait.Frame;
        }

        yield return Wait.Frame;
        yield return Wait.Frame;
        Platform.HideFakeLoading();
        while (!TileManager.Instance.IsInit)
        {
            yield return Wait.Frame;
        }

        yield return Wait.Frame;
        Log.Info("Loading Finished!");
        loadingWindow.IsActive = false;
        Platform.ShowFullScreenSmall();
        ReportAdShown();
        if (GameData.IsFirstNodeGuideFinished)
        {
            OpenFirstScreen();
        }
        else
        {
            UISalePop.Instance.AddSalePop();
            if (!Platform.IsFullScreenSmallReady())
            {
                StartGuide();
            }
        }

        if (GameData.IsAllGuideFinished && UIGuideManager.Registered.IsAlive())
        {
            UIGuideManager.Instance.DestroyGuide();
        }

        MusicManager.Instance.Play();
    }

    private void OpenFirstScreen()
    {
        UIManager.ResetTo(UIState.Home);
        // One screen opens, in this order of preference: a bonus to claim, a sale, home. Home is
        // already on the stack, so the bonus is pushed on top of it and can be closed back to it.
        if (OpenBonusWindowWhileLoading())
        {
            return;
        }

        UISalePop.Instance.AddSalePop();
        if (UISalePop.Instance.IsPopSale() && RefreshSale())
        {
            EnterSale(sale);
        }
        else
        {
            Platform.ShowFeatureView();
            ScreenTransition.Enter(home, () => InitNotify(isUpdateTime: false), null);
        }
    }

    /// <summary>Plays a screen out, and builds a fresh city behind the loading window while the task runs.</summary>
    private void Reload(IScreenParts from, Func<IEnumerator<Wait>> task) => ScreenTransition.Leave(from, () =>
    {
        from.Window.IsActive = false;
        loadingWindow.IsActive = true;
        GameController.SetState(GameState.Paused);
        // The task starts only when the old screen has gone and the window covers the view, since
        // the city is rebuilt meanwhile.
        Scheduler.Shared.Run(task());
    });

    private IEnumerator<Wait> ReloadHome()
    {
        GameController.Instance.ResetData();
        // The other menus put Home on the stack at this point. Here it stays empty, because home
        // pushes itself on arrival and would otherwise be there twice.
        UIManager.Clear();
        GameData.SaveData();
        // A nested wait does not run by itself: each step has to be handed on to the scheduler.
        foreach (Wait wait in UntilCityStands())
        {
            yield return wait;
        }

        home.homeWindow.IsActive = true;
        ShowHome();
        yield return Wait.Seconds(SettleSeconds);
        ScreenTransition.Enter(home, null, () =>
        {
            UIManager.Push(UIState.Home);
            OfferSaleAtHome();
        });
    }

    private IEnumerator<Wait> ReloadPlay()
    {
        // The stage comes first: the monster's new status starts from the stage's wanted value.
        if (GameController.IsStageMode)
        {
            StageManager.Instance.Init();
        }

        GameController.Instance.ResetData();
        UIManager.ResetTo(UIState.Playing);
        foreach (Wait wait in UntilCityStands())
        {
            yield return wait;
        }

        ScreenTransition.Enter(round, BeginRound, ArriveInRound);
    }

    private IEnumerator<Wait> ReloadStage()
    {
        ResetForMenus();
        foreach (Wait wait in UntilCityStands())
        {
            yield return wait;
        }

        stage.stageWindow.IsActive = true;
        ShowStages();
        yield return Wait.Frame;
        ScreenTransition.Enter(stage, null, () => UIManager.Push(UIState.Stage));
    }

    private IEnumerator<Wait> ReloadMonster()
    {
        ResetForMenus();
        foreach (Wait wait in UntilCityStands())
        {
            yield return wait;
        }

        monster.monsterWindow.IsActive = true;
        ShowMonsters(isResetIndex: true);
        yield return Wait.Seconds(SettleSeconds);
        ScreenTransition.Enter(monster, Platform.ShowFeatureView, () =>
        {
            UIManager.Push(UIState.Monster);
            // The store's sale is offered only once the third guide is done. Before that, escape
            // is blocked if the guide stands at its upgrade step.
            if (GameData.IsThirdNodeGuideFinished)
            {
                OfferSaleInStore();
            }
            else if (UIGuideManager.Current == GuideSteps.Upgrade)
            {
                GameController.EnableEscape(false);
            }
        });
    }

    private static void ResetForMenus()
    {
        GameController.Instance.ResetData();
        // Home goes to the bottom of the stack, so the stage or monster screen pushed later has
        // something to return to.
        UIManager.ResetTo(UIState.Home);
        GameData.SaveData();
    }

    /// <summary>Waits for the city, and then takes the loading window away.</summary>
    private IEnumerable<Wait> UntilCityStands()
    {
        // A frame passes before the first test, which gives the reset time to take effect. A plain
        // while loop could find IsInit still true from the old city and end at once.
        do
        {
            yield return Wait.Frame;
        }
        while (!TileManager.Instance.IsInit);

        yield return Wait.Frame;
        loadingWindow.IsActive = false;
    }
}

using Rubblewake.Engine.Widgets;
using Rubblewake.Game.Core;
using Rubblewake.Game.Core.Save;
using Rubblewake.Game.UI.Screens;

namespace Rubblewake.Playtest.Soak;

// The purposeful share: the campaign's pilot plays a few seconds at a time, and the soak has its own whims where a
// careless player's answers matter more than getting on: pauses, the quit dialog and the shops that cost money.
public sealed partial class SoakRun
{
    /// <summary>How long one turn of purposeful play lasts in a round.</summary>
    private const float BurstSeconds = 6;

    private static UIMain Main => UIMain.Instance;

    private void PlayOn()
    {
        // A player waits for an ad to close.
        if (host.IsInterstitialShowing)
        {
            host.CloseInterstitial();
            return;
        }

        if (ScreenTransition.IsRunning)
        {
            game.Run(0.2f);
            return;
        }

        if (pilot.AnswerGuide())
        {
            return;
        }

        switch (UIManager.Peek())
        {
            case UIState.Playing: pilot.PlayFor(BurstSeconds); break;
            case UIState.Paused:
                TapIfReachable(Chance(0.85) ? Main.pause.resumeButtonOnPause : Main.pause.homeButtonOnPause);
                break;
            case UIState.BuySP: TapIfReachable(Main.upgrade.upgradeController.buySpYesButton); break;
            case UIState.Coin or UIState.Sale: Shop(); break;
            case UIState.Quit: TapNamed(Chance(0.9) ? "NO" : "QUIT"); break;
            case UIState.Loading or UIState.Mission: game.Run(0.5f); break;
            case UIState.Home or UIState.Stage or UIState.GameOver or UIState.Rating or UIState.Monster
                or UIState.Upgrade or UIState.Bonus:
                AnswerScreen();
                break;
            default: game.Back(); break;
        }
    }

    /// <summary>Lets the pilot take a step through the menus, towards a round of the soak's choosing.</summary>
    private void AnswerScreen()
    {
        if (UIManager.Peek() is UIState.Home or UIState.GameOver)
        {
            wanted = ChooseRound();
        }

        int monsters = Enumerable.Range(0, GameController.MonsterCount).Count(monster => !GameData.GetLock(monster));
        int skills = Progress.InGame().Skills;
        pilot.AnswerScreen(wanted);
        Counts.MonstersBought +=
            Enumerable.Range(0, GameController.MonsterCount).Count(monster => !GameData.GetLock(monster)) - monsters;
        Counts.SkillsBought += Progress.InGame().Skills - skills;
    }

    /// <summary>
    /// Now and then endless play; otherwise mostly the furthest stage unlocked, and now and then one played before.
    /// </summary>
    private int? ChooseRound() => Chance(0.2) && UIEndlessLock.isEnabled ? null
        : Chance(0.8) ? GameData.curStage : random.Next(1, GameData.curStage + 1);

    private void Shop()
    {
        if (Chance(0.4))
        {
            int asked = host.PurchasesWaiting;
            TapSomething();
            Counts.Purchases += host.PurchasesWaiting - asked;
        }
        else
        {
            game.Back();
        }
    }

    private void TapIfReachable(SceneObject target)
    {
        if (game.CanTouch(target))
        {
            game.TapAt(Hands.CenterOf(target));
        }
        else
        {
            game.Run(0.2f);
        }
    }

    private void TapNamed(string name)
    {
        SceneObject? button = game.World.Canvas.Root.Descendants()
            .FirstOrDefault(item => item.Name == name && game.CanTouch(item));
        if (button is not null)
        {
            TapIfReachable(button);
        }
    }

    private bool Chance(double probability) => random.NextDouble() < probability;
}

using Rubblewake.Engine.Input;
using Rubblewake.Engine.Widgets;
using Rubblewake.Game.Core;
using Rubblewake.Game.Core.Host;
using Rubblewake.Game.Core.Save;
using Rubblewake.Game.Monster;
using Rubblewake.Game.UI.Guide;
using Rubblewake.Game.UI.Hud;
using Rubblewake.Game.UI.Screens;
using Rubblewake.Game.UI.Shop;
using Rubblewake.Playtest.Harness;

namespace Rubblewake.Playtest.Soak;

// The purposeful share: what a player who wants to get on does on each screen.
public sealed partial class SoakRun
{
    private const int StickFinger = 1;
    private const int BlowsABurst = 24;
    private const float BlowInterval = 0.25f;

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

        if (UIGuideManager.Current >= 0
            && UIGuideManager.Instance.GetUIGuideTap(UIGuideManager.Current) is { isEventRegistered: true } step
            && game.CanTouch(step.target[0]))
        {
            new Pupil(game).Answer();
            return;
        }

        switch (UIManager.Peek())
        {
            case UIState.Home: AtHome(); break;
            case UIState.Stage: Main.PlayStage(ChooseStage()); break;
            case UIState.Playing: Smash(); break;
            case UIState.Paused: TapIfReachable(Chance(0.85) ? Main.pause.resumeButtonOnPause : Main.pause.homeButtonOnPause); break;
            case UIState.GameOver: AfterRound(); break;
            case UIState.Monster: AtMonsters(); break;
            case UIState.Upgrade: AtSkills(); break;
            case UIState.BuySP: TapIfReachable(Main.upgrade.upgradeController.buySpYesButton); break;
            case UIState.Coin or UIState.Sale: Shop(); break;
            case UIState.Bonus: TapIfReachable(Main.bonusController.claimButton); break;
            case UIState.Quit: TapNamed(Chance(0.9) ? "NO" : "QUIT"); break;
            case UIState.Loading or UIState.Mission: game.Run(0.5f); break;
            default: game.Back(); break;
        }
    }

    private void AtHome()
    {
        int choice = random.Next(10);
        if (choice < 6)
        {
            TapIfReachable(Main.home.stageModeButton);
        }
        else if (choice < 8 && UIEndlessLock.isEnabled)
        {
            TapIfReachable(Main.home.endlessModeButton);
        }
        else if (choice < 9)
        {
            TapIfReachable(Main.home.monsterButton);
        }
        else
        {
            TapIfReachable(Main.home.bonusButton);
        }
    }

    /// <summary>Mostly the furthest stage unlocked; now and then one played before.</summary>
    private int ChooseStage() => Chance(0.8) ? GameData.curStage : random.Next(1, GameData.curStage + 1);

    /// <summary>
    /// A few seconds with two fingers: one pushes the joystick towards the radar's target and the other attacks.
    /// </summary>
    private void Smash()
    {
        // The radar's dot leads the joystick only in the top view.
        if (!GameController.isTps && game.CanTouch(Main.round.viewButton))
        {
            game.TapAt(Hands.CenterOf(Main.round.viewButton));
            return;
        }

        // Without a target to head for, it walks a while in one direction, as a player looking for one would. In the
        // first lessons the target takes no blows until fury has been taught, and fury comes from smashing the rest.
        Rect pad = InputManager.Instance.joystick.Owner.Require<Widget>().Bounds;
        float wander = (float)(random.NextDouble() * Math.Tau);
        bool isTargetSpared = !GameData.IsSecondNodeGuideFinished && !Performance.IsLowPhone;
        game.PressAt(pad.Center, StickFinger);
        for (int blow = 0; blow < BlowsABurst && UIManager.Peek() == UIState.Playing; blow++)
        {
            bool isHeadingForTarget = UIRadar.Instance.IsThereTarget && !isTargetSpared;
            Vector2 heading = isHeadingForTarget
                ? UIRadar.Instance.targetSpriteTrans.LocalPosition.AsVector2().Normalized()
                : new Vector2(MathF.Cos(wander), MathF.Sin(wander));
            game.MoveTo(pad.Center + heading * pad.Size / 2, StickFinger);
            if (isHeadingForTarget || isTargetSpared)
            {
                game.TapAt(Hands.CenterOf(InputManager.Instance.atkButton));
            }

            if (CharacterStatus.Instance.Fp >= CharacterStatus.maxFp)
            {
                game.Press(Key.F);
            }
            else if (Chance(0.1))
            {
                game.Press(Key.Q);
            }

            game.Run(BlowInterval);
        }

        game.LiftAt(pad.Center, StickFinger);
    }

    private void AfterRound()
    {
        int choice = random.Next(10);
        GameOverParts parts = Main.gameOver;
        TapIfReachable(choice < 7 ? parts.restartButtonOnGameOver
            : choice < 9 ? parts.homeButtonOnGameOver : parts.monsterButtonOnGameOver);
    }

    /// <summary>Buys the monster on show when there is cash for it, spends its points, or looks at the next.</summary>
    private void AtMonsters()
    {
        UIMonster monsters = Main.monster.monsterController;
        int shown = monsters.Current;
        if (GameData.GetLock(shown) ? GameData.coinNum >= UIMonster.price[shown] : GameData.sp[shown] > 0 || Chance(0.2))
        {
            bool wasLocked = GameData.GetLock(shown);
            TapIfReachable(Main.monster.upgradeButton);
            Counts.MonstersBought += wasLocked && !GameData.GetLock(shown) ? 1 : 0;
        }
        else if (Chance(0.6))
        {
            TapIfReachable(monsters.nextButton);
        }
        else
        {
            game.Back();
        }
    }

    private void AtSkills()
    {
        UIUpgrade upgrade = Main.upgrade.upgradeController;
        SceneObject[] open = [.. upgrade.skillButton.OfType<SceneObject>().Where(button => game.CanTouch(button))];
        if (open.Length == 0 || Chance(0.25))
        {
            game.Back();
            return;
        }

        TapIfReachable(open[random.Next(open.Length)]);
        int owned = Progress.InGame().Skills;
        TapIfReachable(upgrade.buyButton.Owner);
        Counts.SkillsBought += Progress.InGame().Skills > owned ? 1 : 0;
    }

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

using Rubblewake.Game.Core;
using Rubblewake.Game.Core.Data;
using Rubblewake.Game.Core.Save;
using Rubblewake.Game.Monster;
using Rubblewake.Game.UI.Screens;
using Rubblewake.Game.UI.Shop;

namespace Rubblewake.Harness.Autopilot;

// Spending between rounds: a new monster when one is affordable, then skills for the monster in play.
public sealed partial class Pilot
{
    /// <summary>Skills may take this share of the cash; the rest is kept for the next monster.</summary>
    private const float SkillBudgetShare = 0.5f;

    private static UIMonster Carousel => Main.monster.monsterController;

    private static UIUpgrade Tree => Main.upgrade.upgradeController;

    /// <summary>The monster that the pilot plays, once it has been chosen on the monster screen.</summary>
    private static int Played => GameController.current;

    /// <summary>The monster with the best health and attack on the monster screen; the newer of two as good.</summary>
    private static int Strongest => Enumerable.Range(0, GameController.MonsterCount)
        .Where(monster => !GameData.GetLock(monster))
        .MaxBy(monster => (SkillManager.hp[monster] * SkillManager.attack[monster], monster));

    private static int? Affordable => Enumerable.Range(0, GameController.MonsterCount)
        .Where(monster => GameData.GetLock(monster) && UIMonster.price[monster] <= GameData.coinNum)
        .Select(monster => (int?)monster).FirstOrDefault();

    private bool WantsToShop() =>
        IsShopping && GameData.IsThirdNodeGuideFinished
        && (Affordable is not null || Strongest != Played || NextSkill(Played) is not null);

    /// <summary>The cheapest skill of the monster that can be bought outright now, with points and cash.</summary>
    private static string? NextSkill(int monster)
    {
        float budget = GameData.coinNum * SkillBudgetShare;
        return DataManager.skillDict[monster].Values
            .Where(skill => !DataManager.GetLockState(skill.skillClassify + monster)
                && new[] { skill.unlock1, skill.unlock2 }.All(prior =>
                    string.IsNullOrEmpty(prior) || DataManager.GetLockState(prior + monster))
                && skill.pointCost <= GameData.sp[monster] && (skill.coinCost == 0 || skill.coinCost <= budget))
            .OrderBy(skill => skill.coinCost).ThenBy(skill => skill.pointCost)
            .Select(skill => skill.skillClassify).FirstOrDefault();
    }

    /// <summary>Does the shopping on the monster and upgrade screens, and leaves them.</summary>
    private void Shop()
    {
        if (UIManager.Peek() == UIState.Upgrade)
        {
            while (NextSkill(Tree.Current) is { } skill)
            {
                game.Tap(Tree.skillButton.Skip(Tree.Current * UIUpgrade.SkillsPerMonster)
                    .Take(UIUpgrade.SkillsPerMonster).OfType<SceneObject>().First(button => button.Name == skill));
                game.Tap(Tree.buyButton.Owner);
                game.Run(GlanceSeconds);
            }

            game.Tap(Main.upgrade.upgradeReturnButton);
            return;
        }

        if (Affordable is { } locked)
        {
            TurnCarouselTo(locked);
            game.Tap(Main.monster.upgradeButton);
            game.Run(GlanceSeconds);
        }

        TurnCarouselTo(Strongest);
        if (NextSkill(Strongest) is not null)
        {
            game.Tap(Main.monster.upgradeButton);
            return;
        }

        game.Tap(Main.monster.monsterReturnButton);
    }

    private void TurnCarouselTo(int monster)
    {
        for (int turns = 0; Carousel.Current != monster && turns < 2 * GameController.MonsterCount; turns++)
        {
            game.Tap(Carousel.Current < monster ? Carousel.nextButton : Carousel.prevButton);
            game.Run(0.6f);
        }
    }
}

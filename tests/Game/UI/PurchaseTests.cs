/*
 * Checks what is paid and what is received for monsters, skill points, skills, cash packs, sale
 * packs and achievements. Most tests start from AtMonsters, with a chosen sum of cash, or from
 * WithDesktopHost, where real prices are confirmed or declined on the host's sheet. A purchase is
 * usually followed by Relaunch before GameData is read, so that only what reached the save counts.
 */
using Rubblewake.Engine.Widgets;
using Rubblewake.Game.Core.Data;
using Rubblewake.Game.Core.Host;
using Rubblewake.Game.Core.Save;
using Rubblewake.Game.UI.Screens;
using Rubblewake.Game.UI.Shop;
using Rubblewake.Host;

namespace Rubblewake.Tests.Game.UI;

public sealed class PurchaseTests
{
    /// <summary>
    /// Cash equal to the price is enough here and leaves 0. One less opens the shop and costs
    /// nothing.
    /// </summary>
    [Theory]
    [InlineData(18000, true)]
    [InlineData(17999, false)]
    public void AMonsterIsBoughtForItsPriceAndTooLittleCashOpensTheShop(int cash, bool isBought)
    {
        using HeadlessGame game = AtMonsters(cash);
        game.Tap("Next");
        game.Go("UPGRADE", isBought ? UIState.Monster : UIState.Coin);

        game.Relaunch();
        Assert.Equal((isBought, isBought ? 0 : cash), (!GameData.GetLock(1), GameData.coinNum));
    }

    [Fact]
    public void PointsASkillAndAResetEachSurviveAKill()
    {
        using HeadlessGame game = AtMonsters(cash: 20000);
        game.Go("UPGRADE", UIState.Upgrade);
        game.Tap("Dex Lv1");
        game.Go("LEARN", UIState.BuySP);
        game.Tap("YES");
        KillAndReturn();
        // The first point costs 5000: 20000 - 5000 = 15000.
        Assert.Equal((1, 1, 15000), (GameData.sp[0], GameData.spTimePurchased[0], GameData.coinNum));

        int price = DataManager.skillDict[0]["Dex Lv1"].coinCost;
        // Dex Lv2 is tried before Dex Lv1 is learnt and must be refused without using the only
        // point, which Dex Lv1 then needs.
        game.Tap("Dex Lv2");
        game.Tap("LEARN");
        game.Tap("Dex Lv1");
        game.Tap("LEARN");

        // Learnt with the last point: the want of points is news only for a skill still to learn.
        Assert.Contains("LEARNT", game.ShownTexts());
        Assert.DoesNotContain("Not enough skill points", game.ShownTexts());
        game.Tap("Dex Lv2");
        Assert.Contains("Not enough skill points", game.ShownTexts());
        KillAndReturn();
        // The last digit of these keys is the monster's index: "Dex Lv10" is Dex Lv1 of monster 0.
        // True means learnt.
        Assert.Equal((true, false), (DataManager.GetLockState("Dex Lv10"), DataManager.GetLockState("Dex Lv20")));
        Assert.Equal((0, 15000 - price), (GameData.sp[0], GameData.coinNum));

        game.Go("LEARN", UIState.BuySP);
        // The second point is dearer than the first, 5500 against 5000. It is declined, so the
        // cash stays as it was.
        Assert.Contains("$ 5500", game.ShownTexts());
        game.Go("NO", UIState.Upgrade);
        game.Go("Reset", UIState.RestoreSP);
        game.Tap("YES");
        KillAndReturn();
        Assert.False(DataManager.GetLockState("Dex Lv10"));
        // The reset costs 2000 and gives the point back, but not the cash paid for the skill:
        // 15000 - 2000 - price.
        Assert.Equal((1, 13000 - price), (GameData.sp[0], GameData.coinNum));

        // Starts again from the save and returns to the skill tree, where the next step begins.
        void KillAndReturn()
        {
            game.Relaunch();
            game.Reach(UIState.Home);
            game.Go("icon_monster", UIState.Monster);
            game.Go("UPGRADE", UIState.Upgrade);
        }
    }

    /// <summary>
    /// Unlike a monster, these need more cash than the price: 5000 opens the shop and is kept,
    /// while 5001 buys and leaves 1.
    /// </summary>
    [Theory]
    [InlineData("LEARN", UIState.BuySP, 5000, UIState.Coin)]
    [InlineData("LEARN", UIState.BuySP, 5001, UIState.Upgrade)]
    [InlineData("Reset", UIState.RestoreSP, 2000, UIState.Coin)]
    [InlineData("Reset", UIState.RestoreSP, 2001, UIState.Upgrade)]
    public void PointsAndAResetNeedMoreCashThanTheirPriceOrOpenTheShop(
        string button, UIState dialog, int cash, UIState after)
    {
        using HeadlessGame game = AtMonsters(cash);
        game.Go("UPGRADE", UIState.Upgrade);
        game.Tap("Dex Lv1");
        game.Go(button, dialog);
        game.Go("YES", after);

        Assert.Equal(after == UIState.Coin ? cash : 1, GameData.coinNum);
    }

    [Fact]
    public void EachTreeShowsThePointsOfItsOwnMonster()
    {
        using HeadlessGame game = AtMonsters(cash: 0);
        // Monster 1 must be owned, or the upgrade button would offer to buy it instead of opening
        // its tree.
        GameData.SetLock(1, false);
        (GameData.sp[0], GameData.sp[1]) = (3, 7);
        foreach (int points in new[] { 3, 7 })
        {
            game.Go("UPGRADE", UIState.Upgrade);
            Assert.Equal(
                $"{points}", UIMain.Instance.upgrade.upgradeController.spUpdateLabel.Owner.Require<Label>().Text);
            game.GoBack(UIState.Monster);
            game.Tap("Next");
        }
    }

    [Fact]
    public void AfterASkillPurchaseTheMonsterScreenReturnsToStageSelect()
    {
        using HeadlessGame game = AtMonsters(cash: 5000);
        GameData.SetSP(0, 1);
        game.Go("UPGRADE", UIState.Upgrade);
        game.Tap("LEARN");
        game.GoBack(UIState.Monster);
        // After the purchase, Back leads from the monster screen to stage select, although that
        // was not open before.
        game.GoBack(UIState.Stage);
        Assert.Equal([UIState.Home, UIState.Stage], UIManager.States);
    }

    [Fact]
    public void EachCashPackIsBoughtOnTheHostsSheetAndSurvivesAKill()
    {
        using HeadlessGame game = WithDesktopHost();
        string[] prices = ["$ 1.99", "$ 4.99", "$ 9.99", "$ 19.99", "$ 49.99", "$ 99.99"];
        foreach ((int pack, string price) in prices.Index())
        {
            int before = GameData.coinNum;
            game.Reach(UIState.Home);
            game.Go("icon_plus", UIState.Coin);
            game.Tap(price);
            // Declining comes first: it must leave the cash alone and the pack still on offer for
            // the second tap.
            game.AnswerSheet(isConfirmed: false);
            game.Run(1);
            Assert.Equal(before, GameData.coinNum);

            game.Tap(price);
            game.AnswerSheet(isConfirmed: true);
            Assert.Equal([UIState.Home, UIState.Coin], UIManager.States);
            game.Relaunch();
            Assert.Equal(before + Platform.coinNum[pack], GameData.coinNum);
        }
    }

    [Fact]
    public void EachSalePackIsBoughtOnTheHostsSheetSurvivesAKillAndTheLastEndsTheSale()
    {
        using HeadlessGame game = WithDesktopHost();
        // Pack n brings monster n + 1 with its points, so the first gives monster 1 and 9 points.
        // Each purchase brings up the next pack, so the order of the list matters.
        foreach ((int pack, int points) in new[] { 9, 13, 17 }.Index())
        {
            game.Reach(UIState.Home);
            game.Go("SALE", UIState.Sale);
            game.Tap("BUY");
            game.AnswerSheet(isConfirmed: false);
            game.GoBack(UIState.Home);
            Assert.True(GameData.GetLock(pack + 1));

            game.Go("SALE", UIState.Sale);
            game.Tap("BUY");
            game.AnswerSheet(isConfirmed: true);
            // A confirmed purchase closes the sale by itself, with no Back press.
            Assert.Equal([UIState.Home], UIManager.States);
            game.Relaunch();
            Assert.Equal((false, points), (GameData.GetLock(pack + 1), GameData.sp[pack + 1]));
        }

        game.Reach(UIState.Home);
        Assert.True(GameData.IsSaleEnd);
        Assert.False(UIMain.Instance.home.saleButton.IsAlive());
    }

    [Fact]
    public void TheDesktopHasNoVideoToOfferAndNoStoreToOpen()
    {
        using HeadlessGame game = WithDesktopHost();
        game.Reach(UIState.Home);
        int before = GameData.coinNum;
        HomeParts home = UIMain.Instance.home;
        Assert.Equal((false, true), (home.videoAdBtn_Main.IsActive, home.disableVideoAdBtn_Main.IsActive));

        game.Tap(home.disableVideoAdBtn_Main);
        game.Tap(home.moreGamesButton);
        game.Run(1);
        Assert.Equal([UIState.Home], UIManager.States);
        // An empty draw list on the host's overlay shows that neither tap brought up a sheet.
        Assert.Equal((before, 0), (GameData.coinNum, game.HostOverlay!.BuildDrawList().Count));
    }

    [Fact]
    public void ALateConfirmationMarksItsOwnPackAndClosesNoOtherScreen()
    {
        using HeadlessGame game = AtMonsters(cash: 0);
        // 60 hours is past the first window of 48, so the sale stands at pack 1 when the
        // confirmation for pack 0 arrives. Monster 1 must be unlocked, monster 2 must stay locked
        // and the sale must not move.
        game.Calendar.Advance(TimeSpan.FromDays(2.5));
        UISale.UpdateIndex();
        Confirm(game, UISale.FirstProduct);
        game.Run(1);

        Assert.Equal([UIState.Home, UIState.Monster], UIManager.States);
        Assert.Equal((1, false, true), (UISale.current, GameData.GetLock(1), GameData.GetLock(2)));
    }

    [Fact]
    public void AClaimPaysOnceSurvivesAKillAndTheBadgeFollows()
    {
        using var game = new HeadlessGame(prepareSave: HeadlessGame.SkipOffers);
        game.Reach(UIState.Home);
        SceneObject badge = UIAchievementNotify.Instance.Owner;
        Assert.False(badge.IsActive);

        game.Go("STAGES", UIState.Stage);
        // Fewer frames per second make the three minutes of game time cheaper to run.
        game.FramesPerSecond = 20;
        game.Run(181);
        game.GoBack(UIState.Home);
        Assert.True(badge.IsActive);

        game.Go("icon_trophy", UIState.Achievement);
        game.Tap(UIMain.Instance.achievement.achievementController.rows[0].claimButton.Owner);
        game.Tap(UIMain.Instance.achievement.achievementController.rows[0].claimButton.Owner);
        game.GoBack(UIState.Home);
        Assert.False(badge.IsActive);

        game.Relaunch();
        // Two taps pay 300 once. The claimed entry is then the last in the list.
        Assert.Equal((300, true), (GameData.coinNum, GameData.achievementProgress[0][^1].Claimed));
    }

    /// <summary>
    /// Posts the host's answer to the world and takes a step, in which it is handled.
    /// </summary>
    private static void Confirm(HeadlessGame game, int product)
    {
        game.World.Post(() => Platform.Instance.OnPurchaseSuccess(Platform.coinSku[product]));
        game.Step();
    }

    /// <summary>A game on the desktop host, whose bonus of the day has been claimed already.</summary>
    private static HeadlessGame WithDesktopHost()
    {
        // Made outside the callback, because the game and the preparation of its save need the
        // same host.
        var host = new DesktopHost();
        return new HeadlessGame(new WorldOptions { Host = host }, () =>
        {
            HeadlessGame.SkipOffers();
            host.internalSetBonusDay();
        });
    }

    /// <summary>
    /// The cash is set while the save is prepared, so the game starts with it as it would with
    /// earned money.
    /// </summary>
    private static HeadlessGame AtMonsters(int cash)
    {
        var game = new HeadlessGame(prepareSave: () =>
        {
            HeadlessGame.SkipOffers();
            GameData.SetCoin(cash);
        });
        game.Reach(UIState.Home);
        game.Go("icon_monster", UIState.Monster);
        return game;
    }
}

/*
 * Checks what the game does as days pass: the daily bonus, the renewal of daily achievements and
 * the timed sale. Each test owns a HeadlessGame, moves its Calendar and calls Relaunch, so that
 * the game starts again from its save and judges the new time. Results are read from static state
 * such as GameData, UISale and UIManager, so the order of saving, moving the clock, relaunching
 * and reading matters.
 */
using Rubblewake.Game.Core.Save;
using Rubblewake.Game.UI.Screens;
using Rubblewake.Game.UI.Shop;
using Rubblewake.Host;

namespace Rubblewake.Tests.Game.UI;

public sealed class CalendarTests
{
    [Fact]
    public void AWeekOfBonusesPaysEachDayOnceAndGivesAMonsterOnTheThird()
    {
        using var game = new HeadlessGame(new WorldOptions { Host = new DesktopHost() }, HeadlessGame.SkipTutorial);
        // Day 2 pays no cash because its prize is the monster. The eighth entry is 200 again:
        // after seven days the cycle starts over.
        foreach ((int day, int cash) in new[] { 200, 2500, 0, 1500, 2000, 2500, 20000, 200 }.Index())
        {
            game.Reach(UIState.Bonus);
            int before = GameData.coinNum;
            game.Tap("CLAIM");
            // The second tap must pay nothing: on day 0 the gain checked below is 200, not 400.
            game.Tap("CLAIM");
            game.RunUntil(() => UIManager.States.Contains(day == 2 ? UIState.Monster : UIState.Home));
            if (day == 2)
            {
                Assert.Equal([UIState.Home, UIState.Monster], UIManager.States);
                Assert.Equal(1, UIMain.Instance.monster.monsterController.Current);
            }

            // Relaunching before the check makes the amounts come from the save and not from
            // memory.
            game.Relaunch();
            Assert.Equal((cash, day < 2, false), (GameData.coinNum - before, GameData.GetLock(1), UIBonus.IsClaimable));
            game.Calendar.Advance(TimeSpan.FromDays(1));
            game.Relaunch();
        }
    }

    [Fact]
    public void DailyAchievementsAreRenewedAtEightAndOnlyOnceAfterDaysAway()
    {
        using var game = new HeadlessGame(prepareSave: HeadlessGame.SkipTutorial);
        // The renewal falls 20 hours after the start: 19.99 hours is short of it and 20.01 past
        // it. Five days on, one launch settles all the missed renewals, so 23 hours later nothing
        // is due, and the hour after that completes the next day.
        Assert.False(IsRenewedAfter(TimeSpan.FromHours(19.99)));
        Assert.True(IsRenewedAfter(TimeSpan.FromHours(0.02)));
        Assert.True(IsRenewedAfter(TimeSpan.FromDays(5)));
        Assert.False(IsRenewedAfter(TimeSpan.FromHours(23)));
        Assert.True(IsRenewedAfter(TimeSpan.FromHours(1)));

        static AchievementProgress Entry(AchievementKind kind) =>
            GameData.achievementProgress[0].Single(entry => entry.No == (int)kind);

        bool IsRenewedAfter(TimeSpan absence)
        {
            Entry(AchievementKind.BuildingsInRound).Progress = Entry(AchievementKind.BuildingsInTotal).Progress = 0.5f;
            GameData.SetAchievement(0);
            GameData.SaveData();
            game.Calendar.Advance(absence);
            game.Relaunch();
            // The running total is the control: it must return as 0.5 either way, so a zero in the
            // other entry means a renewal and not a lost save.
            Assert.Equal(0.5f, Entry(AchievementKind.BuildingsInTotal).Progress);
            return Entry(AchievementKind.BuildingsInRound).Progress == 0;
        }
    }

    [Theory]
    [InlineData(1)]
    [InlineData(7)]
    public void AClockSetBackAndThenPutRightDoesNotRenewTheDailyAchievementsAgain(int daysBack)
    {
        using var game = new HeadlessGame(prepareSave: HeadlessGame.SkipTutorial);
        DateTimeOffset now = game.Calendar.GetUtcNow();
        static AchievementProgress Entry() =>
            GameData.achievementProgress[0].Single(entry => entry.No == (int)AchievementKind.BuildingsInRound);
        Entry().Progress = 0.5f;
        GameData.SetAchievement(0);
        GameData.SaveData();

        // The launch in the past must not store a renewal date that makes the next launch, back at
        // the right time, renew again.
        game.Calendar.AdjustTime(now.AddDays(-daysBack));
        game.Relaunch();
        game.Calendar.AdjustTime(now);
        game.Relaunch();

        Assert.Equal(0.5f, Entry().Progress);
    }

    /// <summary>The clock goes back across midnight for one launch, and is then put right.</summary>
    [Theory]
    [InlineData(1)]
    [InlineData(0.6)]
    [InlineData(7)]
    public void AClockSetBackAndThenPutRightNeitherOffersTheSaleAgainTodayNorCutsItsWindow(double daysBack)
    {
        using var game = new HeadlessGame(prepareSave: HeadlessGame.SkipOffers);
        DateTimeOffset now = game.Calendar.GetUtcNow();
        Assert.Equal(2 * 24 * 3600, UISale.GetTimeLeft());

        game.Calendar.AdjustTime(now.AddDays(-daysBack));
        game.Relaunch();
        game.Calendar.AdjustTime(now);
        game.Relaunch();

        Assert.Equal(
            (1, 1, 2 * 24 * 3600),
            (UISalePop.Instance.GetMainPop(), UISalePop.Instance.GetStorePop(), UISale.GetTimeLeft()));
    }

    [Fact]
    public void AnOpenSaleWindowFollowsItsThreePacksAndThenCloses()
    {
        using var game = new HeadlessGame(prepareSave: HeadlessGame.SkipOffers);
        game.Reach(UIState.Home);
        game.Go("SALE", UIState.Sale);
        foreach (string price in new[] { "$ 4.99", "$ 9.99", "$ 19.99" })
        {
            Assert.Contains(price, game.ShownTexts());
            // Just over the 48-hour window, with the screen left open: the next price must appear
            // without reopening it.
            game.Calendar.Advance(TimeSpan.FromHours(48.01));
            game.Run(1.2f);
        }

        game.Reach(UIState.Home);
        Assert.False(UIMain.Instance.home.saleButton.IsAlive());
        game.Relaunch();
        Assert.True(GameData.IsSaleEnd);
    }

    [Fact]
    public void ALongAbsenceCostsOnePackAndAnOwnedMonsterIsPassedOver()
    {
        using var game = new HeadlessGame(prepareSave: () => GameData.SetLock(1, false));
        Assert.Equal(1, UISale.current);

        game.Calendar.Advance(TimeSpan.FromDays(5));
        game.Relaunch();
        // Five days are two windows of 48 hours and 24 hours more. The sale still moves on by one
        // pack only, from 1 to 2, with 48 - 24 = 24 hours left.
        Assert.Equal((2, 24 * 3600), (UISale.current, UISale.GetTimeLeft()));
    }

    [Fact]
    public void TheSaleOffersItselfOnceAtHomeOnceInTheStoreAndAtTheSecondLaunch()
    {
        using var game = new HeadlessGame(prepareSave: HeadlessGame.SkipTutorial);
        game.Reach(UIState.Home);
        // In the first launch the sale cuts in on the way into the monster screen and again on the
        // way out, then no more.
        game.Go("icon_monster", UIState.Sale);
        game.GoBack(UIState.Monster);
        game.GoBack(UIState.Sale);
        game.GoBack(UIState.Home);
        game.Go("icon_monster", UIState.Monster);
        game.GoBack(UIState.Home);

        game.Relaunch();
        game.Reach(UIState.Sale);
        game.GoBack(UIState.Home);
        game.Relaunch();
        game.Reach(UIState.Home);
    }
}

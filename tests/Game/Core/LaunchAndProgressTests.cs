/*
 * Tests what a launch restores, how online time becomes achievement progress, how a stage sets up
 * its targets and when the next stage opens. Saved state is prepared before the headless game
 * starts, so the launch itself loads it; tables and star counts are then changed in place to reach
 * the wanted case. The steps within a test build on one another through GameData and StageManager,
 * so their order matters.
 */
using Keelwick;
using Rubblewake.Game.Core;
using Rubblewake.Game.Core.Data;
using Rubblewake.Game.Core.Save;
using Rubblewake.Game.UI.Screens;

namespace Rubblewake.Tests.Game.Core;

public sealed class LaunchAndProgressTests
{
    [Fact]
    public void ALaunchFallsBackToTheFirstMonsterAndFillsTheBarOfAMonsterPastItsTopLevel()
    {
        using var game = new HeadlessGame(prepareSave: () =>
        {
            HeadlessGame.SkipOffers();
            // Index 7 is past the four monsters, so play falls back to 0 while the stored 7 is
            // left alone. Level 12 with 5 experience is filled up to 60900, in memory and in the
            // save.
            PlayerPrefs.SetInt(GameController.MONSTER_INDEX, 7);
            GameData.SetExp(0, 5);
            GameData.SetLevel(12);
        });

        Assert.Equal((0, 0, 7), (GameController.current, GameData.current, PlayerPrefs.GetInt("mstind")));
        Assert.Equal((12, 60900, 60900), (GameData.level[0], GameData.exp[0], PlayerPrefs.GetInt("exp_0")));
    }

    [Fact]
    public void OnlineTimeKeepsTheLongestStretchAndCountsEachMinuteOnceInTheDailyTotal()
    {
        // Monster 0 wants a stretch of 3 minutes and 12 minutes in a day.
        using var game = new HeadlessGame(prepareSave: HeadlessGame.SkipOffers) { FramesPerSecond = 20 };
        game.Run(90);
        GameController.UpdateOnlineTime(0, isSaving: true);
        GameController.ResetOnlineTime();
        // 90 seconds are 1.5 minutes, which is half of the wanted stretch.
        AssertProgress(stretch: 0.5f, daily: 1.5f / 12, committed: 1.5f / 12);

        game.Run(60);
        GameController.UpdateOnlineTime(0, isSaving: false);
        GameController.UpdateOnlineTime(0, isSaving: false);
        // The new stretch of one minute is shorter than the best, which stays. The daily total
        // gains that minute once despite two calls, and the committed part stays because neither
        // call saves.
        AssertProgress(stretch: 0.5f, daily: 2.5f / 12, committed: 1.5f / 12);
        Assert.False(UIAchievementNotify.IsNotify);

        game.Run(150);
        GameController.UpdateOnlineTime(0, isSaving: true);
        // The stretch is now 60 + 150 seconds, or 3.5 minutes, so it is capped at 1 and notifies.
        // The day holds 1.5 + 3.5 = 5 minutes.
        AssertProgress(stretch: 1, daily: 5f / 12, committed: 5f / 12);
        Assert.True(UIAchievementNotify.IsNotify);

        static void AssertProgress(float stretch, float daily, float committed)
        {
            Assert.Equal(stretch, Entry(0).Progress, 0.002f);
            Assert.Equal(daily, Entry(1).Progress, 0.002f);
            Assert.Equal(committed, GameData.lastDailyOnlineProgress[0], 0.002f);
        }

        static AchievementProgress Entry(int kind) =>
            GameData.achievementProgress[0].First(entry => entry.No == kind);
    }

    /// <summary>
    /// A -1 in the row is skipped and the rest close up, so 12, -1, 7 gives 12, 7. Hostility grows
    /// by 5 for ten full stages: 59 gives 25, while 75 is held to the last stage and gives 30.
    /// </summary>
    [Theory]
    [InlineData(9, new[] { 12, -1, -1 }, new[] { 12 }, 0)]
    [InlineData(12, new[] { 12, -1, 7 }, new[] { 12, 7 }, 5)]
    [InlineData(59, new[] { 3, 4, 5 }, new[] { 3, 4, 5 }, 25)]
    [InlineData(75, new[] { 3, 4, -1 }, new[] { 3, 4 }, 30)]
    public void AStageLinesUpItsTargetsAndItsHostility(int stage, int[] row, int[] targets, int hostileLevel)
    {
        using var game = new HeadlessGame(prepareSave: HeadlessGame.SkipOffers);
        StageInfo info = DataManager.stageDict[Math.Min(stage, StageManager.maxStage)];
        (info.target1ID, info.target2ID, info.target3ID) = (row[0], row[1], row[2]);
        (info.target1HP, info.target2HP, info.target3HP) = (100, 200, 300);
        StageManager manager = StageManager.Instance;
        manager.Init(stage);

        Assert.Equal((targets.Length, hostileLevel), (manager.targetCount, manager.hostileLevel));
        Assert.Equal([.. targets, -1], Enumerable.Range(0, targets.Length + 1).Select(manager.GetTargetID));
        Assert.Equal(-1, manager.GetTargetHp(targets.Length));
        Assert.Equal((targets[0], 100f), (manager.GetNextTarget(), manager.GetCurTargetHp()));
        if (targets.Length > 1)
        {
            manager.SetTargetFinished();
            Assert.Equal((targets[1], false), (manager.GetNextTarget(), manager.IsAllTargetFinished));
        }
    }

    [Fact]
    public void TheNextStageUnlocksOnlyOnceTheHighestIsClearedAndTheStarsSuffice()
    {
        using var game = new HeadlessGame(prepareSave: () =>
        {
            HeadlessGame.SkipOffers();
            GameData.SetCurStage(10);
        });
        StageManager manager = StageManager.Instance;
        DataManager.stageDict[11].unlockStar = 25;
        GameData.stageStar = 30;
        Assert.False(manager.UpdateStage());
        Assert.False(manager.IsNotEnoughForUnlockNextStage());

        // Stage states count from 0, so 9 clears stage 10. Until then the refusal was not blamed
        // on the stars; now 24 is one short of 25.
        GameData.SetStageState(9);
        GameData.stageStar = 24;
        Assert.False(manager.UpdateStage());
        Assert.True(manager.IsNotEnoughForUnlockNextStage());

        GameData.stageStar = 25;
        Assert.True(manager.UpdateStage());
        // Unlocking saves the new highest stage but leaves Current at 10 until UpdateCurrent, and
        // a second call of that does not go past 11.
        Assert.Equal((11, 11, 10), (manager.CurStage, PlayerPrefs.GetInt("curStg"), manager.Current));
        Assert.False(manager.IsNotEnoughForUnlockNextStage());
        manager.UpdateCurrent();
        manager.UpdateCurrent();
        Assert.Equal(11, manager.Current);
    }
}

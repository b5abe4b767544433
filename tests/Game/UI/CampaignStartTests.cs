/*
 * Lets a Pilot play stages in a HeadlessGame and judges their difficulty by the results: a new
 * player should get through the opening, a beginner should fail later on, and a strong monster
 * should still earn a star it lacks. Saves are prepared before the game starts, mostly by
 * UnlockStages, and the records of the Pilot are compared with what GameData holds afterwards.
 */
using Keelwick;
using Rubblewake.Game.Core;
using Rubblewake.Game.Core.Data;
using Rubblewake.Game.Core.Save;
using Rubblewake.Game.UI.Guide;
using Rubblewake.Harness.Autopilot;

namespace Rubblewake.Tests.Game.UI;

public sealed class CampaignStartTests
{
    private const int FirstStages = 5;

    /// <summary>The most that a walking monster may go without a target to walk to.</summary>
    private const float LongestFairWait = 15;

    [Fact]
    public void ANewPlayerLearnsFromTheTutorialAndClearsTheFirstStagesAtTheFirstTry()
    {
        using var game = new HeadlessGame();
        var pilot = new Pilot(game) { IsPlayingEndless = false };
        // Ten rounds at most, so a pilot that keeps losing ends the loop and fails the checks
        // below instead of playing on for ever.
        for (int round = 0; round < 2 * FirstStages && pilot.Stages.Values.Count(IsCleared) < FirstStages; round++)
        {
            pilot.PlayNext();
        }

        Assert.All(Enumerable.Range(1, FirstStages), stage => Assert.Equal(1, pilot.Stages[stage].Tries));
        int[] taught = [.. Enumerable.Range(GuideSteps.Move, GuideSteps.Police + 1), GuideSteps.Result];
        Assert.Superset(taught.ToHashSet(), pilot.StepsSeen);
        Assert.All(taught, step => Assert.True(GameData.GetGuideFinished(step), $"Step {step} is not saved as done."));
        Assert.InRange(pilot.LongestTargetWait, 0, LongestFairWait);
        Assert.True(GameData.level[0] > 1);
    }

    [Fact]
    public void AMonsterAtLevelOneWithNoSkillsLosesTheLaterStages()
    {
        int[] stages = [30, 40, 50];
        // Each stage gets a fresh game, so nothing earned in one helps in the next. One lucky win
        // in three is allowed.
        int losses = stages.Count(stage =>
        {
            using var game = new HeadlessGame(prepareSave: () => UnlockStages(stage));
            var pilot = new Pilot(game) { IsPlayingEndless = false, IsShopping = false };
            return !pilot.PlayNext().IsWon;
        });
        Assert.True(losses >= 2, $"A beginner won {stages.Length - losses} of stages {string.Join(", ", stages)}.");
    }

    /// <summary>
    /// A monster far beyond an early stage is back for its one missing star, which needs units of the army; the
    /// stage's target is weak enough to fall at a blow, long before any such unit comes by.
    /// </summary>
    [Theory]
    [InlineData(6, 0)]
    [InlineData(14, 1)]
    public void AStrongMonsterBackForAStarThatNeedsTheArmyHoldsOffTheTargetUntilItComes(int number, int seed)
    {
        const int Strongest = 3;
        const int ArmyMission = 1;
        using var game = new HeadlessGame(new WorldOptions { Seed = seed }, () =>
        {
            UnlockStages(number);
            // Stage states count from 0, so stage 6 is index 5. Missions 0 and 2 are marked as
            // done, which leaves only mission 1 to earn.
            GameData.SetStageState(number - 1);
            GameData.SetStageMission(number - 1, 0);
            GameData.SetStageMission(number - 1, 2);
            GameData.SetLock(Strongest, false);
            PlayerPrefs.SetInt(GameController.MONSTER_INDEX, Strongest);
            GameData.current = Strongest;
            GameData.SetLevel(GameController.maxLevel[Strongest] - 1);
        });
        StageInfo stage = DataManager.stageDict[number];
        // Guards the premise: the mission left open, index 1, is the stage's mission2ID and must
        // be of an army kind.
        Assert.Contains(stage.mission2ID, MissionKinds.Army);
        (stage.target1HP, stage.target2ID) = (1, -1);
        var pilot = new Pilot(game) { IsPlayingEndless = false, IsShopping = false };

        RoundResult round = pilot.PlayNext();

        Assert.True(round.IsWon);
        Assert.True(GameData.stageMissionState[number - 1, ArmyMission], $"{round}");
    }

    private static bool IsCleared(StageRecord stage) => stage.FirstWin is not null;

    /// <summary>
    /// Opens stage upTo with all before it won in full. For 6 the loop covers indexes 0 to 4, which
    /// gives 5 * 3 = 15 stars, and stage 6 itself stays unwon.
    /// </summary>
    private static void UnlockStages(int upTo)
    {
        HeadlessGame.SkipInterruptions();
        HeadlessGame.SkipOffers();
        GameData.SetCurStage(upTo);
        for (int stage = 0; stage < upTo - 1; stage++)
        {
            GameData.SetStageState(stage);
            for (int mission = 0; mission < 3; mission++)
            {
                GameData.SetStageMission(stage, mission);
                GameData.SetStageStar();
            }
        }
    }
}

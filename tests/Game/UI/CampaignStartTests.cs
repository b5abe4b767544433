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
        int losses = stages.Count(stage =>
        {
            using var game = new HeadlessGame(prepareSave: () => UnlockStages(stage));
            var pilot = new Pilot(game) { IsPlayingEndless = false, IsShopping = false };
            return !pilot.PlayNext().IsWon;
        });
        Assert.True(losses >= 2, $"A beginner won {stages.Length - losses} of stages {string.Join(", ", stages)}.");
    }

    private static bool IsCleared(StageRecord stage) => stage.FirstWin is not null;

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

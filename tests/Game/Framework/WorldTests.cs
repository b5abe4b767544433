/*
 * Plays two headless games in one process and checks that statics such as GameData and
 * StageManager.Instance answer for the game that ran last. The order of steps and asserts
 * therefore matters throughout.
 */
using Rubblewake.Game.Core;
using Rubblewake.Game.Core.Save;
using Rubblewake.Game.UI.Screens;

namespace Rubblewake.Tests.Game.Framework;

public sealed class WorldTests
{
    [Fact]
    public void TwoGamesSteppedInTurnInOneProcessPlayTheirOwnStagesAndKeepTheirOwnSaves()
    {
        using var first = new HeadlessGame(prepareSave: HeadlessGame.SkipInterruptions);
        using var second = new HeadlessGame(prepareSave: HeadlessGame.SkipInterruptions);
        first.StartStage(1);
        second.StartStage(3);
        for (int turn = 0; turn < 4; turn++)
        {
            first.Run(0.5f);
            Assert.Equal((1, UIState.Playing), (StageManager.Instance.Current, UIManager.Peek()));
            second.Run(0.5f);
            Assert.Equal((3, UIState.Playing), (StageManager.Instance.Current, UIManager.Peek()));
        }

        first.SmashTargets();
        first.Reach(UIState.GameOver);
        Assert.True(GameData.stageState[0]);
        int cash = GameData.coinNum;

        // One step makes the second game current again, so the reads below show its world and its
        // save.
        second.Step();
        Assert.Equal((3, UIState.Playing), (StageManager.Instance.Current, UIManager.Peek()));
        Assert.False(GameData.stageState[0]);
        Assert.NotEqual(cash, GameData.coinNum);

        // A relaunch also makes its game current, and what it reads back must be that game's own
        // save.
        second.Relaunch();
        Assert.False(GameData.stageState[0]);
        first.Relaunch();
        Assert.True(GameData.stageState[0]);
        Assert.Equal(cash, GameData.coinNum);
    }
}

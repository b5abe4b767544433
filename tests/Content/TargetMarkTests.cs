/*
 * Plays stage 1 with one special building as its only target and fells that building part by part.
 * After each fall it compares three things that must agree: the marks shown, the city's count of
 * parts to fall, and whether the stage manager counts the targets as finished.
 */
using Rubblewake.Content.City;
using Rubblewake.Game.City;
using Rubblewake.Game.Core;
using Rubblewake.Game.Core.Data;
using Rubblewake.Game.UI.Hud;

namespace Rubblewake.Tests.Content;

public sealed class TargetMarkTests
{
    private static TileManager City => TileManager.Instance;

    /// <summary>
    /// Parts are felled one at a time, and after each fall the marks must stand on exactly the parts that still count,
    /// and on nothing else in the city. A fuel station ends with the first of its parts; the others with their last.
    /// </summary>
    [Theory]
    [InlineData(Special.FuelStation, 3)]
    [InlineData(Special.TankFarm, 4)]
    [InlineData(Special.Playground, 4)]
    public void MarksStandOnThePartsThatStillCountAndGoWhenTheTargetEnds(int id, int parts)
    {
        using HeadlessGame game = CityWalk.Launch(new WorldOptions { Seed = id });
        // The entry is changed before Init reads the stage. An id of -1 leaves a target empty, and
        // 200 hit points match the strength of the attacks below.
        StageInfo stage = DataManager.stageDict[1];
        (stage.target1ID, stage.target1HP, stage.target2ID, stage.target3ID) = (id, 200, -1, -1);
        StageManager.Instance.Init(1);
        CityWalk.StartPlaying(isStageMode: true);
        // The monster jumps ahead, 300 further each time, and waits for the city to follow until
        // the radar has a target. After 19 jumps the loop gives up.
        for (int leg = 1; !UIRadar.Instance.IsThereTarget && leg < 20; leg++)
        {
            game.JumpTo(Vector3.UnitX * 300 * leg);
            game.Run(1.1f);
        }

        SceneObject special = City.GetTile(City.curTargetIndex)!.buildingTrans[TileManager.CornerSlot]!;
        List<TargetMark> marks = special.GetAllInChildren<TargetMark>();
        game.Step();
        Assert.Equal(parts, marks.Count);
        Assert.All(marks, mark => Assert.True(mark.IsShown && mark.Building.IsTarget, mark.Owner.Name));
        // Looking through the whole scene also catches a mark shown on some other building.
        Assert.Equal(marks, game.World.Scene.FindAll<TargetMark>().FindAll(mark => mark.IsShown));
        Assert.Equal(TileManager.IsCountedPartByPart(id) ? parts : 1, City.PartsToFall);

        for (int felled = 1; felled <= parts && !StageManager.Instance.IsAllTargetFinished; felled++)
        {
            Building part = marks[felled - 1].Building;
            // A target not counted part by part is over at the first fall. A tank farm of 4 still
            // shows 3 marks then.
            bool isOver = !TileManager.IsCountedPartByPart(id) || felled == parts;
            Assert.True(part.Attack(200, true, false));
            game.Step();
            Assert.False(marks[felled - 1].IsShown);
            Assert.Equal(isOver ? 0 : parts - felled, marks.Count(mark => mark.IsShown));
            // The mark goes within a frame of the blow, but the target counts as finished only
            // later, once the part has had time to fall.
            Assert.False(StageManager.Instance.IsAllTargetFinished);
            game.Run(2.5f);

            Assert.Equal(isOver, StageManager.Instance.IsAllTargetFinished);
            Assert.Equal(isOver ? 0 : parts - felled, City.PartsToFall);
            Assert.Equal(isOver ? 0 : parts - felled, marks.Count(mark => mark.IsShown));
            Assert.All(marks.Where(mark => mark.IsShown), mark => Assert.False(mark.Building.IsFalling));
        }

        Assert.True(StageManager.Instance.IsAllTargetFinished);
    }
}

/*
 * Checks the two stage tables as data, without playing them: that targets exist, that missions can
 * be fulfilled with what a stage offers, and that the star gates rise gently. Load reads a table
 * into a list sorted by stage number, and Targets and Missions turn the numbered columns of a
 * stage into pairs that the tests can count and filter. Most checks run on both tables; a few hold
 * only for the low-end one. The last test reads a monster's skill table instead.
 */
using Rubblewake.Content;
using Rubblewake.Game.City;
using Rubblewake.Game.Core;
using Rubblewake.Game.Core.Data;
using Rubblewake.Game.UI.Hud;

namespace Rubblewake.Tests.Content;

public sealed class StageTableTests
{
    /// <summary>
    /// These are mission kinds, the indices into MissionKind.All, and not building ids.
    /// </summary>
    private const int TargetBuildings = 8;
    private const int RocketTrucks = 13;
    private const int MortarTrucks = 14;

    private const int Vehicles = 10;

    /// <summary>The wanted value of level 1, from which the police come.</summary>
    private const int FirstWantedLevel = 50;

    /// <summary>The wanted value of level 4, from which only tanks come by road.</summary>
    private const int TanksOnly = 800;

    /// <summary>What a low-end device never puts in the streets: trees, soldiers and the army's vehicles.</summary>
    private static readonly int[] NotOnLowEnd = [7, 11, 12, 13, 14, 15, 16];

    /// <summary>
    /// The second table is the one for low-end devices.
    /// </summary>
    public static TheoryData<string> Tables => ["Data/Stage", "Data/MiniStage"];

    [Theory]
    [MemberData(nameof(Tables))]
    public void EveryStageCanBeWonAndItsMissionsFulfilled(string table)
    {
        List<StageInfo> stages = Load(table);
        // Load has sorted the stages, so this fails on a gap, a stage too many or a wrong number.
        Assert.Equal(Enumerable.Range(1, StageManager.maxStage), stages.Select(stage => stage.stageID));
        Assert.Equal(0, stages[0].initWantedValue);
        Assert.All(stages, stage =>
        {
            (int Id, int Hp)[] targets = Targets(stage);
            // The first target must be filled, while the other two may be empty. An empty one is
            // exactly (-1, 0): an id of -1 with hit points left over fails, and so does a real
            // target with none.
            Assert.True(targets[0].Id >= 0, $"Stage {stage.stageID} has no first target.");
            Assert.All(targets, target => Assert.True(
                target.Id < 0 ? target is (-1, 0) : Special.CanBeTarget(target.Id) && target.Id < 14 && target.Hp > 0,
                $"Stage {stage.stageID} has the target {target}."));

            (int Kind, int Level)[] missions = Missions(stage);
            // There are three missions, so three different kinds means that none is repeated.
            Assert.Equal(3, missions.Select(mission => mission.Kind).Distinct().Count());
            Assert.All(missions, mission =>
            {
                // The level is an index into the five conditions of a mission kind, and is checked
                // before it is used as one below.
                Assert.InRange(mission.Level, 0, 4);
                if (mission.Kind == TargetBuildings)
                {
                    // A condition of 2 fails in a stage with only one filled target.
                    Assert.True(
                        MissionKind.All[mission.Kind].Conditions[mission.Level] <= targets.Count(t => t.Id >= 0),
                        $"Stage {stage.stageID} asks for more targets than it has.");
                }

                Assert.False(
                    mission.Kind is RocketTrucks or MortarTrucks && stage.initWantedValue >= TanksOnly,
                    $"Stage {stage.stageID} asks for rocket trucks where only tanks come.");
            });
        });
    }

    [Fact]
    public void TheStagesShowEveryTargetAndEveryMissionThatTheirDevicesCanHave()
    {
        // The range is already in ascending order, as the sorted ids from the table are, so the
        // two can be compared item by item.
        int[] targets = [.. Enumerable.Range(0, 14).Where(Special.CanBeTarget)];
        int[] kinds = [.. Enumerable.Range(0, MissionKind.All.Length)];
        foreach (string table in Tables)
        {
            List<StageInfo> stages = Load(table);
            Assert.Equal(targets, stages.SelectMany(Targets).Select(t => t.Id).Where(id => id >= 0).Distinct().Order());
            int[] expected = table == "Data/Stage" ? kinds : [.. kinds.Except(NotOnLowEnd)];
            // Equality works both ways: a kind that no stage asks for fails, and so does one that
            // a low-end device cannot offer.
            Assert.Equal(expected, stages.SelectMany(Missions).Select(m => m.Kind).Distinct().Order());
        }
    }

    [Theory]
    [MemberData(nameof(Tables))]
    public void AStageThatAsksForABuildingFoundOnlyAmongTheSpecialsMakesEnoughOfThemTargets(string table)
    {
        // Hospitals, playgrounds and nuclear plants stand only where the rotation of specials puts them, often far
        // from the way that the targets lead.
        int[] onlySpecial = [BuildingType.Hospital, BuildingType.Playground, BuildingType.NuclearPlant];
        Assert.All(Load(table), stage =>
        {
            // For these three buildings the mission kind is the same number as the building type,
            // so one value serves for both lookups.
            foreach ((int kind, int level) in Missions(stage).Where(mission => onlySpecial.Contains(mission.Kind)))
            {
                // Empty targets must be dropped first, since their id of -1 is no index into
                // specBuildingType.
                int targets = Targets(stage).Count(t => t.Id >= 0 && TileManager.specBuildingType[t.Id] == kind);
                Assert.True(
                    MissionKind.All[kind].Conditions[level] <= targets,
                    $"Stage {stage.stageID} asks for {MissionKind.All[kind].Conditions[level]} of type {kind}.");
            }
        });
    }

    /// <summary>
    /// Skip drops stage 1 because Load sorts by number. A later stage that asks for vehicles passes
    /// with a starting value of 50 and fails with 49.
    /// </summary>
    [Fact]
    public void ALowEndStageAsksForVehiclesOnlyWhenThePoliceComeFromItsStart()
    {
        // A low-end device has no civil traffic, and its police come only with a wanted level. Every mission of the
        // first stage counts as fulfilled, whatever it asks.
        Assert.All(Load("Data/MiniStage").Skip(1), stage => Assert.False(
            stage.initWantedValue < FirstWantedLevel && Missions(stage).Any(mission => mission.Kind == Vehicles),
            $"Stage {stage.stageID} asks for vehicles before the police come."));
    }

    [Theory]
    [MemberData(nameof(Tables))]
    public void StarGatesRiseAndLeaveRoomForMissedMissions(string table)
    {
        List<StageInfo> stages = Load(table);
        for (int i = 1; i < stages.Count; i++)
        {
            // Stage i + 1 has i stages before it, so it may ask for two stars for each: stage 4,
            // at i = 3, for 6 at most. Equal gates in a row are allowed.
            Assert.InRange(stages[i].unlockStar, stages[i - 1].unlockStar, 2 * i);
        }
    }

    [Fact]
    public void TheFirstSkillOfTheFirstMonsterCostsOnePointAndNoCash()
    {
        using var sim = new Simulation();
        Catalog.Register();
        string table = "Data/" + GameController.monsterName[0];
        SkillInfo first = DataReader.LoadTable<SkillInfo>(table, true, ',')["Atk Lv1"];
        Assert.Equal((1, 0), (first.pointCost, first.coinCost));
    }

    /// <summary>
    /// Tables are read through a simulation with the catalog registered. The list is complete
    /// before the simulation is disposed of, so it can outlive it.
    /// </summary>
    private static List<StageInfo> Load(string table)
    {
        using var sim = new Simulation();
        Catalog.Register();
        return [.. DataReader.LoadTable<int, StageInfo>(table, true, ',').Values.OrderBy(stage => stage.stageID)];
    }

    /// <summary>
    /// The order of the columns is kept, so index 0 is the first target.
    /// </summary>
    private static (int Id, int Hp)[] Targets(StageInfo stage) =>
        [(stage.target1ID, stage.target1HP), (stage.target2ID, stage.target2HP), (stage.target3ID, stage.target3HP)];

    /// <summary>
    /// The second number is the column called Type, which the tests use as the level of the
    /// mission.
    /// </summary>
    private static (int Kind, int Level)[] Missions(StageInfo stage) =>
        [(stage.mission1ID, stage.mission1Type), (stage.mission2ID, stage.mission2Type),
            (stage.mission3ID, stage.mission3Type)];
}

/*
 * Follows buildings from the blow that fells them to the return of their slot to the pool, and
 * checks what is counted, paid and cleaned up on the way. Each test launches its own headless game
 * before it touches the managers, which are reached through static instances. It then picks or
 * seeks out a building, attacks it and runs game time, because a fall goes on after Attack has
 * returned. Several tests cut a fall or an effect short, by a reset or by killing the scheduled
 * tasks, and check that the next use starts afresh.
 */
using Rubblewake.Engine.Physics;
using Rubblewake.Engine.Tasks;
using Rubblewake.Game.City;
using Rubblewake.Game.Core;
using Rubblewake.Game.Core.Data;
using Rubblewake.Game.Core.Save;
using Rubblewake.Game.Effects;
using Rubblewake.Game.Monster;
using Rubblewake.Game.UI.Hud;

namespace Rubblewake.Tests.Game.City;

public sealed class FallTests
{
    /// <summary>
    /// Pairs each id from 0 to 13 that can be a target with both settings of the low-end switch.
    /// </summary>
    public static MatrixTheoryData<int, bool> Targets =>
        new(Enumerable.Range(0, 14).Where(Special.CanBeTarget), [false, true]);

    private static TileManager City => TileManager.Instance;

    [Theory]
    [MemberData(nameof(Targets))]
    public void EverySpecialThatCanBeATargetIsMarkedFelledAndCountedOnce(int id, bool isLowEnd)
    {
        using HeadlessGame game = CityWalk.Launch((isLowEnd ? HeadlessGame.LowEnd : new()) with { Seed = id });
        StageInfo stage = DataManager.stageDict[1];
        (stage.target1ID, stage.target1HP, stage.target2ID, stage.target2HP) = (id, 500, Special.TankFarm, 500);
        StageManager.Instance.Init(1);
        CityWalk.StartPlaying(isStageMode: true);
        // The target need not be near the start, so the monster jumps 300 units further along X
        // each leg, with time after each jump for the city and radar to catch up. The limit of 20
        // keeps a missing target from looping for ever.
        for (int leg = 1; !UIRadar.Instance.IsThereTarget && leg < 20; leg++)
        {
            game.JumpTo(Vector3.UnitX * 300 * leg);
            game.Run(1.1f);
        }

        List<Building> parts = game.Standing().FindAll(building => building.IsTarget);
        Assert.NotEmpty(parts);
        // A special may be made of several buildings, and the city has to expect as many fallen
        // parts as are standing here.
        Assert.Equal((id, parts.Count), (City.curTargetID, TileManager.maxTargetNum));
        int cash = GameData.coinNum;

        // With 500 hit points, 499 leaves each part standing with 1, so Attack returns false; the
        // last point fells it and returns true. Hitting them in two passes brings each part to the
        // brink before the first one falls.
        Assert.All(parts, part => Assert.False(part.Attack(499, true, false)));
        Assert.All(parts, part => Assert.True(part.Attack(1, true, false)));
        game.Run(2.5f);

        // However many parts fell, the whole target counts once, and the stage moves from target 0
        // to target 1.
        Assert.Equal(1, CharacterStatus.Instance.destroyedTargetBuilding);
        Assert.Equal(1, StageManager.Instance.targetIndex);
        Assert.True(GameData.coinNum > cash);
        Assert.DoesNotContain(game.Complaints, line => line.Contains("failed despawned"));
    }

    [Fact]
    public void PartsFelledOfALostCompositeTargetDoNotCountTowardsTheNextOne()
    {
        using HeadlessGame game = CityWalk.Launch(new WorldOptions { Seed = Special.TankFarm });
        // An id of -1 leaves the stage without a second target, so felling one whole farm is
        // enough to finish it.
        StageInfo stage = DataManager.stageDict[1];
        (stage.target1ID, stage.target1HP, stage.target2ID) = (Special.TankFarm, 500, -1);
        StageManager.Instance.Init(1);
        CityWalk.StartPlaying(isStageMode: true);
        List<Building> parts = FindTarget(game, leg: 1);
        // With a single part, the blow below would complete the target instead of leaving it half
        // felled.
        Assert.True(parts.Count > 1);
        Assert.True(parts[0].Attack(500, true, false));
        game.Run(2.5f);
        Assert.Equal(1, TileManager.destroyedTargetNum);

        // Walking on until the first farm is unloaded loses it, and the next one is found where the walk goes on.
        Vector2 lost = City.curTargetIndex;
        int leg = 2;
        for (; City.GetTile(lost) is not null && leg < 40; leg++)
        {
            game.JumpTo(Vector3.UnitX * 300 * leg);
        }

        // The walk goes on from the leg it had reached, since starting again at 1 would lead back
        // towards the lost farm.
        List<Building> next = FindTarget(game, leg);
        Assert.NotEqual(lost, City.curTargetIndex);
        Assert.Equal(parts.Count, next.Count);
        // If the part felled at the lost farm still counted, a farm of n parts would be complete
        // here, as 1 + (n - 1) = n. The target index staying at 0 shows that the count began
        // again.
        next.SkipLast(1).ToList().ForEach(part => part.Attack(500, true, false));
        game.Run(2.5f);
        Assert.Equal(0, StageManager.Instance.targetIndex);

        Assert.True(next[^1].Attack(500, true, false));
        game.Run(2.5f);
        Assert.True(StageManager.Instance.IsAllTargetFinished);
    }

    [Fact]
    public void SmokeTakenBackAtTheEndOfARoundStaysAwayWhenItsBuildingComesBackIntoView()
    {
        using HeadlessGame game = CityWalk.Launch();
        Building block = First(game, BuildingType.Apartment);
        // Half of the building's hit points damages it without felling it, which is enough to
        // start the smoke.
        Assert.False(block.Attack(DataManager.buildingDict[block.Owner.Name].hp / 2, true, false));
        Assert.True(FXManager.Instance.Count > 0);

        FXManager.Instance.Clear();
        // Out of view, and back into it beside the monster.
        block.Owner.Position += Vector3.UnitY * 10000;
        game.Run(0.1f);
        block.Owner.Position = PlayerController.Instance.character.Position;
        game.Run(0.1f);

        Assert.DoesNotContain(FXManager.Instance.Pool.Group.Children, effect => effect.IsActive);
    }

    [Theory]
    [InlineData(Building.DestroyType.VerticleDown, false)]
    [InlineData(Building.DestroyType.Fractured, true)]
    [InlineData(Building.DestroyType.SlopeDown, true)]
    public void EveryFallFinishesAndFreesItsSlotWithOrWithoutTheEffectPools(Building.DestroyType fall, bool isLowEnd)
    {
        using HeadlessGame game = CityWalk.Launch(isLowEnd ? HeadlessGame.LowEnd : null);
        Building block = First(game, BuildingType.Apartment);
        block.destroyType = fall;

        // The first blow starts the fall; a second one on a building already falling is refused
        // and returns false.
        Assert.True(block.Attack(true, false));
        Assert.False(block.Attack(true, false));
        game.Run(2);

        // The pool hands out the parent object, not the building inside it, so the parent is what
        // must be back.
        Assert.False(BuildingPool.Instance.IsSpawned(block.Owner.Parent!));
        // One tile holds debris after the fall in a normal game, and none does on a low-end
        // device.
        Assert.Equal(isLowEnd ? 0 : 1, City.Tiles.Values.Count(HasDebris));
        Assert.True(CharacterStatus.Instance is { destroyedBuilding: 1, Fp: > 0, Damage: > 0, WantedValue: > 0 });

        static bool HasDebris(Tile tile) => Enumerable.Range(0, 4).Any(slot => tile.debrisTrans[slot] is not null);
    }

    /// <summary>
    /// Three lives are played on one building: the first wobble is cut off, then the second life's
    /// wobble and fall, and the third life's fall must run to its end.
    /// </summary>
    [Fact]
    public void BuildingWhoseFallAndWobbleWereCutOffFallsAndWobblesInItsNextLife()
    {
        using HeadlessGame game = CityWalk.Launch(HeadlessGame.LowEnd);
        Building block = First(game, BuildingType.Apartment);
        Scheduler.Shared.Run(block.RandomShake());
        CutOffAndReuse();
        Scheduler.Shared.Run(block.RandomShake());
        // No frame has run since the second wobble was started, so its first step must already
        // have moved the building.
        Assert.NotEqual(Vector3.Zero, block.Owner.LocalPosition);

        block.Attack(true, false);
        CutOffAndReuse();
        block.Attack(true, false);
        game.Run(2);

        Assert.False(block.IsRunning);

        void CutOffAndReuse()
        {
            // Five frames leave the task midway. Killing it skips whatever it would do at its end,
            // so only switching the parent off and on can clear the state left behind.
            game.Step(5);
            Scheduler.Shared.KillAll();
            block.Owner.Parent!.IsActive = false;
            block.Owner.Parent.IsActive = true;
        }
    }

    [Fact]
    public void FallEndsWhenItsBuildingGoesBackToThePool()
    {
        using HeadlessGame game = CityWalk.Launch(HeadlessGame.LowEnd);
        First(game, BuildingType.Apartment).Attack(true, false);
        game.Step(3);

        // The reset comes three frames into the fall, before it has ended. The three seconds after
        // it give a fall that survived time to add damage or sink a building that the pool has
        // handed out again.
        City.ResetData();
        game.Run(3);

        Assert.Equal(0UL, CharacterStatus.Instance.Damage);
        Assert.All(game.Standing(), building => Assert.True(building.Owner.Position.Y >= 0));
    }

    [Fact]
    public void WobbleDoesNotBringAParkedPartBackButThePoolDoes()
    {
        using HeadlessGame game = CityWalk.Launch();
        SceneObject farm = City.specialTemplates[Special.TankFarm].Instantiate();
        Building tank = farm.GetAllInChildren<Building>().First(part => part.IsBuilding);
        // The place is noted before the first wobble, which moves the part.
        Vector3 place = tank.Owner.Position;
        tank.destroyType = Building.DestroyType.Fractured;

        Scheduler.Shared.Run(tank.RandomShake());
        tank.Attack(true, false);
        // This wobble starts after the blow, so both are under way together; when they end, the
        // part must still be parked at -150 and not back at its place.
        Scheduler.Shared.Run(tank.RandomShake());
        game.Run(1);
        Assert.Equal(place with { Y = -150 }, tank.Owner.Position);

        farm.IsActive = false;
        farm.IsActive = true;
        Assert.Equal(place, tank.Owner.Position);
    }

    [Fact]
    public void ResetTakesBackBrokenModelsAndTheyComeOutWholeAgain()
    {
        using HeadlessGame game = CityWalk.Launch();
        FracturedManager pool = FracturedManager.Instance;
        SceneObject model = pool.Spawn("gongyu2", Vector3.Zero)!;
        (Vector3, Quaternion, Vector3)[] whole = Layout(model);
        game.Run(2);
        Assert.All(Layout(model).Zip(whole), piece => Assert.NotEqual(piece.Second.Item1, piece.First.Item1));
        // With the tasks gone, no timer can return the model, so the empty pool below is the work
        // of ResetData alone.
        Scheduler.Shared.KillAll();

        City.ResetData();

        Assert.Equal(0, pool.Count);
        Assert.Same(model, pool.Spawn("gongyu2", Vector3.Zero));
        Assert.Equal(whole, Layout(model));
        // The second use gets a timer of its own, which takes the model back once its lifetime is
        // over.
        game.Run(FracturedManager.Lifetime + 0.1f);
        Assert.Equal(0, pool.Count);

        static (Vector3, Quaternion, Vector3)[] Layout(SceneObject model) =>
            [.. model.GetAllInChildren<RigidBody>().Select(body => body.Owner)
                .Select(piece => (piece.LocalPosition, piece.LocalRotation, piece.LocalScale))];
    }

    /// <summary>
    /// Walks on along X from the given leg until the radar has a target, and returns its standing
    /// parts. The list is empty if leg 40 comes first, so callers check the count.
    /// </summary>
    private static List<Building> FindTarget(HeadlessGame game, int leg)
    {
        for (; !UIRadar.Instance.IsThereTarget && leg < 40; leg++)
        {
            game.JumpTo(Vector3.UnitX * 300 * leg);
            game.Run(1.1f);
        }

        return game.Standing().FindAll(building => building.IsTarget);
    }

    private static Building First(HeadlessGame game, int type) =>
        game.Standing().First(building => building.buildingType == type);
}

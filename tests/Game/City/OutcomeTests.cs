/*
 * Checks what the fall of a building brings about: points, cash, healing, a blast among its
 * neighbours and the choice of the next target. A game with a fixed seed is launched for each test
 * case and disposed after it, so changes to the shared data rows and static managers are made once
 * it is running. Put swaps a chosen special into the city where a test needs one, and the test
 * then attacks it and reads the status or the target that results.
 */
using Rubblewake.Game.City;
using Rubblewake.Game.Core;
using Rubblewake.Game.Core.Data;
using Rubblewake.Game.Core.Save;
using Rubblewake.Game.Framework;
using Rubblewake.Game.Monster;
using Rubblewake.Game.UI.Hud;

namespace Rubblewake.Tests.Game.City;

public sealed class OutcomeTests : IDisposable
{
    private readonly HeadlessGame game = CityWalk.Launch(new WorldOptions { Seed = 3 });

    private static TileManager City => TileManager.Instance;

    private static CharacterStatus Status => CharacterStatus.Instance;

    public void Dispose() => game.Dispose();

    [Theory]
    [InlineData(true, false, 25)]
    [InlineData(false, false, 2)]
    [InlineData(true, true, 0)]
    public void FuryPointsDependOnWhoFelledItAndASureCashDropIsPaidOnce(bool isFromPlayer, bool isFury, int points)
    {
        Building house = game.Standing().First(building => building.buildingType == BuildingType.House);
        // The row is changed after the house was built but before the blow, so the fall has to
        // read it then. A cash drop of 1 makes the payment certain.
        BuildingInfo row = DataManager.buildingDict[house.Owner.Name];
        (row.fury, row.cashDrop) = (25, 1);
        int cash = GameData.coinNum;

        house.Attack(isFromPlayer, isFury);

        // The row's 25 points are earned only by the player's own blow outside fury; another's
        // blow gives 2 and one in fury 0. The 100 coins come in all three cases.
        Assert.Equal((points, cash + 100, 100), (Status.Fp, GameData.coinNum, Status.coinGain));
        Assert.Equal(isFromPlayer ? 1 : 0, Status.destroyedMissionBuilding[BuildingType.House]);
    }

    [Theory]
    [InlineData(2, 0.25f)]
    [InlineData(4, 0.15f)]
    [InlineData(11, 0.1f)]
    public void HospitalHealsByItsSizeAndIsNoLongerACandidate(int id, float share)
    {
        (Vector2 anchor, Building hospital) = Put(id);
        // Low health leaves room for the whole heal, which would otherwise be hidden by the
        // maximum.
        Status.Hp = 10;

        hospital.Attack(true, false);
        game.Run(2);

        Assert.Equal(10 + share * Status.MaxHp, Status.Hp, 0.01f);
        Assert.False(City.Specials.ContainsKey(anchor));
    }

    [Fact]
    public void NuclearPlantTakesItsNeighboursWithItAndNothingFarAway()
    {
        (Vector2 anchor, Building plant) = Put(Special.NuclearPlant);
        // Distances are measured before the blast, while the buildings still stand in their
        // places.
        List<(Building Building, float Distance)> others = game.Standing().ConvertAll(
            building => (building, Vector3.Distance(building.Owner.Position, TileManager.CornerOf(anchor))));

        plant.Attack(true, false);
        game.Run(6);

        // At least one building must lie in this band, or the next check could pass on the plant
        // alone. Between 190 and 280 nothing is asserted.
        Assert.Contains(others, other => other.Distance is > 50 and < 190);
        Assert.All(others.Where(other => other.Distance < 190), other => Assert.True(other.Building.IsFalling));
        Assert.All(others.Where(other => other.Distance > 280), other => Assert.False(other.Building.IsFalling));
    }

    [Fact]
    public void EndlessTargetIsFarAwayAndItsFallBringsTheNext()
    {
        CityWalk.StartPlaying(isStageMode: false);
        Vector2 first = City.curTargetIndex;
        Assert.True(UIRadar.Instance.IsThereTarget && TileManager.CenterOf(first).Vector2xzManhattan(default) >= 300);

        // Each part of the target is felled, since a target of several buildings counts only when
        // it is complete.
        game.Standing().FindAll(building => building.IsTarget).ForEach(part => part.Attack(true, false));
        game.RunUntil(() => Status.destroyedTargetBuilding == 1, 3);

        Assert.True(UIRadar.Instance.IsThereTarget);
        Assert.NotEqual(first, City.curTargetIndex);
    }

    [Fact]
    public void SpecialThatIsAlreadyFallingIsPassedOverAsATarget()
    {
        GameController.IsStageMode = false;
        Vector2 doomed = City.Specials.Keys.First(anchor => anchor.Manhattan() >= 2);
        Building hospital = Put(2, doomed).Building;
        // The blow is not the player's, and no frame runs before GenTarget, so the hospital is
        // still falling and still in its slot when a target is chosen.
        Assert.True(hospital.Attack(1000, false, false));

        Assert.True(City.GenTarget());

        Assert.NotEqual(doomed, City.curTargetIndex);
    }

    [Fact]
    public void LostStageTargetComesBackInTheDirectionItWasShown()
    {
        Vector2[] far = [.. City.Specials.Keys.Where(anchor => anchor.Manhattan() >= 2)];
        Vector2 ahead = far.First(
            anchor => TileManager.specBuildingType[City.Specials[anchor]] != BuildingType.Hospital);
        // More than 45 degrees apart, the two anchors cannot both pass the 30-degree check below,
        // so the target has to leave its old place.
        Vector2 behind = far.First(anchor => Maths.Angle(anchor, ahead) > 45);
        int id = City.Specials[behind];
        // The object is held from before the call, so its position afterwards shows that this same
        // building was moved to the new anchor.
        SceneObject wanted = City.GetTile(behind)!.buildingTrans[TileManager.CornerSlot]!;
        DataManager.stageDict[1].target1ID = id;
        GameController.IsStageMode = true;
        StageManager.Instance.Init(1);
        (StageManager.IsFirstGenerated, UIRadar.Instance.initDirection) = (false, ahead.Normalized());

        Assert.True(City.GenTarget());

        Assert.InRange(Maths.Angle(City.curTargetIndex, ahead), 0, 30);
        Assert.Equal(City.curTargetPosition, wanted.Position with { Y = 0 });
        Assert.Contains(wanted.GetAllInChildren<Building>(), part => part.IsTarget);
        // The old anchor must hold another special by now, or the city would have the target
        // twice.
        Assert.NotEqual(id, City.Specials[behind]);
    }

    /// <summary>
    /// Replaces the special in the corner slot of the given anchor, or of the one nearest the
    /// origin, and returns the first building of the new one. The old one is despawned first to
    /// free the slot, and the anchor's tile must already be loaded.
    /// </summary>
    private static (Vector2 Anchor, Building Building) Put(int id, Vector2? at = null)
    {
        Vector2 anchor = at ?? City.Specials.Keys.MinBy(index => index.Length());
        City.DespawnBuildingOnly(anchor, TileManager.CornerSlot);
        City.GenSpecBuilding(anchor, TileManager.CornerSlot, id);
        return (anchor, City.GetTile(anchor)!.buildingTrans[TileManager.CornerSlot]!.GetInChildren<Building>()!);
    }
}

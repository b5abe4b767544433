/*
 * Checks how vehicles steer: which exit of a tile a pursuer picks, and where a car ends up after a
 * turn. The first test needs only a bare tile; the second stages a car by hand in a running game
 * and lets the scheduler carry out the turn.
 */
using Rubblewake.Engine.Tasks;
using Rubblewake.Game.City;
using Rubblewake.Game.Military;
using static Rubblewake.Harness.Battle;

namespace Rubblewake.Tests.Game.Military;

public sealed class UnitBaseTests
{
    /// <summary>
    /// The larger offset wins, and a tie goes to north or south. For (-20, 10) west is best; with
    /// west closed north follows, and with only east open the pursuer takes it although it leads
    /// away. No exit at all gives south.
    /// </summary>
    [Theory]
    [InlineData(10, 10, true, true, true, true, Heading.North)]
    [InlineData(10, -10, true, true, true, true, Heading.South)]
    [InlineData(20, 10, true, true, true, true, Heading.East)]
    [InlineData(-20, 10, true, true, true, true, Heading.West)]
    [InlineData(-20, 10, true, true, true, false, Heading.North)]
    [InlineData(-20, 10, false, true, false, false, Heading.East)]
    [InlineData(0, 0, false, false, false, false, Heading.South)]
    public void APursuerTakesTheExitThatLeadsBestTowardsTheMonster(
        float dx, float dz, bool south, bool east, bool north, bool west, int expected)
    {
        var tile = new Tile { tileTag = new(south, east, north, west) };
        Assert.Equal(expected, Vehicle.GetNextBestDirection(Vector3.Zero, new Vector3(dx, 0, dz), tile));
    }

    /// <summary>
    /// The car ends the turn width of 20 out along its new heading and the lane offset of 6 to its
    /// right, hence (20, -6) for east.
    /// </summary>
    [Theory]
    [InlineData(Heading.East, 20, -6)]
    [InlineData(Heading.West, -20, 6)]
    public void ACarTurnsRoundTheJunctionFromItsLaneOntoTheNewOne(int heading, float endX, float endZ)
    {
        using HeadlessGame game = Start();
        TileManager.Instance.Enabled = false;
        Battle.Monster.Position = new Vector3(300, 0, 300);
        ClearStreets();
        Insist(() => Spawner.SpawnNonHostile(false));
        NonHostileVehicle car = Spawner.activeNonHostile[0];
        car.Owner.Place(new Vector3(6, 0, -30), Rotations.Yaw(0));
        car.prevTile = TileManager.Instance.GetTile(Vector2.Zero);
        (car.prevDirection, car.curDirection) = (Heading.North, heading);
        (car.turnWidth, car.roadOffset, car.isTurning) = (20, 6, true);
        // The wait below ends once isTurning clears, so the flag is set before the turn starts.
        car.turnCoroutine = Scheduler.Shared.Run(car.TurnVehicle(20));
        game.RunUntil(() => !car.isTurning);
        Assert.Equal(endX, car.Owner.Position.X, 0.01f);
        Assert.Equal(endZ, car.Owner.Position.Z, 0.01f);
        Assert.Equal(1, Vector3.Dot(car.Owner.Forward, Heading.Ahead(heading)), 0.001f);
    }
}

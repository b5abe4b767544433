/*
 * Plays the city's road traffic in a headless game and checks that cars keep their lanes, that a
 * squad rounds a corner whole and that a car leaving the city begins no turn. The tests work on
 * shared Spawner and TileManager state, so they clear the streets or switch the tile manager off
 * before staging a scene. Pave lays the roads; IsInLane and ListsAgree are repeated after every
 * simulated second of traffic.
 */
using Rubblewake.Game.City;
using Rubblewake.Game.Military;
using static Rubblewake.Harness.Battle;

namespace Rubblewake.Tests.Game.Military;

public sealed class RoadTests
{
    [Fact]
    public void TenMinutesOfTrafficKeepToTheLanesAndKeepMoving()
    {
        using HeadlessGame game = Start();
        game.FramesPerSecond = 20;
        TileManager.Instance.Enabled = false;
        TileManager.Instance.DespawnTurret();
        // The second round starts from Spawner.Init on emptied streets, so traffic must also
        // survive a restart.
        for (int round = 0; round < 2; round++)
        {
            (int seen, int moved) = (0, 0);
            for (int second = 0; second < 300; second++)
            {
                Status.WantedValue = 0;
                // Positions are keyed by car, so one that joins during the second is left out of
                // both sums.
                var before = Spawner.activeNonHostile.ToDictionary(car => car, car => car.Owner.Position);
                game.Run(1);
                seen += before.Count;
                moved += before.Count(entry => entry.Key.Owner.Position != entry.Value);
                // A turning car is between two lanes, so the lane rule cannot hold for it.
                Assert.All(Spawner.activeNonHostile.Where(car => !car.isTurning), IsInLane);
                ListsAgree();
            }

            Assert.InRange(moved, seen * 0.8, seen);
            ClearStreets();
            Assert.Empty(Units);
            ListsAgree();
            Spawner.Init();
        }

        Assert.DoesNotContain(game.Complaints, complaint => complaint.Contains("out of index"));
    }

    [Fact]
    public void AWholeSquadGetsRoundACorner()
    {
        using HeadlessGame game = Start();
        ClearStreets();
        TileManager.Instance.Enabled = false;
        Battle.Monster.Position = new Vector3(3000, 0, 0);
        // The road runs north from (0, 0) to (0, 1), then east to (1, 1), whose middle lies at
        // (150, 0, 150).
        Pave(new Vector2(0, 0), new(false, false, true, false));
        Pave(new Vector2(0, 1), new(true, true, false, false));
        Pave(new Vector2(1, 1), new(false, true, false, true));
        (Spawner.playerPos, Spawner.playerForward) = (new Vector3(0, 0, 205), -Vector3.UnitZ);
        // A spawn may begin on another tile, so it is repeated until the first soldier comes from
        // the origin.
        do
        {
            ClearStreets();
            Insist(Spawner.SpawnArmy);
        }
        while (Spawner.activeArmy[0].prevTile!.position != Vector3.Zero);

        game.RunUntil(() => Spawner.activeArmy.TrueForAll(soldier => soldier.curDirection == Heading.East));

        Assert.Equal(8, Spawner.armyCount);
        Assert.All(Spawner.activeArmy, soldier => Assert.Equal(new Vector3(150, 0, 150), soldier.curTile!.position));
    }

    [Fact]
    public void ACarThatLeavesAtTheEdgeOfTheCityStartsNoTurn()
    {
        using HeadlessGame game = Start();
        ClearStreets();
        Insist(() => Spawner.SpawnNonHostile(false));
        NonHostileVehicle car = Spawner.activeNonHostile[0];
        (car.curDirection, car.curTile) = (Heading.North, Pave(new Vector2(3, 0), new(true, true, false, false)));

        car.UpdateDirection();

        Assert.True(car.isDespawned);
        Assert.False(car.isTurning);
    }

    /// <summary>
    /// Exits are given as south, east, north, west. The loaded tile itself is changed, so the index
    /// must be one that the manager holds.
    /// </summary>
    private static Tile Pave(Vector2 index, Quad<bool> exits)
    {
        Tile tile = TileManager.Instance.GetTile(index)!;
        (tile.tileType, tile.tileTag) = (RoadShape.Straight, exits);
        return tile;
    }

    private static void IsInLane(NonHostileVehicle car)
    {
        // Only the sideways part counts: a northbound car 6 to the right of the middle gives 6,
        // however far along it is.
        Vector3 fromJunction = car.Owner.Position - car.curTile!.position;
        Assert.Equal(car.roadOffset, Vector3.Dot(fromJunction, Heading.Right(car.curDirection)), 0.1f);
        Assert.True(car.prevTile!.tileTag[car.curDirection], "The car took an exit that has no road.");
    }

    /// <summary>
    /// Equal totals, with each car in the list that matches its active state, rule out strays and
    /// duplicates.
    /// </summary>
    private static void ListsAgree()
    {
        List<NonHostileVehicle> all = Spawner.Owner.GetAllInChildren<NonHostileVehicle>(includeHidden: true);
        Assert.Equal(all.Count, Spawner.activeNonHostile.Count + Spawner.inactiveNonHostile.Count);
        Assert.All(all, car => Assert.Contains(
            car, car.Owner.IsActive ? Spawner.activeNonHostile : Spawner.inactiveNonHostile));
    }
}

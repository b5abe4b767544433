/*
 * Plays out fights between the monster and the city's defenders in a headless game and checks
 * harm, kill counts, rewards and timing. All tests but the last start a game, call
 * ClearBattlefield, then send units through CivilCarAt, PlacePursuer or the managers and let the
 * game run. Clearing has to come first, since it also takes away missiles and the target turret
 * and restores full health. The last test runs no game and measures the turret's swing against the
 * landmark models.
 */
using Rubblewake.Content.Buildings;
using Rubblewake.Content.Units;
using Rubblewake.Engine.Physics;
using Rubblewake.Game;
using Rubblewake.Game.City;
using Rubblewake.Game.Core.Data;
using Rubblewake.Game.Military;
using static Rubblewake.Harness.Battle;

namespace Rubblewake.Tests.Game.Military;

public sealed class CombatTests
{
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void EveryAttackerHurtsTheMonster(int monster)
    {
        using HeadlessGame game = Start(monster);
        RaiseWantedLevel(3);
        foreach (Template template in UnitTemplates.Hostile)
        {
            Hurts(template.Name, () => PlacePursuer(template, new Vector3(0, 0, -80)));
        }

        Hurts("squad", () => Insist(Spawner.SpawnArmy));
        Hurts("helicopter", Spawner.SpawnHelicopter);
        Hurts("fighter", Spawner.SpawnFighter);
        Hurts("turret", () => TileManager.Instance.SpawnTurret(new Vector3(-75, 0, -150)));

        void Hurts(string attacker, Action send)
        {
            ClearBattlefield();
            send();
            Assert.True(game.TryRunUntil(() => Status.Hp < Status.MaxHp, 40), $"The {attacker} did no harm.");
        }
    }

    [Fact]
    public void EveryKindCanBeSmashedAndIsCountedOnce()
    {
        using HeadlessGame game = Start();
        ClearBattlefield();
        foreach (Template template in UnitTemplates.Hostile)
        {
            PlacePursuer(template, new Vector3(0, 0, 200));
        }

        // Leaves the spawner only the army truck to choose, and the next line empties its pool of
        // vehicles made earlier, so that the draw is certain.
        Spawner.nonHostilePrefab = [UnitTemplates.Civil.Single(template => template.Name == "armyTruck")];
        Spawner.inactiveNonHostile.Clear();
        Insist(() => Spawner.SpawnNonHostile(false));
        Insist(Spawner.SpawnArmy);
        Spawner.SpawnHelicopter();
        Spawner.SpawnFighter();
        game.Step();

        // The same blast comes twice before the game moves on. Both have the same units in reach,
        // yet the counts below must hold each unit once.
        Spawner.SmashVehicle(Vector3.Zero, 600);
        Spawner.SmashVehicle(Vector3.Zero, 600);
        game.Run(1);

        Assert.Empty(Units);
        Assert.Equal((1, 1, 8), (Status.destroyedCar, Status.destroyedMilitary, Status.destroyedArmy));
        Assert.Equal((5, 1), (Status.destroyedChariot, Status.destroyedPolice));
        Assert.Equal([1, 1, 2], Status.destroyedHostile);
        Assert.Equal((2, 1), (Status.destroyedAirplane, Status.destroyedHelicopter));
        Assert.Equal(8, Spawner.activeDeadArmy.Count);
        game.Run(5);
        Assert.Empty(Spawner.activeDeadArmy);
    }

    [Fact]
    public void ABlastPaysOnlyForTheUnitsStillOutAsItCaughtThem()
    {
        using HeadlessGame game = Start();
        ClearBattlefield();
        NonHostileVehicle[] cars = [CivilCarAt(new Vector3(0, 0, 60)), CivilCarAt(new Vector3(0, 0, -60))];
        game.Step();
        BuildingInfo car = DataManager.buildingDict["Car"];
        int smashed = Status.destroyedCar;

        // Two blasts that both catch both cars pay for two cars.
        (int fury, int wanted) = (Status.Fp, Status.WantedValue);
        // Nothing runs between the two blasts, so both catch the same two cars; fury and wanted
        // level must rise by two cars' worth, not four.
        Spawner.SmashVehicle(Vector3.Zero, 100);
        Spawner.SmashVehicle(Vector3.Zero, 100);
        game.Run(0.5f);
        Assert.Equal((2 * car.fury, 2 * car.wantedLv), (Status.Fp - fury, Status.WantedValue - wanted));
        Assert.Equal(smashed + 2, Status.destroyedCar);

        // A car that leaves before its turn and is sent out again elsewhere is left alone where it now drives.
        cars = [CivilCarAt(new Vector3(0, 0, 60)), CivilCarAt(new Vector3(0, 0, -60))];
        game.Step();
        (fury, wanted) = (Status.Fp, Status.WantedValue);
        Spawner.SmashVehicle(Vector3.Zero, 100);
        // A blast smashes one of the two cars at once and leaves the other to a later turn. Single
        // relies on that split to find the car still waiting.
        NonHostileVehicle waiting = cars.Single(item => !item.isDespawned);
        waiting.Despawn(false);
        // The pool hands the same object out again at another place, which is how a pending hit
        // could strike a car that the blast never reached.
        Insist(() => Spawner.SpawnNonHostile(false));
        Assert.Same(waiting, Spawner.activeNonHostile.Last());
        game.Run(0.5f);

        Assert.Equal((car.fury, car.wantedLv), (Status.Fp - fury, Status.WantedValue - wanted));
        // The count was read before the first pair of cars, so it has risen by two then and one
        // now.
        Assert.Equal(smashed + 3, Status.destroyedCar);
        Assert.Equal((false, true), (waiting.isDespawned, waiting.Owner.IsActiveInHierarchy));
    }

    /// <summary>
    /// The monster looks along positive z, so a car at -60 comes from behind and costs one point,
    /// while one at 60 comes from the front and does nothing. Both end up destroyed, which is what
    /// the test waits for.
    /// </summary>
    [Theory]
    [InlineData(-60, 1)]
    [InlineData(60, 0)]
    public void APoliceCarHurtsOnlyFromBehind(float z, float harm)
    {
        using HeadlessGame game = Start();
        ClearBattlefield();
        PlacePursuer(UnitTemplates.Hostile[0], new Vector3(0, 0, z));

        game.RunUntil(() => Status.destroyedPolice == 1);

        Assert.Equal(Status.MaxHp - harm, Status.Hp);
    }

    /// <summary>
    /// In these cases the missile aims again level minus two times: never at 2, once at 3, three
    /// times at 5.
    /// </summary>
    [Theory]
    [InlineData(2, 0)]
    [InlineData(3, 1)]
    [InlineData(5, 3)]
    public void AHomingMissileTakesAimAgainAsOftenAsTheWantedLevelAllows(int level, int times)
    {
        using HeadlessGame game = Start();
        RaiseWantedLevel(level);
        ClearBattlefield();
        // With its colliders off the monster cannot stop the missile, whose flight would otherwise
        // end early at a hit.
        Battle.Monster.GetAllInChildren<Collider>().ForEach(collider => collider.Enabled = false);
        var start = new Vector3(0, 20, 90);
        Missile missile = MissileManager.Instance.Spawn(MissileKind.Rocket, start, Quaternion.Identity)!;
        missile.Init(start, Vehicle.GetTargetPos(Vector3.Zero), 60, 1, isTrackable: true, isLinear: false);

        game.RunUntil(() => missile.isDespawned, 5);

        Assert.Equal(times, missile.count);
        Assert.Equal([missile], MissileManager.Instance.inactiveRocket);
    }

    [Fact]
    public void AManagedTurretFiresAtOnceAndEveryThreeSecondsUntilItFalls()
    {
        using HeadlessGame game = Start();
        ClearBattlefield();
        TurretManager.Instance.Spawn(Vector3.Zero);

        game.Run(2.9f);
        // The first volley comes at once and costs four times 4, or 16; 2.9 seconds end just short
        // of the next.
        Assert.Equal(Status.MaxHp - 4 * 4, Status.Hp);
        SceneObject felled = TurretManager.Instance.turret[0];
        felled.Require<Turret>().Attack(true, false);
        game.Run(2.9f);

        Assert.False(felled.IsActive);
        // The two runs make 5.8 seconds and so take in only the second volley. Three guns add 12
        // to the first 16, making 28; if the felled one still gets its shot off, it is 32.
        Assert.InRange(Status.MaxHp - Status.Hp, 7 * 4, 8 * 4);
    }

    [Fact]
    public void TheTargetTurretFallsAtABlowFallsSilentAndStandsAgainAtTheNextTarget()
    {
        using HeadlessGame game = Start();
        ClearBattlefield();
        // Cancels the gun body's offset within its template, to bring the gun itself to the origin
        // where the monster stands.
        Vector3 corner = -Turrets.Target.Draft().Find(Turrets.GunBody)!.LocalPosition;
        TileManager.Instance.SpawnTurret(corner);
        SceneObject post = game.World.Scene.Roots.SelectMany(root => root.Descendants())
            .Single(item => item.Name == Turrets.GunBody && item.IsActive);
        game.Run(2.9f);
        Assert.Equal(Status.MaxHp - Turrets.TargetGunDamage, Status.Hp);

        // It fires on while its body sinks, and not once it is down.
        post.Require<Building>().Attack(true, false);
        game.RunUntil(() => post.GetInChildren<TurretTrigger>()!.isCrashed, 10, "the gun's body to come down");
        // Taken only once the body is down, because shots during the sinking may still cost
        // health.
        float silenced = Status.Hp;
        game.Run(6);
        Assert.Equal(silenced, Status.Hp);

        // As when the last target was lost, its tile unloaded, and the gun was never hidden.
        TileManager.Instance.SpawnTurret(corner + new Vector3(10, 0, 0));
        // Spawning again must bring the sunken body back up to its place in the template.
        Assert.Equal(-corner, post.LocalPosition);
        game.Run(2.9f);
        Assert.Equal(silenced - Turrets.TargetGunDamage, Status.Hp);
    }

    [Fact]
    public void TheTargetTurretsMuzzleSwingsClearOfEveryLandmark()
    {
        using var world = new Simulation();
        SceneObject gun = Turrets.Target.Draft().GetInChildren<TurretTrigger>()!.mTrans;
        for (int yaw = 0; yaw < 360; yaw += 10)
        {
            gun.LocalRotation = Rotations.Yaw(yaw);
            Vector3 muzzle = gun.TransformPoint(TurretTrigger.Muzzle);
            foreach (CityModel landmark in CityModels.Specials)
            {
                // Clamping the muzzle to a box gives the box's nearest point. A muzzle inside the
                // box is its own nearest point, at distance 0, and fails as well.
                Assert.All(Boxes(landmark), box => Assert.True(
                    Vector3.Distance(muzzle, Vector3.Clamp(muzzle, box.Min, box.Max)) > 3, landmark.Name));
            }
        }

        // Each part is turned by its yaw first and then moved by its offset; the other order would
        // swing it around the model's origin.
        static IEnumerable<Bounds> Boxes(CityModel model) => model.Parts
            .Select(part => part.Model.Collider.Transformed(
                Matrix4x4.CreateFromQuaternion(Rotations.Yaw(part.Yaw)) * Matrix4x4.CreateTranslation(part.Offset)))
            .Append(model.Collider);
    }

    /// <summary>An open field with the monster at its middle, facing north.</summary>
    private static void ClearBattlefield()
    {
        ClearStreets();
        MissileManager.Instance.Clear();
        TileManager.Instance.Enabled = false;
        TileManager.Instance.DespawnTurret();
        Status.Hp = Status.MaxHp;
        Battle.Monster.Place(Vector3.Zero, Quaternion.Identity);
        List<Collider> obstacles = [];
        Physics.OverlapSphere(Vector3.Zero, 1000, Layers.BuildingMask | Layers.PropMask, obstacles);
        obstacles.ForEach(obstacle => obstacle.Enabled = false);
    }

    /// <summary>A civil car from the spawner's pool, moved to a place.</summary>
    private static NonHostileVehicle CivilCarAt(Vector3 position)
    {
        // Relies on the spawner adding the car it sends out at the end of its active list.
        Insist(() => Spawner.SpawnNonHostile(false));
        NonHostileVehicle car = Spawner.activeNonHostile.Last();
        car.Owner.Position = position;
        return car;
    }

    /// <summary>
    /// Goes around the spawner, so it resets the vehicle and enters it in the active list by hand.
    /// The position must not be the origin, as the vehicle is turned to face it.
    /// </summary>
    private static void PlacePursuer(Template template, Vector3 position)
    {
        HostileVehicle pursuer = template.Instantiate(position, Rotations.Look(-position)).Require<HostileVehicle>();
        pursuer.Reset();
        Spawner.activeHostile.Add(pursuer);
    }
}

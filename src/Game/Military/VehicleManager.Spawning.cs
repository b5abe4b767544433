/*
 * Chooses where units enter and places them there. Land units need a road tile at a random
 * distance from the monster with no other vehicle close by; if that fails, the method returns
 * false before a unit is taken from its roster, and the caller may try again on a later frame.
 * Aircraft need no tile and so cannot be refused. In each case the unit gets its position first
 * and its Init after. playerPos and playerForward must be up to date before a call.
 */
using Rubblewake.Game.City;
using Rubblewake.Game.Core;

namespace Rubblewake.Game.Military;

public sealed partial class VehicleManager
{
    private const float NearestFirstCar = 200;
    private const float NearestLandSpawn = 250;
    private const float FarthestLandSpawn = 300;
    /// <summary>
    /// Compared with squared distances: 100 keeps cars 10 units apart, and 180 keeps pursuers about
    /// 13.4 from other vehicles.
    /// </summary>
    private const float SqrCivilClearance = 100;
    private const float SqrHostileClearance = 180;
    private const float AheadShare = 0.7f;
    private const int FlyingMonster = 3;

    /// <summary>The compass bearings from which fighters come.</summary>
    public readonly float[] fighterAng = [0, 90, 180, 270];

    /// <summary>A direction in which to place a unit: ahead of the monster, or else mostly so.</summary>
    public static Vector3 OnUnitCircle(Vector3 characterForward, bool isOnlyForward)
    {
        // Angles are measured from the monster's facing. Pursuers stay within 80 degrees of it;
        // for the rest, 70 draws in 100 fall in the front half and 30 behind.
        float angle = isOnlyForward ? Rng.Range(-80f, 80f)
            : Rng.Value < AheadShare ? Rng.Range(-90f, 90f)
            : Rng.Range(90, 270);
        return Rotations.Yaw(angle).Rotate(characterForward);
    }

    public bool IsVehicleInPosition(Vector3 pos, float sqrDistance) =>
        IsAnyNear(activeHostile, pos, sqrDistance) || IsAnyNear(activeNonHostile, pos, sqrDistance);

    public bool SpawnNonHostile(bool isFirst)
    {
        float distance = Rng.Range(isFirst ? NearestFirstCar : NearestLandSpawn, FarthestLandSpawn);
        Tile? tile = FindRoad(playerPos + OnUnitCircle(playerForward, isOnlyForward: false) * distance);
        if (tile is null || IsVehicleInPosition(tile.position, SqrCivilClearance))
        {
            return false;
        }

        NonHostileVehicle car = cars.Take(nonHostilePrefab[Rng.Range(0, nonHostilePrefab.Length)], vehicleRoot);
        car.Owner.Position = tile.position;
        car.Init(tile, playerPos);
        return true;
    }

    public bool SpawnHostile(int hostileType)
    {
        float distance = Rng.Range(NearestLandSpawn, FarthestLandSpawn);
        Tile? tile = FindRoad(playerPos + OnUnitCircle(playerForward, isOnlyForward: true) * distance);
        if (tile is null || IsVehicleInPosition(tile.position, SqrHostileClearance))
        {
            return false;
        }

        // FindWaiting gives the place of a waiting pursuer of the same kind, or -1 when there is
        // none. The kind must match because the roster mixes police cars, trucks and tanks.
        HostileVehicle pursuer = pursuers.Take(FindWaiting(hostileType), DrawTemplate(hostileType), vehicleRoot);
        pursuer.Owner.Position = tile.position;
        pursuer.Init(tile, playerPos);

        // At the city's edge a car finds no road ahead and has already left again.
        if (hostileType == HostileKind.Police && !pursuer.isDespawned)
        {
            AnnouncePolice(pursuer.Owner);
        }

        // True even if the car has left again at once, so the caller still winds up its countdown.
        return true;
    }

    public void SpawnHelicopter()
    {
        Helicopter helicopter = helicopters.Take(helicopterPrefab, vehicleRoot);
        float height = GameController.current == FlyingMonster ? 130 : 62;
        helicopter.Owner.Position = InTheAir(distance: Rng.Range(300f, 400f), bearing: Rng.Range(0f, 360f), height);
        helicopter.Init(playerPos);
    }

    public void SpawnFighter()
    {
        Fighter fighter = fighters.Take(fighterPrefab, vehicleRoot);
        float height = GameController.current == FlyingMonster ? 200 : 80;
        // Along an axis the summed x and z distance equals the straight one, so a new fighter is
        // at most 450 away and stays inside the default removeDistance of 525.
        float bearing = fighterAng[Rng.Range(0, fighterAng.Length)];
        fighter.Owner.Position = InTheAir(distance: Rng.Range(400f, 450f), bearing, height);
        fighter.Init(playerPos);
    }

    /// <summary>
    /// The tile at a point or, beyond the city's edge, one beside it; null unless that tile has a road.
    /// </summary>
    private static Tile? FindRoad(Vector3 point)
    {
        Tile? tile = Vehicle.GetTile(point);
        // Neighbours are tried only when the point has no tile at all, and the first one found
        // decides. A tile of type 0 gives null without a further search.
        for (int side = 0; tile is null && side < Heading.Count; side++)
        {
            tile = Vehicle.GetTile(point + Heading.Ahead(side) * TileManager.tileSize);
        }

        return tile is { tileType: not 0 } ? tile : null;
    }

    private static bool IsAnyNear<T>(List<T> units, Vector3 pos, float sqrDistance)
        where T : Vehicle
    {
        foreach (T unit in units)
        {
            if (Vector3.DistanceSquared(unit.Owner.Position, pos) < sqrDistance)
            {
                return true;
            }
        }

        return false;
    }

    private int FindWaiting(int hostileType)
    {
        for (int i = 0; i < inactiveHostile.Count; i++)
        {
            if (inactiveHostile[i].hostileType == hostileType)
            {
                return i;
            }
        }

        return -1;
    }

    /// <summary>
    /// The upper bound of a whole-number range is left out: trucks draw template 1 or 2, tanks 3 or
    /// 4, and any other kind gets 0, the police car.
    /// </summary>
    private Template DrawTemplate(int hostileType) => hostilePrefab[hostileType switch
    {
        HostileKind.RocketTruck => Rng.Range(1, 3),
        HostileKind.Tank => Rng.Range(3, 5),
        _ => 0,
    }];

    /// <summary>
    /// The height replaces Y instead of adding to it, so aircraft enter at the same level whatever
    /// the monster's own height.
    /// </summary>
    private Vector3 InTheAir(float distance, float bearing, float height) =>
        (playerPos + Rotations.Yaw(bearing).Rotate(Vector3.UnitZ * distance)) with { Y = height };
}

using System.Collections.Immutable;
using Rubblewake.Engine.Physics;
using Rubblewake.Game.City;
using Rubblewake.Game.Framework;
using Rubblewake.Game.Military;
using Rubblewake.Game.Monster;
using Rubblewake.Game.UI.Hud;

namespace Rubblewake.Harness.Autopilot;

/// <summary>The mission kinds, by the numbers of the stage table.</summary>
public static class MissionKinds
{
    public const int Trees = 7;
    public const int Targets = 8;
    public const int Survive = 9;
    public const int Vehicles = 10;
    public const int Soldiers = 11;
    public const int ArmyTrucks = 12;
    public const int MissileTrucks = 13;
    public const int MortarTrucks = 14;
    public const int Tanks = 15;
    public const int Gunships = 16;
    public const int Haste = 17;
    public const int Critical = 18;
    public const int Rampage = 19;
    public const int Score = 20;

    /// <summary>The kinds that count units of the army, which the round calls up as it goes on.</summary>
    public static readonly ImmutableArray<int> Army =
        [Soldiers, ArmyTrucks, MissileTrucks, MortarTrucks, Tanks, Gunships];
}

/// <summary>What the pilot sees of the city and the army, looked at afresh every second or so.</summary>
internal sealed class Senses
{
    private const float LookInterval = 1;
    private const float StuckSeconds = 2;
    private const float StuckDistance = 4;

    /// <summary>How far round its corner the parts of a composite target stand.</summary>
    private const float TargetSpread = 120;

    /// <summary>A building is ahead of the monster within about 70 degrees of its facing.</summary>
    private const float AheadCosine = 0.3f;

    private List<Building> standing = [];
    private float lastLook = float.NegativeInfinity;
    private Vector3 lastPlace;
    private float lastMove;

    public float DistanceToGoal { get; set; }

    public void Forget() => (lastLook, lastMove, lastPlace) = (float.NegativeInfinity, 0, default);

    public void Look(Simulation game, float clock)
    {
        if (clock - lastLook < LookInterval)
        {
            return;
        }

        lastLook = clock;
        standing = game.World.Scene.FindAll<Building>()
            .FindAll(building => building is not Turret && !building.IsFalling && building.Owner.IsActiveInHierarchy);
    }

    /// <summary>Whether the monster, pushed along, has hardly moved for a while.</summary>
    public bool IsStuck(Vector3 place, float clock)
    {
        if (Vector3.Distance(place, lastPlace) > StuckDistance || CharacterStatus.Instance.IsFury)
        {
            (lastPlace, lastMove) = (place, clock);
        }

        return clock - lastMove > StuckSeconds;
    }

    public Vector3? Nearest(
        int buildingType, float reach, Vector3? anchor = null, float leash = float.PositiveInfinity) =>
        Nearest(building => building.buildingType == buildingType, reach, anchor, leash);

    /// <summary>The nearest building that is no target, on the leash of the anchor but clear of it.</summary>
    public Vector3? NearestBuilding(float reach, Vector3? anchor, float leash, float clearance = 0) => Nearest(
        building => building.IsBuilding && !building.IsTarget
            && (anchor is not { } from || (building.Owner.Position - from).ToVector2xz().Length() >= clearance),
        reach,
        anchor,
        leash);

    /// <summary>The nearest standing part of the target: a composite target stands round its corner.</summary>
    public Vector3? TargetPart(Vector3 corner) =>
        Nearest(building => building.IsTarget, float.PositiveInfinity, corner, TargetSpread);

    /// <summary>Whether a building stands within the reach of a blow, in front of the monster.</summary>
    public bool IsInReach(SceneObject monster, float reach, bool isTargetSpared = false)
    {
        Vector2 place = monster.Position.ToVector2xz();
        Vector2 facing = monster.Forward.ToVector2xz();
        foreach (Building building in standing)
        {
            if ((isTargetSpared && building.IsTarget) || building.Owner.Get<Collider>() is not { } walls)
            {
                continue;
            }

            Bounds box = walls.WorldBounds;
            Vector2 nearest = Vector2.Clamp(place, box.Min.ToVector2xz(), box.Max.ToVector2xz());
            Vector2 toward = nearest - place;
            bool isAhead = toward.LengthSquared() < 1 || Vector2.Dot(toward.Normalized(), facing) > AheadCosine;
            if (toward.Length() < reach && isAhead)
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>How many armed units are within the distance.</summary>
    public int Threats(Vector3 place, float distance) => Battle.Units.Count(unit =>
        unit is not NonHostileVehicle { isMilitary: false } && !unit.isDespawned
        && unit.Owner.IsActiveInHierarchy && Vector3.Distance(unit.Owner.Position, place) < distance);

    public bool IsMissionOpen(int kind) =>
        Enumerable.Range(0, 3).Any(i => UIMission.missionNo[i] == kind && !IsDone(i));

    /// <summary>The nearest thing that an open mission asks to be smashed.</summary>
    public Vector3? MissionGoal(float reach, Vector3? anchor, float leash)
    {
        Vector3? best = null;
        for (int i = 0; i < 3; i++)
        {
            if (IsDone(i))
            {
                continue;
            }

            int kind = UIMission.missionNo[i];
            Vector3? goal = kind switch
            {
                <= MissionKinds.Trees => Nearest(kind, reach, anchor, leash),
                MissionKinds.Vehicles => Unit<Vehicle>(unit => unit is NonHostileVehicle { isMilitary: false }
                    or HostileVehicle { hostileType: HostileKind.Police }, reach),
                MissionKinds.Soldiers => Unit<Army>(_ => true, reach),
                MissionKinds.ArmyTrucks => Unit<NonHostileVehicle>(unit => unit.isMilitary, reach),
                MissionKinds.MissileTrucks or MissionKinds.MortarTrucks or MissionKinds.Tanks =>
                    Unit<HostileVehicle>(unit => unit.fxType == kind - MissionKinds.MissileTrucks, reach),
                MissionKinds.Gunships => Unit<Helicopter>(_ => true, reach),
                _ => null,
            };
            if (goal is { } place && (best is null || Distance(place) < Distance(best.Value)))
            {
                best = place;
            }
        }

        return best;
    }

    private static bool IsDone(int slot) => UIMission.missionState[slot]
        || (UIMission.missionNo[slot] != MissionKinds.Survive
            && MissionKind.All[UIMission.missionNo[slot]].Count(CharacterStatus.Instance)
                >= UIMission.missionCondition[slot]);

    private static float Distance(Vector3 place) =>
        (place - PlayerController.Instance.character.Position).ToVector2xz().Length();

    private Vector3? Nearest(Func<Building, bool> isWanted, float reach, Vector3? anchor, float leash) =>
        Closest(standing.Where(isWanted).Select(building => building.Owner.Position), reach, anchor, leash);

    /// <summary>The nearest of the places within reach of the monster and on the leash of the anchor.</summary>
    private static Vector3? Closest(
        IEnumerable<Vector3> places, float reach, Vector3? anchor = null, float leash = float.PositiveInfinity) =>
        places.Where(place => Distance(place) < reach
                && (anchor is not { } from || (place - from).ToVector2xz().Length() < leash))
            .Select(place => (Vector3?)place).MinBy(place => Distance(place!.Value));

    // Units come to the monster, so they need no leash.
    private static Vector3? Unit<T>(Func<T, bool> isWanted, float reach)
        where T : Vehicle => Closest(
        Battle.Units.OfType<T>().Where(unit => !unit.isDespawned && unit.Owner.IsActiveInHierarchy && isWanted(unit))
            .Select(unit => unit.Owner.Position),
        reach);
}

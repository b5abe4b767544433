/*
 * Keeps each kind of unit in a roster of its own, split into those that are out and those that
 * wait, and takes units back when they stray, are smashed or the round is reset. Distance checks
 * do not touch the rosters themselves: they ask the unit to despawn. The Despawn and Reset methods
 * hand a given unit to its roster, and for pursuers they also clear the police warning. A reset
 * turns IsInit off before it empties the lists, which keeps the frame update from sending new
 * units.
 */
using Rubblewake.Engine.Physics;
using Rubblewake.Engine.Tasks;
using Rubblewake.Game.Framework;

namespace Rubblewake.Game.Military;

public sealed partial class VehicleManager
{
    /// <summary>Units this far from the monster, along the streets, are taken away.</summary>
    public float removeDistance = 525;

    private readonly Roster<NonHostileVehicle> cars = new(unit => unit.Owner);
    private readonly Roster<HostileVehicle> pursuers = new(unit => unit.Owner);
    private readonly Roster<Helicopter> helicopters = new(unit => unit.Owner);
    private readonly Roster<Fighter> fighters = new(unit => unit.Owner);

    public List<NonHostileVehicle> activeNonHostile => cars.Active;

    public List<NonHostileVehicle> inactiveNonHostile => cars.Inactive;

    public int activeNonHostileCount => cars.Active.Count;

    public List<HostileVehicle> activeHostile => pursuers.Active;

    public List<HostileVehicle> inactiveHostile => pursuers.Inactive;

    public int activeHostileCount => pursuers.Active.Count;

    public List<Helicopter> activeHelicopter => helicopters.Active;

    public List<Helicopter> inactiveHelicopter => helicopters.Inactive;

    public int activeHelicopterCount => helicopters.Active.Count;

    public List<Fighter> activeFighter => fighters.Active;

    public List<Fighter> inactiveFighter => fighters.Inactive;

    public int activeFighterCount => fighters.Active.Count;

    /// <summary>Destroys every unit within a distance of a blast, one a frame.</summary>
    public TaskHandle SmashVehicle(Vector3 pos, float distance) =>
        Scheduler.Shared.Run(SmashInTurn(pos with { Y = 0 }, distance));

    public void DespawnNonHostile(NonHostileVehicle car) => cars.Return(car);

    public void ResetNonHostile(NonHostileVehicle car) => cars.Recall(car);

    /// <summary>
    /// Called for every kind of pursuer. ForgetPolice does nothing for one that was never
    /// announced, so trucks and tanks need no check here.
    /// </summary>
    public void DespawnHostile(HostileVehicle pursuer)
    {
        pursuers.Return(pursuer);
        ForgetPolice(pursuer.Owner);
    }

    public void ResetHostile(HostileVehicle pursuer)
    {
        pursuers.Recall(pursuer);
        ForgetPolice(pursuer.Owner);
    }

    public void DespawnHelicopter(Helicopter helicopter) => helicopters.Return(helicopter);

    public void ResetHelicopter(Helicopter helicopter) => helicopters.Recall(helicopter);

    public void DespawnFighter(Fighter fighter) => fighters.Return(fighter);

    public void ResetFighter(Fighter fighter) => fighters.Recall(fighter);

    /// <summary>Takes away every unit that is too far from a point.</summary>
    public void Clear(Vector3 pos)
    {
        ClearFar(activeHostile, pos);
        ClearFar(activeNonHostile, pos);
        ClearFar(activeHelicopter, pos);
        ClearFar(activeFighter, pos);
        ClearFar(activeArmy, pos);
    }

    public void CheckForDespawn(Vehicle inst)
    {
        // The distance is the sum of the x and z parts, not the straight line. A unit 300 off in x
        // and 230 in z counts as 530 and goes at the default 525, though it is only about 378
        // away.
        if (inst.Owner.Position.Vector2xzManhattan(playerPos) > removeDistance)
        {
            inst.Despawn(false);
        }
    }

    /// <summary>Stops the traffic and takes everything back without a trace.</summary>
    public void ResetData()
    {
        (IsCloseUpGuideNow, IsInit, clearCountTime) = (false, false, 0);
        RecallAll(activeHostile);
        RecallSquad();
        RecallAll(activeNonHostile);
        RecallAll(activeHelicopter);
        RecallAll(activeFighter);
    }

    private static IEnumerator<Wait> SmashInTurn(Vector3 centre, float distance)
    {
        List<Collider> caught = [];
        Physics.OverlapSphere(centre, distance, Vehicle.livingLayerMask, caught);

        // A unit that has left before its turn came escapes the blast, and so does one the pool has sent out again
        // elsewhere: each would otherwise pay its reward a second time.
        (Vehicle? Unit, int Life)[] units =
            [.. caught.Select(collider => collider.Owner.Get<Vehicle>()).Select(unit => (unit, unit?.Life ?? 0))];
        foreach ((Vehicle? unit, int life) in units)
        {
            if (unit is not null && unit.IsOutIn(life))
            {
                unit.Smash();
            }

            // Waits after skipped entries too, so a blast that catches 12 colliders takes 12
            // frames whatever they belong to.
            yield return Wait.Frame;
        }
    }

    private static void RecallAll<T>(List<T> units)
        where T : Vehicle
    {
        // ForEach throws if the list changes while it runs, so a unit's ResetData must not add to
        // or remove from this list. The Clear below empties it in one go.
        units.ForEach(unit => unit.ResetData());
        units.Clear();
    }

    private void ClearFar<T>(List<T> units, Vector3 pos)
        where T : Vehicle
    {
        // Runs from the end, so that a unit which drops out of the list while it despawns does not
        // shift the ones still to be checked.
        for (int i = units.Count - 1; i >= 0; i--)
        {
            if (units[i].Owner.Position.Vector2xzManhattan(pos) >= removeDistance)
            {
                units[i].Despawn(false);
            }
        }
    }
}

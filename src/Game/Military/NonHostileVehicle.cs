/*
 * Runs a civil vehicle from junction to junction with random exits, using the driving, turning and
 * crushing code of Vehicle. Each frame tests for a crush first, then drives unless a turn
 * coroutine is moving the unit.
 */
using Rubblewake.Game.City;
using Rubblewake.Game.Core;

namespace Rubblewake.Game.Military;

/// <summary>Civil traffic: it wanders the roads and is there to be trodden on.</summary>
public sealed class NonHostileVehicle : Vehicle
{
    private const float GiveWayRadius = 20;

    public bool isMilitary;

    public void Init(Tile startTile, Vector3 playerPos)
    {
        // Must come before SetOff, which may despawn the unit at once; a pooled unit still marked
        // as despawned would ignore that.
        Reset();
        speed = maxSpeed;
        SetOff(startTile, playerPos);
    }

    public void UpdateDirection() => TakeExit(GetRandomNextDirection(curDirection), GiveWayRadius);

    protected override void OnUpdate()
    {
        if (GameController.IsPaused)
        {
            return;
        }

        LocatePlayer();
        if (!isCrashed && TestCrush())
        {
            Smash();
        }
        else if (!isTurning)
        {
            Drive();
        }
    }

    protected override void Credit()
    {
        Status.destroyedCar++;
        if (isMilitary)
        {
            Status.destroyedMilitary++;
        }
    }

    protected override void Return() => Spawner.DespawnNonHostile(this);

    protected override void Recall() => Spawner.ResetNonHostile(this);

    private void Drive()
    {
        if (IsVehicleInFront())
        {
            // stuckTime adds up over the whole life, and even past the limit the unit gives up
            // only if the obstacle is within the shorter halfLength ray.
            if (AddStuckTime() && IsVehicleInFront(halfLength))
            {
                GiveUp();
            }

            return;
        }

        Advance(speed);
        if (IsAtJunction())
        {
            UpdateDirection();
        }
    }
}

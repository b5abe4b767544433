/*
 * Drives one soldier through two phases. While isInRange is false he marches along the road tiles
 * and turns at junctions by the heading that the squad's manager holds. The first soldier to come
 * near the monster sets the flag for the whole squad, and from then on each one charges or stands
 * firing, depending on his distance. Reset clears the flag, so Init has to run before a soldier is
 * used again. Nothing here harms the monster: ArmyManager deals the damage for all of them
 * together.
 */
using Rubblewake.Engine.Animation;
using Rubblewake.Engine.Tasks;
using Rubblewake.Game.City;
using Rubblewake.Game.Core;
using Rubblewake.Game.Core.Host;
using Rubblewake.Game.Framework;

namespace Rubblewake.Game.Military;

/// <summary>
/// One soldier. He marches with his squad, runs at the monster once it engages, and fires from close by.
/// </summary>
public sealed class Army : Vehicle
{
    /// <summary>Soldiers keep to the kerb, outside the traffic's lane.</summary>
    public const float MarchOffset = 14;

    private const float Acceleration = 20;
    private const float StopDistance = 10;
    private const float FanAngle = 10;
    private const float FadeTime = 0.2f;

    public float normalSpeed = 20;
    public bool isCanTurnAround = true;
    public float range = 150;
    public float sqrRange;

    /// <summary>The distance from which he fires, squared.</summary>
    public float sqrSlowDownRange;
    public bool isInRange;
    public Vector3 dir;
    public AIState state;

    /// <summary>Leads the squad, and so chooses its way.</summary>
    public bool isMaster;

    /// <summary>The muzzle fire.</summary>
    public required SceneObject fx;
    public bool isFxGenerated;
    public required Animator mAnimation;
    public string walkAnim = "pao";
    public string shootAnim = "sheji";

    /// <summary>
    /// Fails when no manager is registered, so a marching soldier needs an ArmyManager in the
    /// scene.
    /// </summary>
    private static ArmyManager Squad => ArmyManager.Instance;

    public void Init(Tile startTile, Tile nextTile, int currentDirection)
    {
        Reset();
        (prevTile, curTile, curDirection, speed) = (startTile, nextTile, currentDirection, normalSpeed);
        // Walk is called outright, not through KeepWalking: Reset leaves the state alone, so a
        // reused soldier may still read as Walking and would not start the clip.
        Walk();
    }

    public override void Reset()
    {
        base.Reset();
        isFxGenerated = false;
        isInRange = false;
        fx.IsActive = false;
    }

    public void Walk()
    {
        state = AIState.Walking;
        mAnimation.CrossFade(walkAnim, FadeTime, StopScope.All);
    }

    public void Shoot()
    {
        state = AIState.Shooting;
        mAnimation.CrossFade(shootAnim, FadeTime, StopScope.All);
        // The flag lets the muzzle fire be switched on at most once between two resets, and
        // low-end phones go without it.
        if (!Performance.IsLowPhone && !isFxGenerated)
        {
            isFxGenerated = true;
            fx.IsActive = true;
        }
    }

    /// <summary>
    /// Followers take the leader's heading, but each steps on from the junction that he is at himself.
    /// </summary>
    public void UpdateDirection(Vector3 playerPos)
    {
        if (isMaster)
        {
            // The leader stores his choice in the manager before the exit is taken below, because
            // that step reads the heading back from there, for him as for his followers.
            Squad.UpdateDirection(GetNextBestDirection(Owner.Position, playerPos, curTile!));
        }

        TakeExitWithoutUTurn(Squad.curDirection, giveWayRadius: 0);
        // Taking the exit can end in a despawn, and a leader who is gone must not publish his
        // tile.
        if (isMaster && !isDespawned)
        {
            Squad.UpdateTile(curTile);
        }
    }

    /// <summary>Soldiers give way to no one.</summary>
    public override IEnumerator<Wait> TurnVehicle(float radius)
    {
        Turn turn = PlanTurn();
        for (float progress = 0; progress < 1;)
        {
            progress = FollowTurn(turn, progress, maxSpeed);
            yield return Wait.Frame;
        }

        // March does nothing while this flag is set, so he would stay at the junction if it were
        // not cleared here.
        isTurning = false;
    }

    /// <summary>A soldier falls without a bang or a reward.</summary>
    public override void Smash() => Despawn(true);

    protected override void OnCreate()
    {
        base.OnCreate();
        roadOffset = MarchOffset;
        sqrRange = range * range;
        // A ninth of the square is a third of the distance: with a range of 150 he fires from
        // within 50. Both squares are taken once, so a later change to range has no effect on
        // them.
        sqrSlowDownRange = sqrRange / 9;
        // Comrades count as obstacles too.
        blockLayerMask |= armyLayerMask;
        mAnimation[walkAnim].WrapMode = WrapMode.Loop;
        mAnimation[shootAnim].WrapMode = WrapMode.Clamp;
        mAnimation[shootAnim].Layer = 1;
    }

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
            return;
        }

        dir = playerPos - Owner.Position;
        // Height is left out, so the ranges are measured along the ground.
        float sqrDistance = dir.Vector2xzSqrMagnitude();
        if (!isInRange)
        {
            March(sqrDistance);
        }
        else if (sqrDistance < sqrSlowDownRange)
        {
            StandAndFire();
        }
        else
        {
            Charge();
        }
    }

    protected override void Credit() => Status.destroyedArmy++;

    protected override void Return() => Spawner.DespawnArmy(this);

    protected override void Recall() => Spawner.ResetArmy(this);

    private void March(float sqrDistance)
    {
        if (isTurning)
        {
            return;
        }

        // This switches the whole squad, so its other soldiers skip this branch from their next
        // update on. He himself still finishes the marching step of this frame.
        if (sqrDistance < sqrRange)
        {
            Squad.SetInRange();
            Squad.Queue(FanAngle);
        }

        SpeedUp(normalSpeed, Acceleration);
        KeepWalking();
        Advance(speed);
        if (IsAtJunction())
        {
            UpdateDirection(playerPos);
        }
    }

    private void StandAndFire()
    {
        if (isCanTurnAround)
        {
            LookAt(dir);
        }

        if (state != AIState.Shooting)
        {
            Shoot();
        }
    }

    private void Charge()
    {
        SpeedUp(maxSpeed, Acceleration);
        // Three outcomes: he steers round an obstacle, he runs straight at the monster, or, with
        // something within StopDistance ahead, he stands still for this frame.
        if (SteerRoundObstacle(isCheckSide: false))
        {
            KeepWalking();
        }
        else if (!IsBlockInFront(false, StopDistance))
        {
            LookAt(dir);
            KeepWalking();
            Advance(speed);
        }
    }

    private void KeepWalking()
    {
        // Starts the clip only on a change of state; calling Walk every frame would begin the
        // cross-fade anew each time.
        if (state != AIState.Walking)
        {
            Walk();
        }
    }
}

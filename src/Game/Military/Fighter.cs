/*
 * Flies an aircraft that picks its course once, in Init, and does not steer afterwards. Each frame
 * it measures the distance to the monster, fires if it is near and still ahead, despawns if it is
 * too far off, and moves on. The squared ranges come from OnCreate, so changing minRange or
 * maxRange later has no effect.
 */
using Rubblewake.Game.Core;
using Rubblewake.Game.Effects;
using Rubblewake.Game.Framework;

namespace Rubblewake.Game.Military;

/// <summary>Makes one straight pass over the monster, firing homing missiles on the way in.</summary>
public sealed class Fighter : Vehicle
{
    private const float PylonDrop = 5;

    public int damage = 1;

    /// <summary>It fires within this distance.</summary>
    public float minRange = 80;

    /// <summary>It leaves beyond this distance, so it must be more than the distance from which it comes.</summary>
    public float maxRange = 200;
    public float sqrMinRange;
    public float sqrMaxRange;
    public float shootInterval = 0.9f;
    public float shootTime;
    public float sqrMagnitude;
    public Vector3 dir;
    public int fxType = MissileKind.Fighter;

    public void Init(Vector3 playerPos)
    {
        Reset();
        dir = playerPos - Owner.Position;
        Face(playerPos);
    }

    public override void Reset()
    {
        base.Reset();
        // Starting from zero means that the first missile leaves only after more than
        // shootInterval within reach.
        shootTime = 0;
    }

    public void ShootMissile(Vector3 playerPos)
    {
        Vector3 target = Aim(playerPos);
        AudioManager.Instance.PlaySound(AudioManager.TANK);
        Vector3 pylon = Owner.Position - Vector3.UnitY * PylonDrop;
        // Spawn may yield no missile; the shot is then skipped, though its sound has already been
        // played.
        MissileManager.Instance.Spawn(fxType, pylon, Rotations.Yaw(Yaw))
            ?.Init(pylon, target, PursuitSpeed, damage, isTrackable: true, isLinear: false);
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        sqrMinRange = minRange * minRange;
        sqrMaxRange = maxRange * maxRange;
    }

    protected override void OnUpdate()
    {
        if (isCrashed || GameController.IsPaused)
        {
            return;
        }

        LocatePlayer();
        // The distance is still the one from the previous frame, as it is renewed further down. It
        // spares a distant aircraft the crush test.
        if (sqrMagnitude < sqrMinRange && isBigCheckExplode && TestCrush())
        {
            Smash();
            return;
        }

        dir = playerPos - Owner.Position;
        sqrMagnitude = dir.Vector2xzSqrMagnitude();
        if (sqrMagnitude < sqrMinRange)
        {
            Attack();
        }
        else if (sqrMagnitude > sqrMaxRange)
        {
            Despawn(false);
        }

        Advance(maxSpeed);
    }

    protected override void Credit() => Status.destroyedAirplane++;

    protected override void Return() => Spawner.DespawnFighter(this);

    protected override void Recall() => Spawner.ResetFighter(this);

    private void Attack()
    {
        // A negative Z in the aircraft's own frame means that the monster lies behind. It holds
        // its fire from then on, and the shot timer stops too.
        if (Owner.InverseTransformPoint(playerPos).Z < 0)
        {
            return;
        }

        shootTime += Time.Delta;
        if (shootTime > shootInterval)
        {
            shootTime = 0;
            ShootMissile(playerPos);
        }
    }
}

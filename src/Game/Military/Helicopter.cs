/*
 * Controls a helicopter that switches between two behaviours by its distance from the monster.
 * Beyond range, Approach flies towards it and uses two slanted rays to find a way round obstacles;
 * within range, Attack drifts sideways while facing it, which makes a circle, and takes health
 * directly without a missile. The choice is made anew each frame, so it returns to the approach
 * when the monster gets away. Init must come before each use, and fxGo must hold at least two
 * objects.
 */
using Rubblewake.Engine.Physics;
using Rubblewake.Game.Core;
using Rubblewake.Game.Framework;

namespace Rubblewake.Game.Military;

/// <summary>Flies at the monster round the towers in its way, then circles it with its guns firing.</summary>
public sealed class Helicopter : Vehicle
{
    private const float RotorDegreesPerSecond = 1080;
    private const float Damage = 1;
    private const float SideClearance = 6;
    private const float StopDistance = 10;
    private const float FeelerAngle = 20;
    private const float FeelerLength = 25;
    private const float SwerveAngle = 10;
    private const int Scatter = 10;

    public float range = 40;
    public float sqrRange;
    public SceneObject? rotorTrans;
    public float shootInterval = 1;
    public float shootTime;
    public float sqrMagnitude;
    public Vector3 dir;

    /// <summary>The fire of the two guns.</summary>
    public required SceneObject[] fxGo;

    /// <summary>
    /// Moves the point by up to 10 along each ground axis and keeps its height.
    /// </summary>
    public static Vector3 GetRandomTargetPosition(Vector3 playerPos) =>
        playerPos + new Vector3(Rng.Range(-Scatter, Scatter), 0, Rng.Range(-Scatter, Scatter));

    public void Init(Vector3 playerPos)
    {
        Reset();
        Face(playerPos);
        ShowGunFire(false);
    }

    public override void Reset()
    {
        base.Reset();
        shootTime = 0;
    }

    public void Shoot() => ShowGunFire(true);

    /// <summary>
    /// The ray starts at the centre, so half the body is added to the clearance wanted.
    /// </summary>
    public bool IsBlockToLeft() => IsBlocked(-Owner.Right, HalfDepth + SideClearance);

    public bool IsBlockInFrontLeft() => IsFeelerBlocked(-FeelerAngle);

    public bool IsBlockInFrontRight() => IsFeelerBlocked(FeelerAngle);

    protected override void OnCreate()
    {
        base.OnCreate();
        sqrRange = range * range;
        // A rotor that is already assigned is kept. If none is found either, the helicopter simply
        // flies without a spinning one.
        rotorTrans ??= Owner.Find("Rotor");
    }

    protected override void OnUpdate()
    {
        if (isCrashed)
        {
            return;
        }

        // Comes before the pause check, so a pause does not skip it; only a crash does.
        SpinRotor();
        if (GameController.IsPaused)
        {
            return;
        }

        LocatePlayer();
        // This distance dates from the previous frame and limits the crush test to helicopters
        // near the monster.
        if (sqrMagnitude < sqrRange && TestCrush())
        {
            Smash();
            return;
        }

        dir = playerPos - Owner.Position;
        sqrMagnitude = dir.Vector2xzSqrMagnitude();
        if (sqrMagnitude < sqrRange)
        {
            Attack();
        }
        else
        {
            Approach();
        }
    }

    protected override void Credit()
    {
        Status.destroyedAirplane++;
        Status.destroyedHelicopter++;
    }

    protected override void Return() => Spawner.DespawnHelicopter(this);

    protected override void Recall() => Spawner.ResetHelicopter(this);

    private void SpinRotor()
    {
        if (rotorTrans is not null)
        {
            Quaternion step = Rotations.Yaw(RotorDegreesPerSecond * Time.Delta);
            // Normalising each time keeps rounding errors from piling up in a rotation that is
            // multiplied every frame.
            rotorTrans.LocalRotation = Quaternion.Normalize(rotorTrans.LocalRotation * step);
        }
    }

    private void Attack()
    {
        if (!IsBlockToLeft())
        {
            // The sideways step and the turn towards the monster below add up to the circling.
            // With something on its left it hovers and keeps firing.
            Owner.Position -= Owner.Right * (maxSpeed * Time.Delta);
        }

        LookAt(dir);
        Shoot();
        shootTime += Time.Delta;
        if (shootTime > shootInterval)
        {
            shootTime = 0;
            Status.UpdateHp(-Damage);
        }
    }

    private void Approach()
    {
        (bool isLeftBlocked, bool isRightBlocked) = (IsBlockInFrontLeft(), IsBlockInFrontRight());
        if (!IsBlockInFront(false, StopDistance))
        {
            // If only a feeler is blocked, it holds its course and flies on past the obstacle;
            // turning to the monster now could steer it into the side.
            if (!isLeftBlocked && !isRightBlocked)
            {
                LookAt(dir);
            }

            Advance(maxSpeed);
        }
        else if (isLeftBlocked && isRightBlocked)
        {
            LookAt(dir, isReverse: true);
            // Boxed in on three sides, it turns away from the monster, and gives up once it has
            // been stuck for long enough.
            if (AddStuckTime())
            {
                GiveUp();
            }
        }
        else
        {
            // Swerves away from the blocked side: at a yaw of 90 with the right blocked it aims
            // for 80. With neither side blocked it goes right.
            EaseYaw(Yaw + (isRightBlocked ? -SwerveAngle : SwerveAngle));
        }
    }

    private void ShowGunFire(bool isShown) => fxGo[0].IsActive = fxGo[1].IsActive = isShown;

    /// <summary>
    /// Built from the yaw alone, so the ray stays level even if the body is tilted.
    /// </summary>
    private bool IsFeelerBlocked(float angle) =>
        IsBlocked(Rotations.Yaw(Yaw + angle).Rotate(Vector3.UnitZ), FeelerLength);

    private bool IsBlocked(Vector3 direction, float distance) =>
        Physics.Raycast(Owner.Position, direction, distance, blockLayerMask);
}

/*
 * Turns a gun toward the monster and fires on a timer while the monster's collider is inside the
 * trigger. The enter and exit callbacks set isInRange, a callback on the body's Building sets
 * isCrashed, and OnUpdate reads both before it counts time, fires or turns. Enabling the component
 * resets these flags and the timer.
 */
using Rubblewake.Engine.Physics;
using Rubblewake.Game.Core;
using Rubblewake.Game.Effects;
using Rubblewake.Game.Framework;
using Rubblewake.Game.Military;
using Rubblewake.Game.Monster;

namespace Rubblewake.Game.City;

/// <summary>
/// A turret's reach, on a child of its gun. While the monster is inside, the gun follows it and lobs missiles.
/// </summary>
public sealed class TurretTrigger : Component
{
    public const float shootInterval = 3;
    public const string playerTag = Layers.PlayerTag;

    private const float AimDrop = -10;

    /// <summary>Where missiles leave, in the gun's own frame.</summary>
    public static readonly Vector3 Muzzle = new(8.8f, 21.2f, 0);

    private static readonly Vector3 LaunchAngles = new(-45, 90, 0);

    public float damage = 4;
    public float turnSpeed = 10;
    public float speed = 120;
    public float shootTime = shootInterval;
    public Vector3 playerPos;
    public Vector3 dir;
    public bool isInRange;

    /// <summary>The body under the gun has fallen.</summary>
    public bool isCrashed;

    /// <summary>The gun.</summary>
    public SceneObject mTrans => Owner.Parent!;

    public void LookAt(Vector3 direction)
    {
        float yaw = mTrans.LocalEulerAngles.Y;
        float goal = Algorithm.ClampAngle(yaw, Heading.Bearing(direction));
        // Covers a fraction of the remaining angle each frame: with turnSpeed 10 and a 0.02 s
        // frame that is 0.2, so the gun slows as it nears the goal.
        mTrans.LocalRotation = Rotations.Yaw(Maths.Lerp(yaw, goal, Time.Delta * turnSpeed));
    }

    public void ShootMissile(Vector3 playerPos)
    {
        Vector3 aim = Vehicle.Aim(playerPos, AimDrop);
        AudioManager.Instance.PlaySound(AudioManager.TANK);
        Vector3 muzzle = mTrans.Position + mTrans.TransformDirection(Muzzle);
        MissileManager.Instance.Spawn(MissileKind.Turret, muzzle, Rotations.Euler(mTrans.EulerAngles + LaunchAngles))
            ?.Init(muzzle, aim, speed, damage, isTrackable: false, isLinear: false);
    }

    /// <summary>
    /// Starting at the full interval lets the first shot leave on the first update in range instead
    /// of three seconds later.
    /// </summary>
    protected override void OnEnable() => (shootTime, isInRange, isCrashed) = (shootInterval, false, false);

    protected override void OnFirstFrame()
    {
        // The trigger hangs under the gun and the gun under the body, hence the parent's parent.
        if (mTrans.Parent?.Get<Building>() is { } body)
        {
            body.callbackOnFinihsed += () => isCrashed = true;
        }
    }

    /// <summary>
    /// Colliders with another tag leave the flag as it was, here and on exit.
    /// </summary>
    protected override void OnTriggerEnter(Collider other) => isInRange |= other.Owner.Tag == playerTag;

    protected override void OnTriggerExit(Collider other) => isInRange &= other.Owner.Tag != playerTag;

    protected override void OnUpdate()
    {
        if (GameController.IsPaused || !isInRange || isCrashed)
        {
            return;
        }

        playerPos = PlayerController.Instance.character.Position;
        // Time counts only in range and unpaused, and leaving keeps it: after 2 s inside, a return
        // needs just over 1 s more.
        shootTime += Time.Delta;
        if (shootTime > shootInterval)
        {
            shootTime = 0;
            ShootMissile(playerPos);
        }

        dir = playerPos - mTrans.Position;
        LookAt(dir);
    }
}

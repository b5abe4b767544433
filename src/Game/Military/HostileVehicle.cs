/*
 * Runs a ground pursuer in two phases. FollowRoad drives from junction to junction, each unit
 * choosing its own way, until isInRange is set; after that it either stands and fires or chases
 * the monster off the road. It does not return to the roads before Reset clears the flag. Being
 * crushed is tested ahead of both phases and ends the frame. OnCreate must have run before the
 * first shot, since it derives the missile kind and the squared ranges, and Init starts each use.
 */
using Rubblewake.Game.City;
using Rubblewake.Game.Core;
using Rubblewake.Game.Effects;
using Rubblewake.Game.Framework;
using Rubblewake.Game.Monster;

namespace Rubblewake.Game.Military;

/// <summary>
/// A police car, rocket truck or tank. It follows the roads until the monster is in reach, and from then on chases
/// it across country to ram it or to shoot.
/// </summary>
public sealed class HostileVehicle : Vehicle
{
    public const float shootInterval = 4;

    private const float GiveWayRadius = 15;
    private const float Acceleration = 100;
    private const float StopDistance = 4;
    private const float RangedStopDistance = 6;
    private const float LaunchPitch = -45;

    /// <summary>A unit that is stuck this close to the monster stays, so that it is not seen to vanish.</summary>
    private const float SqrInSightDistance = 100 * 100;

    public static readonly Vector3 RocketMuzzle = new(0, 18, 0.2f);
    public static readonly Vector3 RocketTankMuzzle = new(0, 18, -1);
    public static readonly Vector3 TankMuzzle = new(0, 7, 15);

    public float damage = 1;
    public float normalSpeed = 40;
    public bool isCanTurnAround = true;

    /// <summary>Shoots; a unit that does not, rams.</summary>
    public bool isRanged = true;
    public float range = 150;
    public float sqrRange;
    public float sqrSlowDownRange;
    /// <summary>
    /// Starts full, so the first shot comes at once when the unit may fire, and later ones after
    /// more than four seconds each.
    /// </summary>
    public float shootTime = shootInterval;
    public bool isInRange;

    /// <summary>A <see cref="HostileKind"/>.</summary>
    public int hostileType;
    public string goName = "";

    /// <summary>The <see cref="MissileKind"/> it fires, told by its object's name.</summary>
    public int fxType;
    public float sqrMagnitude;
    public Vector3 dir;

    /// <summary>Where the unit is in the monster's own frame.</summary>
    public Vector3 localPos;

    public void Init(Tile startTile, Vector3 playerPos)
    {
        Reset();
        speed = normalSpeed;
        SetOff(startTile, playerPos);
    }

    public override void Reset()
    {
        base.Reset();
        isInRange = false;
        shootTime = shootInterval;
        // Takes the speed afresh, so that a reused unit does not keep the one from its last use.
        maxSpeed = PursuitSpeed;
    }

    /// <summary>
    /// Needs a current tile, so it may be called only once the unit has set off.
    /// </summary>
    public void UpdateDirection(Vector3 playerPos) =>
        TakeExitWithoutUTurn(GetNextBestDirection(Owner.Position, playerPos, curTile!), GiveWayRadius);

    public void ShootMissile(Vector3 playerPos)
    {
        Vector3 target = Aim(playerPos);
        // Tank shells fly straight at double speed, and only the plain rocket homes. Another value
        // would fire nothing and make no sound.
        switch (fxType)
        {
            case MissileKind.Tank:
                Fire(AudioManager.TANK, TankMuzzle, 90, target, maxSpeed * 2, isHoming: false);
                break;
            case MissileKind.RocketTank:
                Fire(AudioManager.TANK, RocketTankMuzzle, Yaw, target, maxSpeed, isHoming: false);
                break;
            case MissileKind.Rocket:
                Fire(AudioManager.ROCKET, RocketMuzzle, Yaw, target, maxSpeed, isHoming: true);
                break;
        }
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        sqrRange = range * range;
        // A quarter of the square is half the distance: 75 for a range of 150.
        sqrSlowDownRange = sqrRange / 4;
        // Cuts off a suffix in brackets: "tank(Clone)" becomes "tank", which selects the tank's
        // missile below. A name that matches nothing gets the rocket, and so do units that never
        // shoot.
        goName = Owner.Name.Split('(')[0];
        fxType = goName.Contains("huojianche2") ? MissileKind.Rocket
            : goName.Contains("huojianche1") ? MissileKind.RocketTank
            : goName.Contains("tank") ? MissileKind.Tank
            : MissileKind.Rocket;
    }

    protected override void OnUpdate()
    {
        if (GameController.IsPaused || isCrashed)
        {
            return;
        }

        LocatePlayer();
        localPos = PlayerController.Instance.character.InverseTransformPoint(Owner.Position);
        if (TestCrush())
        {
            // A rammer does its harm in the moment it is crushed, and only from behind the
            // monster, where Z in the monster's frame is negative.
            if (!isRanged && !isBigCheckExplode && localPos.Z < 0)
            {
                Status.UpdateHp(-damage);
            }

            Smash();
            return;
        }

        dir = playerPos - Owner.Position;
        sqrMagnitude = dir.Vector2xzSqrMagnitude();
        if (!isInRange)
        {
            FollowRoad();
        }
        else if (CanFire())
        {
            StandAndFire();
        }
        else
        {
            Chase();
        }
    }

    protected override void Credit()
    {
        Status.destroyedChariot++;
        // Police must be told apart by type first, because their fxType holds a rocket's value and
        // would be counted as a rocket truck. The array needs an entry for each missile kind in
        // use.
        if (hostileType == HostileKind.Police)
        {
            Status.destroyedPolice++;
        }
        else
        {
            Status.destroyedHostile[fxType]++;
        }
    }

    protected override void Return() => Spawner.DespawnHostile(this);

    protected override void Recall() => Spawner.ResetHostile(this);

    private void FollowRoad()
    {
        if (isTurning)
        {
            return;
        }

        // Shooters need only the distance, rammers must also see the monster. This is set before
        // the block check, so a unit held up in traffic can still break away and give chase.
        isInRange = sqrMagnitude < sqrRange && (isRanged || CanSeePlayer(playerPos));
        if (IsBlockInFront(false, StopDistance))
        {
            speed = 0;
            // AddStuckTime stands first so that the time also counts for a unit near the monster.
            // That one only waits, while one more than 100 away gives up.
            if (AddStuckTime() && sqrMagnitude > SqrInSightDistance)
            {
                GiveUp();
            }

            return;
        }

        SpeedUp(normalSpeed, Acceleration);
        Advance(speed);
        if (IsAtJunction())
        {
            UpdateDirection(playerPos);
        }
    }

    /// <summary>
    /// With a range of 150, a shooter at 60 fires whatever stands before it, at 100 only with its
    /// front clear, and at 160 it goes on chasing.
    /// </summary>
    private bool CanFire() =>
        isRanged
        && sqrMagnitude < sqrRange
        && (sqrMagnitude < sqrSlowDownRange || !IsBlockInFront(false, StopDistance));

    private void StandAndFire()
    {
        shootTime += Time.Delta;
        if (shootTime > shootInterval)
        {
            shootTime = 0;
            ShootMissile(playerPos);
        }

        if (isCanTurnAround && !IsBlockInFront(true, StopDistance))
        {
            LookAt(dir);
        }
    }

    private void Chase()
    {
        SpeedUp(maxSpeed, Acceleration);
        // Only rammers steer round things. A shooter with its way blocked stops, and CanFire is
        // asked again in the next frame.
        bool isSwerving = !isRanged && SteerRoundObstacle(isCheckSide: true);
        if (!isSwerving && !IsBlockInFront(true, isRanged ? RangedStopDistance : StopDistance))
        {
            LookAt(dir);
            Advance(speed);
        }
    }

    private void Fire(string sound, Vector3 localMuzzle, float yaw, Vector3 target, float missileSpeed, bool isHoming)
    {
        AudioManager.Instance.PlaySound(sound);
        // The offset turns with the unit: facing east, the tank's muzzle lies 15 to the east of
        // its position and 7 above it.
        Vector3 muzzle = Owner.Position + Owner.TransformDirection(localMuzzle);
        // A missile either homes or flies straight, never both. If none is spawned, the shot is
        // dropped.
        MissileManager.Instance.Spawn(fxType, muzzle, Rotations.Euler(LaunchPitch, yaw, 0))
            ?.Init(muzzle, target, missileSpeed, damage, isTrackable: isHoming, isLinear: !isHoming);
    }
}

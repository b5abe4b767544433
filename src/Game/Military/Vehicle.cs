using Rubblewake.Engine.Physics;
using Rubblewake.Engine.Tasks;
using Rubblewake.Game.City;
using Rubblewake.Game.Core;
using Rubblewake.Game.Core.Data;
using Rubblewake.Game.Core.Host;
using Rubblewake.Game.Core.Save;
using Rubblewake.Game.Effects;
using Rubblewake.Game.Framework;
using Rubblewake.Game.Monster;

namespace Rubblewake.Game.Military;

/// <summary>
/// The base of everything that drives, marches or flies: its size, how it is crushed and how it leaves.
/// </summary>
public abstract partial class Vehicle : Component
{
    public const int vehicleLayerMask = Layers.UnitMask;
    public const int armyLayerMask = Layers.ArmyMask;
    public const int livingLayerMask = vehicleLayerMask | armyLayerMask;

    /// <summary>How long a unit may be held up, in all, before it is taken off the streets.</summary>
    protected const float MaxStuckTime = 5;

    private const float Bumper = 2;
    private const float JunctionMargin = 10;
    private const float CrushMargin = 15;
    private const float VidirevaSmashChance = 0.2f;
    private const float RizudeduSmashChance = 0.3f;
    private const int FirstSmashGuide = 1;

    public static int blockLayerMask
    {
        get => Kept.blockLayerMask;
        set => Kept.blockLayerMask = value;
    }

    /// <summary>How far past a junction's centre a turn ends.</summary>
    public float turnWidth = 20;

    /// <summary>From the road's centre line to the lane.</summary>
    public float roadOffset = 6;
    public float halfLength;

    /// <summary>How far before a junction's centre the next heading is chosen.</summary>
    public float turnOffset;
    public float rayLength = 5;
    public float rayDistance;
    public float stuckTime;
    public int prevDirection = Heading.North;
    public int curDirection = Heading.North;
    public float maxSpeed = 20;
    public float speed;
    public float turnSpeed = 10;
    public bool isCrashed;
    public bool isTurning;
    public Tile? prevTile;

    /// <summary>The tile ahead, whose centre is the next junction.</summary>
    public Tile? curTile;
    public Vector3 headstockPos;
    public float sqrExplodeDistance;
    public bool isDespawned;
    public BuildingInfo? carInfo;
    public Vector3 playerPos;

    /// <summary>
    /// A skill has marked this unit: it is crushed from as far away as the monster's own crush radius.
    /// </summary>
    public bool isBigCheckExplode;
    public TaskHandle? turnCoroutine;

    /// <summary>
    /// Counts the lives the unit has begun, so that whatever took hold of it can tell, once the pool has sent it out
    /// again, that it is no longer the unit it meant.
    /// </summary>
    public int Life { get; private set; }

    public BoxCollider mBoxCollider { get; set; } = null!;

    protected static CharacterStatus Status => CharacterStatus.Instance;

    protected static VehicleManager Spawner => VehicleManager.Instance;

    /// <summary>Makes a pooled unit ready for a new life.</summary>
    public virtual void Reset()
    {
        (isDespawned, isCrashed, isTurning, stuckTime) = (false, false, false, 0);
        Life++;
        isBigCheckExplode = GameController.current switch
        {
            MonsterIndex.Vidireva => SkillManager.IsMonster1LivingSmash && Rng.Value <= VidirevaSmashChance,
            MonsterIndex.Rizudedu => SkillManager.IsMonster3LivingSmash && Rng.Value <= RizudeduSmashChance,
            _ => false,
        };
    }

    /// <summary>
    /// Hands the unit back to the spawner, once. Only the monster's doing raises the round's counters.
    /// </summary>
    public void Despawn(bool isFromPlayer)
    {
        if (!Leave())
        {
            return;
        }

        if (isFromPlayer)
        {
            Credit();
        }

        Return();
    }

    /// <summary>Hands the unit back silently, when the round is cleared away.</summary>
    public void ResetData()
    {
        if (Leave())
        {
            Recall();
        }
    }

    public bool CheckExplode(Vector3 playerPos) => CheckExplode(playerPos, sqrExplodeDistance);

    public bool CheckExplode(Vector3 playerPos, float sqrDistance) =>
        (playerPos - Owner.Position).Vector2xzSqrMagnitude() <= sqrDistance;

    /// <summary>The bang and the reward. The caller despawns the unit.</summary>
    public void Explode(bool isFromPlayer)
    {
        if (carInfo is not null && isFromPlayer && GameData.GetGuideFinished(FirstSmashGuide))
        {
            Status.UpdateFp(carInfo.fury);
            Status.UpdateDamage(carInfo.value);
            Status.UpdateWantedValue(carInfo.wantedLv);
        }

        AudioManager.Instance.PlaySound(AudioManager.BOOM);
        if (!Performance.IsLowPhone)
        {
            FXManager.Instance.Spawn("carExplosionFX", Owner.Position + Vector3.UnitY * halfLength);
        }
    }

    /// <summary>Whether the unit is still out in the same life.</summary>
    public bool IsOutIn(int life) => life == Life && !isDespawned && Owner.IsActiveInHierarchy;

    /// <summary>The monster has destroyed this unit.</summary>
    public virtual void Smash()
    {
        Explode(true);
        Despawn(true);
    }

    protected override void OnCreate()
    {
        mBoxCollider = Owner.Require<BoxCollider>();
        halfLength = HalfDepth + Bumper;
        rayDistance = halfLength + rayLength;
        turnOffset = turnWidth + halfLength + JunctionMargin;
        sqrExplodeDistance = (halfLength + CrushMargin) * (halfLength + CrushMargin);
        headstockPos = new Vector3(0, RayHeight, halfLength);
        Owner.Layer = Layers.Unit;
    }

    protected override void OnFirstFrame() => carInfo = DataManager.buildingDict.GetValueOrDefault("Car");

    /// <summary>Raises the round's counters for this kind.</summary>
    protected abstract void Credit();

    /// <summary>Calls the spawner's despawn for this kind.</summary>
    protected abstract void Return();

    /// <summary>Calls the spawner's silent reset for this kind.</summary>
    protected abstract void Recall();

    protected void LocatePlayer() => playerPos = PlayerController.Instance.character.Position with { Y = 0 };

    /// <summary>Runs the crush test and keeps its result in <see cref="isCrashed"/>.</summary>
    protected bool TestCrush() =>
        isCrashed = CheckExplode(playerPos, isBigCheckExplode ? PlayerController.sqrExplodeRadius : sqrExplodeDistance);

    /// <summary>Counts a frame spent held up. True once there have been too many.</summary>
    protected bool AddStuckTime() => (stuckTime += Time.Delta) > MaxStuckTime;

    protected void GiveUp()
    {
        stuckTime = 0;
        Despawn(false);
    }

    private bool Leave()
    {
        if (isDespawned)
        {
            return false;
        }

        isDespawned = true;
        turnCoroutine?.Kill();
        return true;
    }

    private static State Kept => WorldState<State>.Current;

    // What a game changes here: one for each world, so that nothing outlives its game.
    private sealed class State
    {
        public int blockLayerMask = Layers.BuildingMask | Layers.PropMask | vehicleLayerMask;
    }
}

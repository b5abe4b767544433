using Rubblewake.Engine.Physics;
using Rubblewake.Engine.Tasks;
using Rubblewake.Game.Core.Data;
using Rubblewake.Game.Core.Host;
using Rubblewake.Game.Core.Save;
using Rubblewake.Game.Framework;
using Rubblewake.Game.Monster;

namespace Rubblewake.Game.City;

/// <summary>
/// Anything in the city that can be knocked down. With a row in the building table it has hit points and rewards;
/// without one it is a prop.
/// </summary>
public partial class Building : Component
{
    private const float FallDelay = 0.5f;

    public DestroyType destroyType;

    /// <summary>
    /// The only building under a pooled root that fills one slot of a tile, not a part of a composite.
    /// </summary>
    public bool isSingle;

    public int debrisType = 3;

    /// <summary>A <see cref="BuildingType"/>.</summary>
    public int buildingType = BuildingType.None;

    private BoxCollider mCollider = null!;
    private BuildingInfo? buildingInfo;
    private string goName = "";
    private float maxHp;
    private float hp;
    private bool isFalling;

    public delegate void CallbackOnFinished();

    /// <summary>A part of a composite has finished its fall.</summary>
    public event CallbackOnFinished? callbackOnFinihsed;

    /// <summary>
    /// The fall has been chosen and its motion starts, from where the building stands. Only its look listens.
    /// </summary>
    public event Action<DestroyType>? FallStarted;

    /// <summary>A damaging blow has been taken, whether or not it fells the building. Only its look listens.</summary>
    public event Action? Struck;

    public enum DestroyType
    {
        /// <summary>Sinks into the ground.</summary>
        VerticleDown,

        /// <summary>Bursts into its pre-broken model.</summary>
        Fractured,

        /// <summary>Tips over, and then bursts.</summary>
        SlopeDown,
    }

    public bool IsTarget { get; set; }

    /// <summary>When it was put up or marked, one blow of the monster's was enough for it.</summary>
    public bool IsWeak { get; set; }

    public bool IsBuilding { get; set; }

    public float Height { get; set; }

    /// <summary>Its fall has been decided, and it takes no more blows.</summary>
    public bool IsFalling => isFalling;

    // A target is spared until the player has been taught fury, so that the lesson is not cut short.
    private bool IsSparedForLesson => IsTarget && !GameData.IsSecondNodeGuideFinished && !Performance.IsLowPhone;

    /// <summary>Whether a blow now would be lost on it: it is falling already, or spared for a lesson.</summary>
    public bool RefusesBlows => isFalling || IsSparedForLesson;

    /// <summary>A damaging blow. Returns whether it starts the fall.</summary>
    public bool Attack(float attack, bool isFromPlayer, bool isFury)
    {
        if (RefusesBlows)
        {
            TeachFuryAtTarget(isFromPlayer);
            return false;
        }

        if (IsWeak)
        {
            Doom();
            FallDown(isWeak: true, isFromPlayer, isFury);
            return true;
        }

        hp -= attack;
        ShowDamage();
        Struck?.Invoke();
        if (hp > 0)
        {
            return false;
        }

        Doom();
        FallSoon(isFromPlayer, isFury);
        return true;
    }

    /// <summary>A blow that fells whatever the hit points. Returns whether it starts the fall.</summary>
    public bool Attack(bool isFromPlayer, bool isFury)
    {
        if (RefusesBlows)
        {
            TeachFuryAtTarget(isFromPlayer);
            return false;
        }

        Doom();
        FallDown(isWeak: false, isFromPlayer, isFury);
        return true;
    }

    public void SetTarget() => IsTarget = true;

    /// <summary>
    /// A player who walks straight to the target, as the tutorial bids, would pound a building that takes no blows.
    /// The first blow on it brings the fury lesson instead, and the fury fells it.
    /// </summary>
    private void TeachFuryAtTarget(bool isFromPlayer)
    {
        if (isFromPlayer && !isFalling && IsSparedForLesson)
        {
            TriggerGuide();
        }
    }

    public void SetTargetHp(float targetHp)
    {
        hp = fxHp = targetHp;
        SetWeakState();
        SetTarget();
    }

    protected override void OnCreate()
    {
        goName = Owner.Name.Split('(')[0];
        Init();
    }

    protected override void OnEnable()
    {
        if (isSingle)
        {
            (Owner.LocalPosition, Owner.LocalRotation) = (Vector3.Zero, Quaternion.Identity);
        }

        // The end of a round can cut a fall or a wobble off anywhere.
        isMoving = isShaking = isDown = isFalling = false;
        isSmoking = isFiring = isDespawned = false;
        mCollider.Enabled = true;
        if (IsBuilding)
        {
            Repair();
        }
    }

    // Left running, a fall would go on to drag the object down from wherever the pool puts it next.
    protected override void OnDisable()
    {
        fall?.Kill();
        StopWobble();
        DespawnSmoke();
    }

    private void Init()
    {
        InitBuildingInfo(goName);
        mCollider = Owner.Require<BoxCollider>();
        Height = Sinking.HeightOf(mCollider);
        fxPos = Vector3.UnitY * Height / (Height > 100 ? 8 : Height > 50 ? 5 : 10);
    }

    private void InitBuildingInfo(string name)
    {
        IsBuilding = DataManager.buildingDict.TryGetValue(name, out buildingInfo);
        if (buildingInfo is not null)
        {
            maxHp = buildingInfo.hp;
            Repair();
        }
    }

    private void Repair()
    {
        hp = fxHp = maxHp;
        IsTarget = false;
        SetWeakState();
    }

    private void SetWeakState() => IsWeak = CharacterStatus.Registered.IsAlive() && hp < CharacterStatus.Instance.Attack;

    private void Doom()
    {
        isFalling = true;
        hp = 0;
        mCollider.Enabled = false;
    }

    private void FallSoon(bool isFromPlayer, bool isFury) =>
        fall = Scheduler.Shared.Run(MyAction.PluginDelay(FallDelay, () => FallDown(IsWeak, isFromPlayer, isFury)));
}

using System.Numerics;
using Rubblewake.Engine.Physics;
using Rubblewake.Game.Core;
using Rubblewake.Game.Core.Host;
using Rubblewake.Game.Core.Save;
using Rubblewake.Game.Framework;

namespace Rubblewake.Game.Monster;

/// <summary>Steers the played monster, lands its blows and runs its abilities.</summary>
public sealed partial class PlayerController : Singleton<PlayerController>
{
    public const int buildingLayerMask = Layers.BuildingMask;
    public const int ornamentLayerMask = Layers.PropMask;
    public const int buildingOrnamentLayerMask = buildingLayerMask | ornamentLayerMask;
    public const int playerLayerMask = Layers.MonsterMask;

    private const float LowEndRayInterval = 0.2f;
    private const float ExplodeRadius = 45;
    private const float PredictExplodeRadius = 60;
    private const float IdleLongSeconds = 2;
    private const float IdleHealShare = 0.01f;

    /// <summary>How near the monster a vehicle marked by a skill blows up, squared.</summary>
    public static float sqrExplodeRadius
    {
        get => Kept.sqrExplodeRadius;
        set => Kept.sqrExplodeRadius = value;
    }

    public static float sqrPredictExplodeRadius
    {
        get => Kept.sqrPredictExplodeRadius;
        set => Kept.sqrPredictExplodeRadius = value;
    }

    /// <summary>One piece of gear for each evolution.</summary>
    public required SceneObject[] equip;
    public required SceneObject headTrans;
    public required SceneObject tailTrans;

    /// <summary>Eases the drawn model round after a turn that the body takes at once.</summary>
    public TurnEase? turnEase;

    public float idleLongMaxTime = 3;
    public float idleSkillMaxTime = 1;

    private CharacterStatus characterStatus = null!;
    private CharacterController characterController = null!;
    private PlayerState curState;
    private int current;
    private bool isIdleLongPlaying;
    private float idleLongCountTime;
    private float idleSkillCountTime;

    /// <summary>The monster's place and facing.</summary>
    public SceneObject character { get; set; } = null!;

    public PlayerState CurState => curState;

    private static PlayerAnimation playerAnim => PlayerAnimation.Instance;

    private bool IsFury => characterStatus.IsFury;

    private bool IsResting => curState == PlayerState.Idle && !IsFury;

    /// <summary>Sets up a monster that has just been made.</summary>
    public void Init()
    {
        current = GameController.current;
        playerAnim.Init();
        Prepare();
        sqrExplodeRadius = ExplodeRadius * ExplodeRadius;
        sqrPredictExplodeRadius = PredictExplodeRadius * PredictExplodeRadius;
    }

    /// <summary>Puts the monster back at the middle of the city, ready for a round.</summary>
    public void ResetData()
    {
        character.Place(Vector3.Zero, Quaternion.Identity);
        turnEase?.Settle();
        playerAnim.ResetData();
        Prepare();
    }

    /// <summary>Takes the walking, turning and clip speeds as the level and the skills now make them.</summary>
    public void TakeStatistics()
    {
        SetMaxSpeed(SkillManager.speed[current]);
        SetTurnSpeed();
        playerAnim.TakeClipSpeeds();
    }

    public void InitEquip()
    {
        for (int k = equip.Length - 1; k >= 0; k--)
        {
            equip[k].IsActive = GameData.level[current] >= GameController.evolutionLevel[current, k];
        }
    }

    public void Stop()
    {
        isMoving = false;
        curState = PlayerState.Idle;
        playerAnim.Idle();
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        current = GameController.current;
        character = Owner;
        characterStatus = Owner.Require<CharacterStatus>();
        characterController = Owner.Require<CharacterController>();
        FitReachToBody();
    }

    protected override void OnFirstFrame()
    {
        if (Performance.IsLowPhone)
        {
            rayIntervalTime = LowEndRayInterval;
        }

        Init();
    }

    protected override void OnUpdate()
    {
        UpdateIdleLong();
        if (GameController.IsPaused || characterStatus.Hp <= 0)
        {
            return;
        }

        IsCanAtk = playerAnim.IsAtkFinished();
        IsCanCrit = playerAnim.IsCritFinished();
        IsNotAtk = IsCanAtk && IsCanCrit;
        Steer();
        if (Interval.HasPassed(ref rayCountTime, rayIntervalTime) || IsFury)
        {
            Strike();
        }

        if (curState == PlayerState.Walking)
        {
            Walk();
        }
        else if (IsResting && SkillManager.IsActive(SkillManager.Def43)
            && Interval.HasPassed(ref idleSkillCountTime, idleSkillMaxTime))
        {
            characterStatus.UpdateHp(characterStatus.Hp * IdleHealShare);
        }
    }

    protected override void OnQuit() => isMoving = false;

    private void Prepare()
    {
        InitEquip();
        SetMaxSpeed(SkillManager.speed[current]);
        IsNotOnCollision = isRunReady = isCritEnabled = true;
        isRun = IsAtk = IsCrit = IsCanAtk = IsCanCrit = false;
        curAttackBuilding = null;
        curAttackTrans = null;
        ResetFuryStatus();
    }

    /// <summary>Stands still, and starts counting the idle time afresh.</summary>
    private void Rest()
    {
        Stop();
        idleLongCountTime = idleSkillCountTime = 0;
        isIdleLongPlaying = false;
    }

    private void UpdateIdleLong()
    {
        if (!IsResting || isIdleLongPlaying || !Interval.HasPassed(ref idleLongCountTime, idleLongMaxTime))
        {
            return;
        }

        playerAnim.IdleLong();
        isIdleLongPlaying = true;
        MyAction.After(IdleLongSeconds, () => isIdleLongPlaying = false);
        if (!GameController.IsPaused && SkillManager.IsActive(SkillManager.Def22))
        {
            characterStatus.UpdateHp(characterStatus.Hp * IdleHealShare);
        }
    }

    private static State Kept => WorldState<State>.Current;

    // What a game changes here: one for each world, so that nothing outlives its game.
    private sealed class State
    {
        public float sqrExplodeRadius;
        public float sqrPredictExplodeRadius;
    }
}

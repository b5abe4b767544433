using Rubblewake.Game.City;
using Rubblewake.Game.Core;
using Rubblewake.Game.Framework;
using Rubblewake.Game.Military;
using Rubblewake.Game.Monster;
using Rubblewake.Game.UI.Guide;

namespace Rubblewake.Game.UI.Hud;

/// <summary>
/// The disc with the monster in its middle and dots for the target, the police, hospitals and nuclear plants. It is
/// also what asks the city for a target and marks it in the world.
/// </summary>
public sealed partial class UIRadar : Singleton<UIRadar>
{
    public const int maxPoliceNum = 6;
    public const int maxHospitalNum = 6;
    public const int maxNukeNum = 3;
    public const int radarRadius = 70;

    /// <summary>Seconds between refreshes.</summary>
    private const float maxTime = 0.2f;

    /// <summary>The world distance that reaches the rim.</summary>
    public const float offset = 300;

    private const float TopViewTurn = 135;
    private const float Diagonal = 0.707f;
    private const float TileSize = 150;
    private const float MarkerHeight = 10;
    private const string msg = "[FF0000]Target Refreshed!";
    private const int MessageSize = 30;

    public required SceneObject monsterTrans;
    public required SceneObject targetSpriteTrans;
    public required SceneObject[] policeSprite;

    private readonly SceneObject?[] policeTrans = new SceneObject?[maxPoliceNum];
    private float countTime = maxTime;
    private Vector3 targetPosition;
    private SceneObject? targetFXGo;
    private SceneObject? character;

    /// <summary>Whether the radar holds the hospitals and plants of the city that now stands.</summary>
    public static bool IsInit
    {
        get => Kept.IsInit;
        set => Kept.IsInit = value;
    }

    public bool IsThereTarget { get; set; }

    /// <summary>The ground direction in which a stage's newest target lay when it was chosen.</summary>
    public Vector2 initDirection { get; set; }

    public static void ResetData() => IsInit = false;

    public static Vector3 RotateVector45ClockWise(Vector2 v) => new Vector3(v.X + v.Y, v.Y - v.X, 0) * Diagonal;

    public static Vector3 RotateVector135ClockWise(Vector2 v) => new Vector3(v.Y - v.X, -(v.X + v.Y), 0) * Diagonal;

    public void Init()
    {
        character = PlayerController.Instance.character;
        RemoveMissionFX();
        DropNotice();
        ResetHospitalAndNukeState();
        hospitals.HideFreeDots();
        nukes.HideFreeDots();
        Array.ForEach(policeSprite, dot => dot.IsActive = false);
        if (!IsInit)
        {
            TileManager.Instance.InitHospitalAndNuke();
            IsInit = true;
        }

        targetSpriteTrans.IsActive = false;
        GenTarget();
        TurnArrow();
    }

    /// <summary>Hides the dots that stand for nothing.</summary>
    public void Recover()
    {
        for (int i = 0; i < maxPoliceNum; i++)
        {
            policeSprite[i].IsActive &= policeTrans[i] is not null;
        }

        hospitals.HideFreeDots();
        nukes.HideFreeDots();
        targetSpriteTrans.IsActive &= IsThereTarget;
    }

    public void GenTarget()
    {
        IsThereTarget = TileManager.Instance.GenTarget();
        if (!IsThereTarget)
        {
            return;
        }

        // A special building stands on the north-east corner of its anchor tile.
        Vector2 anchor = TileManager.Instance.curTargetIndex;
        targetPosition = TileManager.CornerOf(anchor) with { Y = MarkerHeight };
        targetFXGo ??= Resources.Require<Template>("FX/missionFX").Instantiate();
        targetFXGo.Position = targetPosition;
        targetFXGo.IsActive = true;
        targetSpriteTrans.IsActive = true;
        if (GameController.IsStageMode)
        {
            AnnounceTarget();
            initDirection = FromMonster(targetPosition).Normalized();
        }

        UpdateTargetPosition();
    }

    public void RemoveMissionFX()
    {
        if (IsThereTarget)
        {
            IsThereTarget = false;
            targetFXGo?.IsActive = false;
            targetSpriteTrans.IsActive = false;
        }
    }

    public void UpdateTargetPosition() => Place(targetSpriteTrans, targetPosition);

    /// <summary>No tutorial step explains the police, so a car's dot starts none.</summary>
    public void UpdatePolicePosition(int i, int guideInd)
    {
        if (policeTrans[i] is { } car)
        {
            Place(policeSprite[i], car.Position);
        }
    }

    /// <summary>A car that finds every slot in use gets no dot.</summary>
    public void ActivatePoliceWarning(SceneObject inst)
    {
        if (Array.IndexOf(policeTrans, null) is >= 0 and int slot)
        {
            policeTrans[slot] = inst;
            policeSprite[slot].IsActive = true;
            UpdatePolicePosition(slot, GuideSteps.None);
        }
    }

    public void DeactivatePoliceWarning(SceneObject inst)
    {
        if (Array.IndexOf(policeTrans, inst) is >= 0 and int slot)
        {
            policeTrans[slot] = null;
            policeSprite[slot].IsActive = false;
        }
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        CreateSites();
        IsInit = false;
    }

    protected override void OnEnable() => countTime = maxTime;

    protected override void OnUpdate()
    {
        countTime -= Time.Delta;
        if (countTime > 0)
        {
            return;
        }

        countTime = maxTime;
        TurnArrow();
        if (IsThereTarget)
        {
            UpdateTargetPosition();
        }

        PlaceAll(hospitals);
        PlaceAll(nukes);
        for (int i = 0; VehicleManager.Instance.IsTherePolice && i < maxPoliceNum; i++)
        {
            UpdatePolicePosition(i, GuideSteps.None);
        }
    }

    private static void AnnounceTarget()
    {
        if (StageManager.IsFirstGenerated)
        {
            StageManager.IsFirstGenerated = false;
            if (StageManager.Instance.targetIndex > 0)
            {
                UINotifyManager.Instance.Notify(msg, MessageSize, isIgnoreTimeScale: false);
            }
        }
    }

    private void TurnArrow()
    {
        float characterRotation = -(character?.LocalEulerAngles.Y ?? 0) - (GameController.isTps ? TopViewTurn : 0);
        monsterTrans.LocalRotation = Rotations.About(Vector3.UnitZ, characterRotation);
    }

    /// <summary>Far things sit on the rim. In the top view the disc is turned to match the camera.</summary>
    private void Place(SceneObject dot, Vector3 point)
    {
        Vector2 away = FromMonster(point);
        Vector2 onDisc = away / Math.Max(away.Length(), offset) * radarRadius;
        dot.LocalPosition = GameController.isTps ? RotateVector135ClockWise(onDisc) : new Vector3(onDisc, 0);
    }

    private Vector2 FromMonster(Vector3 point) => (point - (character?.Position ?? Vector3.Zero)).ToVector2xz();

    private static State Kept => WorldState<State>.Current;

    // What a game changes here: one for each world, so that nothing outlives its game.
    private sealed class State
    {
        public bool IsInit;
    }
}

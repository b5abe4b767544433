using Rubblewake.Engine.Physics;
using Rubblewake.Game.Core;
using Rubblewake.Game.Core.Host;
using Rubblewake.Game.Framework;
using Rubblewake.Game.UI.Hud;

namespace Rubblewake.Game.City;

public sealed partial class TileManager
{
    private const float TargetCone = 30;
    private const float TargetSearchRadius = 80;
    private const float TargetSearchHeight = 20;

    /// <summary>How many parts of the current target have fallen.</summary>
    public static int destroyedTargetNum
    {
        get => KeptTargets.destroyedTargetNum;
        set => KeptTargets.destroyedTargetNum = value;
    }

    /// <summary>How many parts it has.</summary>
    public static int maxTargetNum
    {
        get => KeptTargets.maxTargetNum;
        set => KeptTargets.maxTargetNum = value;
    }

    private readonly List<Collider> targetColliders = [];
    private readonly List<Building> targetParts = [];
    private float targetOffset = 2;
    private SceneObject? turretGo;

    /// <summary>The anchor tile of the latest target, which stays set after the target is finished or lost.</summary>
    public Vector2 curTargetIndex { get; private set; }

    public int curTargetID { get; private set; }

    public Vector3 curTargetPosition { get; private set; }

    /// <summary>Picks and marks the next target. False when there is none to be had just now.</summary>
    public bool GenTarget()
    {
        if (isUnloading || !(GameController.IsStageMode ? GenStageTarget() : GenEndlessTarget()))
        {
            return false;
        }

        if (!Performance.IsLowPhone)
        {
            SpawnTurret(curTargetPosition);
        }

        return true;
    }

    /// <summary>
    /// Whether the fall of this building still counts towards the current target: it was marked as a part of it, it
    /// stands, and the target is neither finished nor lost. A target that ends with any one of its parts is as good as
    /// finished once one of them is coming down, so the others stop counting then.
    /// </summary>
    public bool CountsForTarget(Building part) =>
        part is { IsTarget: true, IsFalling: false } && UIRadar.Instance.IsThereTarget && targetParts.Contains(part)
        && (IsCountedPartByPart(curTargetID) || !targetParts.Exists(other => other.IsFalling));

    /// <summary>How many of the current target's parts still count towards it.</summary>
    public int CountingParts
    {
        get
        {
            int counting = 0;
            foreach (Building part in targetParts)
            {
                counting += CountsForTarget(part) ? 1 : 0;
            }

            return counting;
        }
    }

    /// <summary>How many parts the current target was marked with.</summary>
    public int MarkedParts => UIRadar.Instance.IsThereTarget ? targetParts.Count : 0;

    /// <summary>How many more of them must fall: all, or one for a target that ends with any of its parts.</summary>
    public int PartsToFall => IsCountedPartByPart(curTargetID) ? CountingParts : Math.Min(CountingParts, 1);

    /// <summary>The targets whose parts must all come down, each counted as it finishes its fall.</summary>
    public static bool IsCountedPartByPart(int id) => id is Special.TankFarm or Special.Playground;

    public bool SetEndlessTarget(int id) => MarkTarget(id, hp: null);

    public bool SetStageTarget(int targetIndex, int id) =>
        MarkTarget(id, StageManager.Instance.GetTargetHp(targetIndex));

    /// <summary>
    /// Shows the gun at a new target afresh, even if it was still shown at a target lost without being finished: its
    /// body stands again and its first shot comes at once.
    /// </summary>
    public void SpawnTurret(Vector3 position)
    {
        turretGo?.IsActive = false;
        turretGo?.Position = position;
        turretGo?.IsActive = true;
    }

    public void DespawnTurret() => turretGo?.IsActive = false;

    private static bool IsInTargetDirection(Vector2 anchor)
    {
        Vector2 direction = (CenterOf(anchor) - MonsterPosition).ToVector2xz();
        return StageManager.IsFirstGenerated || Maths.Angle(direction, UIRadar.Instance.initDirection) <= TargetCone;
    }

    private void LoadTurret()
    {
        turretGo = Resources.Require<Template>("Npc/fangyu").Instantiate();
        DespawnTurret();
    }

    // One that is already coming down would finish its fall on a corner that has been given to another.
    private bool IsCandidate(Vector2 anchor) =>
        CenterOf(anchor).Vector2xzManhattan(MonsterPosition) >= targetOffset
        && tileDict[anchor].buildingTrans[CornerSlot] is { } special
        && special.GetInChildren<Building>() is not { isSingle: true, IsFalling: true };

    private bool GenEndlessTarget()
    {
        foreach ((Vector2 anchor, int id) in activeSpecDict)
        {
            if (IsCandidate(anchor))
            {
                TakeTarget(anchor, id);
                return SetEndlessTarget(id);
            }
        }

        return false;
    }

    private bool GenStageTarget()
    {
        int id = StageManager.Instance.GetNextTarget();
        if (id < 0 || FindStageSite(id) is not { } site)
        {
            return false;
        }

        TakeTarget(site, id);
        return SetStageTarget(StageManager.Instance.targetIndex, id);
    }

    /// <summary>Finds the wanted special in the right direction, or moves it there, or makes it there.</summary>
    private Vector2? FindStageSite(int id)
    {
        Vector2? wellPlaced = null;
        Vector2? wanted = null;
        foreach ((Vector2 anchor, int special) in activeSpecDict)
        {
            if (!IsCandidate(anchor))
            {
                continue;
            }

            if (specBuildingType[special] != BuildingType.Hospital && IsInTargetDirection(anchor))
            {
                wellPlaced ??= anchor;
            }

            if (special == id)
            {
                wanted ??= anchor;
            }
        }

        if (wellPlaced is not { } site)
        {
            return null;
        }

        if (wanted is { } found)
        {
            if (IsInTargetDirection(found))
            {
                return found;
            }

            SwitchSpecBuilding(site, found);
            return site;
        }

        if (Special.IsUltimate(id) && activeSpecDict.ContainsValue(id))
        {
            return null;
        }

        DespawnBuildingOnly(site, CornerSlot);
        GenSpecBuilding(site, CornerSlot, id);
        return site;
    }

    private void TakeTarget(Vector2 anchor, int id)
    {
        (curTargetIndex, curTargetID, curTargetPosition) = (anchor, id, CornerOf(anchor));
        activeSpecDict.Remove(anchor);
        destroyedTargetNum = 0;
    }

    private bool MarkTarget(int id, float? hp)
    {
        Vector3 center = curTargetPosition with { Y = TargetSearchHeight };
        targetParts.Clear();
        if (Physics.OverlapSphere(center, TargetSearchRadius, Layers.BuildingMask, targetColliders) > 0)
        {
            maxTargetNum = 0;
            foreach (Collider collider in targetColliders)
            {
                if (collider.Owner.Get<Building>() is { } part && part.buildingType == specBuildingType[id])
                {
                    maxTargetNum++;
                    targetParts.Add(part);
                    part.SetTarget();
                    if (hp is not null)
                    {
                        part.SetTargetHp(hp.Value);
                    }
                }
            }

            if (maxTargetNum > 0)
            {
                return true;
            }
        }

        RemoveSpecBuilding(curTargetIndex);
        return false;
    }

    private static TargetsState KeptTargets => WorldState<TargetsState>.Current;

    // What a game changes here: one for each world, so that nothing outlives its game.
    private sealed class TargetsState
    {
        public int destroyedTargetNum;
        public int maxTargetNum = 1;
    }
}

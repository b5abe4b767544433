using System.Globalization;
using Rubblewake.Game.City;
using Rubblewake.Game.Core.Data;
using Rubblewake.Game.Core.Host;
using Rubblewake.Game.Core.Save;
using Rubblewake.Game.Framework;

namespace Rubblewake.Game.Core;

/// <summary>Stage mode: which stage is played, its targets in order, and when the next one unlocks.</summary>
public sealed partial class StageManager : Singleton<StageManager>
{
    public const int maxStage = 60;
    public const int maxTarget = 3;
    public const int NoTarget = -1;

    /// <summary>A stage has just begun or a target has just fallen, and the next target is not yet shown.</summary>
    public static bool IsFirstGenerated
    {
        get => Kept.IsFirstGenerated;
        set => Kept.IsFirstGenerated = value;
    }

    /// <summary>Rises by 5 every ten stages.</summary>
    public int hostileLevel;

    public int targetCount;

    /// <summary>The target to destroy next.</summary>
    public int targetIndex;

    private readonly int[] targetID = [NoTarget, NoTarget, NoTarget];
    private readonly float[] targetHP = new float[maxTarget];
    private readonly bool[] targetState = new bool[maxTarget];

    /// <summary>The highest unlocked stage.</summary>
    public int CurStage { get; set; }

    /// <summary>The stage being played or shown.</summary>
    public int Current { get; set; }

    public StageInfo CurStageData { get; private set; } = new();

    public bool IsAllTargetFinished { get; private set; }

    public void Init() => Init(Current);

    /// <summary>Starts a stage, given by its number.</summary>
    public void Init(int index)
    {
        Current = Math.Min(index, maxStage);
        hostileLevel = Current / 10 * 5;
        Report(GameData.flurryLevelStart);
        if (!GameData.stageEnter[Current - 1])
        {
            GameData.SetStageEnter(Current - 1);
            Report(GameData.flurryLevelEnter);
        }

        StageInfo stage = CurStageData = DataManager.stageDict[Current];
        IsAllTargetFinished = false;
        IsFirstGenerated = true;
        targetCount = targetIndex = 0;
        TileManager.destroyedTargetNum = 0;

        AddTarget(stage.target1ID, stage.target1HP);
        if (stage.target2ID >= 0)
        {
            AddTarget(stage.target2ID, stage.target2HP);
        }

        if (stage.target3ID >= 0)
        {
            AddTarget(stage.target3ID, stage.target3HP);
        }
    }

    public int GetTargetID(int index) => index < targetCount ? targetID[index] : NoTarget;

    public float GetTargetHp(int index) => index < targetCount ? targetHP[index] : NoTarget;

    public int GetCurTargetID() => GetTargetID(targetIndex);

    public float GetCurTargetHp() => GetTargetHp(targetIndex);

    public int GetNextTarget() => IsAllTargetFinished || targetState[targetIndex] ? NoTarget : targetID[targetIndex];

    public void SetTargetFinished()
    {
        if (IsAllTargetFinished)
        {
            return;
        }

        targetState[targetIndex++] = true;
        TileManager.destroyedTargetNum = 0;
        IsFirstGenerated = true;
        if (targetIndex >= targetCount)
        {
            IsAllTargetFinished = true;
            GameOver();
        }
    }

    public int[] GetMissionNo() => [CurStageData.mission1ID, CurStageData.mission2ID, CurStageData.mission3ID];

    public int[] GetMissionType() => [CurStageData.mission1Type, CurStageData.mission2Type, CurStageData.mission3Type];

    public int[] GetMissionReward() =>
        [CurStageData.mission1Reward, CurStageData.mission2Reward, CurStageData.mission3Reward];

    /// <summary>The stage shown is the highest unlocked one and is cleared, yet the next wants more stars.</summary>
    public bool IsNotEnoughForUnlockNextStage() =>
        Current != maxStage && Current >= CurStage && GameData.stageState[Current - 1];

    /// <summary>Moves on to the next stage if it is unlocked.</summary>
    public void UpdateCurrent()
    {
        if (Current < CurStage)
        {
            Current = Math.Min(Current + 1, maxStage);
        }
    }

    /// <summary>Unlocks the next stage if the highest one is cleared and the stars suffice.</summary>
    public bool UpdateStage()
    {
        if (CurStage >= maxStage || !GameData.stageState[CurStage - 1]
            || GameData.stageStar < DataManager.stageDict[CurStage + 1].unlockStar)
        {
            return false;
        }

        GameData.SetCurStage(++CurStage);
        return true;
    }

    protected override void OnFirstFrame() => CurStage = Current = GameData.curStage;

    private void AddTarget(int id, int hitPoints)
    {
        (targetID[targetCount], targetHP[targetCount], targetState[targetCount]) = (id, hitPoints, false);
        targetCount++;
    }

    private void Report(string what) =>
        Platform.FlurrySend(GameData.flurryLevel, what, Current.ToString(CultureInfo.InvariantCulture));

    private static State Kept => WorldState<State>.Current;

    // What a game changes here: one for each world, so that nothing outlives its game.
    private sealed class State
    {
        public bool IsFirstGenerated;
    }
}

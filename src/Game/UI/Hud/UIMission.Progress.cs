/*
 * Picks the round's missions, from the stage's data or by a draw in endless play, and tracks how
 * far each has come. Both choosers fill missionNo and missionType first and then call Begin, which
 * derives condition, reward, progress and state from them. Later, UpdateState compares a fresh
 * count with the stored progress, and isNeedUpdateProgress tells the panel whether to redraw. The
 * arrays run in parallel, one index for one mission.
 */
using System.Globalization;
using Rubblewake.Game.Core;
using Rubblewake.Game.Core.Host;
using Rubblewake.Game.Core.Save;
using Rubblewake.Game.Framework;
using Rubblewake.Game.Monster;

namespace Rubblewake.Game.UI.Hud;

// The round's three missions. They outlast the round, so that the result screen can pay for them.
public sealed partial class UIMission
{
    public const int missionNum = 3;
    /// <summary>
    /// Endless play draws kinds numbered 0 to 20, so MissionKind.All needs an entry for each.
    /// </summary>
    public const int maxNum = 21;

    /// <summary>Endless play draws only the lowest levels, one of each.</summary>
    private const int maxType = 3;

    public static int[] missionNo => KeptProgress.missionNo;
    public static int[] missionType => KeptProgress.missionType;
    public static int[] missionCondition => KeptProgress.missionCondition;
    public static int[] missionReward => KeptProgress.missionReward;
    public static int[] missionProgress => KeptProgress.missionProgress;
    public static bool[] missionState => KeptProgress.missionState;

    private static bool[] isNeedUpdateProgress => KeptProgress.isNeedUpdateProgress;

    public static int GetCondition(int index) => missionCondition[index];

    public static int GetReward(int index) => missionReward[index];

    public static string GetDescription(int index) =>
        string.Format(CultureInfo.InvariantCulture, KindOf(index).Description, missionCondition[index]);

    /// <summary>
    /// A fulfilled mission is not counted again, and its redraw flag keeps the value of the last
    /// count.
    /// </summary>
    public static void UpdateState(int index)
    {
        if (!missionState[index])
        {
            CheckProgress(index, KindOf(index).Count(CharacterStatus.Instance), missionCondition[index]);
        }
    }

    private static MissionKind KindOf(int index) => MissionKind.All[missionNo[index]];

    /// <summary>
    /// Stored progress only rises here. With condition 5 and progress 3, a count of 7 stores 5 and
    /// fulfils the mission, while a count of 2 only clears the redraw flag.
    /// </summary>
    private static void CheckProgress(int index, int count, int condition)
    {
        isNeedUpdateProgress[index] = count > missionProgress[index];
        if (isNeedUpdateProgress[index])
        {
            missionProgress[index] = Math.Min(count, condition);
            missionState[index] = count >= condition;
        }
    }

    private static void ChooseStageMissions()
    {
        StageManager stage = StageManager.Instance;
        stage.GetMissionNo().CopyTo(missionNo, 0);
        stage.GetMissionType().CopyTo(missionType, 0);
        int[] rewards = stage.GetMissionReward();
        for (int i = 0; i < missionNum; i++)
        {
            // Stages count from 1 but the saved rows from 0, so stage 1 reads row 0.
            Begin(i, rewards[i], isDone: GameData.stageMissionState[stage.Current - 1, i]);
        }
    }

    private static void ChooseEndlessMissions()
    {
        // Only from what this device's city and army can bring, so that every mission can be met.
        int[] kinds =
        [
            .. Enumerable.Range(0, maxNum).Where(kind => !Performance.IsLowPhone || MissionKind.All[kind].IsOnLowEnd),
        ];
        int[] drawn = Algorithm.GetShuffle(missionNum, kinds.Length);
        for (int i = 0; i < missionNum; i++)
        {
            // A drawn number is a place in the filtered list, not a kind: with kinds 0, 2 and 5, a
            // draw of 1 gives kind 2.
            missionNo[i] = kinds[drawn[i]];
        }

        Algorithm.GetShuffle(missionNum, maxType).CopyTo(missionType, 0);
        for (int i = 0; i < missionNum; i++)
        {
            Begin(i, KindOf(i).Rewards[missionType[i]], isDone: false);
        }
    }

    /// <summary>A mission fulfilled in an earlier play stays fulfilled, but is not paid again.</summary>
    private static void Begin(int index, int reward, bool isDone)
    {
        // Comes first because a mission already done takes its progress from it, and so shows as
        // full, such as 5/5.
        missionCondition[index] = KindOf(index).Conditions[missionType[index]];
        missionState[index] = isDone;
        missionReward[index] = isDone ? 0 : reward;
        missionProgress[index] = isDone ? missionCondition[index] : 0;
    }

    /// <summary>
    /// Looked up on each access, so the static arrays follow the current world; a cached array
    /// would stay with the old one.
    /// </summary>
    private static ProgressState KeptProgress => WorldState<ProgressState>.Current;

    // What a game changes here: one for each world, so that nothing outlives its game.
    private sealed class ProgressState
    {
        public readonly int[] missionNo = new int[missionNum];
        public readonly int[] missionType = new int[missionNum];
        public readonly int[] missionCondition = new int[missionNum];
        public readonly int[] missionReward = new int[missionNum];
        public readonly int[] missionProgress = new int[missionNum];
        public readonly bool[] missionState = new bool[missionNum];
        public readonly bool[] isNeedUpdateProgress = new bool[missionNum];
    }
}

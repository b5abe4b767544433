/*
 * Keeps the player's progress through the stages: which are entered and cleared, which missions
 * are done, the highest unlocked stage and the star total. GetStageData loads it into per-world
 * state, and the setters then change state and preference together, without calling SaveData. The
 * flag setters can only turn a flag on. The arrays start at 0 but curStage holds a stage's number,
 * so it needs one subtracted before it can index them.
 */
using Keelwick;

namespace Rubblewake.Game.Core.Save;

// A stage's index here is its number less one.
public static partial class GameData
{
    /// <summary>
    /// Sets the width of stageMissionState and so also the highest star total that GetStageData
    /// accepts.
    /// </summary>
    public const int MissionsPerStage = 3;

    private const string STAGE_STATE = "stgStt_";
    private const string STAGE_ENTER = "stgEtr_";
    private const string STAGE_MISSION = "stgMsn_";
    private const string CUR_STAGE = "curStg";
    private const string STAGE_STAR = "stgSta";

    /// <summary>Which stages are cleared.</summary>
    public static bool[] stageState => KeptStages.stageState;

    public static bool[] stageEnter => KeptStages.stageEnter;
    public static bool[,] stageMissionState => KeptStages.stageMissionState;

    /// <summary>The number of the highest unlocked stage.</summary>
    public static int curStage
    {
        get => KeptStages.curStage;
        set => KeptStages.curStage = value;
    }

    /// <summary>Stars earned over all stages.</summary>
    public static int stageStar
    {
        get => KeptStages.stageStar;
        set => KeptStages.stageStar = value;
    }

    public static void SetStageState(int index) => PlayerPrefs.SetBool(STAGE_STATE + index, stageState[index] = true);

    public static void SetStageEnter(int index) => PlayerPrefs.SetBool(STAGE_ENTER + index, stageEnter[index] = true);

    /// <summary>
    /// Marks the mission only; the star total is separate and grows through SetStageStar.
    /// </summary>
    public static void SetStageMission(int i, int j) =>
        PlayerPrefs.SetBool(Prefs.ElementKey(STAGE_MISSION + i, j), stageMissionState[i, j] = true);

    /// <summary>
    /// The argument is the stage's number, from 1, and not an array index as in the setters above.
    /// </summary>
    public static void SetCurStage(int index) => PlayerPrefs.SetInt(CUR_STAGE, curStage = index);

    /// <summary>Adds one star.</summary>
    public static void SetStageStar() => PlayerPrefs.SetInt(STAGE_STAR, ++stageStar);

    private static void GetStageData()
    {
        // A new game starts at stage 1. A saved number outside the range is limited, so 0 becomes
        // 1 and one past the last stage becomes maxStage.
        curStage = Math.Clamp(PlayerPrefs.GetInt(CUR_STAGE, 1), 1, StageManager.maxStage);
        // Length counts the cells of both dimensions, which allows one star for each mission: 10
        // stages, for example, would give a limit of 30.
        stageStar = Math.Clamp(PlayerPrefs.GetInt(STAGE_STAR), 0, stageMissionState.Length);
        for (int stage = 0; stage < StageManager.maxStage; stage++)
        {
            stageState[stage] = PlayerPrefs.GetBool(STAGE_STATE + stage);
            stageEnter[stage] = PlayerPrefs.GetBool(STAGE_ENTER + stage);
            for (int mission = 0; mission < MissionsPerStage; mission++)
            {
                stageMissionState[stage, mission] =
                    PlayerPrefs.GetBool(Prefs.ElementKey(STAGE_MISSION + stage, mission));
            }
        }
    }

    private static StagesState KeptStages => WorldState<StagesState>.Current;

    // What a game changes here: one for each world, so that nothing outlives its game.
    private sealed class StagesState
    {
        /// <summary>
        /// The loading loop runs to maxStage as well, so array sizes and loop must keep using the
        /// same limit.
        /// </summary>
        public readonly bool[] stageState = new bool[StageManager.maxStage];
        public readonly bool[] stageEnter = new bool[StageManager.maxStage];
        public readonly bool[,] stageMissionState = new bool[StageManager.maxStage, MissionsPerStage];
        /// <summary>
        /// Is 0, which is no stage's number, until GetStageData has run.
        /// </summary>
        public int curStage;
        public int stageStar;
    }
}

/*
 * Keeps the finished tutorial steps as 16 flags in per-world state, each with its own key in
 * PlayerPrefs, together with the skill chosen in the tutorial. GetGuideState and GetGuideSkillName
 * load them and must run before the properties mean anything, since those read only the state. The
 * setters change state and preference together but do not call SaveData.
 */
using Keelwick;

namespace Rubblewake.Game.Core.Save;

public static partial class GameData
{
    private const string IS_GUIDE_FINISHED = "gdfd_";
    private const string GUIDE_SKILL_NAME = "gdsknm";

    private static bool[] isGuideFinished => KeptGuide.isGuideFinished;

    /// <summary>The skill chosen during the upgrade tutorial.</summary>
    public static string? guideSkillName
    {
        get => KeptGuide.guideSkillName;
        set => KeptGuide.guideSkillName = value;
    }

    // A group of tutorial steps is done when its last step is.
    public static bool IsFirstNodeGuideFinished => isGuideFinished[4];

    public static bool IsSecondNodeGuideFinished => isGuideFinished[5];

    public static bool IsThirdNodeGuideFinished => isGuideFinished[9];

    public static bool IsFourthNodeGuideFinished => isGuideFinished[10];

    public static bool IsFifthNodeGuideFinished => isGuideFinished[11];

    public static bool IsSixthNodeGuideFinished => isGuideFinished[12];

    /// <summary>
    /// IndexOf gives -1 when no false is left, so all 16 steps count, including 13 to 15, which
    /// belong to none of the groups above.
    /// </summary>
    public static bool IsAllGuideFinished => Array.IndexOf(isGuideFinished, false) < 0;

    public static bool GetGuideFinished(int i) => isGuideFinished[i];

    /// <summary>
    /// Repeating a finished step writes nothing. The step must be from 0 to 15, or the array access
    /// throws.
    /// </summary>
    public static void SetGuideFinished(int i)
    {
        if (!isGuideFinished[i])
        {
            PlayerPrefs.SetBool(IS_GUIDE_FINISHED + i, isGuideFinished[i] = true);
        }
    }

    public static void SetGuideSkillName(string name) => PlayerPrefs.SetString(GUIDE_SKILL_NAME, guideSkillName = name);

    private static void GetGuideSkillName() => guideSkillName = PlayerPrefs.GetString(GUIDE_SKILL_NAME);

    private static void GetGuideState()
    {
        for (int step = 0; step < isGuideFinished.Length; step++)
        {
            isGuideFinished[step] = PlayerPrefs.GetBool(IS_GUIDE_FINISHED + step);
        }
    }

    private static GuideState KeptGuide => WorldState<GuideState>.Current;

    // What a game changes here: one for each world, so that nothing outlives its game.
    private sealed class GuideState
    {
        /// <summary>
        /// This length also decides how many steps GetGuideState loads.
        /// </summary>
        public readonly bool[] isGuideFinished = new bool[16];
        public string? guideSkillName;
    }
}

using Keelwick;
using Rubblewake.Game.UI.Screens;

namespace Rubblewake.Game.Core.Save;

public static partial class GameData
{
    private const string ACHIEVEMENT_NO = "acheNo_";
    private const string ACHIEVEMENT_PROGRESS = "achePg_";
    private const string ACHIEVEMENT_CLAIMED = "acheClam_";
    private const int NoKind = -1;

    /// <summary>By monster, one entry of each kind, in the order in which they are shown.</summary>
    public static AchievementProgress[][] achievementProgress => KeptAchievements.achievementProgress;

    /// <summary>By monster, today's online-time progress before the present stretch of play.</summary>
    public static float[] lastDailyOnlineProgress => KeptAchievements.lastDailyOnlineProgress;

    /// <summary>Stores all of a monster's entries in their present order.</summary>
    public static void SetAchievement(int i)
    {
        foreach ((int place, AchievementProgress entry) in achievementProgress[i].Index())
        {
            PlayerPrefs.SetInt(AchievementKey(ACHIEVEMENT_NO, i, place), entry.No);
            PlayerPrefs.SetFloat(AchievementKey(ACHIEVEMENT_PROGRESS, i, place), entry.Progress);
            PlayerPrefs.SetBool(AchievementKey(ACHIEVEMENT_CLAIMED, i, place), entry.Claimed);
        }
    }

    public static void SetAchievementClaim(int i, int j, bool state) =>
        PlayerPrefs.SetBool(AchievementKey(ACHIEVEMENT_CLAIMED, i, j), achievementProgress[i][j].Claimed = state);

    public static void SetAchievementProgress(int i, int j, float progress) => PlayerPrefs.SetFloat(
        AchievementKey(ACHIEVEMENT_PROGRESS, i, j), achievementProgress[i][j].Progress = Math.Min(progress, 1));

    private static string AchievementKey(string prefix, int monster, int place) =>
        Prefs.ElementKey(prefix + monster, place);

    private static void GetAchievement()
    {
        int[] kinds = [.. Enumerable.Range(0, AchievementProgress.KindCount)];
        for (int monster = 0; monster < GameController.MonsterCount; monster++)
        {
            AchievementProgress[] entries = Array.ConvertAll(kinds, place => new AchievementProgress
            {
                // A lost kind must not default to one that another entry holds, or the two would swap.
                No = PlayerPrefs.GetInt(AchievementKey(ACHIEVEMENT_NO, monster, place), NoKind),
                Progress = Maths.Clamp01(PlayerPrefs.GetFloat(AchievementKey(ACHIEVEMENT_PROGRESS, monster, place), 0)),
                Claimed = PlayerPrefs.GetBool(AchievementKey(ACHIEVEMENT_CLAIMED, monster, place), false),
            });

            // Every kind must be there once: an entry of an unknown or repeated kind takes a missing one.
            HashSet<int> missing = [.. kinds];
            AchievementProgress[] strays = Array.FindAll(entries, entry => !missing.Remove(entry.No));
            foreach ((AchievementProgress stray, int kind) in strays.Zip(missing.Order()))
            {
                stray.No = kind;
            }

            achievementProgress[monster] = entries;
            if (strays.Length > 0)
            {
                SetAchievement(monster);
            }
        }

        UIAchievementNotify.IsNotify = achievementProgress.Any(entries => entries.Any(entry => entry.IsClaimable));
    }

    private static AchievementsState KeptAchievements => WorldState<AchievementsState>.Current;

    // What a game changes here: one for each world, so that nothing outlives its game.
    private sealed class AchievementsState
    {
        public readonly AchievementProgress[][] achievementProgress = [[], [], [], []];
        public readonly float[] lastDailyOnlineProgress = new float[GameController.MonsterCount];
    }
}

using Rubblewake.Game.Core.Save;
using Rubblewake.Game.UI.Screens;
using Timer = Rubblewake.Game.Framework.Timer;

namespace Rubblewake.Game.Core;

public sealed partial class GameController
{
    private const int LongestStretchKind = 0;
    private const int DailyTotalKind = 1;

    private static Timer onlineTimer => KeptOnlineTime.onlineTimer;

    /// <summary>Minutes of play that are not yet part of the daily total.</summary>
    private static float onlineTimeSinceStartup
    {
        get => KeptOnlineTime.onlineTimeSinceStartup;
        set => KeptOnlineTime.onlineTimeSinceStartup = value;
    }

    /// <summary>
    /// Brings a monster's two online-time achievements up to date. Saving folds the time into the daily total, so
    /// the caller must then reset it, or quit.
    /// </summary>
    public static void UpdateOnlineTime(int index, bool isSaving)
    {
        onlineTimer.EndTimer();
        onlineTimeSinceStartup += onlineTimer.ElapsedTime / 60;

        AchievementProgress[] entries = GameData.achievementProgress[index];
        AchievementProgress stretch = entries.First(entry => entry.No == LongestStretchKind);
        AchievementProgress daily = entries.First(entry => entry.No == DailyTotalKind);
        bool isAnyOpen = stretch.Progress < 1 || daily.Progress < 1;

        if (ProgressOf(stretch, 0) > stretch.Progress)
        {
            Advance(stretch, ProgressOf(stretch, 0));
        }

        if (daily.Progress < 1)
        {
            Advance(daily, ProgressOf(daily, GameData.lastDailyOnlineProgress[index]));
            if (isSaving)
            {
                GameData.lastDailyOnlineProgress[index] = daily.Progress;
            }
        }

        if (isAnyOpen)
        {
            UIAchievement.RefreshSequence(index);
        }

        onlineTimer.StartTimer();

        float ProgressOf(AchievementProgress entry, float earlier) =>
            Math.Min(earlier + onlineTimeSinceStartup / UIAchievement.achievementThreshold[index][entry.No, 0], 1);

        void Advance(AchievementProgress entry, float progress)
        {
            entry.Progress = progress;
            UIAchievementNotify.IsNotify |= entry.IsClaimable;
            if (isSaving)
            {
                GameData.SetAchievementProgress(index, Array.IndexOf(entries, entry), progress);
            }
        }
    }

    public static void ResetOnlineTime() => onlineTimeSinceStartup = 0;

    private static OnlineTimeState KeptOnlineTime => WorldState<OnlineTimeState>.Current;

    // What a game changes here: one for each world, so that nothing outlives its game.
    private sealed class OnlineTimeState
    {
        public readonly Timer onlineTimer = new();
        public float onlineTimeSinceStartup;
    }
}

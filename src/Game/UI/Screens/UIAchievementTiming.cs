/*
 * Keeps a stored deadline and, once it has passed, clears the progress and claims of the
 * refreshable achievements for all monsters. The first frame either sets a first deadline or runs
 * RefreshAchievement, which also sorts the lists, updates the badge flag and saves, whether or not
 * a new day has begun.
 */
using Keelwick;
using Rubblewake.Game.Core.Save;
using Rubblewake.Game.Framework;
using Rubblewake.Game.UI.Shop;

namespace Rubblewake.Game.UI.Screens;

/// <summary>Renews the daily achievements at the first launch after 08:00, local time.</summary>
public sealed class UIAchievementTiming : Singleton<UIAchievementTiming>
{
    private const long FIXED_POINT_TICKS = 8 * TimeSpan.TicksPerHour;
    private const string IS_FIRST = "isFirstAchieve";
    private const string LIMITED_TIME = "achieveTime";

    private static Deadline Renewal => new(LIMITED_TIME);

    public static int GetTimeLeft() => Renewal.SecondsLeft;

    /// <summary>Moves the deadline to the next 08:00 that is still to come, however long the player was away.</summary>
    public static void AddLimitedTime() => Renewal.RollForward(days: 1);

    public static void RefreshAchievement()
    {
        // The limit is 32 hours, the furthest that SetLimitedTime reaches: at midnight, 08:00
        // tomorrow is that far off. A deadline beyond it, as after the clock was set back, is
        // replaced.
        if (Renewal.IsBeyond(TimeSpan.FromDays(1) + TimeSpan.FromTicks(FIXED_POINT_TICKS)))
        {
            SetLimitedTime();
        }

        // Read before the deadline moves, since the time left changes with it.
        bool isNewDay = GetTimeLeft() < 0;
        if (isNewDay)
        {
            AddLimitedTime();
        }

        for (int monster = 0; monster < GameData.achievementProgress.Length; monster++)
        {
            foreach (AchievementProgress entry in GameData.achievementProgress[monster])
            {
                if (isNewDay && UIAchievement.isRefreshable[entry.No])
                {
                    (entry.Progress, entry.Claimed) = (0, false);
                }

                // Follows the reset, so a new day stores 0 here and any other launch stores the
                // progress kept so far.
                if (entry.No == (int)AchievementKind.OnlineToday)
                {
                    GameData.lastDailyOnlineProgress[monster] = entry.Progress;
                }
            }

            // Sorted after the changes above, because they affect the order.
            UIAchievement.RefreshSequence(monster);
        }

        UIAchievement.UpdateAchievementNotify();
        GameData.SaveData();
    }

    /// <summary>Sets the first deadline, tomorrow morning.</summary>
    public static void SetLimitedTime()
    {
        Renewal.Set(Device.LocalNow.Date.AddDays(1).AddTicks(FIXED_POINT_TICKS));
        PlayerPrefs.SetBool(IS_FIRST, false);
    }

    /// <summary>Whether a deadline is stored.</summary>
    public static bool GetLimitedTime() => Renewal.IsSet;

    protected override void OnFirstFrame()
    {
        // With no earlier deadline there is no day to close, so nothing is reset.
        if (PlayerPrefs.GetBool(IS_FIRST, true) || !GetLimitedTime())
        {
            SetLimitedTime();
        }
        else
        {
            RefreshAchievement();
        }
    }
}

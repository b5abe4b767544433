using Rubblewake.Game.Framework;

namespace Rubblewake.Game.UI.Screens;

// What each achievement asks and pays, by achievement number.
public sealed partial class UIAchievement
{
    public const int achievementNum = 10;

    /// <summary>A reward of this size is one skill point; any other is cash.</summary>
    private const int SkillPointReward = 1;

    /// <summary>Whether the daily reset lets it be earned again.</summary>
    public static bool[] isRefreshable => KeptTable.isRefreshable;

    /// <summary>For each monster, each achievement's threshold and reward.</summary>
    public static readonly ImmutableArray<FixedGrid<int>> achievementThreshold =
    [
        new[,]
        {
            { 3, 200 }, { 12, 1200 }, { 25, 500 }, { 3000, 1 }, { 30, 500 },
            { 6000, 1 }, { 500, 500 }, { 25000, 1 }, { 5, 1000 }, { 10, 1 },
        },
        new[,]
        {
            { 4, 400 }, { 13, 1400 }, { 30, 600 }, { 3300, 1 }, { 35, 600 },
            { 6600, 1 }, { 600, 600 }, { 30000, 1 }, { 6, 2000 }, { 12, 1 },
        },
        new[,]
        {
            { 5, 600 }, { 14, 1600 }, { 35, 750 }, { 3750, 1 }, { 40, 750 },
            { 7500, 1 }, { 750, 750 }, { 37500, 1 }, { 7, 3000 }, { 15, 1 },
        },
        new[,]
        {
            { 6, 800 }, { 15, 1800 }, { 40, 1000 }, { 4500, 1 }, { 45, 1000 },
            { 9000, 1 }, { 1000, 1000 }, { 50000, 1 }, { 8, 5000 }, { 20, 1 },
        },
    ];

    private static readonly ImmutableArray<string> achievementDescription =
    [
        "Keep online for {0} minutes.",
        "Daily online for {0} minutes.",
        "Destory {0} buildings in 1 round.",
        "Destory {0} buildings in total.",
        "Destory {0} army weapon in 1 round.",
        "Destory {0} army weapon in total.",
        "Gain {0} cash in 1 round.",
        "Gain {0} cash in total.",
        "Complete the 1st evolution.",
        "Full level.",
    ];

    private static readonly ImmutableArray<string> spriteName =
    [
        "ui_achieve_time1", "ui_achieve_time2", "ui_achieve_building1", "ui_achieve_building2", "ui_achieve_weapon1",
        "ui_achieve_weapon2", "ui_achieve_cash2", "ui_achieve_cash2", "ui_achieve_lv1", "ui_achieve_lv2",
    ];

    private static readonly ImmutableArray<string> rewardSpriteName = ["ui_achieve_cash2", "ui_skill"];

    private static TableState KeptTable => WorldState<TableState>.Current;

    // What a game changes here: one for each world, so that nothing outlives its game.
    private sealed class TableState
    {
        public readonly bool[] isRefreshable = [true, true, true, false, true, false, true, false, false, false];
    }
}

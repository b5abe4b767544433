using Rubblewake.Game.Core;
using Rubblewake.Game.Core.Save;

namespace Rubblewake.Game.UI.Screens;

// What a round adds to the monster's achievements. Online time is counted elsewhere.
public sealed partial class UIGameOver
{
    /// <summary>This round's share of each achievement, by achievement number.</summary>
    private readonly float[] progress = new float[UIAchievement.achievementNum];

    /// <param name="entry">A position in the monster's sorted list, not an achievement number.</param>
    public void SetAchievementProgress(int monster, int entry)
    {
        AchievementProgress saved = GameData.achievementProgress[monster][entry];
        var kind = (AchievementKind)saved.No;
        if (saved.Progress >= 1 || kind is AchievementKind.OnlineAtOnce or AchievementKind.OnlineToday)
        {
            return;
        }

        bool isRunningTotal =
            kind is AchievementKind.BuildingsInTotal or AchievementKind.WeaponsInTotal or AchievementKind.CashInTotal;
        float share = progress[saved.No];
        GameData.SetAchievementProgress(
            monster, entry, isRunningTotal ? AddShare(saved.Progress, share, kind) : Math.Max(saved.Progress, share));
    }

    /// <summary>Adds in whole things, so that rounding cannot leave a total a hair short of its goal.</summary>
    private float AddShare(float total, float share, AchievementKind kind)
    {
        int goal = Goal(kind);
        return (MathF.Round(total * goal) + MathF.Round(share * goal)) / goal;
    }

    private int Goal(AchievementKind kind) => UIAchievement.achievementThreshold[current][(int)kind, 0];

    private void SettleAchievements()
    {
        // Only one level is gained a round, but one that has already been earned counts.
        int levelEarned = Status.Level + (!IsTopLevel && Status.Exp >= GameController.levelExp[Status.Level] ? 1 : 0);
        int weapons = Status.destroyedCar + Status.destroyedChariot + Status.destroyedAirplane;
        Count(AchievementKind.BuildingsInRound, Status.destroyedBuilding);
        Count(AchievementKind.BuildingsInTotal, Status.destroyedBuilding);
        Count(AchievementKind.WeaponsInRound, weapons);
        Count(AchievementKind.WeaponsInTotal, weapons);
        Count(AchievementKind.CashInRound, Status.coinGain >= Goal(AchievementKind.CashInRound) ? Status.coinGain : 0);
        Count(AchievementKind.CashInTotal, Status.coinGain);
        Count(AchievementKind.FirstEvolution, levelEarned);
        Count(AchievementKind.FullLevel, levelEarned);
        for (int entry = 0; entry < UIAchievement.achievementNum; entry++)
        {
            SetAchievementProgress(current, entry);
        }

        UIAchievement.RefreshSequence(current);
        UIAchievement.UpdateAchievementNotify();

        void Count(AchievementKind kind, int amount) => progress[(int)kind] = (float)amount / Goal(kind);
    }
}

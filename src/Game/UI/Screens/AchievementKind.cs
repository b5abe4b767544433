namespace Rubblewake.Game.UI.Screens;

/// <summary>The ten achievements that every monster has, in the order of their saved numbers.</summary>
public enum AchievementKind
{
    OnlineAtOnce,
    OnlineToday,
    BuildingsInRound,
    BuildingsInTotal,
    WeaponsInRound,
    WeaponsInTotal,
    CashInRound,
    CashInTotal,
    FirstEvolution,
    FullLevel,
}

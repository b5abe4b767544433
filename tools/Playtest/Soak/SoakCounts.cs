using Rubblewake.Game.UI.Screens;

namespace Rubblewake.Playtest.Soak;

/// <summary>What a soak did, to show that it went deep enough to mean something.</summary>
public sealed class SoakCounts
{
    public int Rounds { get; set; }

    public int RoundsWon { get; set; }

    public int SkillsBought { get; set; }

    public int MonstersBought { get; set; }

    public int Kills { get; set; }

    public int Quits { get; set; }

    public int Purchases { get; set; }

    public double Minutes { get; set; }

    public Progress? Final { get; set; }

    /// <summary>Seconds of play with each screen on top.</summary>
    public Dictionary<UIState, double> TimeOn { get; } = [];

    /// <summary>Each screen with its seconds on top, the longest first.</summary>
    private string TimesOnTop => string.Join(", ", TimeOn
        .OrderByDescending(entry => entry.Value)
        .Select(entry => $"{entry.Key} {entry.Value:F0} s"));

    public override string ToString() =>
        FormattableString.Invariant($"{Minutes:F1} min, {Rounds} rounds ({RoundsWon} won), ")
        + FormattableString.Invariant($"{SkillsBought} skills and {MonstersBought} monsters bought, ")
        + FormattableString.Invariant($"{Purchases} purchases asked, {Kills} kills, {Quits} quits; {Final}; ")
        + $"time on top: {TimesOnTop}";
}

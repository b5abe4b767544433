namespace Rubblewake.Harness.Autopilot;

/// <summary>What one round came to, as the result screen showed it.</summary>
/// <param name="Stage">The stage's number, or null for endless play.</param>
/// <param name="HpShare">The monster's health at the end, as a share of its full health.</param>
/// <param name="TargetWait">The longest that the walking monster had no target, in seconds.</param>
/// <param name="Missed">The missions of the round that were not fulfilled.</param>
public sealed record RoundResult(
    int? Stage, bool IsWon, float Seconds, float HpShare, int StageStars, int Monster, int Level, int Cash,
    float TargetWait, string[] Missed)
{
    public override string ToString() =>
        FormattableString.Invariant($"{(Stage is { } n ? $"stage {n}" : "endless")} {(IsWon ? "won" : "lost")} ")
        + FormattableString.Invariant($"in {Seconds:F0} s with {HpShare:P0} health left; monster {Monster} ")
        + FormattableString.Invariant($"at level {Level}, {Cash} cash; missed: {string.Join(" ", Missed)}");
}

/// <summary>Every round of one stage: the tries until it was cleared, and any replays for its stars.</summary>
public sealed class StageRecord(int number)
{
    public int Number => number;

    public List<RoundResult> Rounds { get; } = [];

    /// <summary>The rounds up to and including the first win, or all of them when there is none.</summary>
    public int Tries => Rounds.FindIndex(round => round.IsWon) is var won and >= 0 ? won + 1 : Rounds.Count;

    /// <summary>The rounds after the first win.</summary>
    public int Replays => Rounds.Count - Tries;

    public RoundResult? FirstWin => Rounds.Find(round => round.IsWon);

    public void Add(RoundResult round) => Rounds.Add(round);
}

namespace Rubblewake.Game.Core.Save;

/// <summary>How far a monster has come with one kind of achievement.</summary>
public sealed class AchievementProgress : IComparable
{
    public const int KindCount = 10;

    /// <summary>The kind.</summary>
    public int No { get; set; }

    /// <summary>From 0 to 1, which is reached.</summary>
    public float Progress { get; set; }

    public bool Claimed { get; set; }

    public bool IsClaimable => Progress >= 1 && !Claimed;

    /// <summary>A claimed entry is less than an unclaimed one; otherwise progress decides.</summary>
    public int CompareTo(object? obj) =>
        obj is AchievementProgress other ? (!Claimed, Progress).CompareTo((!other.Claimed, other.Progress)) : 1;
}

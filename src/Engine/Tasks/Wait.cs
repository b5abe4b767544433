namespace Rubblewake.Engine.Tasks;

/// <summary>What a task yields: when it wants its next step. That is never in the same frame.</summary>
public readonly struct Wait
{
    private Wait(float duration, bool isUnscaled) => (Duration, IsUnscaled) = (duration, isUnscaled);

    public static Wait Frame => default;

    internal float Duration { get; }

    internal bool IsUnscaled { get; }

    /// <summary>Game time: it stands still at time scale 0.</summary>
    public static Wait Seconds(float seconds) => new(seconds, false);

    public static Wait UnscaledSeconds(float seconds) => new(seconds, true);
}

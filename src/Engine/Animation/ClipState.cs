namespace Rubblewake.Engine.Animation;

/// <summary>One animator's settings for a clip. They hold for every time it is played or queued.</summary>
public sealed class ClipState
{
    private readonly Animator animator;
    private WrapMode? wrapMode;

    internal ClipState(Animator animator, AnimationClip clip) => (this.animator, Clip) = (animator, clip);

    public AnimationClip Clip { get; }

    public float Length => Clip.Length;

    /// <summary>A clip on a higher layer covers those below it, which play on unseen.</summary>
    public int Layer { get; set; }

    /// <summary>Clips only play forwards: 0 holds one still.</summary>
    public float Speed
    {
        get;
        set => field = Math.Max(0, value);
    } = 1;

    /// <summary>The animator's own, until it is set.</summary>
    public WrapMode WrapMode
    {
        get => wrapMode ?? animator.WrapMode;
        set => wrapMode = value;
    }

    /// <summary>True from its start until it ends, is stopped or has faded out.</summary>
    public bool IsPlaying => animator.PlaybackOf(this) is not null;

    /// <summary>Seconds into the clip; 0 when it is not playing.</summary>
    public float Time => animator.PlaybackOf(this)?.Time ?? 0;

    /// <summary>From 0 at the start of the clip to 1 at its end.</summary>
    public float NormalizedTime => Time / Length;

    internal List<(float Time, Action Callback)> Events { get; } = [];

    /// <summary>
    /// For each of the animator's joints, its index in the clip, or -1 when the clip leaves it alone.
    /// </summary>
    internal int[] Tracks { get; set; } = [];

    /// <summary>Calls back each time the clip passes a time. Events at one time fire in the order added.</summary>
    public void AddEvent(float time, Action callback)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(time);
        ArgumentOutOfRangeException.ThrowIfGreaterThan(time, Length);
        Events.Add((time, callback));
    }

    public void ClearEvents() => Events.Clear();
}

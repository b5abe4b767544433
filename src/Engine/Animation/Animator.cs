using Rubblewake.Engine.Scene;

namespace Rubblewake.Engine.Animation;

/// <summary>
/// Plays clips, in game time, on the joints under its object. Joints are found by name when they are first posed,
/// and rest where they stand then.
/// </summary>
public sealed partial class Animator : Component
{
    public const float DefaultFade = 0.3f;

    private readonly Dictionary<string, ClipState> states = [];
    private readonly List<Playback> playbacks = [];
    private readonly Stack<Playback> spare = [];
    private readonly List<(ClipState State, float Fade)> queue = [];
    private readonly List<Action> dueEvents = [];
    private int? syncedLayer;

    /// <summary>The first clip is the default one.</summary>
    public Animator(params IEnumerable<AnimationClip> clips)
    {
        foreach (AnimationClip clip in clips)
        {
            states.Add(clip.Name, new ClipState(this, clip));
            DefaultClip ??= clip.Name;
        }
    }

    public string? DefaultClip { get; set; }

    /// <summary>
    /// Whether the default clip starts each time the animator is enabled. Disabling it stops all clips.
    /// </summary>
    public bool PlayOnEnable { get; set; }

    /// <summary>For the clips that have none of their own.</summary>
    public WrapMode WrapMode { get; set; }

    public IReadOnlyCollection<ClipState> States => states.Values;

    public ClipState this[string clip] => states.TryGetValue(clip, out ClipState? state)
        ? state
        : throw new KeyNotFoundException($"{Owner} has no clip named {clip}.");

    public bool HasClip(string clip) => states.ContainsKey(clip);

    public bool IsPlaying(string clip) => states.TryGetValue(clip, out ClipState? state) && state.IsPlaying;

    /// <summary>Makes a looping clip on this layer start in step with the one that it replaces.</summary>
    public void SyncLayer(int layer) => syncedLayer = layer;

    /// <summary>Plays the default clip.</summary>
    public void Play()
    {
        if (DefaultClip is not null)
        {
            Play(DefaultClip);
        }
    }

    /// <summary>Cuts to a clip.</summary>
    public void Play(string clip, StopScope scope = StopScope.SameLayer) => CrossFade(clip, 0, scope);

    /// <summary>
    /// Fades a clip in and others out. A play-once clip always starts from its beginning; any other carries on if it
    /// is already playing.
    /// </summary>
    public void CrossFade(string clip, float seconds = DefaultFade, StopScope scope = StopScope.SameLayer)
    {
        ClipState state = this[clip];
        for (int i = queue.Count - 1; i >= 0; i--)
        {
            if (scope == StopScope.All || queue[i].State.Layer == state.Layer)
            {
                queue.RemoveAt(i);
            }
        }

        Begin(state, seconds, scope);
    }

    /// <summary>
    /// Plays a clip after those playing or queued on its layer. It starts early enough for the fade to end just as the
    /// clip before it does.
    /// </summary>
    public void CrossFadeQueued(string clip, float seconds = DefaultFade) => queue.Add((this[clip], seconds));

    /// <summary>Stops and rewinds every clip and empties the queue. The joints stay as they are.</summary>
    public void Stop()
    {
        queue.Clear();
        foreach (Playback playback in playbacks)
        {
            playback.FadeOut(0);
        }

        DropGone();
    }

    /// <summary>The newest run of a clip that is still playing.</summary>
    internal Playback? PlaybackOf(ClipState state)
    {
        for (int i = playbacks.Count - 1; i >= 0; i--)
        {
            if (playbacks[i].State == state && !playbacks[i].HasEnded)
            {
                return playbacks[i];
            }
        }

        return null;
    }

    /// <summary>
    /// Goes from one moment of interest to the next within the frame, so that events and queued clips come in the same
    /// order, at the same clip times, at any frame rate.
    /// </summary>
    internal void Step(float seconds)
    {
        while (true)
        {
            StartQueued();
            float next = SecondsToNextMoment();
            float step = Math.Min(seconds, next);
            foreach (Playback playback in playbacks)
            {
                playback.Advance(step, dueEvents);
            }

            DropGone();
            FireEvents();
            if (next > seconds)
            {
                break;
            }

            seconds -= step;
        }

        PoseJoints();
    }

    protected override void OnEnable()
    {
        World.Current.Animators.Add(this);
        if (PlayOnEnable)
        {
            Play();
        }
    }

    protected override void OnDisable()
    {
        World.Current.Animators.Remove(this);
        Stop();
    }

    private void Begin(ClipState state, float fade, StopScope scope)
    {
        Playback? playback = state.WrapMode == WrapMode.Once ? null : PlaybackOf(state);
        if (playback is null)
        {
            playback = spare.TryPop(out Playback? used) ? used : new Playback();
            playback.Start(state, StartTime(state));
            playbacks.Add(playback);
        }

        foreach (Playback other in playbacks)
        {
            if (other != playback && (scope == StopScope.All || other.State.Layer == state.Layer))
            {
                other.FadeOut(fade);
            }
        }

        playback.FadeIn(fade);
        DropGone();
    }

    private float StartTime(ClipState state) =>
        state.Layer == syncedLayer && state.WrapMode == WrapMode.Loop && LeaderOf(state.Layer) is { } leader
            ? leader.Time / leader.State.Length * state.Length
            : 0;

    /// <summary>The run on a layer that is not on its way out. There is never more than one.</summary>
    private Playback? LeaderOf(int layer)
    {
        foreach (Playback playback in playbacks)
        {
            if (playback.State.Layer == layer && !playback.IsFadingOut)
            {
                return playback;
            }
        }

        return null;
    }

    private float SecondsUntilTurn(int queued)
    {
        (ClipState state, float fade) = queue[queued];
        for (int i = 0; i < queued; i++)
        {
            if (queue[i].State.Layer == state.Layer)
            {
                return float.PositiveInfinity;
            }
        }

        return Math.Max(0, (LeaderOf(state.Layer)?.SecondsLeft ?? 0) - fade);
    }

    private void StartQueued()
    {
        for (int i = 0; i < queue.Count; i++)
        {
            if (SecondsUntilTurn(i) <= Playback.Instant)
            {
                (ClipState state, float fade) = queue[i];
                queue.RemoveAt(i--);

                // The clip before is faded to its very end, so that none of its events is lost.
                float overlap = LeaderOf(state.Layer)?.SecondsLeft ?? 0;
                Begin(state, Math.Max(fade, overlap) + Playback.Instant, StopScope.SameLayer);
            }
        }
    }

    private float SecondsToNextMoment()
    {
        float soonest = float.PositiveInfinity;
        foreach (Playback playback in playbacks)
        {
            soonest = Math.Min(soonest, playback.SecondsToNextMoment());
        }

        for (int i = 0; i < queue.Count; i++)
        {
            soonest = Math.Min(soonest, SecondsUntilTurn(i));
        }

        return soonest;
    }

    private void DropGone()
    {
        for (int i = playbacks.Count - 1; i >= 0; i--)
        {
            if (playbacks[i].IsGone)
            {
                spare.Push(playbacks[i]);
                playbacks.RemoveAt(i);
            }
        }
    }

    private void FireEvents()
    {
        for (int i = 0; i < dueEvents.Count && !IsDestroyed; i++)
        {
            Log.Guard(dueEvents[i]);
        }

        dueEvents.Clear();
    }
}

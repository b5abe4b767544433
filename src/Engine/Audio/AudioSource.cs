using Rubblewake.Engine.Scene;

namespace Rubblewake.Engine.Audio;

/// <summary>
/// Plays one clip at a time. It keeps time by the world's unscaled clock, so it behaves the same with no sound
/// device; the audio output only follows it.
/// </summary>
public sealed class AudioSource : Component
{
    private const float MinimumPitch = 0.05f;

    private double startedAt;
    private float pausedAt;
    private bool isStarted;

    /// <summary>Setting a clip stops the source.</summary>
    public AudioClip? Clip
    {
        get;
        set
        {
            field = value;
            Stop();
        }
    }

    public float Volume { get; set; } = 1;

    /// <summary>How fast the clip is played: 2 is an octave higher and takes half the time.</summary>
    public float Pitch
    {
        get;
        set
        {
            // The clip goes on from where it is, only at the new speed.
            float elapsed = Elapsed;
            field = Math.Max(value, MinimumPitch);
            startedAt = World.Current.Clock.UnscaledNow - elapsed / field;
        }
    } = 1;

    public bool Loop { get; set; }

    /// <summary>Rises with each start, so that the output can tell a replay from a sound that goes on.</summary>
    public int PlayCount { get; private set; }

    public bool IsPlaying => isStarted && Clip is not null && (Loop || Elapsed < Clip.Length);

    /// <summary>Seconds into the clip.</summary>
    public float Position => IsPlaying ? Elapsed % Clip!.Length : pausedAt;

    /// <summary>Seconds of the clip played since its start, loops included.</summary>
    private float Elapsed => (float)(World.Current.Clock.UnscaledNow - startedAt) * Pitch;

    /// <summary>Plays from the start, or from where it was paused.</summary>
    public void Play()
    {
        startedAt = World.Current.Clock.UnscaledNow - pausedAt / Pitch;
        (pausedAt, isStarted) = (0, IsRunning);
        PlayCount++;
    }

    public void Pause() => (pausedAt, isStarted) = (Position, false);

    public void Stop() => (pausedAt, isStarted) = (0, false);

    protected override void OnEnable() => World.Current.AudioSources.Add(this);

    protected override void OnDisable()
    {
        World.Current.AudioSources.Remove(this);
        Stop();
    }
}

namespace Rubblewake.Engine.Animation;

/// <summary>One run of a clip. Two runs of the same clip overlap when it is faded into itself.</summary>
internal sealed class Playback
{
    /// <summary>Times closer than this are the same moment.</summary>
    public const float Instant = 1e-5f;

    /// <summary>How long the last pose of a finished clip takes to melt into whatever plays under it.</summary>
    private const float SettleTime = 0.15f;

    private const float BeforeStart = -1;

    private float firedUpTo;
    private float fadeLeft;

    public ClipState State { get; private set; } = null!;

    public float Time { get; private set; }

    public float Weight { get; private set; }

    public bool IsFadingOut { get; private set; }

    /// <summary>No longer playing: only its last pose lingers.</summary>
    public bool HasEnded { get; private set; }

    public bool IsGone => IsFadingOut && fadeLeft <= 0;

    /// <summary>Seconds until the clip's end, or the end of this lap.</summary>
    public float SecondsLeft => SecondsUntil(State.Length);

    public void Start(ClipState state, float time)
    {
        (State, Time, Weight, HasEnded) = (state, time, 0, false);
        firedUpTo = time > 0 ? time : BeforeStart;
    }

    public void FadeIn(float seconds)
    {
        // Asking again must not hold a fade back.
        fadeLeft = seconds * (1 - Weight);
        IsFadingOut = false;
        Fade(0);
    }

    public void FadeOut(float seconds)
    {
        fadeLeft = IsFadingOut ? Math.Min(fadeLeft, seconds) : seconds;
        IsFadingOut = true;
    }

    /// <summary>Seconds until something happens: an event, the end of the clip or the end of its fade.</summary>
    public float SecondsToNextMoment()
    {
        float soonest = fadeLeft > 0 ? fadeLeft : float.PositiveInfinity;
        if (HasEnded)
        {
            return soonest;
        }

        foreach ((float time, _) in State.Events)
        {
            if (time > firedUpTo)
            {
                soonest = Math.Min(soonest, SecondsUntil(time));
            }
        }

        return State.WrapMode == WrapMode.Clamp ? soonest : Math.Min(soonest, SecondsLeft);
    }

    /// <summary>Moves on by no more than <see cref="SecondsToNextMoment"/> and notes the events reached.</summary>
    public void Advance(float seconds, List<Action> due)
    {
        Fade(seconds);
        if (HasEnded)
        {
            return;
        }

        Time = Math.Min(Time + seconds * State.Speed, State.Length);
        foreach ((float time, Action callback) in State.Events)
        {
            if (time > firedUpTo && time <= Time + Instant)
            {
                due.Add(callback);
            }
        }

        firedUpTo = Time + Instant;
        if (Time + Instant >= State.Length)
        {
            Wrap();
        }
    }

    private void Wrap()
    {
        if (State.WrapMode == WrapMode.Loop)
        {
            (Time, firedUpTo) = (0, BeforeStart);
        }
        else if (State.WrapMode == WrapMode.Once)
        {
            HasEnded = true;
            FadeOut(SettleTime);
        }
    }

    private void Fade(float seconds)
    {
        float share = seconds >= fadeLeft ? 1 : seconds / fadeLeft;
        Weight = Maths.Lerp(Weight, IsFadingOut ? 0 : 1, share);
        fadeLeft = Math.Max(0, fadeLeft - seconds);
    }

    private float SecondsUntil(float time) => time <= Time + Instant ? 0 : (time - Time) / State.Speed;
}

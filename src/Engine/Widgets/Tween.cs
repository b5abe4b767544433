using Rubblewake.Engine.Scene;

namespace Rubblewake.Engine.Widgets;

/// <summary>
/// Moves a value between a start end and a far end. It leaves the value alone until it is first played or reset,
/// and stands still while its object is hidden.
/// </summary>
public abstract class Tween : Component
{
    private bool isForward = true;
    private float waited;

    public float Duration { get; set; } = 0.25f;

    /// <summary>Seconds that a forward play waits at the start end.</summary>
    public float Delay { get; set; }

    public Func<float, float> Curve { get; set; } = Ease.Linear;

    public TweenRepeat Repeat { get; init; }

    public bool IgnoreTimeScale { get; set; }

    /// <summary>Runs in the frame in which a play reaches its end, and again after every later play.</summary>
    public Action? OnFinished { get; set; }

    /// <summary>0 at the start end and 1 at the far end.</summary>
    public float Factor { get; private set; }

    public bool IsPlaying { get; private set; }

    public void PlayForward() => Play(forward: true);

    public void PlayBackward() => Play(forward: false);

    /// <summary>
    /// Heads for one end from wherever it stands. If it is there already, it finishes at its next step.
    /// </summary>
    public void Play(bool forward)
    {
        isForward = forward;
        IsPlaying = true;
        MoveTo(Factor);
    }

    /// <summary>Goes back to the end from which the last play set out. A running play carries on from there.</summary>
    public void Rewind() => Restart(isForward ? 0 : 1);

    /// <summary>Goes to the start end, whichever way it was last played.</summary>
    public void JumpToStart() => Restart(0);

    /// <summary>Stops where it stands, without finishing.</summary>
    public void Stop() => IsPlaying = false;

    /// <summary>Shows the value a share of the way to the far end; a curve may take that beyond 0 and 1.</summary>
    protected abstract void Apply(float share);

    protected override void OnEnable()
    {
        if (Repeat != TweenRepeat.Once)
        {
            Play(isForward);
        }
    }

    protected override void OnUpdate()
    {
        if (!IsPlaying)
        {
            return;
        }

        float seconds = IgnoreTimeScale ? Time.UnscaledDelta : Time.Delta;
        if (isForward && Factor == 0 && waited < Delay)
        {
            waited += seconds;
            return;
        }

        float step = Duration > 0 ? seconds / Duration : 1;
        float next = Factor + (isForward ? step : -step);
        MoveTo(Repeat == TweenRepeat.Loop ? Maths.Repeat(next, 1) : Maths.Clamp01(next));
        if (Repeat == TweenRepeat.Loop || Factor != (isForward ? 1 : 0))
        {
            return;
        }

        if (Repeat == TweenRepeat.PingPong)
        {
            isForward = !isForward;
            return;
        }

        IsPlaying = false;
        waited = 0;
        OnFinished?.Invoke();
    }

    private void Restart(float factor)
    {
        waited = 0;
        MoveTo(factor);
    }

    private void MoveTo(float factor)
    {
        Factor = factor;
        Apply(Curve(factor));
    }
}

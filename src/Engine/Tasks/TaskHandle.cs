namespace Rubblewake.Engine.Tasks;

/// <summary>A started task.</summary>
public sealed class TaskHandle
{
    // A wait of a whole number of frames must not gain one more through rounding.
    private const double Tolerance = 1e-5;

    private readonly IEnumerator<Wait> steps;
    private int lastFrame;
    private double resumeAt;
    private bool isUnscaled;

    internal TaskHandle(IEnumerator<Wait> steps) => this.steps = steps;

    public bool IsRunning { get; private set; } = true;

    /// <summary>Ends the task where it is. Returns whether it was still running.</summary>
    public bool Kill()
    {
        bool wasRunning = IsRunning;
        IsRunning = false;
        return wasRunning;
    }

    internal void StepIfDue(GameClock clock)
    {
        if (IsRunning && clock.Frame != lastFrame && (isUnscaled ? clock.UnscaledNow : clock.Now) >= resumeAt)
        {
            Step(clock);
        }
    }

    internal void Step(GameClock clock)
    {
        try
        {
            if (steps.MoveNext())
            {
                lastFrame = clock.Frame;
                isUnscaled = steps.Current.IsUnscaled;
                resumeAt = (isUnscaled ? clock.UnscaledNow : clock.Now) + steps.Current.Duration - Tolerance;
                return;
            }
        }
        catch (Exception exception)
        {
            Log.Exception(exception);
        }

        IsRunning = false;
    }
}

namespace Rubblewake.Game.Framework;

/// <summary>A stopwatch on game time.</summary>
public sealed class Timer
{
    private float startTime;
    private float endTime;

    /// <summary>Seconds between the two stamps; it means nothing while the timer runs.</summary>
    public float ElapsedTime => endTime - startTime;

    public void StartTimer() => startTime = Time.Now;

    public void EndTimer() => endTime = Time.Now;
}

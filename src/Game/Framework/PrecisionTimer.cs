namespace Rubblewake.Game.Framework;

/// <summary>A stopwatch on the machine's own clock, in milliseconds, for timing code.</summary>
public sealed class PrecisionTimer
{
    private int startTime;
    private int endTime;
    private int elapsedTime;

    public void StartTimer() => startTime = Environment.TickCount;

    public void EndTimer(bool isPrint = true)
    {
        endTime = Environment.TickCount;
        elapsedTime = endTime - startTime;
        if (isPrint)
        {
            PrintTimer();
        }
    }

    public void PrintTimer() => Log.Info($"====== Time elapsed: {elapsedTime} ======");
}

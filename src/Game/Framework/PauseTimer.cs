namespace Rubblewake.Game.Framework;

/// <summary>Sums the game time that a round spends paused, to take it out of the play time.</summary>
public static class PauseTimer
{
    private static float startTime;
    private static float endTime;

    public static float ElapsedTime { get; set; }

    public static void StartTimer() => startTime = Time.Now;

    public static void EndTimer()
    {
        endTime = Time.Now;
        ElapsedTime += endTime - startTime;
    }

    public static void ResetTimer() => ElapsedTime = 0;
}

namespace Rubblewake.Game.Framework;

/// <summary>Sums the game time that a round spends paused, to take it out of the play time.</summary>
public static class PauseTimer
{
    private static float startTime
    {
        get => Kept.startTime;
        set => Kept.startTime = value;
    }

    private static float endTime
    {
        get => Kept.endTime;
        set => Kept.endTime = value;
    }

    public static float ElapsedTime
    {
        get => Kept.ElapsedTime;
        set => Kept.ElapsedTime = value;
    }

    public static void StartTimer() => startTime = Time.Now;

    public static void EndTimer()
    {
        endTime = Time.Now;
        ElapsedTime += endTime - startTime;
    }

    public static void ResetTimer() => ElapsedTime = 0;

    private static State Kept => WorldState<State>.Current;

    // What a game changes here: one for each world, so that nothing outlives its game.
    private sealed class State
    {
        public float startTime;
        public float endTime;
        public float ElapsedTime;
    }
}

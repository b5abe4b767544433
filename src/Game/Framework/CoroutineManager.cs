using Rubblewake.Engine.Tasks;

namespace Rubblewake.Game.Framework;

/// <summary>Lends its own scheduler to anyone, for tasks that must outlive the end of a round.</summary>
public sealed class CoroutineManager : Component
{
    private static Scheduler? coroutineManager
    {
        get => Kept.coroutineManager;
        set => Kept.coroutineManager = value;
    }

    public static TaskHandle RunCoroutine(IEnumerator<Wait> task) =>
        coroutineManager?.Run(task) ?? throw new InvalidOperationException("The scene has no CoroutineManager.");

    public static int KillCoroutines() => coroutineManager?.KillAll() ?? 0;

    public static int KillCoroutines(TaskHandle handle) => handle.Kill() ? 1 : 0;

    protected override void OnCreate() => coroutineManager = Tasks;

    private static State Kept => WorldState<State>.Current;

    // What a game changes here: one for each world, so that nothing outlives its game.
    private sealed class State
    {
        public Scheduler? coroutineManager;
    }
}

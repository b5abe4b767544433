namespace Rubblewake.Desktop;

/// <summary>
/// Work that a native library might never return from, bounded so that the game's exit can rely on it.
/// </summary>
public static class Bounded
{
    /// <summary>Runs the work on a thread of its own; false when it had not finished within the limit.</summary>
    public static bool TryRun(Action work, TimeSpan limit)
    {
        // A background thread: one stuck for good does not keep the process alive.
        var thread = new Thread(() => work()) { IsBackground = true, Name = "Bounded work" };
        thread.Start();
        return thread.Join(limit);
    }
}

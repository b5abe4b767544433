using System.Runtime.ExceptionServices;

namespace Rubblewake.Harness;

/// <summary>
/// A fresh, empty world on a manual clock. An exception that the game would log and survive is thrown from the
/// step in which it happened.
/// </summary>
public class Simulation : IDisposable
{
    private Exception? fault;

    public Simulation(WorldOptions? options = null)
    {
        Options = options ?? new WorldOptions();
        StartWorld();
    }

    public World World { get; private set; } = null!;

    public float FramesPerSecond { get; set; } = 60;

    public List<(LogLevel Level, string Message)> Log { get; } = [];

    /// <summary>The warnings and errors logged so far.</summary>
    public IEnumerable<string> Complaints =>
        Log.Where(entry => entry.Level != LogLevel.Info).Select(entry => entry.Message);

    protected WorldOptions Options { get; set; }

    /// <summary>A new, empty object in the world.</summary>
    public SceneObject Spawn(string name = "Object", Vector3 position = default)
    {
        var item = new SceneObject(name) { Position = position };
        World.Scene.Add(item);
        return item;
    }

    public void Step(int frames = 1)
    {
        World.Enter();
        for (int i = 0; i < frames; i++)
        {
            RunFrame(1 / FramesPerSecond);
            ThrowIfFaulted();
        }
    }

    /// <summary>Runs for some seconds of real time.</summary>
    public void Run(float seconds) => Step((int)MathF.Round(seconds * FramesPerSecond));

    /// <summary>Runs until the condition holds. Returns false when it did not within the limit.</summary>
    public bool TryRunUntil(Func<bool> condition, float limitSeconds = 30)
    {
        World.Enter();
        for (float elapsed = 0; !condition(); elapsed += 1 / FramesPerSecond)
        {
            if (elapsed > limitSeconds)
            {
                return false;
            }

            Step();
        }

        return true;
    }

    public void RunUntil(
        Func<bool> condition,
        float limitSeconds = 30,
        [System.Runtime.CompilerServices.CallerArgumentExpression(nameof(condition))] string description = "")
    {
        if (!TryRunUntil(condition, limitSeconds))
        {
            throw new TimeoutException($"Still waiting after {limitSeconds} s for {description}");
        }
    }

    public virtual void Dispose()
    {
        GC.SuppressFinalize(this);
        ThrowIfFaulted();
    }

    protected virtual void RunFrame(float seconds) => World.Step(seconds);

    protected void StartWorld()
    {
        World = World.Start(Options with
        {
            LogSink = (level, message) => Log.Add((level, message)),
            ExceptionSink = exception => fault ??= exception,
        });
    }

    protected void ThrowIfFaulted()
    {
        if (Interlocked.Exchange(ref fault, null) is { } exception)
        {
            ExceptionDispatchInfo.Throw(exception);
        }
    }
}

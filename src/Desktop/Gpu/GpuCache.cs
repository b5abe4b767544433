/*
 * Looking up a key makes its value if needed and stamps it with the current frame, while EndFrame
 * advances that frame and periodically disposes stale values. The cache owns what it returns.
 */
namespace Rubblewake.Desktop.Gpu;

/// <summary>What was sent to the graphics card for each key, freed once it has gone unused for some frames.</summary>
internal sealed class GpuCache<TKey, TValue>(int framesKept, Func<TKey, TValue> make) : IDisposable
    where TKey : notnull
    where TValue : IDisposable
{
    private const int FramesBetweenSweeps = 30;

    private readonly Dictionary<TKey, (TValue Value, long LastUse)> entries = [];
    private long frame;

    public TValue this[TKey key]
    {
        get
        {
            TValue value = entries.TryGetValue(key, out var entry) ? entry.Value : make(key);
            entries[key] = (value, frame);
            return value;
        }
    }

    public void EndFrame()
    {
        if (++frame % FramesBetweenSweeps == 0)
        {
            // With framesKept at 60, the sweep at frame 90 frees values last used before frame 30.
            FreeUnusedSince(frame - framesKept);
        }
    }

    public void Dispose() => FreeUnusedSince(long.MaxValue);

    private void FreeUnusedSince(long since)
    {
        // Dictionary allows Remove during enumeration.
        foreach ((TKey key, (TValue value, long lastUse)) in entries)
        {
            if (lastUse < since)
            {
                value.Dispose();
                entries.Remove(key);
            }
        }
    }
}

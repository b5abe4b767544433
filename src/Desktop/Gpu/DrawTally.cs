using Rubblewake.Desktop.Rendering;

namespace Rubblewake.Desktop.Gpu;

/// <summary>Counts the draw calls and triangles sent to the graphics card, to the pass being drawn.</summary>
internal static class DrawTally
{
    [ThreadStatic]
    private static FrameCounts? counts;

    [field: ThreadStatic]
    public static DrawPass Pass { get; set; }

    /// <summary>Counts from now on into <paramref name="frame"/>, emptied first.</summary>
    public static void Start(FrameCounts frame)
    {
        frame.Clear();
        counts = frame;
    }

    public static void Add(long triangles, int calls = 1) => counts?.Add(Pass, triangles, calls);
}

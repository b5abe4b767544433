/*
 * Tallies a frame in two arrays indexed by the pass's number. Add accumulates until Clear empties
 * both, so Clear must come between frames.
 */
namespace Rubblewake.Desktop.Rendering;

/// <summary>The draw calls and triangles of one frame, pass by pass.</summary>
public sealed class FrameCounts
{
    /// <summary>
    /// Serves as the arrays' length, which fits only while the DrawPass values run from zero
    /// without gaps.
    /// </summary>
    private static readonly int PassCount = Enum.GetValues<DrawPass>().Length;

    private readonly long[] calls = new long[PassCount];
    private readonly long[] triangles = new long[PassCount];

    public long Calls => calls.Sum();

    public long Triangles => triangles.Sum();

    public long CallsOf(DrawPass pass) => calls[(int)pass];

    public long TrianglesOf(DrawPass pass) => triangles[(int)pass];

    internal void Clear()
    {
        Array.Clear(calls);
        Array.Clear(triangles);
    }

    internal void Add(DrawPass pass, long triangleCount, int callCount)
    {
        calls[(int)pass] += callCount;
        triangles[(int)pass] += triangleCount;
    }
}

using Rubblewake.Desktop.Gpu;

namespace Rubblewake.Desktop.Rendering;

/// <summary>
/// Which casters of the sun's shadows have stood still since the last frame, which the kept map holds, and which of
/// its shadows have gone out of date.
/// </summary>
public sealed class StillCasters
{
    /// <summary>Twice the most by which a float is rounded, as a share of its size.</summary>
    private const float Rounding = 1f / (1 << 22);

    private readonly Dictionary<MeshRenderer, Sighting> kept = [];
    private readonly List<MeshRenderer> still = [];
    private readonly List<Bounds> rested = [];
    private readonly List<Bounds> stale = [];
    private Dictionary<MeshRenderer, Sighting> seen = [];
    private Dictionary<MeshRenderer, Sighting> seenBefore = [];
    private Matrix4x4 keptAim;
    private bool hasKept;
    private int framesSinceKept;

    public enum Fate
    {
        /// <summary>In the kept map, where it was.</summary>
        Kept,

        /// <summary>Where it was in the last frame, but not yet in the kept map.</summary>
        Rested,

        Moving,
    }

    /// <summary>
    /// Starts a frame, and tells how far the kept map, <paramref name="texels"/> wide, has to be slid to lie where
    /// the sun's view is aimed now: by whole texels, none when it lies there already. Nothing when it cannot be slid
    /// there, as there is none yet or the sun's view has turned, grown or moved in depth: then it is drawn anew.
    /// </summary>
    public (int X, int Y)? Begin(in Matrix4x4 aim, int texels)
    {
        (seenBefore, seen) = (seen, seenBefore);
        seen.Clear();
        still.Clear();
        rested.Clear();
        framesSinceKept++;
        return hasKept ? Slide(keptAim, aim, texels) : null;
    }

    /// <summary>Where a caster stands this frame, and with which shape, and so where its shadow is to go.</summary>
    public Fate Sort(MeshRenderer renderer, in Matrix4x4 toWorld, object mesh, in Bounds bounds)
    {
        var sighting = new Sighting(new Placement(toWorld, mesh), bounds);
        seen[renderer] = sighting;
        if (kept.TryGetValue(renderer, out Sighting held) && held.Placement == sighting.Placement)
        {
            still.Add(renderer);
            return Fate.Kept;
        }

        bool isStill = renderer.Skin is null
            && seenBefore.TryGetValue(renderer, out Sighting before)
            && before.Placement == sighting.Placement;
        if (!isStill)
        {
            return Fate.Moving;
        }

        still.Add(renderer);
        rested.Add(bounds);
        return Fate.Rested;
    }

    /// <summary>
    /// Once every caster is sorted: the boxes whose shadows in the kept map are out of date. They are where what it
    /// holds has gone from or moved, and, when the map is drawn into anyway (<paramref name="isDrawn"/>, or for the
    /// boxes before) or what has come to rest has waited long enough, where that stands. None when the map holds.
    /// </summary>
    public IReadOnlyList<Bounds> FindStale(bool isDrawn, int framesBetweenAddingRested)
    {
        stale.Clear();
        foreach ((MeshRenderer renderer, Sighting held) in kept)
        {
            if (!seen.TryGetValue(renderer, out Sighting now) || now.Placement != held.Placement)
            {
                stale.Add(held.Bounds);
            }
        }

        if (rested.Count > 0 && (isDrawn || stale.Count > 0 || framesSinceKept >= framesBetweenAddingRested))
        {
            stale.AddRange(rested);
        }

        return stale;
    }

    /// <summary>The kept map now holds all that stands still in this frame, where the sun's view is aimed.</summary>
    public void Keep(in Matrix4x4 aim)
    {
        kept.Clear();
        foreach (MeshRenderer renderer in still)
        {
            kept[renderer] = seen[renderer];
        }

        (keptAim, hasKept, framesSinceKept) = (aim, true, 0);
    }

    /// <summary>
    /// The texels of a map <paramref name="texels"/> wide, seen from the sun with <paramref name="aim"/>, that a box's
    /// shadow can touch, with a texel to spare around it; none when the box is beyond the map. The sun looks without
    /// perspective, so the box seen from it is the box around the turned one.
    /// </summary>
    public static PixelRect Footprint(in Bounds box, in Matrix4x4 aim, int texels)
    {
        Bounds seen = box.Transformed(aim);
        Vector2 min = (new Vector2(seen.Min.X, seen.Min.Y) * 0.5f + new Vector2(0.5f)) * texels;
        Vector2 max = (new Vector2(seen.Max.X, seen.Max.Y) * 0.5f + new Vector2(0.5f)) * texels;
        int left = Math.Clamp((int)MathF.Floor(min.X) - 1, 0, texels);
        int bottom = Math.Clamp((int)MathF.Floor(min.Y) - 1, 0, texels);
        int right = Math.Clamp((int)MathF.Ceiling(max.X) + 1, left, texels);
        int top = Math.Clamp((int)MathF.Ceiling(max.Y) + 1, bottom, texels);
        return new PixelRect(left, bottom, right - left, top - bottom);
    }

    /// <summary>
    /// The whole texels by which what a map <paramref name="texels"/> wide shows under one aim moves under another;
    /// nothing unless the two differ only by where they are centred across the sun's rays.
    /// </summary>
    private static (int X, int Y)? Slide(Matrix4x4 before, Matrix4x4 after, int texels)
    {
        // The last row moves clip space; its first two entries across, the third in depth.
        if (before with { M41 = 0, M42 = 0 } != after with { M41 = 0, M42 = 0 })
        {
            return null;
        }

        Vector2 slide = new Vector2(after.M41 - before.M41, after.M42 - before.M42) * (texels / 2f);
        Vector2 whole = Vector2.Round(slide);

        // Far from the world's middle the two translations are large, and each is rounded by a share of its size: a
        // walk of some thousands of units would have the map drawn anew at each step.
        float largest = MathF.Max(
            MathF.Max(MathF.Abs(before.M41), MathF.Abs(after.M41)),
            MathF.Max(MathF.Abs(before.M42), MathF.Abs(after.M42)));
        float slack = 0.01f + MathF.Min(largest * texels * Rounding, 0.25f);
        return Vector2.Distance(slide, whole) < slack ? ((int)whole.X, (int)whole.Y) : null;
    }

    private readonly record struct Placement(Matrix4x4 ToWorld, object Mesh);

    private readonly record struct Sighting(Placement Placement, Bounds Bounds);
}

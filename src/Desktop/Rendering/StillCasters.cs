namespace Rubblewake.Desktop.Rendering;

/// <summary>
/// Which casters of the sun's shadows have stood still since the last frame, and which the kept map holds.
/// </summary>
public sealed class StillCasters
{
    private readonly Dictionary<MeshRenderer, Placement> kept = [];
    private readonly List<MeshRenderer> still = [];
    private Dictionary<MeshRenderer, Placement> seen = [];
    private Dictionary<MeshRenderer, Placement> seenBefore = [];
    private Matrix4x4 keptAim;
    private bool hasKept;
    private bool isBroken;
    private bool hasRested;
    private int keptFound;
    private int framesSinceKept;

    public enum Fate
    {
        /// <summary>In the kept map, where it was.</summary>
        Kept,

        /// <summary>Where it was in the last frame, but not yet in the kept map.</summary>
        Rested,

        Moving,
    }

    /// <summary>Starts a frame, and tells whether the kept map lies where the sun's view is aimed now.</summary>
    public bool Begin(in Matrix4x4 aim)
    {
        (seenBefore, seen) = (seen, seenBefore);
        seen.Clear();
        still.Clear();
        keptFound = 0;
        hasRested = false;
        isBroken = !hasKept || aim != keptAim;
        framesSinceKept++;
        return !isBroken;
    }

    /// <summary>Where a caster stands this frame, and with which shape, and so where its shadow is to go.</summary>
    public Fate Sort(MeshRenderer renderer, in Matrix4x4 toWorld, object mesh)
    {
        var placement = new Placement(toWorld, mesh);
        seen[renderer] = placement;
        bool isStill = renderer.Skin is null
            && seenBefore.TryGetValue(renderer, out Placement before)
            && before == placement;
        if (kept.TryGetValue(renderer, out Placement held))
        {
            if (held == placement)
            {
                keptFound++;
                still.Add(renderer);
                return Fate.Kept;
            }

            isBroken = true;
        }

        if (!isStill)
        {
            return Fate.Moving;
        }

        hasRested = true;
        still.Add(renderer);
        return Fate.Rested;
    }

    /// <summary>
    /// Whether the kept map holds for this frame: nothing in it has moved or gone, and what has come to rest can
    /// wait to be added to it.
    /// </summary>
    public bool IsKept(int framesBetweenAddingRested) =>
        !isBroken && keptFound == kept.Count && !(hasRested && framesSinceKept >= framesBetweenAddingRested);

    /// <summary>The kept map has been drawn anew, of all that stands still in this frame.</summary>
    public void Keep(in Matrix4x4 aim)
    {
        kept.Clear();
        foreach (MeshRenderer renderer in still)
        {
            kept[renderer] = seen[renderer];
        }

        (keptAim, hasKept, framesSinceKept) = (aim, true, 0);
    }

    private readonly record struct Placement(Matrix4x4 ToWorld, object Mesh);
}

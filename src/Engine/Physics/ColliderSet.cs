using Jitter2.Collision;
using Jitter2.LinearMath;

namespace Rubblewake.Engine.Physics;

/// <summary>
/// The running colliders of a world. Moves are only noted, and reach the tree just before the next query, so an
/// object may be placed many times in a frame for the price of once.
/// </summary>
internal sealed class ColliderSet
{
    // The tree only answers queries: it is never asked for its overlapping pairs.
    private readonly DynamicTree tree = new(static (_, _) => false);
    private readonly List<ColliderEntry> moved = [];
    private readonly List<IDynamicTreeProxy> near = [];

    public TriggerSet Triggers { get; } = new();

    /// <summary>Scratch space for the queries, none of which calls out while it uses it.</summary>
    public List<Collider> Candidates { get; } = [];

    public void Add(Collider collider)
    {
        if (collider.IsTrigger)
        {
            Triggers.Add(collider);
        }

        MarkMoved(collider.Entry);
    }

    public void Remove(Collider collider)
    {
        if (collider.IsTrigger)
        {
            Triggers.Remove(collider);
        }
        else if (collider.Entry.IsInTree)
        {
            collider.Entry.IsInTree = false;
            tree.RemoveProxy(collider.Entry);
        }
    }

    public void MarkMoved(ColliderEntry entry)
    {
        if (!entry.IsMoved && !entry.Collider.IsTrigger)
        {
            entry.IsMoved = true;
            moved.Add(entry);
        }
    }

    /// <summary>Fills a list with the colliders on some layers that may reach into a box.</summary>
    public void FindNear(Bounds box, int layerMask, List<Collider> found)
    {
        CatchUp();
        near.Clear();
        found.Clear();
        tree.Query(near, new JBoundingBox(box.Min, box.Max));
        foreach (IDynamicTreeProxy proxy in near)
        {
            Collider collider = ((ColliderEntry)proxy).Collider;
            if ((layerMask & (1 << collider.Owner.Layer)) != 0)
            {
                found.Add(collider);
            }
        }
    }

    public void CatchUp()
    {
        foreach (ColliderEntry entry in moved)
        {
            entry.IsMoved = false;
            if (!entry.Collider.IsRunning)
            {
                continue;
            }

            entry.Measure();
            if (entry.IsInTree)
            {
                tree.Update(entry);
            }
            else
            {
                entry.IsInTree = true;
                tree.AddProxy(entry, active: false);
            }
        }

        moved.Clear();
    }
}

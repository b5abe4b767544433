/*
 * Caches a collider's world shape so that queries reuse one measurement, which ColliderSet renews
 * for moved entries before each search of the tree.
 */
using Jitter2.Collision;
using Jitter2.LinearMath;

namespace Rubblewake.Engine.Physics;

/// <summary>A collider as the broad phase last saw it.</summary>
internal sealed class ColliderEntry(Collider collider) : IDynamicTreeProxy
{
    public Collider Collider => collider;

    /// <summary>
    /// Stays at its default for a trigger, which TriggerSet measures afresh each step.
    /// </summary>
    public Solid Solid { get; private set; }

    public Bounds Bounds { get; private set; }

    public bool IsInTree { get; set; }

    /// <summary>
    /// True while queued in ColliderSet, so repeated moves queue it once.
    /// </summary>
    public bool IsMoved { get; set; }

    public int NodePtr { get; set; } = DynamicTree.NullNode;

    public int SetIndex { get; set; } = -1;

    public JVector Velocity => JVector.Zero;

    public JBoundingBox WorldBoundingBox => new(Bounds.Min, Bounds.Max);

    public void Measure()
    {
        Solid = collider.Measure();
        Bounds = Solid.Bounds;
    }
}

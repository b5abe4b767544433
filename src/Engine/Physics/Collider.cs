using Rubblewake.Engine.Scene;

namespace Rubblewake.Engine.Physics;

/// <summary>
/// A volume that rays, overlaps, triggers and walkers find on its object's layer while it is running.
/// </summary>
public abstract class Collider : Component
{
    private protected Collider() => Entry = new ColliderEntry(this);

    /// <summary>The middle of the volume, in the object's own frame.</summary>
    public Vector3 Center
    {
        get;
        set
        {
            field = value;
            OnMoved();
        }
    }

    /// <summary>
    /// A trigger reports the colliders that enter and leave it. It stops nothing and no query finds it.
    /// </summary>
    public bool IsTrigger { get; init; }

    public Bounds WorldBounds => Measure().Bounds;

    /// <summary>The point of the volume nearest to a point of the world.</summary>
    public Vector3 ClosestPoint(Vector3 point) => Measure().ClosestPoint(point);

    internal ColliderEntry Entry { get; }

    /// <summary>The volume as it stands in the world now.</summary>
    internal abstract Solid Measure();

    internal override void OnMoved()
    {
        if (IsRunning)
        {
            World.Current.Colliders.MarkMoved(Entry);
        }
    }

    protected override void OnEnable() => World.Current.Colliders.Add(this);

    protected override void OnDisable() => World.Current.Colliders.Remove(this);
}

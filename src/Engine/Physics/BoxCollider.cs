/*
 * Keeps a box in its object's space and measures it into a world-space solid, calling OnMoved
 * after each size assignment.
 */
namespace Rubblewake.Engine.Physics;

/// <summary>A box that turns and scales with its object.</summary>
public sealed class BoxCollider : Collider
{
    public Vector3 Size
    {
        get;
        set
        {
            field = value;
            OnMoved();
        }
    } = Vector3.One;

    public static BoxCollider Around(Bounds bounds) => new() { Center = bounds.Center, Size = bounds.Size };

    /// <summary>
    /// Abs keeps the half extents from going negative under a mirrored scale: size 1 at scale -2
    /// gives 1.
    /// </summary>
    internal override Solid Measure() =>
        new(Owner.TransformPoint(Center), Owner.Rotation, Vector3.Abs(Size * Owner.WorldScale) / 2, 0);
}

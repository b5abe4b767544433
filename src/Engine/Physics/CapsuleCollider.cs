namespace Rubblewake.Engine.Physics;

/// <summary>A capsule along its object's up axis. With a height of no more than its width it is a sphere.</summary>
public class CapsuleCollider : Collider
{
    public float Radius
    {
        get;
        set
        {
            field = value;
            OnMoved();
        }
    } = 0.5f;

    /// <summary>From tip to tip.</summary>
    public float Height
    {
        get;
        set
        {
            field = value;
            OnMoved();
        }
    }

    internal override Solid Measure()
    {
        var scale = Vector3.Abs(Owner.WorldScale);
        float radius = Radius * Math.Max(scale.X, scale.Z);
        float halfSpine = Math.Max(0, Height * scale.Y / 2 - radius);
        return new Solid(Owner.TransformPoint(Center), Owner.Rotation, new Vector3(0, halfSpine, 0), radius);
    }
}

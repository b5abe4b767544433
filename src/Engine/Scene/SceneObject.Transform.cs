/*
 * Stores an object's local pose and derives its world pose from it when asked. Local setters call
 * Invalidate, which marks the object and its descendants stale; world getters go through Fresh,
 * which calls Recompute if needed and so climbs to the nearest ancestor that is up to date. World
 * setters convert the value into the parent's space and assign the local property.
 */
namespace Rubblewake.Engine.Scene;

public sealed partial class SceneObject
{
    private Vector3 localPosition;
    private Quaternion localRotation = Quaternion.Identity;
    private Vector3 localScale = Vector3.One;

    // The world transform is worked out on demand. While an object is stale, so is everything under it.
    private bool isStale = true;
    private Vector3 position;
    private Quaternion rotation;
    private Vector3 worldScale;
    private Matrix4x4 matrix;
    private int version;

    public Vector3 LocalPosition
    {
        get => localPosition;
        set
        {
            localPosition = value;
            Invalidate();
        }
    }

    public Quaternion LocalRotation
    {
        get => localRotation;
        set
        {
            localRotation = value;
            Invalidate();
        }
    }

    public Vector3 LocalScale
    {
        get => localScale;
        set
        {
            localScale = value;
            Invalidate();
        }
    }

    public Vector3 Position
    {
        get => Fresh().position;
        // With an unrotated parent at (10, 0, 0) and scale 2, setting (14, 0, 0) stores a local
        // (2, 0, 0).
        set => LocalPosition = Parent?.InverseTransformPoint(value) ?? value;
    }

    public Quaternion Rotation
    {
        get => Fresh().rotation;
        // The conjugate undoes the parent's rotation only while that has unit length; normalising
        // keeps rounding errors from building up.
        set => LocalRotation = Quaternion.Normalize(
            Parent is null ? value : Quaternion.Conjugate(Parent.Rotation) * value);
    }

    /// <summary>The product of the scales down the tree, axis by axis. Nothing is ever sheared.</summary>
    public Vector3 WorldScale => Fresh().worldScale;

    public ref readonly Matrix4x4 WorldMatrix => ref Fresh().matrix;

    /// <summary>Changes whenever the world transform does, for whoever caches something derived from it.</summary>
    public int TransformVersion => Fresh().version;

    /// <inheritdoc cref="Rotations.ToEuler"/>
    public Vector3 EulerAngles
    {
        get => Rotation.ToEuler();
        set => Rotation = Rotations.Euler(value);
    }

    /// <inheritdoc cref="Rotations.ToEuler"/>
    public Vector3 LocalEulerAngles
    {
        get => localRotation.ToEuler();
        set => LocalRotation = Rotations.Euler(value);
    }

    public Vector3 Forward
    {
        get => Rotation.Rotate(Vector3.UnitZ);
        set => Rotation = Rotations.Look(value);
    }

    public Vector3 Right => Rotation.Rotate(Vector3.UnitX);

    public Vector3 Up => Rotation.Rotate(Vector3.UnitY);

    public void Place(Vector3 worldPosition, Quaternion worldRotation) =>
        (Position, Rotation) = (worldPosition, worldRotation);

    public void LookAt(Vector3 point)
    {
        if (point != Position)
        {
            Forward = point - Position;
        }
    }

    /// <summary>Swings the object round a world axis through a point.</summary>
    public void RotateAround(Vector3 point, Vector3 axis, float degrees)
    {
        // The turn multiplies from the left because the axis is in world space. Half a turn about
        // Y through (1, 0, 0) takes an object at (3, 0, 0) to (-1, 0, 0).
        Quaternion turn = Rotations.About(axis, degrees);
        Place(point + turn.Rotate(Position - point), turn * Rotation);
    }

    public Vector3 TransformPoint(Vector3 local) => Vector3.Transform(local, WorldMatrix);

    public Vector3 InverseTransformPoint(Vector3 world) =>
        Unscale(InverseTransformDirection(world - Position), WorldScale);

    public Vector3 TransformDirection(Vector3 local) => Rotation.Rotate(local);

    public Vector3 InverseTransformDirection(Vector3 world) => Quaternion.Conjugate(Rotation).Rotate(world);

    /// <summary>
    /// An axis with zero scale cannot be undone and keeps its value: (6, 5, 4) over a scale of (2,
    /// 0, 1) gives (3, 5, 4).
    /// </summary>
    private static Vector3 Unscale(Vector3 value, Vector3 scale) => new(
        scale.X == 0 ? value.X : value.X / scale.X,
        scale.Y == 0 ? value.Y : value.Y / scale.Y,
        scale.Z == 0 ? value.Z : value.Z / scale.Z);

    private void Invalidate()
    {
        // Everything below is stale already, so a run of changes costs one walk and one round of
        // OnMoved until the next read.
        if (isStale)
        {
            return;
        }

        isStale = true;
        // OnMoved must not add or remove components on this object, which would break the loop.
        foreach (Component component in components)
        {
            component.OnMoved();
        }

        foreach (SceneObject child in children)
        {
            child.Invalidate();
        }
    }

    private SceneObject Fresh()
    {
        if (isStale)
        {
            Recompute();
        }

        return this;
    }

    private void Recompute()
    {
        (position, rotation, worldScale) = Parent is null
            ? (localPosition, localRotation, localScale)
            : (Parent.TransformPoint(localPosition), Parent.Rotation * localRotation, Parent.WorldScale * localScale);
        matrix = Matrix4x4.CreateFromQuaternion(rotation);
        if (worldScale != Vector3.One)
        {
            // Scale goes on the left because row vectors meet it first, before the rotation.
            matrix = Matrix4x4.CreateScale(worldScale) * matrix;
        }

        matrix.Translation = position;
        isStale = false;
        version++;
    }
}

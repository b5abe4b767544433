using Jitter2.Collision;
using Jitter2.LinearMath;

namespace Rubblewake.Engine.Physics;

/// <summary>
/// The shape of every collider: a box grown by a radius. A box has no radius, and a capsule is a line with one.
/// Tests are made in the solid's own frame, which keeps them exact far from the origin.
/// </summary>
internal readonly record struct Solid(Vector3 Center, Quaternion Rotation, Vector3 HalfSize, float Radius)
    : ISupportMappable
{
    /// <summary>A point this near to the surface is on it.</summary>
    private const float Touching = 1e-3f;

    public Bounds Bounds
    {
        get
        {
            Bounds core = new Bounds(-HalfSize, HalfSize).Transformed(Matrix4x4.CreateFromQuaternion(Rotation));
            return Bounds.Around(Center, core.Size + new Vector3(2 * Radius));
        }
    }

    public bool Touches(Vector3 point, float radius) => FromCore(ToLocal(point)).Length() <= Radius + radius;

    public bool Touches(in Solid other) => NarrowPhase.Overlap(
        this, other, Quaternion.Conjugate(Rotation) * other.Rotation, ToLocal(other.Center));

    /// <summary>False also for a ray that starts in or on the solid.</summary>
    public bool IsHitBy(in Ray ray, out float distance, out Vector3 normal)
    {
        (distance, normal) = (0, Vector3.Zero);
        if (Touches(ray.Origin, Touching))
        {
            return false;
        }

        Vector3 origin = ToLocal(ray.Origin);
        Vector3 direction = Quaternion.Conjugate(Rotation).Rotate(ray.Direction);
        bool isHit;
        if (Radius == 0)
        {
            isHit = HitBox(origin, direction, out distance, out normal);
        }
        else
        {
            isHit = NarrowPhase.RayCast(this, origin, direction, out distance, out _);
            normal = FromCore(origin + direction * distance).Normalized();
        }

        normal = Rotation.Rotate(normal);
        return isHit;
    }

    /// <summary>
    /// The shortest level move that takes an upright cylinder clear of the solid; zero when it is clear.
    /// </summary>
    public Vector3 LevelPush(Vector3 axis, float radius)
    {
        Vector3 local = ToLocal(axis with { Y = Center.Y });
        Vector3 away = Rotation.Rotate(FromCore(local)) with { Y = 0 };
        float gap = away.Length();
        float clearance = Radius + radius;
        if (gap > Touching)
        {
            return gap < clearance ? away / gap * (clearance - gap) : Vector3.Zero;
        }

        Vector3 toFace = HalfSize - Vector3.Abs(local);
        Vector3 way = toFace.X < toFace.Z
            ? Vector3.UnitX * MathF.CopySign(toFace.X + clearance, local.X)
            : Vector3.UnitZ * MathF.CopySign(toFace.Z + clearance, local.Z);
        return Rotation.Rotate(way) with { Y = 0 };
    }

    /// <summary>The point of the solid nearest to a point; the point itself when it is inside.</summary>
    public Vector3 ClosestPoint(Vector3 point)
    {
        Vector3 local = ToLocal(point);
        Vector3 core = Vector3.Clamp(local, -HalfSize, HalfSize);
        Vector3 outward = local - core;
        float gap = outward.Length();
        return Center + Rotation.Rotate(gap > 0 ? core + (outward / gap * Math.Min(Radius, gap)) : core);
    }

    /// <summary>How far an upright axis stands from the solid across the ground; below zero inside it.</summary>
    public float LevelGap(Vector3 axis)
    {
        Vector3 local = ToLocal(axis with { Y = Center.Y });
        float gap = (Rotation.Rotate(FromCore(local)) with { Y = 0 }).Length();
        if (gap > Touching)
        {
            return gap - Radius;
        }

        Vector3 toFace = HalfSize - Vector3.Abs(local);
        return -Math.Min(toFace.X, toFace.Z) - Radius;
    }

    void ISupportMappable.SupportMap(in JVector direction, out JVector result) =>
        result = Vector3.CopySign(HalfSize, direction) + ((Vector3)direction).Normalized() * Radius;

    void ISupportMappable.GetCenter(out JVector point) => point = JVector.Zero;

    private Vector3 ToLocal(Vector3 point) => Quaternion.Conjugate(Rotation).Rotate(point - Center);

    private Vector3 FromCore(Vector3 local) => local - Vector3.Clamp(local, -HalfSize, HalfSize);

    private bool HitBox(Vector3 origin, Vector3 direction, out float entry, out Vector3 normal)
    {
        (entry, normal) = (0, Vector3.Zero);
        float exit = float.MaxValue;
        for (int axis = 0; axis < 3; axis++)
        {
            if (direction[axis] == 0)
            {
                if (Math.Abs(origin[axis]) > HalfSize[axis])
                {
                    return false;
                }

                continue;
            }

            float farFace = MathF.CopySign(HalfSize[axis], direction[axis]);
            float near = (-farFace - origin[axis]) / direction[axis];
            exit = Math.Min(exit, (farFace - origin[axis]) / direction[axis]);
            if (near > entry)
            {
                entry = near;
                normal = Vector3.Zero.WithElement(axis, -Math.Sign(direction[axis]));
            }
        }

        return entry > 0 && entry <= exit;
    }
}

namespace Rubblewake.Engine;

/// <summary>A half-line with a direction of unit length.</summary>
public readonly struct Ray(Vector3 origin, Vector3 direction)
{
    public Vector3 Origin { get; } = origin;

    public Vector3 Direction { get; } = direction.Normalized();

    public Vector3 At(float distance) => Origin + Direction * distance;

    /// <summary>False when the ray runs parallel to the plane or away from it.</summary>
    public bool Hits(Plane plane, out float distance)
    {
        float approach = Plane.DotNormal(plane, Direction);
        distance = Math.Abs(approach) < 1e-6f ? 0 : -Plane.DotCoordinate(plane, Origin) / approach;
        return distance > 0;
    }
}

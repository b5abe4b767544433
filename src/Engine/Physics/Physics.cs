namespace Rubblewake.Engine.Physics;

/// <summary>Questions about the current world's colliders. They see every spawn, move and switch made so far.</summary>
public static class Physics
{
    public const int AllLayers = ~0;

    /// <summary>Game time between two steps of the rigid bodies.</summary>
    public const float FixedStep = 1f / 60f;

    /// <summary>In units a second squared: what makes a fall from a roof look heavy at the city's scale.</summary>
    public const float Gravity = 130;

    /// <inheritdoc cref="Raycast(Vector3, Vector3, out RayHit, float, int)"/>
    public static bool Raycast(Vector3 origin, Vector3 direction, float distance, int layerMask = AllLayers) =>
        Raycast(origin, direction, out _, distance, layerMask);

    /// <summary>Finds the nearest collider along a ray, leaving out any that the ray starts in or on.</summary>
    public static bool Raycast(
        Vector3 origin, Vector3 direction, out RayHit hit, float distance, int layerMask = AllLayers)
    {
        hit = default;
        var ray = new Ray(origin, direction);
        if (ray.Direction == Vector3.Zero)
        {
            return false;
        }

        foreach (Collider collider in Near(new Bounds(origin, origin).Including(ray.At(distance)), layerMask))
        {
            if (collider.Entry.Solid.IsHitBy(ray, out float reached, out Vector3 normal) && reached <= distance)
            {
                distance = reached;
                hit = new RayHit(collider, ray.At(reached), normal, reached);
            }
        }

        return hit.Collider is not null;
    }

    public static bool CheckSphere(Vector3 center, float radius, int layerMask = AllLayers)
    {
        foreach (Collider collider in Near(center, radius, layerMask))
        {
            if (collider.Entry.Solid.Touches(center, radius))
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>Empties a list and fills it with the colliders that a sphere touches. Returns how many.</summary>
    public static int OverlapSphere(Vector3 center, float radius, int layerMask, List<Collider> found)
    {
        found.Clear();
        foreach (Collider collider in Near(center, radius, layerMask))
        {
            if (collider.Entry.Solid.Touches(center, radius))
            {
                found.Add(collider);
            }
        }

        return found.Count;
    }

    private static List<Collider> Near(Vector3 center, float radius, int layerMask) =>
        Near(Bounds.Around(center, new Vector3(2 * radius)), layerMask);

    private static List<Collider> Near(Bounds box, int layerMask)
    {
        ColliderSet colliders = World.Current.Colliders;
        colliders.FindNear(box, layerMask, colliders.Candidates);
        return colliders.Candidates;
    }
}

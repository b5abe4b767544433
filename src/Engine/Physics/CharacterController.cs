namespace Rubblewake.Engine.Physics;

/// <summary>
/// An upright capsule that walks. Walls only ever push it sideways, so it slides along them and never climbs.
/// </summary>
public sealed class CharacterController : CapsuleCollider
{
    private const int PushRounds = 4;
    private const float Skin = 0.01f;

    private readonly List<Collider> walls = [];

    /// <summary>The layers that stop it.</summary>
    public int BlockedBy { get; set; } = Physics.AllLayers;

    public void Move(Vector3 motion)
    {
        Solid body = Measure();
        float reach = motion.Length() + body.Radius;
        Bounds around = body.Bounds;
        World.Current.Colliders.FindNear(
            Bounds.Around(around.Center, around.Size + new Vector3(2 * reach)), BlockedBy, walls);
        walls.Remove(this);

        // Short strides keep its axis out of every wall, however long the frame was.
        int strides = 1 + (int)(2 * motion.Length() / Math.Max(body.Radius, Skin));
        Vector3 start = body.Center;
        for (int i = 0; i < strides; i++)
        {
            Solid straight = body with { Center = body.Center + motion / strides };
            Solid next = straight;

            // A gap too narrow to pass refuses the stride. Whoever is already wedged in one may go on in any way that
            // does not wedge it deeper, or else straight on, so long as its axis keeps clear of the walls: among
            // several walls the pushes can hold it in one place, and every way out be tighter at first.
            if (!PushClear(ref next)
                && (Depth(next) > Depth(body) + Skin || Vector3.Dot(next.Center - body.Center, motion) <= 0))
            {
                if (Depth(body) <= Skin || !KeepsAxisClear(body, straight))
                {
                    break;
                }

                next = straight;
            }

            body = next;
        }

        Owner.Position += body.Center - start;
    }

    private static bool IsLevelWith(in Solid body, Collider wall)
    {
        Bounds own = body.Bounds;
        Bounds other = wall.Entry.Bounds;
        return other.Max.Y > own.Min.Y && other.Min.Y < own.Max.Y;
    }

    private static Vector3 Push(in Solid body, Collider wall) =>
        IsLevelWith(body, wall) ? wall.Entry.Solid.LevelPush(body.Center, body.Radius) : Vector3.Zero;

    private static float Gap(in Solid body, Collider wall) =>
        IsLevelWith(body, wall) ? wall.Entry.Solid.LevelGap(body.Center) : float.MaxValue;

    private bool PushClear(ref Solid body)
    {
        for (int round = 0; round < PushRounds; round++)
        {
            foreach (Collider wall in walls)
            {
                body = body with { Center = body.Center + Push(body, wall) };
            }

            if (Depth(body) <= Skin)
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>
    /// Whether the axis stays at least half the radius from every wall, or comes no nearer to one that is closer.
    /// Rays that start on the axis then still see every wall around it.
    /// </summary>
    private bool KeepsAxisClear(in Solid body, in Solid next)
    {
        foreach (Collider wall in walls)
        {
            if (Gap(next, wall) < Math.Min(Gap(body, wall), body.Radius / 2))
            {
                return false;
            }
        }

        return true;
    }

    private float Depth(in Solid body)
    {
        float depth = 0;
        foreach (Collider wall in walls)
        {
            depth += Push(body, wall).Length();
        }

        return depth;
    }
}

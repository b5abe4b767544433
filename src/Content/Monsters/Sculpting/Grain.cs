namespace Rubblewake.Content.Monsters.Sculpting;

/// <summary>Irregularity that depends only on place, so that a monster comes out the same every time.</summary>
internal static class Grain
{
    /// <summary>A number from -1 to 1, unrelated to that of any other point.</summary>
    public static float At(Vector3 point, int salt = 0)
    {
        uint hash = (uint)salt * 0x9E3779B9;
        for (int axis = 0; axis < 3; axis++)
        {
            hash = (hash ^ (uint)(int)MathF.Round(point[axis] * 16)) * 0x85EBCA6B;
            hash = (hash ^ hash >> 15) * 0xC2B2AE35;
        }

        return (hash >> 8) / (float)(1 << 23) - 1;
    }

    public static Vector3 Push(Vector3 point) => new(At(point, 1), At(point, 2), At(point, 3));

    /// <summary>Divides space into irregular cells of about a size, and gives the heart of a point's cell.</summary>
    public static Vector3 Cell(Vector3 point, float size)
    {
        Vector3 home = Vector3.Round(point / size - new Vector3(0.5f), MidpointRounding.AwayFromZero);
        (Vector3 best, float nearest) = (home, float.MaxValue);
        for (int i = 0; i < 8; i++)
        {
            Vector3 corner = home + new Vector3(i & 1, i >> 1 & 1, i >> 2);
            Vector3 heart = (corner + Push(corner) * 0.4f) * size;
            float distance = Vector3.DistanceSquared(point, heart);
            (best, nearest) = distance < nearest ? (heart, distance) : (best, nearest);
        }

        return best;
    }
}

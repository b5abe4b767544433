namespace Rubblewake.Engine.Modelling;

/// <summary>Cuts a flat polygon into triangles by clipping its ears.</summary>
internal static class Triangulation
{
    public static IEnumerable<(Vector3 A, Vector3 B, Vector3 C)> Of(Vector3[] corners)
    {
        Vector3 normal = Vector3.Zero;
        for (int i = 2; i < corners.Length; i++)
        {
            normal += Vector3.Cross(corners[i - 1] - corners[0], corners[i] - corners[0]);
        }

        List<Vector3> left = [.. corners];
        while (left.Count >= 3)
        {
            // A polygon with no area has no ear; any corner will do to be rid of it.
            int ear = Enumerable.Range(0, left.Count).FirstOrDefault(i => IsEar(left, i, normal));
            yield return Corner(left, ear);
            left.RemoveAt(ear);
        }
    }

    private static (Vector3, Vector3, Vector3) Corner(List<Vector3> ring, int i) =>
        (ring[(i + ring.Count - 1) % ring.Count], ring[i], ring[(i + 1) % ring.Count]);

    private static bool IsEar(List<Vector3> ring, int i, Vector3 normal)
    {
        (Vector3 a, Vector3 b, Vector3 c) = Corner(ring, i);
        return Turn(a, b, c) > 0 && !ring.Any(p =>
            p != a && p != b && p != c && Turn(a, b, p) >= 0 && Turn(b, c, p) >= 0 && Turn(c, a, p) >= 0);

        float Turn(Vector3 p, Vector3 q, Vector3 r) => Vector3.Dot(Vector3.Cross(q - p, r - p), normal);
    }
}

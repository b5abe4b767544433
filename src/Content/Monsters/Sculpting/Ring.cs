namespace Rubblewake.Content.Monsters.Sculpting;

/// <summary>
/// A cross-section of a tube: its centre, and its half-sizes from side to side and from belly to back.
/// </summary>
internal readonly record struct Ring(Vector3 Center, Vector2 Radii)
{
    public Ring(float x, float y, float z, float width, float? depth = null)
        : this(new Vector3(x, y, z), new Vector2(width, depth ?? width))
    {
    }

    /// <summary>
    /// A ring on the smooth curve through four, <paramref name="t"/> of the way between the middle two.
    /// </summary>
    public static Ring Between(Ring before, Ring from, Ring to, Ring after, float t)
    {
        float a = t * (t * (2 - t) - 1) / 2;
        float b = (t * t * (3 * t - 5) + 2) / 2;
        float c = t * (t * (4 - 3 * t) + 1) / 2;
        float d = t * t * (t - 1) / 2;
        return new Ring(
            before.Center * a + from.Center * b + to.Center * c + after.Center * d,
            before.Radii * a + from.Radii * b + to.Radii * c + after.Radii * d);
    }
}

/*
 * Drops or restores the height, so that distances are taken on the ground alone.
 */
namespace Rubblewake.Game.Framework;

/// <summary>Vector operations on the ground plane.</summary>
public static class Extensions
{
    public static Vector2 ToVector2xz(this Vector3 v) => new(v.X, v.Z);

    public static Vector3 ToVector3xz(this Vector2 v) => new(v.X, 0, v.Y);

    public static float Manhattan(this Vector2 v, Vector2 t) => (v - t).Manhattan();

    public static float Manhattan(this Vector2 v) => Math.Abs(v.X) + Math.Abs(v.Y);

    /// <summary>
    /// From (1, 5, 2) to (4, 9, -2) this gives 3 + 4 = 7; the heights play no part.
    /// </summary>
    public static float Vector2xzManhattan(this Vector3 v, Vector3 t) => (v - t).ToVector2xz().Manhattan();

    /// <summary>
    /// Squared, so compare it with a squared distance.
    /// </summary>
    public static float Vector2xzSqrMagnitude(this Vector3 v) => v.ToVector2xz().LengthSquared();

    public static Vector3 GetBezier(this Vector3 start, Vector3 mid, Vector3 end, float perc) =>
        Algorithm.GetBezier(start, mid, end, perc);
}

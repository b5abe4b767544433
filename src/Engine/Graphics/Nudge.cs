namespace Rubblewake.Engine.Graphics;

/// <summary>
/// Brings what is drawn nearer to a camera without changing a pixel of it on screen: scaled about the eye of a
/// perspective view, slid along the line of sight of an orthographic one. Only the depth that it is tested at changes.
/// </summary>
public readonly record struct Nudge(Vector3 Eye, float Scale, Vector3 Shift)
{
    public static readonly Nudge None = new(Vector3.Zero, 1, Vector3.Zero);

    /// <summary>
    /// Takes a point this much nearer to the camera, but never more than half way to its near plane, so that nothing
    /// that was in view is clipped away or turned inside out.
    /// </summary>
    public static Nudge Towards(Camera camera, Vector3 point, float distance)
    {
        (Vector3 eye, Vector3 forward) = (camera.Owner.Position, camera.Owner.Forward);
        float depth = Vector3.Dot(point - eye, forward);
        float room = (depth - camera.NearClip) / 2;
        if (distance <= 0 || room <= 0)
        {
            return None;
        }

        if (camera.IsOrthographic)
        {
            return new Nudge(Vector3.Zero, 1, -forward * Math.Min(distance, room));
        }

        float scale = 1 - Math.Min(distance / Vector3.Distance(point, eye), room / depth);
        return new Nudge(eye, scale, Vector3.Zero);
    }

    public Vector3 Apply(Vector3 point) => Eye + (point - Eye) * Scale + Shift;
}

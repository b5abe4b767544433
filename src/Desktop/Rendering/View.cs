using Rubblewake.Desktop.Gpu;

namespace Rubblewake.Desktop.Rendering;

/// <summary>One camera's look at the world for one frame.</summary>
public readonly struct View
{
    /// <summary>Far enough away for the rays from there to count as parallel.</summary>
    public const float Afar = 100_000;

    private static readonly Vector3 OverTheShoulder = Vector3.Normalize(new Vector3(-0.55f, 0.65f, -0.55f));

    // OpenGL's clip space is left-handed like the world, so nothing is mirrored. Only its depth starts at -1, not 0.
    private static readonly Matrix4x4 ToGlDepth =
        Matrix4x4.CreateScale(1, 1, 2) * Matrix4x4.CreateTranslation(0, 0, -1);

    public View(Camera camera, PixelRect area, GraphicsState graphics)
    {
        (Camera, Area) = (camera, area);
        Matrix4x4 projection = camera.ProjectionFor(area.Aspect);
        Matrix4x4 viewProjection = camera.View * projection;
        PixelSpan = 2 / (projection.M22 * area.Height);
        ToClip = ForGl(viewProjection);
        Frustum = new Frustum(viewProjection);
        (Eye, Forward) = (camera.Owner.Position, camera.Owner.Forward);
        ToSun = camera.IsMain ? -graphics.Sun.Direction : camera.Owner.TransformDirection(OverTheShoulder);
        Fog = camera.IsMain && graphics.Fog.Enabled ? graphics.Fog : null;
    }

    public Camera Camera { get; }

    public PixelRect Area { get; }

    public Matrix4x4 ToClip { get; }

    /// <summary>
    /// How far across the world one pixel reaches, at a clip-space w of 1: the same everywhere in an orthographic
    /// view, and growing with the distance in a perspective one, where w is the depth.
    /// </summary>
    public float PixelSpan { get; }

    public Frustum Frustum { get; }

    public Vector3 Eye { get; }

    public Vector3 Forward { get; }

    public Vector3 ToSun { get; }

    public Fog? Fog { get; }

    public static Matrix4x4 ForGl(in Matrix4x4 viewProjection) => viewProjection * ToGlDepth;

    public static bool IsIn(int mask, Engine.Scene.SceneObject item) => (mask >> item.Layer & 1) != 0;

    /// <summary>How much of a point the fog hides, from 0 to 1.</summary>
    public float FogAt(Vector3 point) =>
        Fog is null ? 0 : Maths.InverseLerp(Fog.Start, Fog.End, Vector3.Distance(Eye, point));

    /// <summary>From the eye to the nearest point of a box.</summary>
    public float DistanceTo(in Bounds box) => Vector3.Distance(Eye, Vector3.Clamp(Eye, box.Min, box.Max));
}

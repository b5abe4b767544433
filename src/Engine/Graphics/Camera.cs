using Rubblewake.Engine.Scene;

namespace Rubblewake.Engine.Graphics;

/// <summary>Looks along its object's forward axis. Screen points are pixels from the bottom left.</summary>
public sealed class Camera : Component
{
    /// <inheritdoc cref="GraphicsState.MainCamera"/>
    public static Camera? Main => World.Current.Graphics.MainCamera;

    /// <summary>
    /// Whether this is the player's view of the world, with the sun, its shadows and the fog. Any other camera lights
    /// its subject from over its own shoulder.
    /// </summary>
    public bool IsMain { get; init; }

    public bool IsOrthographic { get; set; }

    /// <summary>Half the height of an orthographic view, in world units.</summary>
    public float OrthographicSize { get; set; } = 5;

    /// <summary>The vertical angle of a perspective view, in degrees.</summary>
    public float FieldOfView { get; set; } = 60;

    public float NearClip { get; set; } = 1;

    public float FarClip { get; set; } = 1000;

    /// <summary>One bit for each layer that the camera shows.</summary>
    public int CullingMask { get; set; } = ~0;

    /// <summary>The layers whose silhouette shows through whatever hides them.</summary>
    public int SeeThroughMask { get; set; }

    /// <summary>Shown by a viewport widget, and so drawn only where and while that widget is.</summary>
    public bool IsFramed { get; internal set; }

    /// <summary>Cameras draw from the lowest depth to the highest.</summary>
    public int Depth { get; set; }

    /// <summary>The share of the screen that is drawn to.</summary>
    public Rect Viewport { get; set; } = new(0, 0, 1, 1);

    /// <summary>What the view is cleared to; null keeps what is already there.</summary>
    public Color? Background { get; set; }

    /// <summary>Drawn to in place of the screen.</summary>
    public RenderTexture? Target { get; set; }

    /// <summary>Called by the renderer before it picks what this camera draws.</summary>
    public Action? BeforeDraw { get; set; }

    public Action? AfterDraw { get; set; }

    public float Aspect => PixelRect.Width / Math.Max(PixelRect.Height, 1);

    public Matrix4x4 View => Matrix4x4.CreateLookToLeftHanded(Owner.Position, Owner.Forward, Owner.Up);

    /// <summary>Left-handed, with depth from 0 to 1.</summary>
    public Matrix4x4 Projection => ProjectionFor(Aspect);

    public Frustum Frustum => new(View * Projection);

    private Rect PixelRect
    {
        get
        {
            var size = new Vector2(Target?.Width ?? Device.ScreenWidth, Target?.Height ?? Device.ScreenHeight);
            return Rect.Between(Viewport.Min * size, Viewport.Max * size);
        }
    }

    public Matrix4x4 ProjectionFor(float aspect) => IsOrthographic
        ? Matrix4x4.CreateOrthographicLeftHanded(2 * OrthographicSize * aspect, 2 * OrthographicSize, NearClip, FarClip)
        : Matrix4x4.CreatePerspectiveFieldOfViewLeftHanded(
            FieldOfView * Maths.DegreesToRadians, aspect, NearClip, FarClip);

    /// <summary>X and y from 0 to 1 across the view; z is the distance in front of the camera.</summary>
    public Vector3 WorldToViewportPoint(Vector3 point)
    {
        Vector3 local = Owner.InverseTransformDirection(point - Owner.Position);
        return new Vector3(new Vector2(local.X, local.Y) / SizeAt(local.Z) + new Vector2(0.5f), local.Z);
    }

    public Vector3 WorldToScreenPoint(Vector3 point)
    {
        Vector3 inView = WorldToViewportPoint(point);
        return new Vector3(PixelRect.Min + new Vector2(inView.X, inView.Y) * PixelRect.Size, inView.Z);
    }

    /// <summary>The point's z is the distance in front of the camera.</summary>
    public Vector3 ScreenToWorldPoint(Vector3 point)
    {
        Vector2 inView = (new Vector2(point.X, point.Y) - PixelRect.Center) / PixelRect.Size;
        return Owner.Position + Owner.TransformDirection(new Vector3(inView * SizeAt(point.Z), point.Z));
    }

    public Ray ScreenPointToRay(Vector2 point)
    {
        Vector3 near = ScreenToWorldPoint(new Vector3(point, NearClip));
        return new Ray(near, ScreenToWorldPoint(new Vector3(point, FarClip)) - near);
    }

    protected override void OnEnable() => World.Current.Graphics.Cameras.Add(this);

    protected override void OnDisable() => World.Current.Graphics.Cameras.Remove(this);

    private Vector2 SizeAt(float distance) => new Vector2(2 * Aspect, 2)
        * (IsOrthographic ? OrthographicSize : distance * MathF.Tan(FieldOfView / 2 * Maths.DegreesToRadians));
}

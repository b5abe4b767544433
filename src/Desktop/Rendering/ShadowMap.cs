using Rubblewake.Desktop.Gpu;

namespace Rubblewake.Desktop.Rendering;

/// <summary>The depths that the sun sees, over the piece of ground that the player's camera looks at.</summary>
internal sealed class ShadowMap(GpuAssets assets) : IDisposable
{
    private const int Resolution = 1536;
    private const float HalfDepth = 700;
    private const float LongestReach = 520;

    /// <summary>Roads, kerbs and lawns lie below this height, and are not worth casting.</summary>
    private const float GroundLevel = 1.2f;

    /// <summary>Beyond this much fog a shadow cannot be made out.</summary>
    private const float ThickestFog = 0.75f;

    private readonly RenderTarget target = RenderTarget.DepthOnly(Resolution);
    private readonly Shader shader = new("shape");
    private readonly MeshQueue casters = new();

    public GpuTexture Texture => target.Texture!;

    public Matrix4x4 ToTexture { get; private set; }

    /// <summary>The width of one texel, in world units.</summary>
    public float TexelSize { get; private set; }

    public unsafe void Draw(in View view, GraphicsState graphics)
    {
        Matrix4x4 toClip = Aim(view, graphics.Sun.Direction);
        ToTexture = toClip * Beam.ClipToTexture;
        Gather(view, graphics, new Frustum(toClip));

        target.Surface.Bind();
        Surface.Clear(null);
        Gl.Enable(Gl.DepthTest);
        Gl.Enable(Gl.CullFace);
        Gl.Enable(Gl.PolygonOffsetFill);
        Gl.PolygonOffset(1, 4);
        shader.Use();
        shader.Set("toClip", View.ForGl(toClip));
        casters.Draw();
        Gl.Disable(Gl.PolygonOffsetFill);
    }

    public void Dispose()
    {
        target.Dispose();
        shader.Dispose();
        casters.Dispose();
    }

    // The map grows in steps and moves by whole texels, or the edges of shadows would crawl as the camera moves.
    private Matrix4x4 Aim(in View view, Vector3 sunDirection)
    {
        const float ShallowestDip = 0.26f;
        float toGround = Math.Max(view.Eye.Y, 1) / Math.Max(-view.Forward.Y, ShallowestDip);
        float reach = view.Camera.IsOrthographic
            ? view.Camera.OrthographicSize * float.Hypot(view.Area.Aspect, 1.5f) * 1.1f
            : toGround * 1.25f;
        reach = Math.Min(MathF.Pow(2, MathF.Ceiling(MathF.Log2(reach) * 4) / 4), LongestReach);
        TexelSize = 2 * reach / Resolution;

        var toSunView = Matrix4x4.CreateLookToLeftHanded(Vector3.Zero, sunDirection, Vector3.UnitY);
        Vector3 center = Vector3.Transform(view.Eye + view.Forward * toGround, toSunView);
        return toSunView
            * Matrix4x4.CreateTranslation(-Vector3.Round(center / TexelSize) * TexelSize)
            * Matrix4x4.CreateOrthographicLeftHanded(2 * reach, 2 * reach, -HalfDepth, HalfDepth);
    }

    private void Gather(in View view, GraphicsState graphics, in Frustum sunView)
    {
        casters.Clear();
        int mask = graphics.Sun.ShadowMask & view.Camera.CullingMask;
        Vector3 perUnitOfHeight = graphics.Sun.Direction / -graphics.Sun.Direction.Y;
        foreach (MeshRenderer renderer in graphics.Renderers)
        {
            if (renderer.Material is not { Blend: Blend.Opaque, IsLit: true } || !View.IsIn(mask, renderer.Owner))
            {
                continue;
            }

            Bounds bounds = renderer.WorldBounds;
            Vector3 fall = perUnitOfHeight * bounds.Max.Y;
            Vector3 foot = bounds.Min with { Y = bounds.Max.Y };
            if (bounds.Max.Y > GroundLevel
                && view.FogAt(Vector3.Clamp(view.Eye, bounds.Min, bounds.Max)) < ThickestFog
                && sunView.Touches(bounds)
                && view.Frustum.Touches(bounds.Including(new Bounds(foot + fall, bounds.Max + fall))))
            {
                GpuMesh mesh = assets.Of(renderer);
                Matrix4x4 toWorld = renderer.Owner.WorldMatrix;
                Walls hidden = mesh.HiddenFrom(bounds.Center + view.ToSun * View.Afar, toWorld);
                casters.Add(new MeshLook(mesh, hidden), MeshInstance.At(toWorld, Color.White));
            }
        }
    }
}

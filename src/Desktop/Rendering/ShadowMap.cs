using Rubblewake.Desktop.Gpu;

namespace Rubblewake.Desktop.Rendering;

/// <summary>
/// The depths that the sun sees, over the piece of ground that the player's camera looks at. What has not moved since
/// the last frame is drawn into a map of its own, kept for as long as the map stays where it is and those casters stay
/// put; each frame starts from a copy of it, and only what moves is drawn over it.
/// </summary>
internal sealed class ShadowMap(GpuAssets assets, RenderSettings settings) : IDisposable
{
    private const int Resolution = 1536;

    /// <summary>
    /// A kept map moves in steps of this many texels, and is as much larger, so that it stays where it is while the
    /// camera drifts within a step.
    /// </summary>
    private const int AimStep = 64;

    /// <summary>Casters that have come to rest are added to the kept map at most this often, in frames.</summary>
    private const int FramesBetweenAddingRested = 15;
    private const float HalfDepth = 700;
    private const float LongestReach = 520;

    /// <summary>Roads, kerbs and lawns lie below this height, and are not worth casting.</summary>
    private const float GroundLevel = 1.2f;

    /// <summary>Beyond this much fog a shadow cannot be made out.</summary>
    private const float ThickestFog = 0.75f;

    private readonly int size = settings.KeepsStillShadows ? Resolution + AimStep : Resolution;
    private readonly Shader shader = new("shape");
    private readonly MeshQueue casters = new();
    private readonly MeshQueue stillCasters = new();
    private readonly MeshQueue restedCasters = new();
    private readonly StillCasters still = new();
    private RenderTarget? target;
    private RenderTarget? kept;

    public GpuTexture Texture => (target ??= RenderTarget.DepthOnly(size)).Texture!;

    public Matrix4x4 ToTexture { get; private set; }

    /// <summary>The width of one texel, in world units.</summary>
    public float TexelSize { get; private set; }

    public unsafe void Draw(in View view, GraphicsState graphics)
    {
        Matrix4x4 toClip = Aim(view, graphics.Sun.Direction);
        ToTexture = toClip * Beam.ClipToTexture;
        target ??= RenderTarget.DepthOnly(size);
        bool isKept = settings.KeepsStillShadows && still.Begin(toClip);
        Gather(view, graphics, new Frustum(toClip));
        Gl.Enable(Gl.DepthTest);
        Gl.Enable(Gl.CullFace);
        Gl.Enable(Gl.PolygonOffsetFill);
        Gl.PolygonOffset(1, 4);
        shader.Use();
        shader.Set("toClip", View.ForGl(toClip));
        if (settings.KeepsStillShadows)
        {
            kept ??= RenderTarget.DepthOnly(size);
            isKept = isKept && still.IsKept(FramesBetweenAddingRested);
            if (!isKept)
            {
                kept.Surface.Bind();
                Surface.Clear(null);
                stillCasters.Draw();
                still.Keep(toClip);
            }

            kept.CopyDepthsTo(target!);
            target!.Surface.Bind();
            if (isKept)
            {
                restedCasters.Draw();
            }
        }
        else
        {
            target!.Surface.Bind();
            Surface.Clear(null);
        }

        casters.Draw();
        Gl.Disable(Gl.PolygonOffsetFill);
    }

    public void Dispose()
    {
        target?.Dispose();
        kept?.Dispose();
        shader.Dispose();
        casters.Dispose();
        stillCasters.Dispose();
        restedCasters.Dispose();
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
        float step = TexelSize * (size - Resolution + 1);
        float width = TexelSize * size;

        var toSunView = Matrix4x4.CreateLookToLeftHanded(Vector3.Zero, sunDirection, Vector3.UnitY);
        Vector3 center = Vector3.Transform(view.Eye + view.Forward * toGround, toSunView);
        return toSunView
            * Matrix4x4.CreateTranslation(-Vector3.Round(center / step) * step)
            * Matrix4x4.CreateOrthographicLeftHanded(width, width, -HalfDepth, HalfDepth);
    }

    private void Gather(in View view, GraphicsState graphics, in Frustum sunView)
    {
        casters.Clear();
        stillCasters.Clear();
        restedCasters.Clear();
        int mask = graphics.Sun.ShadowMask & view.Camera.CullingMask;
        Vector3 perUnitOfHeight = graphics.Sun.Direction / -graphics.Sun.Direction.Y;
        foreach (MeshRenderer renderer in graphics.Renderers)
        {
            if (renderer.Material is not { Blend: Blend.Opaque, IsLit: true } || !View.IsIn(mask, renderer.Owner))
            {
                continue;
            }

            Bounds bounds = renderer.WorldBounds;
            if (bounds.Max.Y <= GroundLevel || !sunView.Touches(bounds))
            {
                continue;
            }

            // What stands still is kept whether the camera sees its shadow now or not, so that the kept map holds
            // however the camera turns.
            GpuMesh mesh = assets.Of(renderer);
            Matrix4x4 toWorld = renderer.Owner.WorldMatrix;
            StillCasters.Fate fate = settings.KeepsStillShadows
                ? still.Sort(renderer, toWorld, mesh)
                : StillCasters.Fate.Moving;
            Walls hidden = mesh.HiddenFrom(bounds.Center + view.ToSun * View.Afar, toWorld);
            var look = new MeshLook(mesh, hidden);
            var instance = MeshInstance.At(toWorld, Color.White);
            if (fate != StillCasters.Fate.Moving)
            {
                stillCasters.Add(look, instance);
            }

            if (fate == StillCasters.Fate.Rested)
            {
                restedCasters.Add(look, instance);
            }

            Vector3 fall = perUnitOfHeight * bounds.Max.Y;
            Vector3 foot = bounds.Min with { Y = bounds.Max.Y };
            if (fate == StillCasters.Fate.Moving
                && view.FogAt(Vector3.Clamp(view.Eye, bounds.Min, bounds.Max)) < ThickestFog
                && view.Frustum.Touches(bounds.Including(new Bounds(foot + fall, bounds.Max + fall))))
            {
                casters.Add(look, instance);
            }
        }
    }
}

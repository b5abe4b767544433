using Rubblewake.Desktop.Gpu;

namespace Rubblewake.Desktop.Rendering;

/// <summary>
/// The depths that the sun sees, over the piece of ground that the player's camera looks at. What has not moved since
/// the last frame is drawn into a map of its own, kept from frame to frame; each frame starts from a copy of it, and
/// only what moves is drawn over it. When the camera moves on, the kept map is slid along and only the strip that
/// comes into it is drawn; when a kept caster moves or goes, only around its shadow is the map drawn anew.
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

    /// <summary>
    /// The kept map moves in depth in steps this long, in the world, so that it seldom has to: the depths it holds
    /// cannot be slid. It stays within a small share of the depth the map holds either way.
    /// </summary>
    private const float DepthStep = 96;

    /// <summary>
    /// More stale pieces than this are drawn anew as one; and where they would cover more than this share of the kept
    /// map, it is drawn anew whole.
    /// </summary>
    private const int MostStalePieces = 8;
    private const float MostStaleShare = 0.5f;
    private const float HalfDepth = 700;
    private const float LongestReach = 520;

    /// <summary>Roads, kerbs and lawns lie below this height, and are not worth casting.</summary>
    private const float GroundLevel = 1.2f;

    /// <summary>Beyond this much fog a shadow cannot be made out.</summary>
    private const float ThickestFog = 0.75f;

    private readonly int size = settings.KeepsStillShadows ? Resolution + AimStep : Resolution;
    private readonly Shader shader = new("shape");
    private readonly MeshQueue casters = new();
    private readonly MeshQueue restedCasters = new();
    private readonly MeshQueue redrawn = new();
    private readonly List<StillCaster> stillOnes = [];
    private readonly List<PixelRect> stalePieces = [];
    private readonly StillCasters still = new();
    private RenderTarget? target;
    private RenderTarget? kept;
    private RenderTarget? slid;

    /// <summary>How far the map reaches from its middle, as a power of two in quarters.</summary>
    private int reachLevel;

    public GpuTexture Texture => (target ??= RenderTarget.DepthOnly(size)).Texture!;

    public Matrix4x4 ToTexture { get; private set; }

    /// <summary>The width of one texel, in world units.</summary>
    public float TexelSize { get; private set; }

    public unsafe void Draw(in View view, GraphicsState graphics)
    {
        Matrix4x4 toClip = Aim(view, graphics.Sun.Direction);
        ToTexture = toClip * Beam.ClipToTexture;
        target ??= RenderTarget.DepthOnly(size);
        (int X, int Y)? slide = settings.KeepsStillShadows ? still.Begin(toClip, size) : null;
        Gather(view, graphics, toClip);
        // The blended passes and the widgets leave depths unwritten; what moves is drawn over the kept map without a
        // clear, which would have turned writing them back on.
        Rlgl.EnableDepthMask();
        Gl.Enable(Gl.DepthTest);
        Gl.Enable(Gl.CullFace);
        Gl.Enable(Gl.PolygonOffsetFill);
        Gl.PolygonOffset(1, 4);
        shader.Use();
        shader.Set("toClip", View.ForGl(toClip));
        if (settings.KeepsStillShadows)
        {
            bool isDrawn = UpdateKept(toClip, slide);
            kept!.CopyDepthsTo(target!);
            target!.Surface.Bind();
            if (!isDrawn)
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
        slid?.Dispose();
        redrawn.Dispose();
        shader.Dispose();
        casters.Dispose();
        restedCasters.Dispose();
    }

    /// <summary>
    /// Brings the kept map up to date with what stands still, where the sun's view is aimed now, and tells whether it
    /// was drawn into: then it holds what has come to rest as well.
    /// </summary>
    private bool UpdateKept(in Matrix4x4 toClip, (int X, int Y)? slide)
    {
        kept ??= RenderTarget.DepthOnly(size);
        stalePieces.Clear();
        bool isSlid = slide is not null && slide != (0, 0);
        bool isWhole = slide is not { } by || (isSlid && !Slide(by));
        foreach (Bounds box in still.FindStale(isSlid, FramesBetweenAddingRested))
        {
            AddStale(StillCasters.Footprint(box, toClip, size));
        }

        if (!isWhole && stalePieces.Count == 0)
        {
            return false;
        }

        if (stalePieces.Count > MostStalePieces)
        {
            PixelRect all = stalePieces[0];
            foreach (PixelRect piece in stalePieces)
            {
                all = all.Including(piece);
            }

            stalePieces.Clear();
            stalePieces.Add(all);
        }

        float area = 0;
        foreach (PixelRect piece in stalePieces)
        {
            area += (float)piece.Width * piece.Height;
        }

        if (isWhole || area > MostStaleShare * size * size)
        {
            stalePieces.Clear();
            stalePieces.Add(new PixelRect(0, 0, size, size));
        }

        foreach (PixelRect piece in stalePieces)
        {
            Redraw(piece);
        }

        still.Keep(toClip);
        return true;
    }

    /// <summary>
    /// Moves what the kept map holds by whole texels, and marks the strips that come into it as stale; false when the
    /// slide is too long to keep anything.
    /// </summary>
    private bool Slide((int X, int Y) by)
    {
        if (Math.Abs(by.X) >= size || Math.Abs(by.Y) >= size)
        {
            return false;
        }

        slid ??= RenderTarget.DepthOnly(size);
        kept!.CopyDepthsTo(slid, by.X, by.Y);
        (kept, slid) = (slid, kept);
        AddStale(new PixelRect(by.X > 0 ? 0 : size + by.X, 0, Math.Abs(by.X), size));
        AddStale(new PixelRect(0, by.Y > 0 ? 0 : size + by.Y, size, Math.Abs(by.Y)));
        return true;
    }

    private void AddStale(PixelRect piece)
    {
        if (piece is { Width: > 0, Height: > 0 })
        {
            stalePieces.Add(piece);
        }
    }

    /// <summary>Clears a piece of the kept map, and draws into it every caster that stands still there.</summary>
    private void Redraw(PixelRect piece)
    {
        kept!.Surface.Bind(piece);
        Surface.Clear(null);
        redrawn.Clear();
        foreach (StillCaster caster in stillOnes)
        {
            if (caster.Footprint.Overlaps(piece))
            {
                redrawn.Add(caster.Look, caster.Instance);
            }
        }

        redrawn.Draw();
    }

    // The map grows in steps and moves by whole texels, or the edges of shadows would crawl as the camera moves.
    private Matrix4x4 Aim(in View view, Vector3 sunDirection)
    {
        const float ShallowestDip = 0.26f;
        float toGround = Math.Max(view.Eye.Y, 1) / Math.Max(-view.Forward.Y, ShallowestDip);
        float reach = view.Camera.IsOrthographic
            ? view.Camera.OrthographicSize * float.Hypot(view.Area.Aspect, 1.5f) * 1.1f
            : toGround * 1.25f;
        // A kept map that reaches a step further than the view needs serves on, or a camera that bobs across a step
        // would have it drawn anew at every crossing.
        int level = (int)MathF.Ceiling(MathF.Log2(reach) * 4);
        level = settings.KeepsStillShadows && level == reachLevel - 1 ? reachLevel : level;
        reachLevel = level;
        reach = Math.Min(MathF.Pow(2, level / 4f), LongestReach);
        TexelSize = 2 * reach / Resolution;
        float step = TexelSize * (size - Resolution + 1);
        float width = TexelSize * size;

        var toSunView = Matrix4x4.CreateLookToLeftHanded(Vector3.Zero, sunDirection, Vector3.UnitY);
        Vector3 center = Vector3.Transform(view.Eye + view.Forward * toGround, toSunView);
        var steps = new Vector3(step, step, settings.KeepsStillShadows ? DepthStep : step);
        return toSunView
            * Matrix4x4.CreateTranslation(-Vector3.Round(center / steps) * steps)
            * Matrix4x4.CreateOrthographicLeftHanded(width, width, -HalfDepth, HalfDepth);
    }

    private void Gather(in View view, GraphicsState graphics, in Matrix4x4 toClip)
    {
        casters.Clear();
        stillOnes.Clear();
        restedCasters.Clear();
        var sunView = new Frustum(toClip);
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
                ? still.Sort(renderer, toWorld, mesh, bounds)
                : StillCasters.Fate.Moving;
            // What moves is drawn into the map anew in every frame, and no window or crag of it shows there: its far
            // version does as well.
            if (fate == StillCasters.Fate.Moving && renderer.Skin is null && renderer.Mesh.Far != renderer.Mesh)
            {
                mesh = assets.Of(renderer.Mesh.Far);
            }

            Walls hidden = mesh.HiddenFrom(bounds.Center + view.ToSun * View.Afar, toWorld);
            var look = new MeshLook(mesh, hidden);
            var instance = MeshInstance.At(toWorld, Color.White);
            if (fate != StillCasters.Fate.Moving)
            {
                stillOnes.Add(new StillCaster(look, instance, StillCasters.Footprint(bounds, toClip, size)));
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

    private readonly record struct StillCaster(MeshLook Look, MeshInstance Instance, PixelRect Footprint);
}

using Rubblewake.Desktop.Gpu;

namespace Rubblewake.Desktop.Rendering;

/// <summary>Draws what one camera sees.</summary>
internal sealed unsafe class SceneRenderer : IDisposable
{
    // The share of the far plane's distance that the sky may take up, and the least distance it is drawn at.
    private const float SkyReach = 0.95f;
    private const float SkyNearest = 50;

    private readonly GpuAssets assets;
    private readonly RenderSettings settings;
    private readonly ShadowMap shadows;
    private readonly MeshShaders shaders;
    private readonly ParticlePass particles;
    private readonly SilhouettePass silhouettes;
    private readonly MeshQueue solid = new();
    private readonly MeshQueue seenThrough = new();
    private readonly MeshQueue blended = new();
    private readonly MeshQueue overlays = new(keepsOrder: true);
    private readonly MeshQueue sky = new(keepsOrder: true);
    /// <summary>Around what a camera drawn alone covers, for the smoothing of its edges.</summary>
    private const int DrawnMargin = 4;

    private readonly List<Bounds> tallSolids = [];
    private Vector2 coveredMin;
    private Vector2 coveredMax;
    private bool coversAll;
    private Bounds? seenThroughBounds;
    private bool drawsTexture;

    public SceneRenderer(GpuAssets assets, TriangleStream stream, RenderSettings settings)
    {
        this.assets = assets;
        this.settings = settings;
        shadows = new ShadowMap(assets, settings);
        shaders = new MeshShaders(shadows, settings);
        particles = new ParticlePass(assets, stream);
        silhouettes = new SilhouettePass(assets);
    }

    /// <summary>
    /// Whether the frame stands alone, as a picture taken of one moment, with no frame just before it whose looks it
    /// could lean on: every pass then looks for itself.
    /// </summary>
    public bool IsOneOff { get; set; }

    /// <summary>
    /// Draws into the camera's share of the surface, and nowhere outside <paramref name="clip"/>, and returns where it
    /// drew. A camera without a background of its own draws over what is there; when it <paramref name="isAlone"/>,
    /// only over the part that its meshes may cover.
    /// </summary>
    public PixelRect Draw(World world, Camera camera, Surface surface, PixelRect clip, bool isAlone = false)
    {
        surface = surface with { Area = surface.Area.Share(camera.Viewport) };
        if (surface.Area.Within(clip) is not { Width: > 0, Height: > 0 } visible)
        {
            return default;
        }

        drawsTexture = camera.Target is not null;
        camera.BeforeDraw?.Invoke();
        GraphicsState graphics = world.Graphics;
        var view = new View(camera, surface.Area, graphics);
        Beam? beam = camera.IsMain ? FindBeam(graphics) : null;
        bool hasShadows = camera.IsMain && graphics.Sun.ShadowMask != 0;
        SightLine? sight = camera.IsMain ? SightLine.Of(view, SeenThroughBounds(view, graphics)) : null;
        Gather(view, graphics, beam, hasShadows, sight);
        if (hasShadows)
        {
            CountAs(DrawPass.ShadowMap);
            shadows.Draw(view, graphics);
        }

        CountAs(DrawPass.Solid);
        if (isAlone && camera.Background is null)
        {
            visible = Covered(view, world).Grow(DrawnMargin).Within(visible);
        }

        surface.Bind(visible);
        Surface.Clear(camera.Target is null ? camera.Background : camera.Background ?? Color.Clear);
        shaders.Begin(view, graphics.Sun, beam, sight);
        DrawSolids(view);
        DrawSky(view, graphics);
        DrawBlended(view, world);
        camera.AfterDraw?.Invoke();
        return visible;
    }

    public void Dispose()
    {
        IDisposable[] parts = [shadows, shaders, silhouettes, solid, seenThrough, blended, overlays, sky];
        foreach (IDisposable part in parts)
        {
            part.Dispose();
        }
    }

    private void CountAs(DrawPass pass) => DrawTally.Pass = drawsTexture ? DrawPass.CameraTextures : pass;

    private static MeshOptions OptionsOf(Material material) =>
        (material.IsLit ? MeshOptions.Lit : 0)
        | (material.Texture is null ? 0 : MeshOptions.Textured)
        | (material.Blend == Blend.Opaque ? 0 : MeshOptions.Blended)
        | (material.Blend == Blend.Additive ? MeshOptions.Additive : 0);

    /// <summary>The shader has room for one projector, which is all that the game has.</summary>
    private Beam? FindBeam(GraphicsState graphics)
    {
        foreach (Projector projector in graphics.Projectors)
        {
            if (projector.Texture is { } texture)
            {
                return new Beam(projector, assets.CastOf(texture, settings.SoftensCastsOnce));
            }
        }

        return null;
    }

    /// <summary>Around all that the camera shows through walls.</summary>
    private static Bounds? SeenThroughBounds(in View view, GraphicsState graphics)
    {
        Bounds? around = null;
        if (view.Camera.SeeThroughMask == 0)
        {
            return around;
        }

        foreach (MeshRenderer renderer in graphics.Renderers)
        {
            if (View.IsIn(view.Camera.SeeThroughMask, renderer.Owner)
                && View.IsIn(view.Camera.CullingMask, renderer.Owner))
            {
                around = around?.Including(renderer.WorldBounds) ?? renderer.WorldBounds;
            }
        }

        return around;
    }

    private void Gather(in View view, GraphicsState graphics, in Beam? beam, bool hasShadows, in SightLine? sight)
    {
        solid.Clear();
        seenThrough.Clear();
        blended.Clear();
        overlays.Clear();
        tallSolids.Clear();
        seenThroughBounds = null;
        (coveredMin, coveredMax, coversAll) = (new Vector2(float.MaxValue), new Vector2(float.MinValue), false);
        foreach (MeshRenderer renderer in graphics.Renderers)
        {
            if (!View.IsIn(view.Camera.CullingMask, renderer.Owner))
            {
                continue;
            }

            Bounds bounds = renderer.WorldBounds;
            float distance = view.DistanceTo(bounds);
            if (distance > view.Fog?.End || !view.Frustum.Touches(bounds))
            {
                continue;
            }

            Material material = renderer.Material;
            MeshOptions options = OptionsOf(material) | (view.Fog is null ? 0 : MeshOptions.Fogged);
            if (material.IsLit)
            {
                options |= hasShadows ? MeshOptions.Shadowed : 0;
                options |= beam?.FallsOn(renderer.Owner, bounds) == true ? MeshOptions.Projected : 0;
            }

            // Solids go from the front and from the top, so that what they hide, the ground above all, is not shaded.
            bool isSolid = material.Blend == Blend.Opaque;
            MeshQueue queue = !material.IsDepthTested ? overlays
                : !isSolid ? blended
                : View.IsIn(view.Camera.SeeThroughMask, renderer.Owner) ? seenThrough
                : solid;
            if (queue == solid && sight?.Crosses(bounds) == true)
            {
                options |= MeshOptions.CutAway;
            }

            if (OnScreen(view, bounds) is var (low, high, _, _))
            {
                (coveredMin, coveredMax) = (Vector2.Min(coveredMin, low), Vector2.Max(coveredMax, high));
            }
            else
            {
                coversAll = true;
            }

            if (queue == seenThrough)
            {
                seenThroughBounds = seenThroughBounds?.Including(bounds) ?? bounds;
            }
            else if (queue == solid && bounds.Max.Y > SilhouettePass.LowestShown)
            {
                tallSolids.Add(bounds);
            }

            GpuMesh mesh = settings.SimplifiesFarMeshes && renderer.Skin is null && FarDetail.IsLost(view.Fog, distance)
                ? assets.Of(renderer.Mesh.Far)
                : assets.Of(renderer);
            Matrix4x4 toWorld = renderer.Owner.WorldMatrix;
            Vector3 eye = view.Camera.IsOrthographic ? bounds.Center - view.Forward * View.Afar : view.Eye;
            queue.Add(
                new MeshLook(
                    mesh,
                    isSolid ? mesh.HiddenFrom(eye, toWorld) : Walls.None,
                    options,
                    material.Texture is { } texture ? assets.Of(texture, repeats: true) : null),
                MeshInstance.At(toWorld, renderer.Tint, renderer.TextureOffset),
                isSolid ? (distance + 100) / (Math.Max(bounds.Max.Y, 0) + 0.1f) : bounds.Center.Y);
        }
    }

    private void DrawSolids(in View view)
    {
        Gl.Enable(Gl.DepthTest);
        Gl.Enable(Gl.CullFace);
        Gl.Disable(Gl.Blending);
        solid.Draw(shaders);
        if (!seenThrough.IsEmpty)
        {
            CountAs(DrawPass.Silhouette);
            if (settings.SkipsUnseenPasses && !MayHide(view, seenThroughBounds!.Value))
            {
                silhouettes.Skip(view);
            }
            else
            {
                silhouettes.Draw(view, seenThrough, rests: settings.SkipsUnseenPasses && !IsOneOff);
            }

            CountAs(DrawPass.Solid);
            seenThrough.Draw(shaders);
        }
    }

    /// <summary>The pixels of the view that the gathered meshes, and any particles, may cover.</summary>
    private PixelRect Covered(in View view, World world)
    {
        foreach (Engine.Particles.ParticleSystem system in world.Particles)
        {
            coversAll |= !system.Particles.IsEmpty && View.IsIn(view.Camera.CullingMask, system.Owner);
        }

        if (coversAll)
        {
            return view.Area;
        }

        Vector2 min = Vector2.Clamp(coveredMin * 0.5f + new Vector2(0.5f), Vector2.Zero, Vector2.One);
        Vector2 max = Vector2.Clamp(coveredMax * 0.5f + new Vector2(0.5f), min, Vector2.One);
        return view.Area.Share(Rect.Between(min, max));
    }

    /// <summary>
    /// Whether any solid may stand between the eye and some of a box, as far as the corners of their boxes on screen
    /// tell. What is lower than the outline reaches cannot, seen from above it.
    /// </summary>
    private bool MayHide(in View view, in Bounds hidden)
    {
        if (view.Eye.Y <= SilhouettePass.LowestShown || OnScreen(view, hidden) is not var (low, high, farthest, _))
        {
            return true;
        }

        foreach (Bounds bounds in tallSolids)
        {
            if (OnScreen(view, bounds) is not var (min, max, _, nearest)
                || (nearest < farthest && Vector2.LessThanAll(min, high) && Vector2.LessThanAll(low, max)))
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>Where a box lies on screen, and its depths; nothing when some of it is behind the eye.</summary>
    private static (Vector2 Min, Vector2 Max, float Farthest, float Nearest)? OnScreen(in View view, in Bounds box)
    {
        var (min, max) = (new Vector2(float.MaxValue), new Vector2(float.MinValue));
        var (nearest, farthest) = (float.MaxValue, float.MinValue);
        for (int corner = 0; corner < 8; corner++)
        {
            var point = new Vector3(
                (corner & 1) == 0 ? box.Min.X : box.Max.X,
                (corner & 2) == 0 ? box.Min.Y : box.Max.Y,
                (corner & 4) == 0 ? box.Min.Z : box.Max.Z);
            Vector4 clip = Vector4.Transform(new Vector4(point, 1), view.ToClip);
            if (clip.W <= 0)
            {
                return null;
            }

            Vector2 onScreen = new Vector2(clip.X, clip.Y) / clip.W;
            float depth = clip.Z / clip.W;
            (min, max) = (Vector2.Min(min, onScreen), Vector2.Max(max, onScreen));
            (nearest, farthest) = (Math.Min(nearest, depth), Math.Max(farthest, depth));
        }

        return (min, max, farthest, nearest);
    }

    private void DrawSky(in View view, GraphicsState graphics)
    {
        if (view.Camera.IsOrthographic || FirstSkySeen(view, graphics) is not { } skybox)
        {
            return;
        }

        // Inside the far plane, however far the eye has strayed from the sky's object, and then given the farthest
        // depth there is.
        Vector3 center = skybox.Owner.Position with { Y = view.Eye.Y };
        float reach = Math.Max(SkyReach * view.Camera.FarClip - Vector3.Distance(center, view.Eye), SkyNearest);
        Matrix4x4 round = Matrix4x4.CreateScale(reach / skybox.Radius) * Matrix4x4.CreateTranslation(center);
        CountAs(DrawPass.Sky);
        sky.Clear();
        sky.Add(new MeshLook(assets.Of(skybox.Mesh)), MeshInstance.At(round, Color.White));
        Gl.Disable(Gl.CullFace);
        Gl.DepthRange(1, 1);
        sky.Draw(shaders);
        Gl.DepthRange(0, 1);
    }

    private static Skybox? FirstSkySeen(in View view, GraphicsState graphics)
    {
        foreach (Skybox skybox in graphics.Skies)
        {
            if (View.IsIn(view.Camera.CullingMask, skybox.Owner))
            {
                return skybox;
            }
        }

        return null;
    }

    private void DrawBlended(in View view, World world)
    {
        CountAs(DrawPass.Blended);
        Rlgl.DisableDepthMask();
        Gl.Disable(Gl.CullFace);
        Gl.Enable(Gl.Blending);

        // What lies flat on the ground must win against it at any distance.
        Gl.Enable(Gl.PolygonOffsetFill);
        Gl.PolygonOffset(-1, -4);
        blended.Draw(shaders);
        CountAs(DrawPass.Particles);
        particles.Draw(view, world);
        Gl.Disable(Gl.PolygonOffsetFill);

        Gl.Disable(Gl.DepthTest);
        overlays.Draw(shaders);
        Gl.Enable(Gl.DepthTest);
    }
}

using Rubblewake.Desktop.Gpu;

namespace Rubblewake.Desktop.Rendering;

/// <summary>Draws what one camera sees.</summary>
internal sealed unsafe class SceneRenderer : IDisposable
{
    // The share of the far plane's distance that the sky may take up, and the least distance it is drawn at.
    private const float SkyReach = 0.95f;
    private const float SkyNearest = 50;

    private readonly GpuAssets assets;
    private readonly ShadowMap shadows;
    private readonly MeshShaders shaders;
    private readonly ParticlePass particles;
    private readonly SilhouettePass silhouettes;
    private readonly MeshQueue solid = new();
    private readonly MeshQueue seenThrough = new();
    private readonly MeshQueue blended = new();
    private readonly MeshQueue overlays = new();
    private readonly MeshQueue sky = new();

    public SceneRenderer(GpuAssets assets, TriangleStream stream)
    {
        this.assets = assets;
        shadows = new ShadowMap(assets);
        shaders = new MeshShaders(shadows);
        particles = new ParticlePass(assets, stream);
        silhouettes = new SilhouettePass(assets);
    }

    /// <summary>Draws into the camera's share of the surface, and nowhere outside <paramref name="clip"/>.</summary>
    public void Draw(World world, Camera camera, Surface surface, PixelRect clip)
    {
        surface = surface with { Area = surface.Area.Share(camera.Viewport) };
        if (surface.Area.Within(clip) is not { Width: > 0, Height: > 0 } visible)
        {
            return;
        }

        camera.BeforeDraw?.Invoke();
        GraphicsState graphics = world.Graphics;
        var view = new View(camera, surface.Area, graphics);
        Beam? beam = camera.IsMain ? FindBeam(graphics) : null;
        bool hasShadows = camera.IsMain && graphics.Sun.ShadowMask != 0;
        Gather(view, graphics, beam, hasShadows);
        if (hasShadows)
        {
            shadows.Draw(view, graphics);
        }

        surface.Bind(visible);
        Surface.Clear(camera.Target is null ? camera.Background : camera.Background ?? Color.Clear);
        shaders.Begin(view, graphics.Sun, beam);
        DrawSolids(view);
        DrawSky(view, graphics);
        DrawBlended(view, world);
        camera.AfterDraw?.Invoke();
    }

    public void Dispose()
    {
        IDisposable[] parts = [shadows, shaders, silhouettes, solid, seenThrough, blended, overlays, sky];
        foreach (IDisposable part in parts)
        {
            part.Dispose();
        }
    }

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
                return new Beam(projector, assets.Of(texture));
            }
        }

        return null;
    }

    private void Gather(in View view, GraphicsState graphics, in Beam? beam, bool hasShadows)
    {
        solid.Clear();
        seenThrough.Clear();
        blended.Clear();
        overlays.Clear();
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
            GpuMesh mesh = assets.Of(renderer);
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
            silhouettes.Draw(view, seenThrough);
            seenThrough.Draw(shaders);
        }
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
        Rlgl.DisableDepthMask();
        Gl.Disable(Gl.CullFace);
        Gl.Enable(Gl.Blending);

        // What lies flat on the ground must win against it at any distance.
        Gl.Enable(Gl.PolygonOffsetFill);
        Gl.PolygonOffset(-1, -4);
        blended.Draw(shaders);
        particles.Draw(view, world);
        Gl.Disable(Gl.PolygonOffsetFill);

        Gl.Disable(Gl.DepthTest);
        overlays.Draw(shaders);
        Gl.Enable(Gl.DepthTest);
    }
}

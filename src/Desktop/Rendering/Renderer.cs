using System.Runtime.InteropServices;
using Rubblewake.Desktop.Gpu;
using Rubblewake.Desktop.Rendering.Widgets;
using Rubblewake.Engine.Widgets;

namespace Rubblewake.Desktop.Rendering;

/// <summary>Draws a world: its cameras in order, and its widgets over them. It needs an open window.</summary>
public sealed class Renderer : IDisposable
{
    private static readonly Comparison<Camera> DrawingOrder = (a, b) =>
        (a.Target is null, a.Depth, a.Owner.Id).CompareTo((b.Target is null, b.Depth, b.Owner.Id));

    /// <summary>Words in the names of drivers that draw on the processor, where multisampling is dear.</summary>
    private static readonly string[] SoftwareDrivers = ["llvmpipe", "softpipe", "swrast", "SwiftShader", "Software"];

    private readonly GpuAssets assets = new();
    private readonly TriangleStream stream = new();
    private readonly List<Camera> cameras = [];
    private readonly SceneRenderer scene;
    private readonly CanvasRenderer canvas;
    private readonly PictureFinish finish = new();
    private readonly CastSoftening softening = new();

    // The world is drawn into a picture of its own, so that its edges are smoothed and the widgets' are not.
    private RenderTarget? picture;
    private RenderTarget? sampledPicture;
    private RenderTarget? resolved;
    private RenderTarget? wholeFrame;

    public Renderer(RenderSettings? settings = null)
    {
        Settings = settings ?? new RenderSettings();
        DriverName = ReadDriverName();
        Antialiasing = Settings.Antialiasing != Antialiasing.ByDriver ? Settings.Antialiasing
            : SoftwareDrivers.Any(word => DriverName.Contains(word, StringComparison.OrdinalIgnoreCase))
                ? Antialiasing.Smoothed
                : Antialiasing.Multisampled;
        scene = new SceneRenderer(assets, stream, Settings);
        canvas = new CanvasRenderer(stream, DrawViewport);
    }

    public RenderSettings Settings { get; }

    /// <summary>The graphics driver's own name for itself.</summary>
    public string DriverName { get; }

    /// <summary>How edges are smoothed, as chosen for this driver.</summary>
    public Antialiasing Antialiasing { get; }

    /// <summary>The draw calls and triangles of the last frame drawn.</summary>
    public FrameCounts LastFrame { get; } = new();

    /// <summary>Whether art hid the whole of the world in the last frame drawn.</summary>
    public bool IsScreenCovered { get; private set; }

    /// <summary>Drawn over all of the world's own widgets.</summary>
    public List<DrawCommand> Overlay { get; set; } = [];

    private bool DrawsDirectly => Antialiasing == Antialiasing.WholeFrameMultisampled;

    /// <summary>Waits until the graphics card has done all that it was given, so that it can be timed.</summary>
    public static unsafe void Finish() => Gl.Finish();

    /// <summary>Draws into a rectangle of the window, and leaves the rest of the window black.</summary>
    public void Draw(World world, PixelRect picture) => Draw(world, new Surface(0, picture));

    /// <summary>Draws off screen, at any size. Four bytes a pixel, red first, from the top row down.</summary>
    public byte[] Capture(World world, int width, int height)
    {
        // A picture is taken after the world has run on unseen, so what the last frame found is of another moment.
        using var target = RenderTarget.Plain(width, height);
        scene.IsOneOff = true;
        try
        {
            Draw(world, target.Surface);
        }
        finally
        {
            scene.IsOneOff = false;
        }

        return target.ReadPixels();
    }

    public void Dispose()
    {
        canvas.Dispose();
        scene.Dispose();
        stream.Dispose();
        assets.Dispose();
        finish.Dispose();
        softening.Dispose();
        picture?.Dispose();
        sampledPicture?.Dispose();
        resolved?.Dispose();
        wholeFrame?.Dispose();
    }

    private static unsafe string ReadDriverName() =>
        Marshal.PtrToStringUTF8((nint)Gl.GetString(Gl.RendererName)) ?? "";

    /// <summary>A target of the size of <paramref name="area"/>, made anew only when that changes.</summary>
    private static RenderTarget Fit(ref RenderTarget? target, PixelRect area, Func<int, int, RenderTarget> make)
    {
        if (target is null || target.Width != area.Width || target.Height != area.Height)
        {
            target?.Dispose();
            target = make(area.Width, area.Height);
        }

        return target;
    }

    private unsafe void Draw(World world, Surface surface)
    {
        DrawTally.Start(LastFrame);
        if (DrawsDirectly)
        {
            RenderTarget frame = Fit(ref wholeFrame, surface.Area, RenderTarget.Multisampled);
            DrawFrame(world, frame.Surface);
            DrawTally.Pass = DrawPass.Finishing;
            frame.CopyTo(surface.Framebuffer, frame.Surface.Area, surface.Area);
        }
        else
        {
            DrawFrame(world, surface);
        }

        Gl.Disable(Gl.ScissorTest);
        Rlgl.DisableVertexArray();
        assets.EndFrame();
    }

    private unsafe void DrawFrame(World world, Surface surface)
    {
        Gl.BlendFunc(Gl.One, Gl.OneMinusSourceAlpha);
        Gl.DepthFunc(Gl.LessOrEqual);
        (List<DrawCommand> commands, int cover) = canvas.List(world, surface, Overlay);
        IsScreenCovered = cover >= 0;
        ListCameras(world, isScreenHidden: IsScreenCovered);
        bool isCovered = IsCovered(surface);
        if (!isCovered)
        {
            Rlgl.EnableFramebuffer(surface.Framebuffer);
            Gl.Disable(Gl.ScissorTest);
            Surface.Clear(Color.Black);
        }

        int onScreen = 0;
        foreach (Camera camera in cameras)
        {
            if (camera.Target is { } texture)
            {
                if (!Settings.SkipsUnseenPasses || IsCast(texture, world))
                {
                    RenderTarget own = assets.TargetOf(texture);
                    scene.Draw(world, camera, own.Surface, own.Surface.Area);
                    if (Settings.SoftensCastsOnce)
                    {
                        softening.Draw(own, assets.SoftenedOf(texture));
                    }
                }
            }
            else
            {
                onScreen++;
            }
        }

        if (onScreen > 0 && DrawsDirectly)
        {
            foreach (Camera camera in cameras)
            {
                if (camera.Target is null)
                {
                    scene.Draw(world, camera, surface, surface.Area);
                }
            }
        }
        else if (onScreen > 0)
        {
            bool isMultisampled = Antialiasing == Antialiasing.Multisampled;
            Surface world3d = BeginPicture(surface, surface.Area, isCleared: !isCovered, isMultisampled);
            foreach (Camera camera in cameras)
            {
                if (camera.Target is null)
                {
                    scene.Draw(world, camera, world3d, world3d.Area);
                }
            }

            EndPicture(surface, surface.Area, blends: !isCovered, isMultisampled);
        }

        DrawTally.Pass = DrawPass.Widgets;
        canvas.Draw(world, commands, cover);
    }

    /// <summary>A camera that a widget shows, drawn over the widgets beneath it.</summary>
    private unsafe void DrawViewport(World world, Camera camera, Surface surface, PixelRect clip)
    {
        if (DrawsDirectly)
        {
            scene.Draw(world, camera, surface, clip);
            return;
        }

        // Smoothed, the widgets beneath are copied into the picture, for the view to be drawn over them as over the
        // screen; multisampled, where nothing can be copied in, it is drawn on nothing and laid over them. Only what
        // the view's meshes may cover is brought back.
        PixelRect shown = clip.Within(surface.Area.Share(camera.Viewport));
        if (shown is not { Width: > 0, Height: > 0 })
        {
            return;
        }

        bool isMultisampled = Antialiasing == Antialiasing.Multisampled;
        Surface world3d = BeginPicture(surface, shown, isCleared: isMultisampled, isMultisampled);
        if (!isMultisampled)
        {
            // The smoothing reads a few pixels round those it lays. Past the view these must be the widgets as well,
            // or the picture's stale edge is taken for an edge of the world and drawn as a dotted frame.
            PixelRect copied = shown.Grow(PictureFinish.SmoothingReach).Within(surface.Area);
            RenderTarget.Copy(surface.Framebuffer, world3d.Framebuffer, copied, Shifted(copied, surface));
        }

        PixelRect drawn = scene.Draw(world, camera, world3d, Shifted(shown, surface), isAlone: true);
        if (drawn is { Width: > 0, Height: > 0 })
        {
            PixelRect onSurface = drawn with { X = drawn.X + surface.Area.X, Y = drawn.Y + surface.Area.Y };
            EndPicture(surface, onSurface, blends: isMultisampled, isMultisampled);
        }
    }

    /// <summary>Where the world is drawn in place of <paramref name="surface"/>, see-through where asked.</summary>
    private Surface BeginPicture(Surface surface, PixelRect clip, bool isCleared, bool isMultisampled)
    {
        Surface world3d = isMultisampled
            ? Fit(ref sampledPicture, surface.Area, RenderTarget.Multisampled).Surface
            : Fit(ref picture, surface.Area, RenderTarget.Plain).Surface;
        if (isCleared)
        {
            world3d.Bind(Shifted(clip, surface));
            Surface.Clear(Color.Clear);
        }

        return world3d;
    }

    private unsafe void EndPicture(Surface surface, PixelRect clip, bool blends, bool isMultisampled)
    {
        DrawTally.Pass = DrawPass.Finishing;
        GpuTexture drawn;
        if (isMultisampled)
        {
            RenderTarget plain = Fit(ref resolved, surface.Area, RenderTarget.Plain);
            PixelRect part = Shifted(clip, surface);
            sampledPicture!.CopyTo(plain.Surface.Framebuffer, part, part);
            drawn = plain.Texture!;
        }
        else
        {
            drawn = picture!.Texture!;
        }

        finish.Draw(drawn, surface, clip, smooths: !isMultisampled, blends);
        Gl.BlendFunc(Gl.One, Gl.OneMinusSourceAlpha);
    }

    /// <summary>A rectangle of the surface, in the picture that starts at the surface's corner.</summary>
    private static PixelRect Shifted(PixelRect clip, Surface surface) =>
        clip with { X = clip.X - surface.Area.X, Y = clip.Y - surface.Area.Y };

    /// <summary>
    /// Those that draw into textures are listed even when art hides the screen, for it may show them.
    /// </summary>
    private void ListCameras(World world, bool isScreenHidden)
    {
        cameras.Clear();
        foreach (Camera camera in world.Graphics.Cameras)
        {
            if (!camera.IsFramed && !(isScreenHidden && camera.Target is null))
            {
                cameras.Add(camera);
            }
        }

        cameras.Sort(DrawingOrder);
    }

    /// <summary>
    /// Whether a texture that a camera draws into is shown this frame. The only textures drawn into are cast by
    /// projectors onto what the player's camera sees.
    /// </summary>
    private bool IsCast(RenderTexture texture, World world)
    {
        if (!cameras.Exists(static camera => camera is { IsMain: true, Target: null }))
        {
            return false;
        }

        foreach (Projector projector in world.Graphics.Projectors)
        {
            if (projector.Texture == texture)
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>Whether a camera will clear every pixel anyway. A second clear is dear in software.</summary>
    private bool IsCovered(Surface surface) =>
        surface.Area is { X: 0, Y: 0 } && cameras.Exists(static camera =>
            camera is { Target: null, Background: not null } && camera.Viewport == new Rect(0, 0, 1, 1));
}

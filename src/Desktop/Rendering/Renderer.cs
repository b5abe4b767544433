using Rubblewake.Desktop.Gpu;
using Rubblewake.Desktop.Rendering.Widgets;
using Rubblewake.Engine.Widgets;

namespace Rubblewake.Desktop.Rendering;

/// <summary>Draws a world: its cameras in order, and its widgets over them. It needs an open window.</summary>
public sealed class Renderer : IDisposable
{
    private static readonly Comparison<Camera> DrawingOrder = (a, b) =>
        (a.Target is null, a.Depth, a.Owner.Id).CompareTo((b.Target is null, b.Depth, b.Owner.Id));

    private readonly GpuAssets assets = new();
    private readonly TriangleStream stream = new();
    private readonly List<Camera> cameras = [];
    private readonly SceneRenderer scene;
    private readonly CanvasRenderer canvas;

    public Renderer()
    {
        scene = new SceneRenderer(assets, stream);
        canvas = new CanvasRenderer(scene, stream);
    }

    /// <summary>Drawn over all of the world's own widgets.</summary>
    public List<DrawCommand> Overlay { get; set; } = [];

    /// <summary>Waits until the graphics card has done all that it was given, so that it can be timed.</summary>
    public static unsafe void Finish() => Gl.Finish();

    /// <summary>Draws into a rectangle of the window, and leaves the rest of the window black.</summary>
    public void Draw(World world, PixelRect picture) => Draw(world, new Surface(0, picture));

    /// <summary>Draws off screen, at any size. Four bytes a pixel, red first, from the top row down.</summary>
    public byte[] Capture(World world, int width, int height)
    {
        using var target = RenderTarget.Multisampled(width, height);
        Draw(world, target.Surface);
        return target.ReadPixels();
    }

    public void Dispose()
    {
        canvas.Dispose();
        scene.Dispose();
        stream.Dispose();
        assets.Dispose();
    }

    private unsafe void Draw(World world, Surface surface)
    {
        Gl.BlendFunc(Gl.One, Gl.OneMinusSourceAlpha);
        Gl.DepthFunc(Gl.LessOrEqual);
        (List<DrawCommand> commands, int cover) = canvas.List(world, surface, Overlay);
        ListCameras(world, isScreenHidden: cover >= 0);
        if (!IsCovered(surface))
        {
            Rlgl.EnableFramebuffer(surface.Framebuffer);
            Gl.Disable(Gl.ScissorTest);
            Surface.Clear(Color.Black);
        }

        foreach (Camera camera in cameras)
        {
            Surface own = camera.Target is { } texture ? assets.TargetOf(texture).Surface : surface;
            scene.Draw(world, camera, own, own.Area);
        }

        canvas.Draw(world, commands, cover);
        Gl.Disable(Gl.ScissorTest);
        Rlgl.DisableVertexArray();
        assets.EndFrame();
    }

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

    /// <summary>Whether a camera will clear every pixel anyway. A second clear is dear in software.</summary>
    private bool IsCovered(Surface surface) =>
        surface.Area is { X: 0, Y: 0 } && cameras.Exists(static camera =>
            camera is { Target: null, Background: not null } && camera.Viewport == new Rect(0, 0, 1, 1));
}

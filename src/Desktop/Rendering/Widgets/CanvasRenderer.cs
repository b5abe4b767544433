using Rubblewake.Desktop.Gpu;
using Rubblewake.Engine.Widgets;

namespace Rubblewake.Desktop.Rendering.Widgets;

/// <summary>Draws the widgets. Art and text are painted at the size they have on screen, so they stay sharp.</summary>
internal sealed class CanvasRenderer(SceneRenderer scene, TriangleStream stream) : IDisposable
{
    /// <summary>A widget that pulses up to this scale keeps its picture.</summary>
    private const float Slack = 1.15f;

    private readonly SpritePainter sprites = new();
    private readonly TextPainter texts = new();
    private readonly List<SpriteVertex> triangles = [];
    private Rect layout;
    private Surface surface;
    private PixelRect clip;

    private float PixelsPerUnit => surface.Area.Height / layout.Height;

    public void Draw(World world, Surface target, List<DrawCommand> overlay)
    {
        (layout, surface) = (world.Canvas.Bounds, target);
        Begin(surface.Area);
        List<DrawCommand> commands = world.Canvas.BuildDrawList();
        commands.AddRange(overlay);
        foreach (DrawCommand command in commands)
        {
            PixelRect wanted = command.Clip is { } area ? PixelsOf(area) : surface.Area;
            if (command.Kind == DrawKind.Viewport)
            {
                stream.Flush();
                scene.Draw(world, command.Camera!, surface, wanted);
                Begin(wanted);
            }
            else if (IsInside(command, command.Clip ?? layout))
            {
                ClipTo(wanted);
                if (command.Kind == DrawKind.Sprite)
                {
                    DrawSprite(command);
                }
                else
                {
                    DrawText(command);
                }
            }
        }

        stream.Flush();
        sprites.EndFrame();
        texts.EndFrame();
    }

    public void Dispose()
    {
        sprites.Dispose();
        texts.Dispose();
    }

    private static bool IsInside(in DrawCommand command, Rect area)
    {
        Matrix3x2 m = command.Transform;
        Vector2 size = Vector2.Abs(new Vector2(m.M11, m.M12) * command.Rect.Width)
            + Vector2.Abs(new Vector2(m.M21, m.M22) * command.Rect.Height);
        Vector2 apart = Vector2.Abs(Vector2.Transform(command.Rect.Center, m) - area.Center);
        return size is { X: > 0, Y: > 0 } && Vector2.LessThanAll(apart, (size + area.Size) / 2);
    }

    /// <summary>In steps, so that a widget that grows is not painted anew for every frame.</summary>
    private static float Magnification(in Matrix3x2 transform)
    {
        float scale = Math.Max(float.Hypot(transform.M11, transform.M12), float.Hypot(transform.M21, transform.M22));
        return scale <= Slack ? 1 : MathF.Pow(2, MathF.Ceiling(MathF.Log2(scale) * 2) / 2);
    }

    private static bool IsUpright(in Matrix3x2 transform) => Math.Abs(transform.M12) + Math.Abs(transform.M21) < 1e-4f;

    private void Begin(PixelRect newClip)
    {
        surface.Bind(clip = newClip);
        stream.Begin(
            Matrix4x4.CreateOrthographicOffCenter(0, surface.Area.Width, 0, surface.Area.Height, -1, 1),
            testsDepth: false);
    }

    private void ClipTo(PixelRect wanted)
    {
        if (wanted != clip)
        {
            stream.Flush();
            (clip = wanted).Clip();
        }
    }

    private PixelRect PixelsOf(Rect area) => surface.Area
        .Share(Rect.Between((area.Min - layout.Min) / layout.Size, (area.Max - layout.Min) / layout.Size))
        .Within(surface.Area);

    private Vector2 ToPixel(Vector2 point) => (point - layout.Min) / layout.Size * surface.Area.Size;

    private void DrawSprite(in DrawCommand command)
    {
        if (sprites.SizeOf(command.SpriteName) is not { } artSize)
        {
            return;
        }

        triangles.Clear();
        SpriteMesh.Build(command, artSize, triangles);
        stream.Use(sprites.Paint(command, PixelsPerUnit * Magnification(command.Transform)));

        // Edges on whole pixels stay crisp, and the slices of a panel meet without a seam.
        bool snaps = IsUpright(command.Transform)
            && command.Fill is not (FillDirection.Clockwise or FillDirection.Anticlockwise);
        var color = Rgba.Premultiplied(command.Color);
        foreach (SpriteVertex vertex in triangles)
        {
            Vector2 pixel = ToPixel(vertex.Position);
            stream.Add(new Vector3(snaps ? Vector2.Round(pixel) : pixel, 0), vertex.Uv, color);
        }
    }

    private void DrawText(in DrawCommand command)
    {
        PaintedText text = texts.Paint(command.Text!, PixelsPerUnit * Magnification(command.Transform));
        stream.Use(text.Texture);

        Vector2 origin = ToPixel(Vector2.Transform(text.Rect.Min, command.Transform));
        Vector2 snap = IsUpright(command.Transform) ? Vector2.Round(origin) - origin : Vector2.Zero;
        var color = Rgba.Premultiplied(command.Color);
        foreach (Vector2 corner in (ReadOnlySpan<Vector2>)[default, new(0, 1), new(1), default, new(1), new(1, 0)])
        {
            Vector2 point = Vector2.Transform(text.Rect.Min + corner * text.Rect.Size, command.Transform);
            stream.Add(new Vector3(ToPixel(point) + snap, 0), corner with { Y = 1 - corner.Y }, color);
        }
    }
}

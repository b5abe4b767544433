using Rubblewake.Desktop.Gpu;
using Rubblewake.Engine.Widgets;

namespace Rubblewake.Desktop.Rendering.Widgets;

/// <summary>
/// Draws the widgets. Art and text are painted at the size they have on screen, so they stay sharp. A viewport is
/// drawn by <paramref name="drawViewport"/>, into a rectangle of the surface.
/// </summary>
internal sealed class CanvasRenderer(TriangleStream stream, Action<World, Camera, Surface, PixelRect> drawViewport)
    : IDisposable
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

    /// <summary>
    /// Lists what there is to draw over the world, and finds the last piece of opaque art that hides the whole of the
    /// surface: the cameras and the widgets beneath it need not be drawn.
    /// </summary>
    public (List<DrawCommand> Commands, int Cover) List(World world, Surface target, List<DrawCommand> overlay)
    {
        (layout, surface) = (world.Canvas.Bounds, target);
        List<DrawCommand> commands = world.Canvas.BuildDrawList();
        commands.AddRange(overlay);
        int cover = -1;
        for (int i = 0; i < commands.Count; i++)
        {
            if (Covers(commands[i]))
            {
                cover = i;
            }
        }

        return (commands, cover);
    }

    /// <summary>Draws a list made by <see cref="List"/>, from one of its commands on.</summary>
    public void Draw(World world, List<DrawCommand> commands, int first)
    {
        Begin(surface.Area);
        for (int i = Math.Max(first, 0); i < commands.Count; i++)
        {
            DrawCommand command = commands[i];
            PixelRect wanted = command.Clip is { } area ? PixelsOf(area) : surface.Area;
            if (command.Kind == DrawKind.Viewport)
            {
                stream.Flush();
                drawViewport(world, command.Camera!, surface, wanted);
                DrawTally.Pass = DrawPass.Widgets;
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

    private static bool Contains(Rect outer, Rect inner) =>
        Vector2.LessThanOrEqualAll(outer.Min, inner.Min) && Vector2.GreaterThanOrEqualAll(outer.Max, inner.Max);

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

    /// <summary>Whether a sprite is drawn whole, upright, unfaded and opaque over every pixel of the surface.</summary>
    private bool Covers(in DrawCommand command)
    {
        if (command is not { Kind: DrawKind.Sprite, Color.A: >= 1, Fill: FillDirection.None }
            || !IsUpright(command.Transform)
            || (command.Clip is { } clipped && !Contains(clipped, layout))
            || sprites.SizeOf(command.SpriteName) is null)
        {
            return false;
        }

        Matrix3x2 m = command.Transform;
        (Vector2 one, Vector2 other) = (Vector2.Transform(command.Rect.Min, m), Vector2.Transform(command.Rect.Max, m));
        Rect drawn = Rect.Between(Vector2.Min(one, other), Vector2.Max(one, other));
        return Contains(drawn, layout)
            && sprites.Paint(command, PixelsPerUnit * Magnification(command.Transform)).IsOpaque;
    }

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

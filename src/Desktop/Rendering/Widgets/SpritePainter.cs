using Rubblewake.Desktop.Gpu;
using Rubblewake.Engine.Widgets;
using SkiaSharp;
using Svg.Skia;

namespace Rubblewake.Desktop.Rendering.Widgets;

/// <summary>Reads each sprite's SVG when it is first shown, and paints it at every size that it is shown in.</summary>
internal sealed class SpritePainter : IDisposable
{
    private const int FramesKept = 1800;

    private readonly Dictionary<string, SKSvg?> drawings = [];
    private readonly GpuCache<(string Name, int Width, int Height), GpuTexture> painted;

    public SpritePainter() => painted = new(FramesKept, key => PaintAnew(key.Name, key.Width, key.Height));

    /// <summary>The art's size in its own units, or null when there is no such sprite.</summary>
    public Vector2? SizeOf(string name) =>
        Find(name)?.CullRect is { Width: > 0, Height: > 0 } area ? new Vector2(area.Width, area.Height) : null;

    public GpuTexture Paint(in DrawCommand sprite, float pixelsPerUnit)
    {
        Vector2 art = SizeOf(sprite.SpriteName)!.Value;
        Vector2 stretch = Vector2.Abs(sprite.Rect.Size) / art;

        // Art that is pulled out of shape may be a bar whose length changes all the time, so it gets only a few sizes.
        if (sprite.Border != default)
        {
            stretch = Vector2.One;
        }
        else if (Math.Abs(stretch.X / stretch.Y - 1) > 0.02f)
        {
            stretch = new Vector2(NextDoubling(stretch.X), NextDoubling(stretch.Y));
        }

        var pixels = Vector2.Clamp(Vector2.Round(art * stretch * pixelsPerUnit), Vector2.One, new(Easel.LargestSide));
        return painted[(sprite.SpriteName, (int)pixels.X, (int)pixels.Y)];
    }

    public void EndFrame() => painted.EndFrame();

    public void Dispose()
    {
        painted.Dispose();
        foreach (SKSvg? drawing in drawings.Values)
        {
            drawing?.Dispose();
        }
    }

    private static float NextDoubling(float stretch) => MathF.Pow(2, MathF.Ceiling(MathF.Log2(stretch) - 0.2f));

    private SKPicture? Find(string name)
    {
        if (!drawings.TryGetValue(name, out SKSvg? drawing))
        {
            if (Resources.Load<string>("Sprites/" + name) is { } source)
            {
                drawing = new SKSvg();
                drawing.FromSvg(source);
            }
            else
            {
                Log.Warning($"There is no sprite \"{name}\".");
            }

            drawings[name] = drawing;
        }

        return drawing?.Picture;
    }

    private GpuTexture PaintAnew(string name, int width, int height)
    {
        SKPicture picture = Find(name)!;
        using var easel = new Easel(width, height);
        easel.Canvas.Scale(width / picture.CullRect.Width, height / picture.CullRect.Height);
        easel.Canvas.DrawPicture(picture);
        return easel.ToTexture();
    }
}

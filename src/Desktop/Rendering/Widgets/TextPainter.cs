/*
 * Turns a laid-out text and a scale in pixels per unit into a texture, together with the rectangle
 * in layout units that it covers. Paint looks the pair up in a cache, which calls PaintAnew for a
 * pair it does not hold. Every painting shares one ink and one face per font, so PaintAnew sets
 * their size, stroke and colour before it draws.
 */
using Rubblewake.Desktop.Gpu;
using Rubblewake.Engine.Widgets;
using SkiaSharp;

namespace Rubblewake.Desktop.Rendering.Widgets;

/// <summary>Paints laid-out text, with its outline, into textures that last as long as the text is shown.</summary>
internal sealed class TextPainter : IDisposable
{
    private const int FramesKept = 30;

    private readonly Dictionary<Font, SKFont> faces = [];
    private readonly GpuCache<(TextBlock Text, float Scale), PaintedText> painted;
    private readonly SKPaint ink = new() { IsAntialias = true, StrokeJoin = SKStrokeJoin.Round };

    public TextPainter() => painted = new(FramesKept, key => PaintAnew(key.Text, key.Scale));

    public PaintedText Paint(TextBlock text, float pixelsPerUnit) => painted[(text, pixelsPerUnit)];

    public void EndFrame() => painted.EndFrame();

    public void Dispose()
    {
        painted.Dispose();
        ink.Dispose();
        foreach (SKFont face in faces.Values)
        {
            face.Dispose();
        }
    }

    private PaintedText PaintAnew(TextBlock text, float scale)
    {
        Rect bounds = text.Bounds;
        // Caps the longer side at the easel's limit: 1000 units at scale 8 would need 8000 pixels,
        // so the scale drops to 4.096.
        scale = Math.Min(scale, Easel.LargestSide / Math.Max(bounds.Width, bounds.Height));
        Vector2 pixels = Vector2.Max(Vector2.Round(bounds.Size * scale), Vector2.One);
        // Whole pixels rarely match the bounds, so the rectangle follows the pixels: 10.3 units at
        // scale 2 become 21 pixels, which cover 10.5 units.
        var covered = Rect.Between(bounds.Min, bounds.Min + pixels / scale);

        using var easel = new Easel((int)pixels.X, (int)pixels.Y);
        SKFont face = FaceOf(text.Font);
        face.Size = text.FontSize * scale;
        // A stroke is centred on the letter's edge, so only half its width shows outside; the fill
        // painted afterwards covers the inner half.
        ink.StrokeWidth = 2 * text.Outline * scale;
        if (text.Outline > 0)
        {
            PaintRuns(SKPaintStyle.StrokeAndFill, text.OutlineColor);
        }

        PaintRuns(SKPaintStyle.Fill, null);
        return new PaintedText(easel.ToTexture(), covered);

        void PaintRuns(SKPaintStyle style, Color? color)
        {
            ink.Style = style;
            foreach (TextRun run in text.Runs)
            {
                (float red, float green, float blue, float alpha) = color ?? run.Color;
                ink.ColorF = new SKColorF(red, green, blue, alpha);
                // Layout Y grows upwards and Skia's downwards, so the baseline is measured from
                // the top edge.
                float baseline = MathF.Round((covered.Max.Y - run.Origin.Y) * scale);
                easel.Canvas.DrawText(
                    run.Text, (run.Origin.X - covered.X) * scale, baseline, SKTextAlign.Left, face, ink);
            }
        }
    }

    // Unhinted, so that the letters take exactly the room that the layout measured for them.
    private SKFont FaceOf(Font font)
    {
        if (!faces.TryGetValue(font, out SKFont? face))
        {
            using var data = SKData.CreateCopy(font.Data);
            faces[font] = face = new SKFont(SKTypeface.FromData(data))
            {
                Hinting = SKFontHinting.None,
                LinearMetrics = true,
                Subpixel = true,
            };
        }

        return face;
    }
}

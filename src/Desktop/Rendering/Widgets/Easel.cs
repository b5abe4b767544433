/*
 * Holds a premultiplied RGBA bitmap and the canvas that draws into it. A painter draws on Canvas,
 * calls ToTexture, then disposes the easel; the texture is the caller's to keep.
 */
using Rubblewake.Desktop.Gpu;
using SkiaSharp;

namespace Rubblewake.Desktop.Rendering.Widgets;

/// <summary>A clear picture to paint on with Skia, which then becomes a texture.</summary>
internal sealed class Easel : IDisposable
{
    public const int LargestSide = 4096;

    private readonly SKBitmap bitmap;

    public Easel(int width, int height)
    {
        bitmap = new SKBitmap(width, height, SKColorType.Rgba8888, SKAlphaType.Premul);
        Canvas = new SKCanvas(bitmap);
        Canvas.Clear();
    }

    public SKCanvas Canvas { get; }

    public GpuTexture ToTexture()
    {
        ReadOnlySpan<byte> pixels = bitmap.GetPixelSpan();
        return new GpuTexture(bitmap.Width, bitmap.Height, pixels) { IsOpaque = IsOpaque(pixels) };
    }

    public void Dispose()
    {
        Canvas.Dispose();
        bitmap.Dispose();
    }

    /// <summary>
    /// One alpha byte below 255 settles it as false. CanvasRenderer relies on the answer to leave
    /// out whatever lies beneath a covering sprite.
    /// </summary>
    private static bool IsOpaque(ReadOnlySpan<byte> rgba)
    {
        const int Alpha = 3;
        for (int i = Alpha; i < rgba.Length; i += 4)
        {
            if (rgba[i] != byte.MaxValue)
            {
                return false;
            }
        }

        return true;
    }
}

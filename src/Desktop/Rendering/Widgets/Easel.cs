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

    public GpuTexture ToTexture() => new(bitmap.Width, bitmap.Height, bitmap.GetPixelSpan());

    public void Dispose()
    {
        Canvas.Dispose();
        bitmap.Dispose();
    }
}

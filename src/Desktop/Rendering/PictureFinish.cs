using Rubblewake.Desktop.Gpu;

namespace Rubblewake.Desktop.Rendering;

/// <summary>Lays a picture of the world over a surface, pixel for pixel, smoothing its edges if asked.</summary>
internal sealed class PictureFinish : IDisposable
{
    /// <summary>How many pixels beyond the one it lays the smoothing reads: its wide blend reaches four along an edge.</summary>
    public const int SmoothingReach = 5;

    private readonly Shader plain = new("finish");
    private readonly Shader smoothing = new("finish", "SMOOTHED");
    private readonly ScreenTriangle triangle = new();

    /// <summary>
    /// The picture is as large as the surface's area, and only its part inside <paramref name="clip"/> is laid.
    /// Where it is see-through, what the surface already holds shows, if <paramref name="blends"/>.
    /// </summary>
    public void Draw(GpuTexture picture, Surface surface, PixelRect clip, bool smooths, bool blends)
    {
        surface.Bind(clip);
        Shader shader = smooths ? smoothing : plain;
        shader.Use();
        shader.Set("origin", surface.Area.Min);
        shader.Set("texel", Vector2.One / surface.Area.Size);
        shader.SetSlot("picture", 0);
        picture.Bind();
        triangle.Draw(blends);
    }

    public void Dispose()
    {
        plain.Dispose();
        smoothing.Dispose();
        triangle.Dispose();
    }
}

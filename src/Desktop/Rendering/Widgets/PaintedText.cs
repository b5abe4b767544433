using Rubblewake.Desktop.Gpu;

namespace Rubblewake.Desktop.Rendering.Widgets;

/// <summary>The picture of a text, and the rectangle of its label's frame that the picture covers.</summary>
internal readonly record struct PaintedText(GpuTexture Texture, Rect Rect) : IDisposable
{
    public void Dispose() => Texture.Dispose();
}

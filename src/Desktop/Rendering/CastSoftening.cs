using Rubblewake.Desktop.Gpu;

namespace Rubblewake.Desktop.Rendering;

/// <summary>
/// Blurs a picture that a projector casts into a second target of its size. Done once where the picture is drawn,
/// it spares every pixel of the ground that the beam falls on the several reads that would soften it there, which a
/// software driver pays for over much of the screen.
/// </summary>
internal sealed class CastSoftening : IDisposable
{
    private readonly Shader shader = Shader.Sharing(vertex: "finish", fragment: "soften");
    private readonly ScreenTriangle triangle = new();

    public void Draw(RenderTarget drawn, RenderTarget softened)
    {
        Surface surface = softened.Surface;
        surface.Bind(surface.Area);
        shader.Use();
        shader.Set("texel", Vector2.One / surface.Area.Size);
        shader.SetSlot("picture", 0);
        drawn.Texture!.Bind();
        triangle.Draw(blends: false);
    }

    public void Dispose()
    {
        shader.Dispose();
        triangle.Dispose();
    }
}

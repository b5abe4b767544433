namespace Rubblewake.Desktop.Gpu;

/// <summary>A rectangle of a framebuffer to draw in. Framebuffer 0 is the window.</summary>
internal readonly record struct Surface(uint Framebuffer, PixelRect Area)
{
    /// <summary>Directs drawing to this surface, and lets nothing spill out of <paramref name="clip"/>.</summary>
    public void Bind(PixelRect? clip = null)
    {
        Rlgl.EnableFramebuffer(Framebuffer);
        Rlgl.Viewport(Area.X, Area.Y, Area.Width, Area.Height);
        (clip ?? Area).Clip();
    }

    /// <summary>Clears the depths and the stencil, and the colours too when one is given.</summary>
    public static unsafe void Clear(Color? color)
    {
        Rgba paint = Rgba.Premultiplied(color ?? default);
        Rlgl.ClearColor(paint.R, paint.G, paint.B, paint.A);
        Rlgl.EnableDepthMask();
        Gl.Clear(Gl.DepthBit | Gl.StencilBit | (color is null ? 0 : Gl.ColorBit));
    }
}

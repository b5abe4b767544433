namespace Rubblewake.Desktop.Gpu;

/// <summary>Something to draw into other than the window.</summary>
internal sealed unsafe class RenderTarget : IDisposable
{
    private const int Samples = 4;

    private readonly List<uint> buffers = [];
    private readonly uint id = Rlgl.LoadFramebuffer();
    private readonly int width;
    private readonly int height;

    private RenderTarget(int width, int height, GpuTexture? texture, int attachment = Gl.ColorAttachment)
    {
        (this.width, this.height, Texture) = (width, height, texture);
        Rlgl.EnableFramebuffer(id);
        if (texture is not null)
        {
            Gl.FramebufferTexture2D(Gl.Framebuffer, attachment, Gl.Texture2D, texture.Id, 0);
        }
    }

    /// <summary>What was drawn. A multisampled target has none; it is read with <see cref="ReadPixels"/>.</summary>
    public GpuTexture? Texture { get; }

    public Surface Surface => new(id, new PixelRect(0, 0, width, height));

    public static RenderTarget Plain(int width, int height) =>
        new RenderTarget(width, height, new GpuTexture(width, height))
            .With(Gl.DepthStencilAttachment, Gl.Depth24Stencil8, samples: 0);

    /// <summary>Colours only, for a pass that tests no depth.</summary>
    public static RenderTarget ColourOnly(int width, int height) =>
        new(width, height, new GpuTexture(width, height));

    public static RenderTarget Multisampled(int width, int height) => new RenderTarget(width, height, null)
        .With(Gl.ColorAttachment, Gl.Rgba8, Samples)
        .With(Gl.DepthStencilAttachment, Gl.Depth24Stencil8, Samples);

    public static RenderTarget DepthOnly(int size)
    {
        var target = new RenderTarget(size, size, GpuTexture.ForShadows(size), Gl.DepthAttachment);
        Gl.DrawBuffer(0);
        Gl.ReadBuffer(0);
        return target;
    }

    public int Width => width;

    public int Height => height;

    /// <summary>Copies a rectangle of the colours to another framebuffer, resolving the samples of a pixel.</summary>
    public void CopyTo(uint framebuffer, PixelRect from, PixelRect to) => Copy(id, framebuffer, from, to);

    /// <summary>
    /// Copies a rectangle of the colours from one framebuffer to another. The one copied to may not be multisampled
    /// unless the one copied from is as well.
    /// </summary>
    public static void Copy(uint source, uint framebuffer, PixelRect from, PixelRect to)
    {
        Rlgl.BindFramebuffer(Gl.ReadFramebuffer, source);
        Rlgl.BindFramebuffer(Gl.DrawFramebuffer, framebuffer);
        Gl.Disable(Gl.ScissorTest);
        Gl.BlitFramebuffer(
            from.X,
            from.Y,
            from.X + from.Width,
            from.Y + from.Height,
            to.X,
            to.Y,
            to.X + to.Width,
            to.Y + to.Height,
            Gl.ColorBit,
            Gl.Nearest);
        Rlgl.EnableFramebuffer(framebuffer);
    }

    /// <summary>
    /// Copies the depths to another target of the same size, moved by some pixels; what is moved past its edge is
    /// lost, and what it leaves behind on the other side is left as it was.
    /// </summary>
    public void CopyDepthsTo(RenderTarget other, int right = 0, int up = 0)
    {
        Rlgl.BindFramebuffer(Gl.ReadFramebuffer, id);
        Rlgl.BindFramebuffer(Gl.DrawFramebuffer, other.id);
        Gl.Disable(Gl.ScissorTest);
        var (fromX, fromY) = (Math.Max(0, -right), Math.Max(0, -up));
        var (toX, toY) = (Math.Max(0, right), Math.Max(0, up));
        var (across, high) = (width - Math.Abs(right), height - Math.Abs(up));
        Gl.BlitFramebuffer(
            fromX, fromY, fromX + across, fromY + high, toX, toY, toX + across, toY + high, Gl.DepthBit, Gl.Nearest);
        Rlgl.EnableFramebuffer(other.id);
    }

    /// <summary>Four bytes a pixel, red first, from the top row down.</summary>
    public byte[] ReadPixels()
    {
        using RenderTarget resolved = Plain(width, height);
        Rlgl.BindFramebuffer(Gl.ReadFramebuffer, id);
        Gl.BlitFramebuffer(0, 0, width, height, 0, 0, width, height, Gl.ColorBit, Gl.Nearest);
        Rlgl.EnableFramebuffer(resolved.id);

        byte[] pixels = new byte[width * height * 4];
        fixed (byte* data = pixels)
        {
            for (int row = 0; row < height; row++)
            {
                Gl.ReadPixels(0, height - 1 - row, width, 1, Gl.Rgba, Gl.UnsignedByte, data + row * width * 4);
            }
        }

        return pixels;
    }

    public void Dispose()
    {
        uint framebuffer = id;
        Gl.DeleteFramebuffers(1, &framebuffer);
        Texture?.Dispose();
        foreach (uint buffer in buffers)
        {
            Gl.DeleteRenderbuffers(1, &buffer);
        }
    }

    private RenderTarget With(int attachment, int format, int samples)
    {
        uint buffer;
        Gl.GenRenderbuffers(1, &buffer);
        Gl.BindRenderbuffer(Gl.Renderbuffer, buffer);
        Gl.RenderbufferStorage(Gl.Renderbuffer, samples, format, width, height);
        Gl.FramebufferRenderbuffer(Gl.Framebuffer, attachment, Gl.Renderbuffer, buffer);
        buffers.Add(buffer);
        return this;
    }
}

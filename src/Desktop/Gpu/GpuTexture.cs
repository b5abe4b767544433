using System.Runtime.InteropServices;

namespace Rubblewake.Desktop.Gpu;

/// <summary>A smoothly filtered texture on the graphics card: premultiplied colours, or depths.</summary>
internal sealed unsafe class GpuTexture : IDisposable
{
    /// <summary>Without pixels, the texture is left for something to draw into.</summary>
    public GpuTexture(int width, int height, ReadOnlySpan<byte> pixels = default, bool repeats = false)
        : this(repeats)
    {
        fixed (byte* data = pixels)
        {
            Gl.TexImage2D(Gl.Texture2D, 0, Gl.Rgba8, width, height, 0, Gl.Rgba, Gl.UnsignedByte, data);
        }
    }

    private GpuTexture(bool repeats)
    {
        uint id;
        Gl.GenTextures(1, &id);
        Id = id;
        Bind();
        Gl.TexParameter(Gl.Texture2D, Gl.MinFilter, Gl.Linear);
        Gl.TexParameter(Gl.Texture2D, Gl.MagFilter, Gl.Linear);
        Gl.TexParameter(Gl.Texture2D, Gl.WrapS, repeats ? Gl.Repeat : Gl.ClampToEdge);
        Gl.TexParameter(Gl.Texture2D, Gl.WrapT, repeats ? Gl.Repeat : Gl.ClampToEdge);
    }

    public uint Id { get; }

    /// <summary>Whether every pixel is fully opaque, so that the texture hides whatever it is drawn over.</summary>
    public bool IsOpaque { get; init; }

    /// <summary>A depth texture whose lookups compare, and so say how much of a spot is lit.</summary>
    public static GpuTexture ForShadows(int size)
    {
        var texture = new GpuTexture(repeats: false);
        Gl.TexImage2D(Gl.Texture2D, 0, Gl.Depth16, size, size, 0, Gl.Depth, Gl.UnsignedShort, null);
        Gl.TexParameter(Gl.Texture2D, Gl.CompareMode, Gl.CompareToReference);
        return texture;
    }

    public static GpuTexture Paint(Texture source, bool repeats)
    {
        var pixels = new Rgba[source.Width * source.Height];
        for (int i = 0; i < pixels.Length; i++)
        {
            pixels[i] = Rgba.Premultiplied(source.Pixel(i % source.Width, i / source.Width));
        }

        return new GpuTexture(source.Width, source.Height, MemoryMarshal.AsBytes(pixels.AsSpan()), repeats);
    }

    public void Bind(int slot = 0)
    {
        Rlgl.ActiveTextureSlot(slot);
        Rlgl.EnableTexture(Id);
        Rlgl.ActiveTextureSlot(0);
    }

    public void Dispose() => Rlgl.UnloadTexture(Id);
}

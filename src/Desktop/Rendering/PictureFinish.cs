using Rubblewake.Desktop.Gpu;

namespace Rubblewake.Desktop.Rendering;

/// <summary>Lays a picture of the world over a surface, pixel for pixel, smoothing its edges if asked.</summary>
internal sealed unsafe class PictureFinish : IDisposable
{
    private const int VerticesOfATriangle = 3;

    private readonly Shader plain = new("finish");
    private readonly Shader smoothing = new("finish", "SMOOTHED");
    private readonly uint array = Rlgl.LoadVertexArray();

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
        Gl.Disable(Gl.DepthTest);
        Gl.Disable(Gl.CullFace);
        Gl.Switch(Gl.Blending, blends);
        Rlgl.EnableVertexArray(array);
        Rlgl.DrawVertexArray(0, VerticesOfATriangle);
        DrawTally.Add(1);
    }

    public void Dispose()
    {
        plain.Dispose();
        smoothing.Dispose();
        Rlgl.UnloadVertexArray(array);
    }
}

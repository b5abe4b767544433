/*
 * Batches triangles on the processor and uploads them when the texture changes or Flush is called.
 * Call Begin, then Use and Add three corners per triangle, and finish with Flush while this shader
 * is still in use, since neither Begin nor Dispose draws what is pending.
 */
using System.Runtime.InteropServices;

namespace Rubblewake.Desktop.Gpu;

/// <summary>Gathers textured, blended triangles, and draws them in one call for as long as the texture stays.</summary>
internal sealed unsafe class TriangleStream : IDisposable
{
    private readonly Shader shader = new("stream");
    private readonly List<Corner> corners = [];
    private readonly uint array = Rlgl.LoadVertexArray();
    private readonly uint buffer;
    private GpuTexture? texture;

    public TriangleStream()
    {
        Rlgl.EnableVertexArray(array);
        buffer = Rlgl.LoadVertexBuffer(null, 0, true);
        Gl.Attribute(0, 3, Gl.Float, sizeof(Corner), 0);
        Gl.Attribute(1, 3, Gl.Float, sizeof(Corner), 12);
        Gl.Attribute(2, 4, Gl.UnsignedByte, sizeof(Corner), 24);
    }

    public void Begin(in Matrix4x4 toClip, bool testsDepth)
    {
        shader.Use();
        shader.Set("toClip", toClip);
        Gl.Switch(Gl.DepthTest, testsDepth);
        Gl.Disable(Gl.CullFace);
        Gl.Enable(Gl.Blending);
        // Blended triangles test depth but leave it unwritten; Surface.Clear turns writing on
        // again.
        Rlgl.DisableDepthMask();
    }

    public void Use(GpuTexture next)
    {
        if (next != texture)
        {
            // Pending corners belong to the old texture, so they must be drawn before it is
            // replaced.
            Flush();
            texture = next;
        }
    }

    /// <summary>Where <paramref name="presence"/> falls below 1 across a triangle, the triangle fades away.</summary>
    public void Add(Vector3 position, Vector2 uv, Rgba color, float presence = 1) =>
        corners.Add(new Corner(position, new Vector3(uv, presence), color));

    public void Flush()
    {
        if (corners.Count > 0)
        {
            texture?.Bind();
            Rlgl.EnableVertexArray(array);
            // The span views the list's own storage, so nothing may be added until the upload is
            // done.
            Gl.Fill<Corner>(buffer, CollectionsMarshal.AsSpan(corners));
            Rlgl.DrawVertexArray(0, corners.Count);
            // Three corners a triangle: 6 corners tally as 2.
            DrawTally.Add(corners.Count / 3);
            corners.Clear();
        }
    }

    public void Dispose()
    {
        shader.Dispose();
        Rlgl.UnloadVertexArray(array);
        Rlgl.UnloadVertexBuffer(buffer);
    }

    private readonly record struct Corner(Vector3 Position, Vector3 UvAndPresence, Rgba Color);
}

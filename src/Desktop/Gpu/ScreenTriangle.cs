namespace Rubblewake.Desktop.Gpu;

/// <summary>
/// One triangle over the whole viewport, with no vertices of its own: the vertex shader "finish" places its corners,
/// and the fragment shader finds its own place in the picture.
/// </summary>
internal sealed unsafe class ScreenTriangle : IDisposable
{
    private const int Corners = 3;

    private readonly uint array = Rlgl.LoadVertexArray();

    /// <summary>Draws with the shader in use over what is bound, testing no depth, and blending if asked.</summary>
    public void Draw(bool blends)
    {
        Gl.Disable(Gl.DepthTest);
        Gl.Disable(Gl.CullFace);
        Gl.Switch(Gl.Blending, blends);
        Rlgl.EnableVertexArray(array);
        Rlgl.DrawVertexArray(0, Corners);
        DrawTally.Add(1);
    }

    public void Dispose() => Rlgl.UnloadVertexArray(array);
}

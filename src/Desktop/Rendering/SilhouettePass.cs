using Rubblewake.Desktop.Gpu;

namespace Rubblewake.Desktop.Rendering;

/// <summary>Shows meshes through what hides them, as a see-through shape within an unbroken outline.</summary>
internal sealed unsafe class SilhouettePass(GpuAssets assets) : IDisposable
{
    /// <summary>Nothing lower than this is outlined: the shape shader cuts it off.</summary>
    public const float LowestShown = 10;

    /// <summary>
    /// While the last look found nothing in front of the meshes, the pass looks again only every this many frames: a
    /// wall that steps in front shows the meshes through it at most this many frames late.
    /// </summary>
    private const int FramesBetweenLooks = 3;

    /// <summary>
    /// The outline's shift in pixels for every this many pixels of the view's height, and never less than
    /// <see cref="LeastOutline"/>. The rim comes out at least 0.7 of the shift wide: any thinner than two pixels, the
    /// smoothing after drawing breaks it into dots.
    /// </summary>
    private const float PixelsPerOutline = 240;
    private const float LeastOutline = 3;
    private const int Untouched = 0;
    private const int Covered = 1;

    // A see-through gold, which reads on dark roofs, glass and pale walls alike and in a lesson's dimmed picture, fills
    // the shape within its rim: where a wall cuts across the monster, the rim alone would leave the shape open there.
    private static readonly Vector4 Fill = Premultiplied(Content.Palette.Gold, 0.4f);
    private static readonly Vector4 Outline = Premultiplied(Content.Palette.Gold, 1);

    // A shape shifted four ways, a quarter of a turn apart, reaches out on every side by at least 0.7 of the shift, so
    // the rim has no thin side where it would break up. Each way is one more drawing of the meshes.
    private static readonly Vector2[] Nudges =
        [new(0.71f, 0.71f), new(0.71f, -0.71f), new(-0.71f, -0.71f), new(-0.71f, 0.71f)];

    private readonly Shader shader = new("shape", "SILHOUETTE");

    /// <summary>
    /// To be drawn after what may hide the meshes, and before the meshes themselves. When it <paramref name="rests"/>,
    /// it draws nothing in most of the frames after one in which nothing stood in front of the meshes.
    /// </summary>
    public void Draw(in View view, MeshQueue meshes, bool rests)
    {
        // In most frames nothing stands in front of the meshes, and the outline's passes over them would paint
        // nothing. Waiting for this frame's count would stall the drawing for longer than the passes take, so the
        // outline comes a frame late where a wall first steps in front.
        OcclusionQuery hidden = assets.QueryOf(view.Camera);
        bool wasHidden = hidden.LastSawAny();
        if (rests && !wasHidden && hidden.Rests < FramesBetweenLooks - 1)
        {
            hidden.Rest();
            return;
        }

        shader.Use();
        shader.Set("toClip", view.ToClip);
        shader.Set("toCamera", -view.Forward);
        Rlgl.DisableDepthMask();
        Gl.Enable(Gl.Blending);
        Gl.DepthFunc(Gl.Greater);

        // The stencil lets each pixel be painted once, however many triangles lie over it.
        Gl.Enable(Gl.StencilTest);
        Gl.Enable(Gl.ClipDistance0);
        Gl.StencilFunc(Gl.NotEqual, Covered, ~Untouched);
        Gl.StencilOp(Gl.Keep, Gl.Replace, Gl.Replace);
        shader.Set("nudge", Vector2.Zero);
        shader.Set("color", Fill);
        // Only the outlines, without the shapes that they wrap, and only their near sides, which face away from the
        // eye: they reach out as far as the shapes and their rims, and cover each pixel once where the whole meshes
        // would two or three times over.
        Gl.CullFaceOf(Gl.Front);
        hidden.Begin();
        meshes.Draw(isOuterOnly: true);
        hidden.End();
        if (wasHidden)
        {
            // Clip space is two units high, so a shift of one pixel is two over the height in pixels.
            float pixels = Math.Max(view.Area.Height / PixelsPerOutline, LeastOutline);
            Vector2 perPixel = new Vector2(1 / view.Area.Aspect, 1) * (2 * pixels / view.Area.Height);
            shader.Set("color", Outline);
            foreach (Vector2 nudge in Nudges)
            {
                shader.Set("nudge", nudge * perPixel);
                meshes.Draw(isOuterOnly: true);
            }
        }

        Gl.CullFaceOf(Gl.Back);
        Gl.Disable(Gl.ClipDistance0);
        Gl.Disable(Gl.StencilTest);
        Gl.DepthFunc(Gl.LessOrEqual);
        Gl.Disable(Gl.Blending);
        Rlgl.EnableDepthMask();
    }

    /// <summary>For a frame in which nothing can stand in front of the meshes.</summary>
    public void Skip(in View view) => assets.QueryOf(view.Camera).Skip();

    public void Dispose() => shader.Dispose();

    private static Vector4 Premultiplied(Color color, float alpha) => color.ToVector() * alpha;
}

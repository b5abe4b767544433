/*
 * Checks that View.PixelSpan times a point's clip w is the world length that covers one pixel
 * there, with either kind of camera. One span has to serve both width and height.
 */
using Rubblewake.Desktop.Gpu;
using Rubblewake.Desktop.Rendering;
using Rubblewake.Engine.Graphics;

namespace Rubblewake.Tests.Desktop;

public sealed class ViewTests
{
    public ViewTests() => World.Start();

    // The outlines are swollen to a pixel by this span: a pixel that came out short would let them break into dots.
    [Theory]
    [InlineData(true, 60f)]
    [InlineData(true, 400f)]
    [InlineData(false, 60f)]
    [InlineData(false, 400f)]
    public void A_pixel_span_times_the_clip_w_reaches_one_pixel_across_at_any_distance(bool isOrthographic, float far)
    {
        var eye = new SceneObject("Eye") { Position = new Vector3(10, 80, -30) };
        eye.LookAt(new Vector3(0, 0, 40));
        Camera camera = eye.Add(new Camera { IsOrthographic = isOrthographic, OrthographicSize = 90, FarClip = 2000 });
        var area = new PixelRect(0, 0, 1280, 720);
        var view = new View(camera, area, new GraphicsState());

        Vector3 point = eye.Position + eye.Forward * far + eye.Right * 7;
        Vector4 clip = Vector4.Transform(new Vector4(point, 1), view.ToClip);
        foreach ((Vector3 across, float pixels, Func<Vector4, float> of) in new (Vector3, float, Func<Vector4, float>)[]
        {
            (eye.Right, area.Width, c => c.X / c.W),
            (eye.Up, area.Height, c => c.Y / c.W),
        })
        {
            // The step is at right angles to the view direction, so w is the same at both ends.
            Vector4 moved = Vector4.Transform(new Vector4(point + across * (view.PixelSpan * clip.W), 1), view.ToClip);
            // Clip space is 2 wide: one pixel of 1280 is a difference of 2 / 1280, which halved
            // and multiplied by 1280 gives 1.
            Assert.InRange((of(moved) - of(clip)) / 2 * pixels, 0.99f, 1.01f);
        }
    }
}

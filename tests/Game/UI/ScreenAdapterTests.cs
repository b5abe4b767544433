/*
 * Runs three layout adapters on a canvas of each screen size and reads scale, position and widths
 * straight after adding them, with no frame stepped in between.
 */
using Rubblewake.Engine.Widgets;
using Rubblewake.Game.UI.Widgets;

namespace Rubblewake.Tests.Game.UI;

public sealed class ScreenAdapterTests
{
    /// <summary>
    /// The widths fit a view 480 units high: 1024x768 gives 640, and 300 * 640 / 800 = 240.
    /// 1280x720 gives 853.3, rounded up to 854, and 300 * 854 / 800 = 320.25 becomes 321.
    /// </summary>
    [Theory]
    [InlineData(1024, 768, 0.8f, -80, 640, 240)]
    [InlineData(1280, 720, 1, 0, 854, 321)]
    [InlineData(800, 480, 1, 0, 800, 300)]
    public void AdaptersSqueezeOnlyNarrowScreensAndWidenWidgetsToWholeUnits(
        int screenWidth, int screenHeight, float squeeze, float alignedX, float fullWidth, float adaptedWidth)
    {
        using var world = new Simulation(new WorldOptions { ScreenWidth = screenWidth, ScreenHeight = screenHeight });
        world.World.Scene.Add(world.World.Canvas.Root);

        SceneObject squeezed = Widget(300);
        SceneObject anchor = squeezed.AddChild("Anchor", new Vector3(100, 0, 0));
        squeezed.Add(new UIScaleAdapter { alignTrans = anchor });
        SceneObject full = Widget(100);
        full.Add(new UIFullScreenAdapter());
        SceneObject adapted = Widget(300);
        adapted.Add(new UIWidgetAdapter());

        Assert.Equal(squeeze, squeezed.LocalScale.X, 1e-5);
        // At scale 0.8 the anchor's offset of 100 shrinks to 80, so a position of -80 brings the
        // anchor to 0.
        Assert.Equal(alignedX, squeezed.LocalPosition.X, 1e-3);
        Assert.Equal(fullWidth, full.Require<Widget>().Width);
        Assert.Equal(adaptedWidth, adapted.Require<Widget>().Width);

        SceneObject Widget(float width)
        {
            SceneObject item = world.World.Canvas.Root.AddChild("Item");
            item.Add(new Sprite { Size = new Vector2(width, 50) });
            return item;
        }
    }
}

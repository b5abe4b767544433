/*
 * Gives the widget tests a simulation with the canvas root already in its scene, and builders for
 * the boxes and scrolling rows they work on. The screen has twice the canvas's size, so one canvas
 * unit is two pixels.
 */
using Rubblewake.Engine.Widgets;

namespace Rubblewake.Tests.Engine.Widgets;

/// <summary>An empty canvas, 800 by 480.</summary>
public sealed class CanvasFixture : Simulation
{
    public CanvasFixture()
        : base(new WorldOptions { ScreenWidth = 1600, ScreenHeight = 960 }) => World.Scene.Add(Canvas.Root);

    public Canvas Canvas => World.Canvas;

    /// <summary>
    /// The position is relative to the parent and marks the box's middle. The name also serves as
    /// the sprite name, by which tests recognise what is drawn.
    /// </summary>
    public SceneObject Box(string name, float x = 0, float y = 0, float size = 100, SceneObject? parent = null)
    {
        SceneObject box = (parent ?? Canvas.Root).AddChild(name, new Vector3(x, y, 0));
        box.Add(new Sprite { SpriteName = name, Size = new Vector2(size) });
        return box;
    }

    /// <summary>A 300 by 100 window on a row of boxes 100 wide, the first of them in its middle.</summary>
    public (ScrollView View, SceneObject Row) Scroller(int boxes)
    {
        SceneObject window = Canvas.Root.AddChild("Window");
        window.Add(new Panel { ClipSize = new Vector2(300, 100) });
        ScrollView view = window.Add(new ScrollView { IsHorizontal = true });
        SceneObject row = window.AddChild("Row");
        for (int i = 0; i < boxes; i++)
        {
            TouchArea.Of(Box($"Box{i}", i * 100, parent: row));
        }

        return (view, row);
    }
}

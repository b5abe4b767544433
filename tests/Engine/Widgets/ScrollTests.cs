/*
 * Checks dragging, flicking, the wheel and snapping on a row of boxes seen through a window 300
 * wide. CanvasFixture builds the row and plays the finger. The tests then run the game long enough
 * for the row to settle and read where a box has come to rest.
 */
using Rubblewake.Engine.Widgets;

namespace Rubblewake.Tests.Engine.Widgets;

public sealed class ScrollTests : IDisposable
{
    private readonly CanvasFixture game = new();

    public void Dispose() => game.Dispose();

    [Fact]
    public void ADragScrollsWithoutClickingAndTheWindowStaysPut()
    {
        (ScrollView view, SceneObject row) = game.Scroller(10);
        int clicks = 0;
        row.Children[1].OnClick(_ => clicks++);
        // The reset lines the row up with the window's left edge at -150, which moves Box0 from 0
        // to -100 and Box1 from 100 to 0.
        view.ResetPosition();

        // The rest before letting go takes away the finger's speed, so the row stays where it was
        // dragged.
        game.Drag(row.Children[1], new Vector2(-120, 0), restSeconds: 0.5f);
        game.Run(2);

        Assert.Equal(0, clicks);
        Assert.Equal(-120, row.Children[1].Position.X, 0.1f);
        Assert.Equal(0, view.Panel.Bounds.Center.X, 0.01f);
        Assert.Equal(["Box1", "Box2", "Box3"], game.ShownSprites());
        Assert.False(game.CanTouch(row.Children[0]));
    }

    [Fact]
    public void AFlickCoastsOnAndSpringsBackFromTheEnd()
    {
        (ScrollView view, SceneObject row) = game.Scroller(6);
        view.ResetPosition();

        game.Drag(row.Children[2], new Vector2(-240, 0));
        game.Run(3);

        // Of the 300 units the row can scroll, the drag uses 240, and the coasting overshoots the
        // rest. The last box ends at 100, its edge on the window's at 150.
        Assert.Equal(100, row.Children[5].Position.X, 0.1f);
    }

    [Theory]
    [InlineData(30)]
    [InlineData(144)]
    public void TheWheelScrollsAsFarAtAnyFrameRate(float framesPerSecond)
    {
        (ScrollView view, SceneObject row) = game.Scroller(10);
        game.FramesPerSecond = framesPerSecond;
        view.ResetPosition();

        game.Wheel(row.Children[1], -2);
        game.Run(3);

        Assert.Equal(-2 * view.WheelStep, row.Children[1].Position.X, 0.1f);
    }

    [Theory]
    [InlineData(-40, 0.5f, 0)]
    [InlineData(-40, 0, 1)]
    [InlineData(-160, 0.5f, 2)]
    [InlineData(140, 0, 0)]
    public void ASnapChoosesAsTheDragEndsAndThenCentres(float drag, float rest, int expected)
    {
        (_, SceneObject row) = game.Scroller(4);
        ScrollSnap snap = row.Add(new ScrollSnap());

        // After a rest the nearest box wins: at -160 Box1 is 60 away and Box2 40. Without one, the
        // flick decides, so -40 is enough for Box1, and a flick past the start stays with Box0.
        game.Drag(row.Children[0], new Vector2(drag, 0), rest);
        Assert.Same(row.Children[expected], snap.Centered);

        game.Run(2);
        Assert.Equal(0, row.Children[expected].Position.X, 0.01f);
    }
}

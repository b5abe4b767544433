/*
 * Checks how fingers and keys reach widgets: who gets a touch, when a press counts as a click, and
 * how keys stand in for a finger on buttons and on a pad. Most tests put named boxes on the
 * canvas, let Listen write the name of a clicked box into the shared list, play some input and
 * compare the list. The pad tests follow the touch point through Dragged and DragEnded instead.
 * Input given straight to InputState takes effect at the next step.
 */
using Rubblewake.Engine.Input;
using Rubblewake.Engine.Widgets;

namespace Rubblewake.Tests.Engine.Widgets;

public sealed class TouchTests : IDisposable
{
    private readonly CanvasFixture game = new();
    private readonly List<string> heard = [];

    public void Dispose() => game.Dispose();

    [Fact]
    public void TheFrontmostWidgetIsDrawnLastAndGetsTheTouch()
    {
        SceneObject first = Listen(game.Box("first"));
        SceneObject second = Listen(game.Box("second"));
        game.TapAt(Vector2.Zero);
        // At equal depth the later box is in front. Depth 16 now lifts the first above it, both in
        // drawing and for touches.
        first.Require<Widget>().Depth = 16;
        game.TapAt(Vector2.Zero);
        Assert.Equal(["second", "first"], game.ShownSprites());

        // A panel's depth counts before a widget's, so a panel at 1 beats the first box's 16.
        second.Add(new Panel { Depth = 1 });
        game.TapAt(Vector2.Zero);
        // With its touch area off, the second box is still drawn in front, but the tap goes
        // through to the first.
        TouchArea.Of(second).Enabled = false;
        game.TapAt(Vector2.Zero);

        Assert.Equal(["second", "first", "second", "first"], heard);
    }

    [Fact]
    public void EveryListenerRunsInOrderEvenIfTheFirstDisablesTheButton()
    {
        SceneObject box = game.Box("box");
        Button button = box.Add(new Button());
        // Disabling the button and hiding the box in the middle of a click must not cut off the
        // listeners still to come.
        box.OnClick(_ => (button.IsEnabled, box.IsActive) = (false, false));
        box.OnClick(_ => heard.Add("second"));
        box.OnClick(_ => heard.Add("third"));

        game.Tap(box);

        Assert.Equal(["second", "third"], heard);
    }

    [Theory]
    [InlineData("slides off")]
    [InlineData("disabled")]
    [InlineData("blocked")]
    [InlineData("hidden and shown")]
    [InlineData("focus lost")]
    public void APressIsNoClickWhenItIsSpoiltBeforeTheRelease(string spoiler)
    {
        // This larger box lies under both places of release, so it would be heard if a spoilt
        // press were handed on to whatever is beneath.
        Listen(game.Box("behind", size: 400));
        SceneObject box = Listen(game.Box("box"));
        Button button = box.Add(new Button());
        game.PressAt(Vector2.Zero);
        Assert.Equal(ButtonState.Pressed, button.State);

        // Each of these lines changes something only in its own case. Hiding and showing again
        // happens within one frame, so the press must be dropped when the box is hidden, not at
        // the next step.
        button.IsEnabled = spoiler != "disabled";
        game.Canvas.IsPointerBlocked = spoiler == "blocked";
        box.IsActive = spoiler != "hidden and shown";
        box.IsActive = true;
        if (spoiler == "focus lost")
        {
            game.World.Input.ReleaseAll();
        }

        game.LiftAt(new Vector2(spoiler == "slides off" ? 80 : 0, 0));

        Assert.Empty(heard);
        Assert.NotEqual(ButtonState.Pressed, button.State);
    }

    [Fact]
    public void OneFingerDragsWhileAnotherTapsAndACancelledFingerIsIgnored()
    {
        var pad = TouchArea.Of(game.Box("pad", -200));
        pad.Dragged += (_, _) => heard.Add($"drag {pad.TouchPoint.X}");
        Listen(game.Box("button", 200));

        game.PressAt(new Vector2(-200, 0));
        // Two units are too small a move to count as a drag, so nothing is heard until the next
        // one, which is 30 from the pad's centre.
        game.MoveTo(new Vector2(-198, 0));
        game.MoveTo(new Vector2(-170, 0));
        game.TapAt(new Vector2(200, 0), finger: 1);
        // The finger is now far outside the pad, but a drag stays with the widget it began on,
        // even after another finger's tap.
        game.MoveTo(new Vector2(50, 0));
        pad.CancelTouches();
        // The finger is still down, but after the cancel its moves no longer reach the pad.
        game.MoveTo(new Vector2(-190, 0));

        Assert.Equal(["drag 30", "button", "drag 250"], heard);
    }

    [Fact]
    public void InputShorterThanAFrameStillCountsAndTheBackKeyIsUsedOnce()
    {
        Listen(game.Box("box"));
        InputState input = game.World.Input;
        // Raw input is in pixels, and this is the middle of the 1600 by 960 screen. Both events
        // arrive before a step, so reading just the final state of the finger would miss the tap.
        input.TouchDown(0, new Vector2(800, 480));
        input.TouchUp(0, new Vector2(800, 480));
        input.KeyDown(Key.Back);
        game.Step();
        Assert.Equal(["box"], heard);
        Assert.Equal((true, false), (input.UseBack(), input.UseBack()));

        // No KeyUp has come since the first press, so this is a held key repeating and not a new
        // press.
        input.KeyDown(Key.Back);
        game.Step();
        Assert.False(input.BackPressed);
    }

    [Theory]
    [InlineData("free", 1)]
    [InlineData("hidden", 0)]
    [InlineData("disabled", 0)]
    [InlineData("covered", 0)]
    [InlineData("blocked", 0)]
    public void AHeldKeyClicksItsControlOnceIfAFingerCould(string state, int clicks)
    {
        SceneObject box = Listen(game.Box("box"));
        box.Add(new KeyTap(Key.Space));
        box.Add(new Button { IsEnabled = state != "disabled" });
        box.IsActive = state != "hidden";
        // Made later, the cover lies in front when shown. It listens too, so the expected 0 also
        // means that the key does not click the cover.
        Listen(game.Box("cover")).IsActive = state == "covered";
        game.Canvas.IsPointerBlocked = state == "blocked";

        // The key is held for many frames, yet it may click just once.
        game.Press(Key.Space, holdSeconds: 0.5f);

        Assert.Equal(clicks, heard.Count);
    }

    /// <summary>
    /// A key that asks for quiet: pressed for something else while the control was covered, it answers only after a
    /// rest; while the control is up, hammered presses are ignored but a person's second press is heard.
    /// </summary>
    [Theory]
    [InlineData("hammered while up", 0.2f, false, 1)]
    [InlineData("pressed again while up", 0.6f, false, 8)]
    [InlineData("pressed for blows while covered", 0.6f, true, 0)]
    public void AKeyThatAsksForQuietTellsBlowsFromAPersonPressingAgain(
        string pattern, float gap, bool isCovered, int heardAfterPresses)
    {
        SceneObject box = Listen(game.Box("box"));
        box.Add(new KeyTap(Key.Space) { QuietSeconds = 1 });
        box.Add(new Button());
        SceneObject cover = game.Box("cover");
        // The cover takes touches but has no listener, so what is heard comes from the box alone.
        cover.Add(new TouchArea());
        cover.IsActive = isCovered;
        if (!isCovered)
        {
            game.Press(Key.Space, holdSeconds: 0.05f);
        }

        for (int press = 0; press < 6; press++)
        {
            // Together with the 0.05 for which the key is held, this sets the starts of two
            // presses exactly one gap apart.
            game.Run(gap - 0.05f);
            game.Press(Key.Space, holdSeconds: 0.05f);
        }

        cover.IsActive = false;
        game.Run(gap - 0.05f);
        game.Press(Key.Space, holdSeconds: 0.05f);
        // While the control is up, a gap of 0.6 is heard though it is shorter than QuietSeconds:
        // the first press, six in the loop and this one make 8. At 0.2 the first alone counts.
        // After the cover, 0.6 is not yet rest enough.
        Assert.True(heardAfterPresses == heard.Count, $"{pattern}: heard {heard.Count}.");

        game.Run(1);
        game.Press(Key.Space, holdSeconds: 0.05f);
        Assert.True(heardAfterPresses + 1 == heard.Count, $"{pattern}, then after a rest: heard {heard.Count}.");
    }

    [Fact]
    public void DirectionKeysHoldThePadAtItsRimAndTakeHoldAgainWhenItComesBack()
    {
        SceneObject box = game.Box("pad", size: 200);
        box.Add(new KeyStick());
        var pad = TouchArea.Of(box);
        Vector2 knob = Vector2.Zero;
        pad.Dragged += (_, _) => knob = pad.TouchPoint;
        pad.DragEnded += _ => knob = Vector2.Zero;
        game.World.Input.KeyDown(Key.W);
        game.World.Input.KeyDown(Key.Right);
        game.Step();
        // The pad's rim is 100 from its middle, and two keys at once must not push beyond it:
        // 70.71 each way is a length of 100. A letter and an arrow combine like two of a kind.
        Assert.Equal(0, Vector2.Distance(new Vector2(70.71f), knob), 0.01f);

        game.World.Input.KeyUp(Key.W);
        // The cover takes the pad out of a finger's reach, so the stick lets go although Right is
        // still held.
        SceneObject cover = Listen(game.Box("cover"));
        game.Step();
        Assert.Equal(Vector2.Zero, knob);

        cover.IsActive = false;
        game.Step();
        Assert.Equal(new Vector2(100, 0), knob);

        pad.CancelTouches();
        // Cleared by hand, so that the value below can come only from a new Dragged event after
        // the cancel.
        knob = Vector2.Zero;
        game.Step();
        Assert.Equal(new Vector2(100, 0), knob);

        game.World.Input.KeyUp(Key.Right);
        game.Step();
        Assert.Equal(Vector2.Zero, knob);
    }

    /// <summary>
    /// Keys let go leave the pad pushed a hair's breadth the way they last sent it, until what it steers is done with
    /// that way or a finger takes the pad: a diagonal stays a diagonal though its keys come up a frame apart, a tap of
    /// another way takes over at once, and a blow or a click elsewhere leaves the turn to finish.
    /// </summary>
    [Theory]
    [InlineData("done", 0, 0)]
    [InlineData("a finger on the pad", 0, 0)]
    [InlineData("a tap of another way", -1, 0)]
    [InlineData("a key for something else", 0.7071f, 0.7071f)]
    [InlineData("a click elsewhere", 0.7071f, 0.7071f)]
    public void KeysLetGoKeepThePadJustPushedUntilWhatItSteersIsDone(string ending, float x, float y)
    {
        SceneObject box = game.Box("pad", size: 200);
        game.Box("button", x: 300).OnClick(_ => { });
        bool isDone = false;
        Vector2? askedOf = null;
        // The assignment is never null, so the answer is simply isDone; the expression serves to
        // note which way the stick asked about.
        box.Add(new KeyStick { IsDoneWith = way => (askedOf = way) is not null && isDone });
        var pad = TouchArea.Of(box);
        Vector2 knob = Vector2.Zero;
        pad.Dragged += (_, _) => knob = pad.TouchPoint;
        pad.DragEnded += _ => knob = Vector2.Zero;
        game.World.Input.KeyDown(Key.W);
        game.World.Input.KeyDown(Key.D);
        game.Step(30);
        game.World.Input.KeyUp(Key.W);
        // For this one frame D alone is held. The way must stay diagonal and not become plain
        // right.
        game.Step();
        game.World.Input.KeyUp(Key.D);
        game.Step(30);

        Vector2 diagonal = Vector2.Normalize(Vector2.One);
        Assert.Equal(diagonal, askedOf);
        // Pushed by 0.105 of the rim's 100, the pad keeps a knob 10.5 from its middle.
        Assert.Equal(0, Vector2.Distance(diagonal * 100 * 0.105f, knob), 0.01f);

        switch (ending)
        {
            case "done":
                isDone = true;
                break;
            case "a finger on the pad":
                // The finger lands on the pad's middle, so the knob goes to zero because the
                // finger now leads.
                game.World.Input.TouchDown(0, game.World.Canvas.ToPixel(Vector2.Zero));
                break;
            case "a tap of another way":
                // Down and up come before the next step, so the tap must be caught though the key
                // is never seen held. It leaves the knob at (-10.5, 0).
                game.World.Input.KeyDown(Key.A);
                game.World.Input.KeyUp(Key.A);
                break;
            case "a key for something else":
                game.World.Input.KeyDown(Key.Space);
                break;
            case "a click elsewhere":
                // The button at 300 lies outside the pad, whose edge is at 100.
                game.FlickAt(new Vector2(300, 0));
                break;
        }

        game.Step(3);
        Assert.True(
            Vector2.Distance(new Vector2(x, y) * 100 * 0.105f, knob) < 0.1f, $"{ending}: the pad is pushed to {knob}.");
    }

    [Fact]
    public void ASliderFollowsTheFingerAndStopsAtItsEnds()
    {
        SceneObject track = game.Box("track", size: 200);
        Slider slider = track.Add(new Slider { Foreground = track.Require<Sprite>() });
        List<float> values = [];
        slider.Changed += () => values.Add(slider.Value);

        game.PressAt(new Vector2(-50, 0));
        game.MoveTo(new Vector2(300, 0));
        game.MoveTo(new Vector2(350, 0));

        // The track runs from -100 to 100, so -50 is a quarter of the way. Both later places are
        // held to 1, and the second of them changes nothing, so Changed is not raised again.
        Assert.Equal([0.25f, 1], values);
    }

    private SceneObject Listen(SceneObject item)
    {
        item.OnClick(clicked => heard.Add(clicked.Name));
        return item;
    }
}

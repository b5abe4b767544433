/*
 * Runs the widgets that animate a number, a label, a flash and a dial on a bare canvas and checks
 * their values midway and at the end. The fixture advances time only when told to, so a value can
 * be read at an exact moment.
 */
using Rubblewake.Content.Screens;
using Rubblewake.Engine.Widgets;
using Rubblewake.Game.UI.Widgets;
using Rubblewake.Tests.Engine.Widgets;

namespace Rubblewake.Tests.Game.UI;

public sealed class NumberWidgetTests : IDisposable
{
    private readonly CanvasFixture game = new();
    /// <summary>
    /// Starts at 0 for each test, since xUnit makes a new instance for every one.
    /// </summary>
    private int finishes;

    public void Dispose() => game.Dispose();

    [Fact]
    public void AWholeNumberCountsInStepsEndsExactlyAndIgnoresAMoveToItself()
    {
        TweenNumber tween = game.Box("box").Add(new TweenNumber());
        tween.onFinished += () => finishes++;
        tween.Play(5, 5);
        game.Run(2);
        Assert.Equal(0, finishes);

        tween.Play(0, 10);
        game.Run(0.35f);
        Assert.Equal(2, tween.Current);
        game.Run(2);
        Assert.Equal((10, 1), (tween.Current, finishes));
    }

    [Fact]
    public void AScoreTooLargeForAFloatEndsExactlyEvenAfterBeingHidden()
    {
        Label label = game.Canvas.Root.AddChild("Score").Add(new Label { Font = Fonts.Heading });
        TweenULLabel tween = label.Owner.Add(new TweenULLabel());
        // At this size a float can only tell apart numbers 1,024 from each other, so the exact end
        // shows that the count does not pass through one.
        tween.Play(0, 9_876_543_211);
        game.Run(0.5f);
        label.Owner.IsActive = false;
        game.Run(1);
        label.Owner.IsActive = true;
        game.Run(0.6f);

        Assert.Equal("9,876,543,211", label.Text);
    }

    [Fact]
    public void AFlashRepeatedWhileFadingRisesFromWhereItWas()
    {
        Sprite sprite = game.Box("flash").Require<Sprite>();
        TweenCurve flash = sprite.Owner.Add(new TweenCurve());
        flash.Play();
        game.Run(0.5f);
        Assert.Equal(0.4f, sprite.Alpha, 0.01f);

        flash.Play();
        game.Step(5);
        // Five steps from 0.4 reach 0.6: the second Play goes on from the faded value and does not
        // drop to 0 first.
        Assert.Equal(0.6f, sprite.Alpha, 0.01f);
        game.Run(0.8f);
        Assert.Equal(0, sprite.Alpha);
    }

    [Fact]
    public void ADialEmptiesInStepsAndFinishesOnceOrWhenReset()
    {
        Sprite sprite = game.Box("dial").Require<Sprite>();
        UITicking dial = sprite.Owner.Add(new UITicking());
        dial.onTickingFinished += () => finishes++;
        dial.Ticking();
        game.Run(2.9f);
        Assert.Equal(1 / 3f, sprite.FillAmount, 0.02f);
        Assert.Equal(0, finishes);
        game.Run(3);
        Assert.Equal((0, 1), (sprite.FillAmount, finishes));

        dial.Ticking();
        // Resetting a running dial counts as finishing, which takes the count from 1 to 2.
        dial.Reset();
        Assert.Equal((0, 2, false), (sprite.FillAmount, finishes, dial.IsTicking));
    }
}

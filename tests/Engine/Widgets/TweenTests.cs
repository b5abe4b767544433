/*
 * Checks how a position tween plays, turns round, rewinds and reports its end, on a box in a
 * canvas fixture whose time the tests advance by hand. Each test starts from the tween built in
 * the constructor, which takes the box from X 0 to X 100 in one second and counts its finishes in
 * a field.
 */
using Rubblewake.Engine.Widgets;

namespace Rubblewake.Tests.Engine.Widgets;

public sealed class TweenTests : IDisposable
{
    private readonly CanvasFixture game = new();
    private readonly PositionTween tween;
    private int finishes;

    public TweenTests() => tween = game.Box("box").Add(
        new PositionTween { To = new Vector3(100, 0, 0), Duration = 1, OnFinished = () => finishes++ });

    private float X => tween.Owner.LocalPosition.X;

    public void Dispose() => game.Dispose();

    [Fact]
    public void EveryPlayFinishesOnceEvenFromItsOwnEnd()
    {
        tween.PlayForward();
        game.Run(2);
        Assert.Equal((100, 1), (X, finishes));

        tween.PlayForward();
        game.Run(2);
        Assert.Equal((100, 2), (X, finishes));
    }

    [Fact]
    public void ABackwardPlayTurnsRoundOnTheSpotAndOnlyARewindRemembersIt()
    {
        tween.PlayForward();
        game.Run(0.5f);
        tween.PlayBackward();
        game.Run(0.25f);
        Assert.Equal(25, X, 0.01f);

        // Half a second forward reached 50 and a quarter second back left 25. Rewind goes to 100,
        // where a full backward play starts.
        tween.Rewind();
        Assert.Equal(100, X);
        tween.JumpToStart();
        Assert.Equal((0, 0), (X, finishes));
    }

    [Theory]
    [InlineData(false, 0)]
    [InlineData(true, 1)]
    public void OnlyATweenOnRealTimeRunsWhileTheGameIsFrozen(bool ignoresScale, int expected)
    {
        Time.Scale = 0;
        tween.IgnoreTimeScale = ignoresScale;
        tween.PlayForward();
        game.Run(2);

        Assert.Equal(expected, finishes);
    }

    [Fact]
    public void AFinishCallbackMayStartTheNextPlay()
    {
        tween.OnFinished = () =>
        {
            // Replacing the callback before the backward play starts lets the second finish be
            // counted instead of starting a third play.
            tween.OnFinished = () => finishes++;
            tween.PlayBackward();
        };
        tween.PlayForward();
        game.Run(3);

        Assert.Equal((0, 1), (X, finishes));
    }
}

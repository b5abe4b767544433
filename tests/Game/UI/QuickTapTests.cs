/*
 * Checks that a press and release falling within a single frame still counts as one click, both on
 * a menu button and on the attack button in a round. Each test slows the game to 10 or 30 frames a
 * second, idles, attaches a counter to the button's touch area and flicks at its centre. It then
 * waits for the effect, the stage screen or the blow, before it reads the counter.
 */
using Rubblewake.Engine.Widgets;
using Rubblewake.Game.Monster;
using Rubblewake.Game.UI.Screens;

namespace Rubblewake.Tests.Game.UI;

/// <summary>A touchpad's tap, or a click sent by a remote desktop, presses and lets go between two frames.</summary>
public sealed class QuickTapTests
{
    private const float IdleSeconds = 2.5f;

    [Theory]
    [InlineData(10)]
    [InlineData(30)]
    public void APressLetGoWithinOneFrameOnAMenuButtonCountsOnce(int framesPerSecond)
    {
        using var game = new HeadlessGame(prepareSave: HeadlessGame.SkipOffers);
        game.Reach(UIState.Home);
        game.FramesPerSecond = framesPerSecond;
        game.Run(IdleSeconds);
        SceneObject stages = UIMain.Instance.home.stageModeButton;
        int clicks = 0;
        // The counter is attached only after the idle time, so nothing but the flick can be
        // counted.
        TouchArea.Of(stages).Clicked += _ => clicks++;

        game.FlickAt(Hands.CenterOf(stages));
        game.Reach(UIState.Stage);

        Assert.Equal(1, clicks);
        // The whole stack is compared, so a stage screen opened twice would fail here too.
        Assert.Equal([UIState.Home, UIState.Stage], UIManager.States);
    }

    [Theory]
    [InlineData(10)]
    [InlineData(30)]
    public void APressLetGoWithinOneFrameOnTheAttackButtonStrikesOnce(int framesPerSecond)
    {
        using var game = new HeadlessGame(prepareSave: HeadlessGame.SkipInterruptions);
        game.StartStage(1);
        game.FramesPerSecond = framesPerSecond;
        game.Run(IdleSeconds);
        SceneObject attack = InputManager.Instance.atkButton;
        int clicks = 0;
        TouchArea.Of(attack).Clicked += _ => clicks++;

        game.FlickAt(Hands.CenterOf(attack));
        game.RunUntil(() => PlayerController.Instance.CurState == PlayerState.Attacking, 1, "the blow");

        Assert.Equal(1, clicks);
    }
}

/*
 * Checks the on-screen controls in a headless round: the joystick's axis and the knob drawn for
 * it, and the buttons that wait for a cool-down once fury ends. Input goes in as keys or a finger;
 * results are read from InputManager, from CharacterStatus and, for the knob, from the canvas's
 * draw list through Drawn.
 */
using Rubblewake.Engine.Input;
using Rubblewake.Engine.Widgets;
using Rubblewake.Game.Monster;

namespace Rubblewake.Tests.Game.Monster;

public sealed class ControlsTests
{
    // The ring's line runs just inside the edge of its picture.
    private const float RingLine = 0.95f;

    private static InputManager Controls => InputManager.Instance;

    private static CharacterStatus Status => CharacterStatus.Instance;

    /// <summary>
    /// One key, two keys at a diagonal and a finger pushed about 2.5 out must all give an axis of
    /// length 1.
    /// </summary>
    [Theory]
    [InlineData("W")]
    [InlineData("W D")]
    [InlineData("finger")]
    public void AFullPushKeepsTheKnobInsideItsRingAndGivesTheWholeAxis(string push)
    {
        using HeadlessGame game = MonsterRound.Start(MonsterIndex.VeziRire);
        game.Run(2);
        if (push == "finger")
        {
            game.HoldStick();
            game.PushStick(new Vector2(-2.5f, 0.3f));
        }
        else
        {
            Array.ForEach(push.Split(' '), key => game.World.Input.KeyDown(Enum.Parse<Key>(key)));
        }

        game.Run(0.3f);

        Assert.Equal(1, Controls.JoystickAxis.Length(), 0.001f);
        (Vector2 ring, float ringRadius) = Drawn(game, Controls.joystick.bgSprite);
        (Vector2 knob, float knobRadius) = Drawn(game, Controls.joystick.fgSprite);
        // This is the knob's outermost edge, measured from the ring's middle. With a ring radius
        // of 100 it must lie between 50 and 95.
        Assert.InRange(Vector2.Distance(ring, knob) + knobRadius, ringRadius / 2, ringRadius * RingLine);
    }

    [Fact]
    public void AfterFuryTheRunAndCriticalButtonsWaitForTheirDials()
    {
        using HeadlessGame game = MonsterRound.Start(MonsterIndex.Vidireva);
        game.Run(2);
        // Both dials are set going before fury, so that they still have time to run when it ends.
        game.Press(Key.Shift);
        game.Press(Key.Q);
        game.Run(2);
        Status.UpdateFp(CharacterStatus.maxFp);
        game.Run(1.2f);
        game.Press(Key.F);
        Assert.True(Status.IsFury);
        game.RunUntil(() => !Status.IsFury);
        game.Step();

        Assert.True(Controls.atkUIButton.IsEnabled);
        Assert.Equal((true, true), (Controls.critTicking.IsTicking, Controls.runTicking.IsTicking));
        Assert.Equal((false, false), (Controls.critUIButton.IsEnabled, Controls.runUIButton.IsEnabled));

        // The dials are awaited in turn; if the run dial has already finished, its wait has
        // nothing left to do.
        game.RunUntil(() => !Controls.critTicking.IsTicking, 40);
        Assert.True(Controls.critUIButton.IsEnabled);
        game.RunUntil(() => !Controls.runTicking.IsTicking, 40);
        Assert.True(Controls.runUIButton.IsEnabled);
        // The first critical counted one, so a total of 2 shows that the button works again and is
        // not merely enabled.
        game.Press(Key.Q);
        Assert.Equal(2, Status.skillNum[CharacterStatus.CritUses]);
    }

    /// <summary>The middle and the radius of a round picture as it is drawn, in layout units.</summary>
    private static (Vector2 Middle, float Radius) Drawn(HeadlessGame game, Sprite sprite)
    {
        // The last matching command is the one drawn on top; a sprite that is not drawn throws
        // here.
        DrawCommand drawing = game.World.Canvas.BuildDrawList().Last(command => command.Source == sprite);
        Vector2 middle = Vector2.Transform(drawing.Rect.Center, drawing.Transform);
        return (middle, Vector2.TransformNormal(new Vector2(drawing.Rect.Width / 2, 0), drawing.Transform).Length());
    }
}

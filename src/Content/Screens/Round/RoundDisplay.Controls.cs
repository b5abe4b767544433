/*
 * Builds the touch controls of the round, each with its key: the action buttons in the bottom
 * right corner and the movement pad in the bottom left. BuildControls makes the buttons first and
 * then hands them, with their icons and dials, to InputManager and UIFury on the window. Dial and
 * Pad are its helpers, for the cooldown overlays and the joystick. It relies on the bottom and
 * window objects of the class, which must exist before it is called.
 */
using Rubblewake.Engine.Input;
using Rubblewake.Engine.Widgets;
using Rubblewake.Game.Monster;
using Rubblewake.Game.UI.Hud;
using Rubblewake.Game.UI.Widgets;

namespace Rubblewake.Content.Screens.Round;

public sealed partial class RoundDisplay
{
    private const float PadScale = 0.72f;
    /// <summary>
    /// Shared by the critical and run buttons and by the dials over them, so that each dial covers
    /// its button exactly.
    /// </summary>
    private const float AbilitySize = 64;

    private void BuildControls(TweenProgress furyGauge)
    {
        SceneObject corner = bottom.Pinned("Actions", Side.BottomRight);
        SceneObject attack = corner.At("Attack", -68, 74);
        SceneObject critical = corner.At("Critical", -166, 56);
        SceneObject run = corner.At("Run", -50, 176);
        SceneObject fury = corner.At("FuryButton", -148, 154).Hidden();
        // A full turn ends where it began, so the loop shows no jump.
        fury.At("Glow").Art("hud_glow", 128).Owner.Add(
            new RotationTween { To = -360, Duration = 8, Repeat = TweenRepeat.Loop });
        // RoundButton returns the icon but also puts a Button on the object, which the Require
        // calls below depend on.
        Sprite attackIcon = attack.RoundButton("gold", 96, InputManager.spriteName[0, 0]);
        Sprite criticalIcon = critical.RoundButton("blue", AbilitySize, InputManager.spriteName[0, 1]);
        Sprite runIcon = run.RoundButton("blue", AbilitySize, "hud_run");
        Sprite furyIcon = fury.RoundButton("red", 74, InputManager.spriteName[0, 2]);
        fury.Add(new AlphaTween { Duration = 0.3f });
        attack.WithKey(Key.Space);
        critical.WithKey(Key.Q);
        run.WithKey(Key.Shift);
        fury.WithKey(Key.F);

        window.Add(new UIFury { furyButton = fury, furyTween = furyGauge });
        window.Add(new InputManager
        {
            joystick = Pad(),
            atkButton = attack,
            critButton = critical,
            runButton = run,
            atkUIButton = attack.Require<Button>(),
            critUIButton = critical.Require<Button>(),
            runUIButton = run.Require<Button>(),
            atkSprite = attackIcon,
            critSprite = criticalIcon,
            furySprite = furyIcon,
            critTicking = Dial(criticalIcon),
            runTicking = Dial(runIcon),
        });
    }

    private static UITicking Dial(Sprite icon)
    {
        Sprite dial = icon.Owner.At("Dial").Art("hud_dial", AbilitySize);
        // Empty at first, so that the button looks ready until UITicking fills the dial.
        dial.FillAmount = 0;
        return dial.Owner.Add(new UITicking { intervalTime = 0.1f });
    }

    private Joystick Pad()
    {
        SceneObject pad = bottom.Pinned("Joystick", Side.BottomLeft, 96, 98);
        pad.LocalScale = new Vector3(PadScale);
        pad.Add(new Widget());
        pad.Add(new TouchArea { IsRound = true, Margin = 24 });
        // Keys count as done with when no player is alive. That test comes first, so Instance is
        // read only while there is a living player.
        pad.Add(new KeyStick
        {
            IsDoneWith = way => !PlayerController.Registered.IsAlive() || PlayerController.Instance.IsDoneWith(way),
        });
        Sprite ring = pad.At("Ring").Art("hud_pad", 0);

        // The key keeps the size of the others although the pad is scaled.
        SceneObject keys = pad.At("Keys", 0, -104);
        // Only the size is restored. The offset of -104 is still in the pad's units and comes to
        // about 75 after scaling.
        keys.LocalScale = new Vector3(1 / PadScale);
        keys.KeyCap("W A S D", Vector2.Zero);
        Sprite knob = pad.At("Knob").Art("hud_knob", 0);
        return pad.Add(new Joystick { bgSprite = ring, fgSprite = knob, fgTrans = knob.Owner });
    }
}

/*
 * Connects the on-screen controls to PlayerController and decides when each of them responds.
 * OnCreate wires the buttons, the cooldown dials and the joystick events, and OnDestroy takes the
 * event handlers off again. Init then opens a round for the monster in GameController.current.
 * Using a skill starts its dial and turns its button off, and the end of the dial turns it on
 * again unless a fury is running. Joystick events keep JoystickAxis up to date between a move and
 * its end.
 */
using System.Numerics;
using Rubblewake.Engine.Widgets;
using Rubblewake.Game.Core;
using Rubblewake.Game.Core.Save;
using Rubblewake.Game.Framework;
using Rubblewake.Game.Military;
using Rubblewake.Game.UI.Widgets;

namespace Rubblewake.Game.Monster;

/// <summary>The controls of a round: the joystick, and the attack, critical and run buttons.</summary>
public sealed class InputManager : Singleton<InputManager>
{
    /// <summary>By monster: the icons of its attack, critical and fury.</summary>
    public static readonly FixedGrid<string> spriteName = new[,]
    {
        { "ui_vezirire_jineng1", "ui_vezirire_jineng2", "ui_vezirire_bisha" },
        { "ui_vidireva_jineng1", "ui_vidireva_jineng2", "ui_vidireva_bisha" },
        { "ui_ma_jineng1", "ui_ma_jineng2", "ui_ma_bisha" },
        { "ui_binglong_jineng1", "ui_binglong_jineng2", "ui_binglong_bisha" },
    };

    public required Joystick joystick;
    public required SceneObject atkButton;
    public required SceneObject critButton;
    public required SceneObject runButton;
    public required Button atkUIButton;
    public required Button critUIButton;
    public required Button runUIButton;
    public required Sprite atkSprite;
    public required Sprite critSprite;
    public required Sprite furySprite;
    public required UITicking runTicking;
    public required UITicking critTicking;

    public Vector2 JoystickAxis { get; private set; }

    /// <summary>Hands the controls over and sets the round going.</summary>
    public void Init()
    {
        EnableControl();
        ResetTicking();
        // The column picks the icon: 0 for the attack, 1 for the critical, 2 for the fury.
        atkSprite.SpriteName = spriteName[GameController.current, 0];
        critSprite.SpriteName = spriteName[GameController.current, 1];
        furySprite.SpriteName = spriteName[GameController.current, 2];
        GameController.SetState(GameState.Playing);
        VehicleManager.Instance.Init();
    }

    public void EnableControl()
    {
        EnableButton();
        atkUIButton.IsEnabled = true;

        // A run or a critical still cooling down keeps its button off until its dial runs out and turns it on.
        critUIButton.IsEnabled = !critTicking.IsTicking;
        runUIButton.IsEnabled = !runTicking.IsTicking;
        // Resetting lets go of any held finger and raises the move-end event, so control starts
        // from a centred pad and a zero axis.
        ResetWidgetJoystick();
        EnableJoystick();
    }

    public void DisableControl()
    {
        DisableJoystick();
        atkUIButton.IsEnabled = critUIButton.IsEnabled = runUIButton.IsEnabled = false;
    }

    /// <summary>Takes the controls away at the end of a round, even from a finger that is still on the pad.</summary>
    public void ReleaseControls()
    {
        // Disabling centres the knob but raises no move-end event, and a disabled pad ignores the
        // finger being lifted. The reset that follows raises the event itself, which zeroes
        // JoystickAxis and tells the player.
        DisableControl();
        ResetWidgetJoystick();
    }

    public void EnableJoystick() => joystick.EnableJosystick();

    public void DisableJoystick() => joystick.DisableJosystick();

    public void ResetWidgetJoystick() => joystick.ResetWidgetJoystick();

    /// <summary>Shows the run and critical buttons.</summary>
    public void EnableButton() => runButton.IsActive = critButton.IsActive = true;

    /// <summary>
    /// The |= can only turn the button on. During a fury it leaves the state alone, so a dial that
    /// runs out then does not bring the button back.
    /// </summary>
    public void EnableRunButton() => runUIButton.IsEnabled |= !CharacterStatus.Instance.IsFury;

    public void EnableCritButton() => critUIButton.IsEnabled |= !CharacterStatus.Instance.IsFury;

    public void DisableRunButton() => runUIButton.IsEnabled = false;

    public void DisableCritButton() => critUIButton.IsEnabled = false;

    public void EnableRunTicking()
    {
        DisableRunButton();
        runTicking.Ticking();
    }

    public void EnableCritTicking()
    {
        DisableCritButton();
        critTicking.Ticking();
    }

    public void ResetTicking()
    {
        runTicking.Reset();
        critTicking.Reset();
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        atkButton.OnClick(_ => PlayerController.Instance.Attack());
        critButton.OnClick(_ => PlayerController.Instance.Crit());
        runButton.OnClick(_ => PlayerController.Instance.Run());
        // This dial starts with the run, so it has to cover the run itself as well as the rest
        // after it; the critical's dial covers its interval alone.
        runTicking.SetMaxTime(PlayerController.runMaxTime + PlayerController.runIntervalTime);
        critTicking.SetMaxTime(PlayerController.critIntervalTime);
        runTicking.onTickingFinished += EnableRunButton;
        critTicking.onTickingFinished += EnableCritButton;
        Joystick.onJoystickMove += OnJoystickMove;
        Joystick.onJoystickMoveEnd += OnJoystickMoveEnd;
    }

    protected override void OnFirstFrame()
    {
        if (!GameData.IsFirstNodeGuideFinished)
        {
            // Both buttons stay hidden until the first guide is finished or EnableButton shows
            // them.
            runButton.IsActive = critButton.IsActive = false;
        }
    }

    protected override void OnDestroy()
    {
        runTicking.onTickingFinished -= EnableRunButton;
        critTicking.onTickingFinished -= EnableCritButton;
        // Joystick listeners are held for the whole world, not by one pad, so a handler left here
        // would still be called after this object is gone.
        Joystick.onJoystickMove -= OnJoystickMove;
        Joystick.onJoystickMoveEnd -= OnJoystickMoveEnd;
        base.OnDestroy();
    }

    /// <summary>
    /// The axis is the offset in radii, so a drag of 50 on a pad of radius 100 gives a length of
    /// 0.5. While the pad limits drags to its circle, the length stops at 1.
    /// </summary>
    private void OnJoystickMove(SceneObject pad) => JoystickAxis = joystick.JoystickAxis;

    private void OnJoystickMoveEnd(SceneObject pad)
    {
        JoystickAxis = Vector2.Zero;
        // The pad also raises this event whenever it is enabled or reset, which can happen while
        // no player is alive.
        if (PlayerController.Registered.IsAlive())
        {
            PlayerController.Instance.OnJoystickMoveEnd(joystick);
        }
    }
}

using System.Numerics;
using Rubblewake.Engine.Widgets;

namespace Rubblewake.Game.Monster;

/// <summary>The on-screen pad: it turns a drag on the widget of its own object into an axis.</summary>
public sealed class Joystick : Component
{
    private const float KnobShare = 0.4f;

    /// <summary>The ring is drawn a little inside the edge of the pad.</summary>
    private const float RingShare = 0.93f;

    // The knob follows the finger until its edge meets the ring, and stops there: a full push, as the keys always
    // give, would otherwise hang most of it outside. The axis still reaches its full length.
    private const float KnobTravel = RingShare - KnobShare;

    public required Sprite bgSprite;
    public required Sprite fgSprite;

    /// <summary>The knob, a child of the pad.</summary>
    public required SceneObject fgTrans;
    public bool isLimitInCircle = true;
    public int radius = 100;

    private TouchArea area = null!;

    public static event JoystickEventHandler? onJoystickMoveStart
    {
        add => Listeners.onJoystickMoveStart += value;
        remove => Listeners.onJoystickMoveStart -= value;
    }

    public static event JoystickEventHandler? onJoystickMove
    {
        add => Listeners.onJoystickMove += value;
        remove => Listeners.onJoystickMove -= value;
    }

    public static event JoystickEventHandler? onJoystickMoveEnd
    {
        add => Listeners.onJoystickMoveEnd += value;
        remove => Listeners.onJoystickMoveEnd -= value;
    }

    public bool IsLimitInCircle => isLimitInCircle;

    public int Radius => radius;

    /// <summary>The knob's offset, in radii.</summary>
    public Vector2 JoystickAxis { get; private set; }

    public Vector2 LastJoystickAxis { get; private set; }

    public bool IsEnabled { get; private set; } = true;

    /// <summary>The angle of an axis, clockwise from straight up.</summary>
    public static float Axis2Angle(Vector2 axis, bool inDegree = true) =>
        MathF.Atan2(axis.X, axis.Y) * (inDegree ? Maths.RadiansToDegrees : 1);

    public float Axis2Angle(bool inDegree = true) => Axis2Angle(JoystickAxis, inDegree);

    /// <summary>Where a pixel lies in the frame of the pad's parent.</summary>
    public Vector2 ScreenToWidgetPoint(Vector2 screenPos) => Owner.Parent!.ToLocal(Canvas.Current.ToLayout(screenPos));

    public void SetJoystickSize(int radius)
    {
        bgSprite.Size = Owner.Require<Widget>().Size = new Vector2(2 * radius);
        fgSprite.Size = bgSprite.Size * KnobShare;
    }

    public void ResetJoystick() => MoveKnob(Vector2.Zero);

    /// <summary>Centres the pad and makes it let go of the finger that holds it.</summary>
    public void ResetWidgetJoystick()
    {
        area.CancelTouches();
        Release();
    }

    public void EnableJosystick() => Switch(true);

    public void DisableJosystick() => Switch(false);

    protected override void OnCreate()
    {
        SetJoystickSize(radius);
        area = TouchArea.Of(Owner);
        area.DragStarted += _ => Follow(Listeners.onJoystickMoveStart);
        area.Dragged += (_, _) => Follow(Listeners.onJoystickMove);
        area.DragEnded += _ =>
        {
            if (IsEnabled)
            {
                Release();
            }
        };
    }

    protected override void OnEnable() => ResetWidgetJoystick();

    private void Switch(bool state)
    {
        if (IsEnabled != state)
        {
            IsEnabled = state;
            ResetJoystick();
        }
    }

    private void Follow(JoystickEventHandler? listeners)
    {
        if (IsEnabled)
        {
            Vector2 offset = area.TouchPoint;
            MoveKnob(isLimitInCircle && offset.Length() > radius ? offset.Normalized() * radius : offset);
            listeners?.Invoke(Owner);
        }
    }

    private void Release()
    {
        ResetJoystick();
        Listeners.onJoystickMoveEnd?.Invoke(Owner);
    }

    private void MoveKnob(Vector2 offset)
    {
        float travel = KnobTravel * radius;
        Vector2 knob = offset.Length() > travel ? offset.Normalized() * travel : offset;
        fgTrans.LocalPosition = new Vector3(knob, 0);
        (LastJoystickAxis, JoystickAxis) = (JoystickAxis, offset / radius);
    }

    private static State Listeners => WorldState<State>.Current;

    // Who listens to the joysticks of this world.
    private sealed class State
    {
        public JoystickEventHandler? onJoystickMoveStart;
        public JoystickEventHandler? onJoystickMove;
        public JoystickEventHandler? onJoystickMoveEnd;
    }

}

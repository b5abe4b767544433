namespace Rubblewake.Engine.Input;

/// <summary>
/// Touches, the wheel and the keys. Whoever runs the frames feeds it between them, and the next frame sees all that
/// happened, however briefly. Pixels are counted from the picture's top left corner; fingers are numbered from 0.
/// </summary>
public sealed class InputState
{
    private readonly HashSet<int> fingersDown = [];
    private List<TouchEvent> waitingTouches = [];
    private List<TouchEvent> touches = [];
    private float waitingNotches;
    private int keysDown;
    private int waitingPresses;
    private int presses;
    private int held;
    private Vector2? lastHover;

    /// <summary>Where a mouse rests over the picture, if one does.</summary>
    public Vector2? HoverPixel { get; private set; }

    /// <summary>How far the wheel turned for this frame; away from the player is positive.</summary>
    public float WheelNotches { get; private set; }

    /// <summary>
    /// Nothing came in for this frame: no touch, no key down, no turn of the wheel, and the pointer rests where it
    /// was.
    /// </summary>
    public bool IsStill { get; private set; } = true;

    /// <summary>The back key went down for this frame, and nobody has acted on it yet.</summary>
    public bool BackPressed => WasPressed(Key.Back);

    internal List<TouchEvent> Touches => touches;

    public bool WasPressed(Key key) => (presses & Bit(key)) != 0;

    /// <summary>A tap shorter than a frame counts as held for that frame.</summary>
    public bool IsHeld(Key key) => (held & Bit(key)) != 0;

    /// <summary>Claims this frame's press of the back key. Only the first caller is told true.</summary>
    public bool UseBack()
    {
        bool wasPressed = BackPressed;
        presses &= ~Bit(Key.Back);
        return wasPressed;
    }

    public void TouchDown(int finger, Vector2 pixel)
    {
        fingersDown.Add(finger);
        waitingTouches.Add(new TouchEvent(finger, TouchPhase.Down, pixel));
    }

    public void TouchMove(int finger, Vector2 pixel) =>
        waitingTouches.Add(new TouchEvent(finger, TouchPhase.Move, pixel));

    public void TouchUp(int finger, Vector2 pixel)
    {
        fingersDown.Remove(finger);
        waitingTouches.Add(new TouchEvent(finger, TouchPhase.Up, pixel));
    }

    public void Hover(Vector2? pixel) => HoverPixel = pixel;

    public void Wheel(float notches) => waitingNotches += notches;

    /// <summary>A key that is already down is not pressed again, so a keyboard's repeats do no harm.</summary>
    public void KeyDown(Key key)
    {
        waitingPresses |= Bit(key) & ~keysDown;
        keysDown |= Bit(key);
    }

    public void KeyUp(Key key) => keysDown &= ~Bit(key);

    /// <summary>Lets go of every finger and key, as when the window loses the focus.</summary>
    public void ReleaseAll()
    {
        foreach (int finger in fingersDown)
        {
            waitingTouches.Add(new TouchEvent(finger, TouchPhase.Cancel, Vector2.Zero));
        }

        fingersDown.Clear();
        keysDown = 0;
        HoverPixel = null;
    }

    internal void BeginFrame()
    {
        (touches, waitingTouches) = (waitingTouches, touches);
        waitingTouches.Clear();
        (WheelNotches, waitingNotches) = (waitingNotches, 0);
        (presses, waitingPresses) = (waitingPresses, 0);
        held = keysDown | presses;
        IsStill = touches.Count == 0 && fingersDown.Count == 0 && held == 0 && WheelNotches == 0
            && HoverPixel == lastHover;
        lastHover = HoverPixel;
    }

    private static int Bit(Key key) => 1 << (int)key;
}

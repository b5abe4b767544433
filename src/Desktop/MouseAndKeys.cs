/*
 * Feeds one frame of raylib input to either the host overlay or the world. Feed first settles
 * focus, then fills the shared lists of key presses and button edges, which the later steps only
 * read, so those must be taken before either branch runs. While the overlay suspends the game, the
 * world's input is released and clicks and Escape go to the overlay instead. A touch lives in
 * touchedPixel from a press edge to its release, across frames.
 */
using System.Runtime.InteropServices;
using Raylib_cs;
using Rubblewake.Desktop.Gpu;
using Rubblewake.Desktop.Input;
using Rubblewake.Engine.Input;
using Rubblewake.Host;

namespace Rubblewake.Desktop;

/// <summary>
/// Passes the mouse, as one finger, and the keys and the window's focus on to a world. F11 and Alt+Enter are the
/// window's own: they ask for full screen or a window.
/// </summary>
internal sealed class MouseAndKeys(World world, HostOverlay overlay, IButtonMessages? buttonMessages, Action onFullScreen)
{
    private const int Finger = 0;

    /// <summary>
    /// Two physical keys may share one game key, as both shifts do, so a release must be judged by
    /// the game key and not by the single physical one.
    /// </summary>
    private static readonly (KeyboardKey Physical, Key Key)[] Bindings =
    [
        (KeyboardKey.Escape, Key.Back),
        (KeyboardKey.Up, Key.Up),
        (KeyboardKey.Down, Key.Down),
        (KeyboardKey.Left, Key.Left),
        (KeyboardKey.Right, Key.Right),
        (KeyboardKey.W, Key.W),
        (KeyboardKey.A, Key.A),
        (KeyboardKey.S, Key.S),
        (KeyboardKey.D, Key.D),
        (KeyboardKey.Space, Key.Space),
        (KeyboardKey.LeftShift, Key.Shift),
        (KeyboardKey.RightShift, Key.Shift),
        (KeyboardKey.Q, Key.Q),
        (KeyboardKey.F, Key.F),
        (KeyboardKey.V, Key.V),
    ];

    private readonly List<KeyboardKey> pressed = [];
    private readonly List<bool> queuedEdges = [];
    private readonly List<bool> buttonEdges = [];
    private readonly ButtonTrack button = new();
    /// <summary>
    /// Starts true, so a window that opens without focus reports the loss on its first frame.
    /// </summary>
    private bool hadFocus = true;
    /// <summary>
    /// Where the finger was last reported, or null while no touch is under way.
    /// </summary>
    private Vector2? touchedPixel;

    private InputState Input => world.Input;

    /// <summary>Feeds what happened since the last frame, given where in the window the picture lies.</summary>
    public void Feed(PixelRect picture)
    {
        FeedFocus();
        TakePresses();
        // The mouse as a share of the picture, y down: with the picture at (100, 0) and 800 by 600
        // in size, a mouse at (500, 300) gives (0.5, 0.5). The size is held to at least one, so an
        // empty picture does not divide by zero.
        Vector2 share = (Raylib.GetMousePosition() - picture.Min) / Vector2.Max(picture.Size, Vector2.One);
        bool isOverPicture = new Rect(0, 0, 1, 1).Contains(share) && Raylib.IsCursorOnScreen();
        TakeButtonEdges(isOverPicture);
        // Asked before the branch below, so the full screen keys work while the overlay suspends
        // the game too.
        if (pressed.Contains(KeyboardKey.F11) || (IsAltDown() && pressed.Contains(KeyboardKey.Enter)))
        {
            onFullScreen();
        }

        if (overlay.SuspendsGame)
        {
            FeedOverlay(share);
        }
        else
        {
            FeedKeys();
            FeedMouse(share, isOverPicture);
        }
    }

    // A quick Alt+Enter can come and go within one frame, and shows only in the queue.
    private bool IsAltDown() => Raylib.IsKeyDown(KeyboardKey.LeftAlt) || Raylib.IsKeyDown(KeyboardKey.RightAlt)
        || pressed.Contains(KeyboardKey.LeftAlt) || pressed.Contains(KeyboardKey.RightAlt);

    private static bool IsDown(Key wanted)
    {
        foreach ((KeyboardKey physical, Key key) in Bindings)
        {
            if (key == wanted && Raylib.IsKeyDown(physical))
            {
                return true;
            }
        }

        return false;
    }

    private void FeedFocus()
    {
        bool hasFocus = Raylib.IsWindowFocused();
        if (hasFocus == hadFocus)
        {
            return;
        }

        hadFocus = hasFocus;
        if (!hasFocus)
        {
            // Forgetting the touch here means that a release edge arriving later finds none to
            // end.
            touchedPixel = null;
            button.Cancel();
            Input.ReleaseAll();
        }

        world.SetFocus(hasFocus);
    }

    private void FeedOverlay(Vector2 share)
    {
        touchedPixel = null;
        Input.ReleaseAll();
        if (buttonEdges.Contains(true))
        {
            // The canvas is measured from its middle with y up, so a share of (0.75, 0.25) becomes
            // a quarter of its size right and a quarter up.
            overlay.Click(new Vector2(share.X - 0.5f, 0.5f - share.Y) * world.Canvas.Size);
        }
        else if (pressed.Contains(KeyboardKey.Escape))
        {
            overlay.Back();
        }
    }

    // Presses come from raylib's queue, because a key's state alone misses a tap that is shorter than a frame.
    private void TakePresses()
    {
        pressed.Clear();
        for (int key = Raylib.GetKeyPressed(); key != 0; key = Raylib.GetKeyPressed())
        {
            pressed.Add((KeyboardKey)key);
        }
    }

    private void TakeButtonEdges(bool isOverPicture)
    {
        // Cleared first because Take only appends. Without button messages the list stays empty,
        // and the step has raylib's own button state alone to go by.
        queuedEdges.Clear();
        buttonMessages?.Take(queuedEdges);
        buttonEdges.Clear();
        button.Step(
            CollectionsMarshal.AsSpan(queuedEdges), Raylib.IsMouseButtonPressed(MouseButton.Left),
            Raylib.IsMouseButtonDown(MouseButton.Left), isOverPicture, buttonEdges);
    }

    private void FeedKeys()
    {
        foreach (KeyboardKey press in pressed)
        {
            foreach ((KeyboardKey physical, Key key) in Bindings)
            {
                if (physical == press)
                {
                    // The release comes first, so that a key let go and struck again between two
                    // frames arrives as a new press, not as one long hold.
                    Input.KeyUp(key);
                    Input.KeyDown(key);
                }
            }
        }

        // Runs after the presses, so a tap already over goes down and up within this one call.
        // With both shifts held, letting go of one keeps Shift down.
        foreach ((_, Key key) in Bindings)
        {
            if (!IsDown(key))
            {
                Input.KeyUp(key);
            }
        }
    }

    private void FeedMouse(Vector2 share, bool isOverPicture)
    {
        Vector2 pixel = share * new Vector2(Device.ScreenWidth, Device.ScreenHeight);
        Input.Hover(isOverPicture ? pixel : null);
        Input.Wheel(Raylib.GetMouseWheelMove());

        // A press and its release can both come within one frame, and each counts.
        foreach (bool isPress in buttonEdges)
        {
            // A second press during a touch, or a release without one, is passed over, so downs
            // and ups sent from here alternate.
            if (isPress && touchedPixel is null)
            {
                touchedPixel = pixel;
                Input.TouchDown(Finger, pixel);
            }
            else if (!isPress && touchedPixel is not null)
            {
                touchedPixel = null;
                Input.TouchUp(Finger, pixel);
            }
        }

        // A touch begun this frame already holds this pixel, so no move follows its press until
        // the mouse has moved.
        if (touchedPixel is not null && touchedPixel != pixel)
        {
            touchedPixel = pixel;
            Input.TouchMove(Finger, pixel);
        }
    }
}

namespace Rubblewake.Desktop.Input;

/// <summary>
/// Turns what the window tells of the left button into the presses and releases of one frame. The drawing library
/// keeps only the button's state at each frame, so a press that was let go before the next frame, as a touchpad's tap
/// or a remote desktop's click, never shows in it. The window's own messages, queued beside it, show every edge in
/// order; the state stands in for them only where they said nothing, as when the system gives the game none.
/// </summary>
public sealed class ButtonTrack
{
    private const int Long = int.MaxValue / 2;

    private bool isDown;
    private bool wasSeenDown;
    private int framesSinceQueuedPress = Long;

    /// <summary>Whether the last edge given out was a press.</summary>
    public bool IsDown => isDown;

    /// <summary>
    /// Gives out this frame's edges, true for a press, in order. The queue may run a moment ahead of the state, as the
    /// two are read one after the other, but never behind it.
    /// </summary>
    /// <param name="queued">The edges that the window's messages told since the last frame, true for a press.</param>
    /// <param name="statePressed">The state went down since the last frame.</param>
    /// <param name="stateDown">The state is down now.</param>
    /// <param name="mayPress">A press may begin here: the pointer is over the picture.</param>
    /// <param name="edges">Where the edges go.</param>
    public void Step(ReadOnlySpan<bool> queued, bool statePressed, bool stateDown, bool mayPress, List<bool> edges)
    {
        foreach (bool isPress in queued)
        {
            if (isPress)
            {
                framesSinceQueuedPress = 0;
                if (!isDown && mayPress)
                {
                    Give(true, edges);
                }
            }
            else if (isDown)
            {
                Give(false, edges);
            }
        }

        // The state shows a press that the queue did not, in this frame or the one before it, when the queue could
        // have run ahead: the messages never came.
        if (statePressed && !isDown && mayPress && framesSinceQueuedPress > 1)
        {
            Give(true, edges);
        }

        wasSeenDown |= isDown && stateDown;

        // Once the state has shown a press of ours, it lets go no earlier than the queue does, and a press too short
        // for it shows by the frame after the queue's: a release that the queue has still not told of by then never
        // came, as when an older server keeps it from watchers while the button is held.
        if (isDown && !stateDown && (wasSeenDown || framesSinceQueuedPress > 1))
        {
            Give(false, edges);
        }

        framesSinceQueuedPress = Math.Min(framesSinceQueuedPress + 1, Long);
    }

    /// <summary>Forgets a press in progress, as when the window loses the focus.</summary>
    public void Cancel() => (isDown, wasSeenDown) = (false, false);

    private void Give(bool isPress, List<bool> edges)
    {
        (isDown, wasSeenDown) = (isPress, false);
        edges.Add(isPress);
    }
}

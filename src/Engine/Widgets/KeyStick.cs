using Rubblewake.Engine.Input;

namespace Rubblewake.Engine.Widgets;

/// <summary>
/// WASD and the arrow keys hold a pad dragged from its middle to its rim. A key is all or nothing, where a finger on
/// the pad can ease off, so a key let go may leave the pad pushed a hair's breadth the way the keys last sent it, until
/// what the pad steers says it is done with that way.
/// </summary>
public sealed class KeyStick : KeyControl
{
    /// <summary>
    /// A way held for less than this after another is taken for keys let go one after the other, as the two keys of a
    /// diagonal are, and not for a way of its own.
    /// </summary>
    private const float SettleSeconds = 0.05f;

    /// <summary>Just past the middle of the pad, where a push counts as one but carries hardly anywhere.</summary>
    private const float FollowReach = 0.105f;

    /// <summary>The pad is let go after this long in any case, as when what it steers cannot finish.</summary>
    private const float MostFollowSeconds = 2;

    private Vector2 way;
    private Vector2 latest;
    private float latestSeconds;
    private float followSeconds;
    private bool wasKeyed;

    /// <summary>
    /// Whether what the pad steers is done with a way the keys sent it (a unit vector of the pad, +y up) once they are
    /// let go. Until it is, the pad stays pushed just past its middle that way; a direction key or a finger on the pad
    /// takes it over, while other keys and fingers leave it pushed. Unset, letting go of the keys lets go of the pad.
    /// </summary>
    public Func<Vector2, bool>? IsDoneWith { get; set; }

    internal override void Step(InputState input)
    {
        var direction = new Vector2(
            Held(input, Key.D, Key.Right) - Held(input, Key.A, Key.Left),
            Held(input, Key.W, Key.Up) - Held(input, Key.S, Key.Down));
        bool isKeyed = direction != Vector2.Zero;
        if (!Area.IsReachable)
        {
            Stop();
        }
        else if (isKeyed)
        {
            Track(direction.Normalized());

            // The drag is renewed every frame, so keys that stay down take hold of a pad that was reset or switched
            // off.
            if (Touch is not { IsDown: true })
            {
                Touch = Canvas.Current.Press(Area, Area.Center);
            }

            Push(latest);
        }
        else if (IsFollowing(input))
        {
            Push(way * FollowReach);
        }
        else
        {
            Stop();
        }

        wasKeyed = isKeyed;
    }

    protected override void OnDisable()
    {
        Stop();
        base.OnDisable();
    }

    private static int Held(InputState input, Key letter, Key arrow) =>
        input.IsHeld(letter) || input.IsHeld(arrow) ? 1 : 0;

    /// <summary>
    /// The first way of a press is its way at once, as is a tap that follows keys let go; a way that keys still down
    /// change to counts once it has been held a moment.
    /// </summary>
    private void Track(Vector2 direction)
    {
        latestSeconds = direction == latest ? latestSeconds + Time.UnscaledDelta : 0;
        latest = direction;
        if (way == Vector2.Zero || !wasKeyed || latestSeconds >= SettleSeconds)
        {
            way = latest;
        }

        followSeconds = 0;
    }

    private bool IsFollowing(InputState input)
    {
        if (way == Vector2.Zero || Touch is not { IsDown: true } || IsDoneWith is not { } isDone)
        {
            return false;
        }

        followSeconds += Time.UnscaledDelta;
        return !IsPadPressed(input) && followSeconds <= MostFollowSeconds && !isDone(way);
    }

    /// <summary>
    /// A finger put on the pad takes it over. Other keys and fingers leave the turn to finish: a blow or a button
    /// pressed straight after a tapped key is meant for where the key pointed.
    /// </summary>
    private bool IsPadPressed(InputState input) => input.Touches.Exists(touch => touch.Phase == TouchPhase.Down
        && Canvas.Current.HitTest(Canvas.Current.ToLayout(touch.Pixel)) == Area);

    private void Push(Vector2 offset)
    {
        Rect pad = Owner.Require<Widget>().Bounds;
        Touch?.MoveTo(pad.Center + offset * pad.Size / 2);
    }

    private void Stop()
    {
        (way, latest, wasKeyed) = (Vector2.Zero, Vector2.Zero, false);
        LetGo();
    }
}

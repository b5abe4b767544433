/*
 * Supplies the random turns that TakeTurn picks from: taps, drags, keys, lost focus, frame rates,
 * host answers and calendar jumps. Choices are drawn from the run's one random generator, which
 * the host shares, so adding, removing or reordering a draw changes what every later turn of a
 * seed does.
 */
using Rubblewake.Engine.Input;
using Rubblewake.Engine.Widgets;

namespace Rubblewake.Playtest.Soak;

// The careless share: input without a purpose, a restless host and a calendar that jumps.
public sealed partial class SoakRun
{
    /// <summary>
    /// Repeats act as weights: 60 is drawn three times in eight, the others once each.
    /// </summary>
    private static readonly float[] FrameRates = [144, 60, 60, 60, 30, 24, 15, 5];

    private void TapSomething()
    {
        // The list is built afresh on each call because what can be touched changes with the
        // screen; when it is empty, no tap is made.
        SceneObject[] reachable = [.. game.World.Canvas.Root.Descendants().Where(item => game.CanTouch(item))];
        if (reachable.Length > 0)
        {
            game.TapAt(Hands.CenterOf(reachable[random.Next(reachable.Length)]));
        }
    }

    private void TapAnywhere() => game.TapAt(AnyPoint(), random.Next(3));

    private void DoubleClick()
    {
        Vector2 point = AnyPoint();
        game.TapAt(point);
        game.Step(random.Next(3));
        game.TapAt(point);
    }

    private void DragAnywhere()
    {
        Vector2 from = AnyPoint(), to = AnyPoint();
        int frames = random.Next(1, 30);
        game.PressAt(from);
        // Starts at 1 because the press already stands at the first point. With 4 frames the moves
        // land at 0.25, 0.5, 0.75 and 1 of the way, so the finger is at the end before it lifts.
        for (int frame = 1; frame <= frames; frame++)
        {
            game.MoveTo(Vector2.Lerp(from, to, (float)frame / frames));
        }

        game.LiftAt(to);
    }

    private void PressAKey()
    {
        Key[] keys = Enum.GetValues<Key>();
        game.Press(keys[random.Next(keys.Length)], holdSeconds: Chance(0.3) ? (float)random.NextDouble() * 2 : 0);
    }

    /// <summary>
    /// Focus comes back within the same turn, after 1 to 9 steps, so no check or later turn runs
    /// without it.
    /// </summary>
    private void LoseFocus()
    {
        game.World.SetFocus(false);
        game.Step(random.Next(1, 10));
        game.World.SetFocus(true);
    }

    /// <summary>Some frames come fast, some slow, and a few longer than the game lets one be.</summary>
    private void ChangeFrameRate() => game.FramesPerSecond = FrameRates[random.Next(FrameRates.Length)];

    private void AnswerAsHost()
    {
        // Purchases get four draws in ten and each other case one. The three toggles hold their
        // new value until they are drawn again.
        switch (random.Next(10))
        {
            case < 4: host.AnswerPurchase(isConfirmed: Chance(0.6)); break;
            case 4: host.CloseVideo(); break;
            case 5: host.CloseInterstitial(); break;
            case 6: host.IsVideoReady = !host.IsVideoReady; break;
            case 7: host.IsInterstitialReady = !host.IsInterstitialReady; break;
            case 8: host.IsBonusWithheld = !host.IsBonusWithheld; break;
            default: SoakHost.ReportStrangePurchase(Chance(0.5) ? "MONEY_199" : ""); break;
        }
    }

    /// <summary>Mostly hours ahead, as when a phone sleeps; now and then days.</summary>
    private void JumpTheCalendar() => game.Calendar.Advance(
        Chance(0.7) ? TimeSpan.FromHours(random.Next(1, 12)) : TimeSpan.FromDays(random.Next(1, 4)));

    /// <summary>A point anywhere on the screen, in layout units.</summary>
    private Vector2 AnyPoint()
    {
        Rect screen = game.World.Canvas.Bounds;
        return new Vector2(
            screen.Min.X + (float)random.NextDouble() * screen.Size.X,
            screen.Min.Y + (float)random.NextDouble() * screen.Size.Y);
    }
}

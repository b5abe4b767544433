using Rubblewake.Engine;
using Rubblewake.Engine.Input;
using Rubblewake.Engine.Scene;
using Rubblewake.Engine.Widgets;

namespace Rubblewake.Harness;

/// <summary>
/// A player's hands and eyes. Everything goes in as real input, so whatever hides, covers or blocks a widget for a
/// player does so here too. Points are in layout units.
/// </summary>
public static class Hands
{
    private const int DragFrames = 12;

    /// <summary>Waits until a finger could reach the object, then taps its middle.</summary>
    public static void Tap(this Simulation game, SceneObject target, float limitSeconds = 5)
    {
        game.RunUntil(() => game.CanTouch(target), limitSeconds, $"\"{target.Name}\" to come within reach");
        game.TapAt(CenterOf(target));
    }

    /// <summary>Taps the one reachable object of that name, once there is one.</summary>
    public static void Tap(this Simulation game, string name, float limitSeconds = 5)
    {
        IEnumerable<SceneObject> Matches() =>
            game.World.Canvas.Root.Descendants().Where(item => item.Name == name && game.CanTouch(item));

        game.RunUntil(() => Matches().Any(), limitSeconds, $"\"{name}\" to come within reach");
        game.Tap(Matches().Single());
    }

    /// <summary>Taps at once, whatever is there.</summary>
    public static void TapAt(this Simulation game, Vector2 point, int finger = 0)
    {
        game.PressAt(point, finger);
        game.LiftAt(point, finger);
    }

    /// <summary>Presses and lets go before the next frame, as a touchpad's tap does.</summary>
    public static void FlickAt(this Simulation game, Vector2 point, int finger = 0)
    {
        Vector2 pixel = game.World.Canvas.ToPixel(point);
        game.World.Input.TouchDown(finger, pixel);
        game.World.Input.TouchUp(finger, pixel);
        game.Step();
    }

    public static void PressAt(this Simulation game, Vector2 point, int finger = 0)
    {
        game.World.Input.TouchDown(finger, game.World.Canvas.ToPixel(point));
        game.Step();
    }

    public static void MoveTo(this Simulation game, Vector2 point, int finger = 0)
    {
        game.World.Input.TouchMove(finger, game.World.Canvas.ToPixel(point));
        game.Step();
    }

    public static void LiftAt(this Simulation game, Vector2 point, int finger = 0)
    {
        game.World.Input.TouchUp(finger, game.World.Canvas.ToPixel(point));
        game.Step();
    }

    /// <summary>Drags from the object's middle and lets go. Resting first leaves a scroll view no momentum.</summary>
    public static void Drag(this Simulation game, SceneObject target, Vector2 by, float restSeconds = 0)
    {
        Vector2 start = CenterOf(target);
        game.PressAt(start);
        for (int frame = 1; frame <= DragFrames; frame++)
        {
            game.MoveTo(start + by * frame / DragFrames);
        }

        game.Run(restSeconds);
        game.LiftAt(start + by);
    }

    /// <summary>Turns the wheel with the mouse over the object; towards the player is negative.</summary>
    public static void Wheel(this Simulation game, SceneObject target, float notches)
    {
        game.World.Input.Hover(game.World.Canvas.ToPixel(CenterOf(target)));
        game.World.Input.Wheel(notches);
        game.Step();
    }

    /// <summary>Presses a key and lets it go, after holding it for some seconds if asked to.</summary>
    public static void Press(this Simulation game, Key key, float holdSeconds = 0)
    {
        game.World.Input.KeyDown(key);
        game.Step();
        game.Run(holdSeconds);
        game.World.Input.KeyUp(key);
        game.Step();
    }

    public static void Back(this Simulation game) => game.Press(Key.Back);

    public static bool CanTouch(this Simulation game, SceneObject target) =>
        target.Get<TouchArea>() is { IsReachable: true } area && game.World.Canvas.Bounds.Contains(area.Center);

    /// <summary>The texts on the screen, markup and all, from back to front.</summary>
    public static List<string> ShownTexts(this Simulation game) =>
        [.. game.Shown().Select(command => command.Source).OfType<Label>().Select(label => label.Text)];

    /// <summary>The names of the sprites on the screen, from back to front.</summary>
    public static List<string> ShownSprites(this Simulation game) =>
        [.. game.Shown().Where(command => command.Kind == DrawKind.Sprite).Select(command => command.SpriteName)];

    public static Vector2 CenterOf(SceneObject target) =>
        target.Get<Widget>()?.Bounds.Center ?? target.Position.AsVector2();

    private static IEnumerable<DrawCommand> Shown(this Simulation game) => game.World.Canvas.BuildDrawList()
        .Where(command => (command.Clip ?? game.World.Canvas.Bounds)
            .Contains(Vector2.Transform(command.Rect.Center, command.Transform)));
}

/*
 * Builds the frame that pop-up menus share: a window that covers what is behind it, and a card
 * with a title plate. The constructor makes these, and CloseButton and Choice then add buttons to
 * the card when called.
 */
using Rubblewake.Engine.Widgets;

namespace Rubblewake.Content.Screens.Menus;

/// <summary>A titled card that pops up over a dimmed screen.</summary>
internal sealed class Dialog
{
    private readonly Vector2 corner;

    public Dialog(SceneObject parent, string title, float width, float height, bool hasBackdrop = false)
    {
        // Half the card's size, so the offset from its middle to its top right corner. A card of
        // 400 x 300 gives (200, 150), which puts the close button at (190, 140).
        corner = new Vector2(width, height) / 2;
        Window = parent.Window(title);
        Window.Add(new Panel { Depth = 1 });
        _ = hasBackdrop ? Window.Backdrop() : Window.Scrim();
        Card = Window.Fitted("Body").Card(0, -8, width, height);
        Card.Sliced("menu_face", 0, corner.Y, Math.Min(width - 110, 320), 48).Tinted(Palette.Brick).Owner
            .Heading(title, 0, 1, Math.Min(width - 130, 300));
        Tween = PopUp(Card);
    }

    public SceneObject Window { get; }

    public SceneObject Card { get; }

    public Tween Tween { get; }

    /// <summary>Runs on unscaled time, because the pause menu opens with game time stopped.</summary>
    public static Tween PopUp(SceneObject item) => item.Add(new ScaleTween
    {
        From = new Vector3(0.6f, 0.6f, 1),
        To = Vector3.One,
        Duration = 0.2f,
        Curve = Ease.Overshoot,
        IgnoreTimeScale = true,
    });

    public SceneObject CloseButton() =>
        new MenuButton(Card, "", corner.X - 10, corner.Y - 10, 44, 46, Palette.Danger, "icon_close");

    /// <summary>
    /// Centres 88 either side of the middle and widths of 160 leave a gap of 16.
    /// </summary>
    public (SceneObject Yes, SceneObject No) Choice(string yes = "YES", string no = "NO") =>
        (MenuButton.Main(Card, yes, 88, 48 - corner.Y, 160),
            new MenuButton(Card, no, -88, 48 - corner.Y, 160, 56, MenuButton.Blue));
}

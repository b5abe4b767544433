/*
 * Builds a button from two overlapping plates, a dark lip below and a face above it that carries
 * the text and icon. The constructor does the layout and hands Dress to the Button as its look, so
 * colours and the face's height follow the button's state. The static methods only choose sizes
 * and colours, and the conversion to SceneObject lets a button be passed on as its owner.
 */
using Rubblewake.Engine.Widgets;

namespace Rubblewake.Content.Screens.Menus;

/// <summary>A fat button whose face sinks on to its lip. It is named after its text, or else its icon.</summary>
internal sealed class MenuButton
{
    public static readonly Color Blue = Color.Hex(0x4F7BD9);

    private const float Lip = 5;

    private static readonly Color Dead = Color.Hex(0x59627D);

    public MenuButton(
        SceneObject parent, string text, float x, float y, float width, float height, Color color, string icon = "")
    {
        Owner = parent.At(text.Length > 0 ? text : icon, x, y);
        Owner.Add(new Widget { Size = new Vector2(width, height) });
        // Both plates are shorter than the button by the lip and shifted half of it apart. At a
        // height of 48 the lip covers -24 to 19 and the face -19 to 24.
        Sprite lip = Owner.Sliced("menu_face", 0, -Lip / 2, width, height - Lip);
        Sprite face = Owner.Sliced("menu_face", 0, Lip / 2, width, height - Lip);
        Face = face.Owner;

        float iconSize = icon.Length > 0 ? height * 0.62f : 0;
        float textSize = Math.Clamp(height * 0.42f, 16, 32);
        // Icon and text share the face with a margin of 12 at each side. At 128 by 48 the icon is
        // 29.76 wide and ends at -22.24, just where the label's area begins.
        Label = Face.Heading(text, iconSize / 2, 1, width - iconSize - 24, textSize);
        if (icon.Length > 0)
        {
            Face.Art(icon, text.Length > 0 ? (iconSize - width) / 2 + 12 : 0, 0, iconSize);
        }

        // Dress uses the label and both plates, so the Button is added only once they exist.
        Button = Owner.Add(new Button { Look = Dress });

        void Dress(ButtonState state)
        {
            Color shown = state == ButtonState.Disabled ? Dead : color;
            lip.Color = shown.Darken(0.45f);
            face.Color = state == ButtonState.Hovered ? shown.Lighten(0.22f) : shown;
            // A press moves the face from 2.5 to -1.5, which leaves 1 unit of lip in sight. The
            // owner stays still; the label and icon move as the face's children.
            Face.LocalPosition = Vector3.UnitY * (state == ButtonState.Pressed ? 1 - Lip / 2 : Lip / 2);
            Label.Color = state == ButtonState.Disabled ? MenuKit.Muted : Palette.Text;
        }
    }

    public SceneObject Owner { get; }

    public SceneObject Face { get; }

    public Label Label { get; }

    public Button Button { get; }

    public static implicit operator SceneObject(MenuButton button) => button.Owner;

    /// <summary>The one thing that a screen is for.</summary>
    public static MenuButton Main(SceneObject parent, string text, float x, float y, float width, string icon = "") =>
        new(parent, text, x, y, width, 56, Palette.Gold, icon);

    public static MenuButton Plain(SceneObject parent, string text, float x, float y, float width, string icon = "") =>
        new(parent, text, x, y, width, 48, Blue, icon);

    public static MenuButton Square(SceneObject parent, string icon, float x, float y, float size = 48) =>
        new(parent, "", x, y, size, size, Blue, icon);

    /// <summary>A rewarded-video button and the dead twin that stands in for it while there is no video.</summary>
    public static (SceneObject Ready, SceneObject Waiting) Video(SceneObject parent, float x, float y, float width)
    {
        // Both stand in the same place and are left active, so whoever receives the pair has to
        // show one at a time.
        var ready = new MenuButton(parent, "+$200", x, y, width, 48, Palette.Go, "icon_video");
        var waiting = new MenuButton(parent, "+$200", x, y, width, 48, Palette.Go, "icon_video");
        waiting.Button.Named("No video").IsEnabled = false;
        return (ready, waiting);
    }
}

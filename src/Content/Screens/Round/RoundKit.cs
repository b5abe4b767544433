using Rubblewake.Engine.Input;
using Rubblewake.Engine.Widgets;
using Rubblewake.Game.Core.Host;

namespace Rubblewake.Content.Screens.Round;

/// <summary>The pieces of the round display. They lie over the city, so everything has an ink outline.</summary>
internal static class RoundKit
{
    public const float PlateBorder = 14;

    private const float KeyTextSize = 12;

    // A small screen draws a layout unit in two thirds of a pixel; text this size still has 10 pixels there.
    private const float SmallScreenText = 15;
    private static readonly Color Greyed = new(0.55f, 0.57f, 0.66f);
    private static readonly Color Resting = new(0.93f, 0.93f, 0.93f);

    /// <summary>A text size that stays legible on a small screen, where the smallest texts are drawn larger.</summary>
    public static float Legible(float size) => Performance.IsSmallPhone ? Math.Max(size, SmallScreenText) : size;

    public static SceneObject At(this SceneObject parent, string name, float x = 0, float y = 0) =>
        parent.AddChild(name, new Vector3(x, y, 0));

    public static SceneObject Pinned(this SceneObject parent, string name, Side side, float x = 0, float y = 0)
    {
        SceneObject item = parent.AddChild(name);
        item.Add(new Anchor { Side = side, Offset = new Vector2(x, y) });
        return item;
    }

    public static SceneObject Hidden(this SceneObject item)
    {
        item.IsActive = false;
        return item;
    }

    public static Sprite Art(this SceneObject item, string sprite, float size) => item.Art(sprite, size, size);

    public static Sprite Art(this SceneObject item, string sprite, float width, float height, float border = 0) =>
        item.Add(new Sprite { SpriteName = sprite, Size = new Vector2(width, height), Border = border });

    /// <summary>A sprite over the whole screen.</summary>
    public static Sprite Wash(this SceneObject item, string sprite, Color color) =>
        item.Add(new Sprite { SpriteName = sprite, Size = Canvas.Current.Size + Vector2.One, Color = color });

    public static Label Heading(
        this SceneObject item, string text, float size, float width, Side align = Side.Center) =>
        item.Add(new Label
        {
            Font = Fonts.Heading,
            Text = text,
            FontSize = size,
            Width = width,
            Fit = width > 0 ? TextFit.Shrink : TextFit.Overflow,
            Align = align,
            Color = Palette.Text,
            Outline = size / 9,
            OutlineColor = Palette.Ink,
        });

    /// <summary>A round button whose face sinks onto its lip. Returns the icon on the face.</summary>
    public static Sprite RoundButton(this SceneObject item, string style, float size, string icon)
    {
        float lip = size / 16;
        item.Add(new Widget { Size = new Vector2(size) });
        item.Add(new TouchArea { IsRound = true, Margin = 4 });
        item.At("Lip", 0, -lip).Art("hud_lip_" + style, size);
        Sprite face = item.At("Face").Art("hud_face_" + style, size);
        Sprite picture = face.Owner.At("Icon").Art(icon, size * 0.68f);
        item.Add(new Button
        {
            Look = state =>
            {
                face.Owner.LocalPosition = new Vector3(0, state == ButtonState.Pressed ? -lip : 0, 0);
                face.Color = picture.Color = Tint(state);
            },
        });
        return picture;
    }

    public static Color Tint(ButtonState state) => state switch
    {
        ButtonState.Disabled => Greyed,
        ButtonState.Normal => Resting,
        _ => Color.White,
    };

    /// <summary>Lets a key press the button, and shows that key under it.</summary>
    public static void WithKey(this SceneObject button, Key key)
    {
        button.Add(new KeyTap(key));
        button.KeyCap(key.ToString().ToUpperInvariant());
    }

    /// <summary>A key's name on the lower edge of a control.</summary>
    public static void KeyCap(this SceneObject control, string name) =>
        control.KeyCap(name, new Vector2(0, -control.Require<Widget>().Height / 2 - 3));

    public static void KeyCap(this SceneObject control, string name, Vector2 at)
    {
        float size = Legible(KeyTextSize);
        float height = size + 8;
        SceneObject cap = control.At("Key", at.X, at.Y - (height - 20) / 2);
        cap.Art("hud_key", Math.Max(height, Fonts.Heading.Measure(name) * size + 12), height, border: 7);
        cap.At("Name", 0, 1).Add(new Label { Font = Fonts.Heading, Text = name, FontSize = size, Color = Palette.Ink });
    }
}

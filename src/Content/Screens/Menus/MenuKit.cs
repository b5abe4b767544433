using Rubblewake.Engine.Widgets;

namespace Rubblewake.Content.Screens.Menus;

/// <summary>The pieces that every menu is made of. Places are layout units from the parent's centre.</summary>
internal static class MenuKit
{
    public static readonly Color Muted = Palette.Shade.Lighten(0.3f);

    /// <summary>Shrinks what is laid out for 800 units across, evenly, on a narrower screen.</summary>
    public static float Fit => Math.Min(1, Canvas.Current.Size.X / 800);

    public static SceneObject At(this SceneObject parent, string name, float x = 0, float y = 0) =>
        parent.AddChild(name, new Vector3(x, y, 0));

    public static SceneObject Hidden(this SceneObject item)
    {
        item.IsActive = false;
        return item;
    }

    public static Sprite Art(
        this SceneObject parent, string sprite, float x, float y, float width, float? height = null) =>
        parent.At(sprite, x, y).Add(new Sprite { SpriteName = sprite, Size = new Vector2(width, height ?? width) });

    public static T Tinted<T>(this T widget, Color color)
        where T : Widget
    {
        widget.Color = color;
        return widget;
    }

    public static T Named<T>(this T component, string name)
        where T : Component
    {
        component.Owner.Name = name;
        return component;
    }

    /// <summary>Art whose corners keep their shape at any size.</summary>
    public static Sprite Sliced(this SceneObject parent, string sprite, float x, float y, float width, float height)
    {
        Sprite plate = parent.Art(sprite, x, y, width, height);
        plate.Border = Math.Min(16, Math.Min(width, height) / 2);
        return plate;
    }

    public static SceneObject Card(this SceneObject parent, float x, float y, float width, float height) =>
        parent.Sliced("menu_panel", x, y, width, height).Owner;

    /// <summary>A dark hollow in a card.</summary>
    public static SceneObject Well(this SceneObject parent, float x, float y, float width, float height) =>
        parent.Sliced("menu_well", x, y, width, height).Owner;

    /// <summary>One line that shrinks to its width. <paramref name="x"/> is the end it is aligned to.</summary>
    public static Label Line(
        this SceneObject parent, string text, float x, float y, float width, float size = 17,
        Side align = Side.Center) =>
        parent.At("Text", x, y).Add(new Label
        {
            Font = Fonts.Body,
            Text = text,
            FontSize = size,
            Size = new Vector2(width, size * 1.4f),
            Pivot = new Vector2((int)align % 3 / 2f, 0.5f),
            Align = align,
            Fit = TextFit.Shrink,
            Color = Palette.Text,
        });

    public static Label Heading(
        this SceneObject parent, string text, float x, float y, float width, float size = 26, Side align = Side.Center)
    {
        Label label = parent.Line(text, x, y, width, size, align);
        (label.Font, label.Outline, label.OutlineColor) = (Fonts.Heading, size / 11, Palette.Ink);
        return label;
    }

    public static Label Paragraph(this SceneObject parent, string text, float x, float y, float width, float height)
    {
        Label label = parent.Line(text, x, y, width);
        (label.Fit, label.Height) = (TextFit.Wrap, height);
        return label;
    }

    public static ProgressBar Bar(this SceneObject parent, float x, float y, float width, Color color)
    {
        Sprite fill = parent.Track(x, y, width, color);
        return fill.Owner.Parent!.Add(new ProgressBar { Foreground = fill });
    }

    /// <summary>A groove with a filling in it. Returns the filling.</summary>
    public static Sprite Track(this SceneObject parent, float x, float y, float width, Color color)
    {
        SceneObject track = parent.Art("menu_track", x, y, width, 16).Owner;
        track.Require<Sprite>().Border = new Insets(8, 0, 8, 0);
        Sprite fill = track.Art("menu_fill", 0, 0, width, 16).Tinted(color);
        fill.Border = new Insets(8, 0, 8, 0);
        return fill;
    }

    /// <summary>A hidden, screen-filling window that lets no touch through to what lies under it.</summary>
    public static SceneObject Window(this SceneObject parent, string name)
    {
        SceneObject window = parent.At(name).Hidden();
        window.Add(new Widget { Size = Canvas.Current.Size });
        TouchArea.Of(window);
        return window;
    }

    public static Sprite Scrim(this SceneObject parent, float alpha = 0.75f) =>
        parent.Art("menu_solid", 0, 0, Canvas.Current.Size.X + 8, Canvas.Height + 8)
            .Tinted(Palette.Ink.WithAlpha(alpha));

    /// <summary>A painting that is cropped at the sides, not squeezed, to cover the screen.</summary>
    public static Sprite Backdrop(this SceneObject parent, string sprite = LoadingLayout.Backdrop) =>
        parent.Art(sprite, 0, 0, Math.Max(LoadingLayout.BackdropWidth, Canvas.Current.Size.X), Canvas.Height);

    public static SceneObject Fitted(this SceneObject parent, string name, float y = 0)
    {
        SceneObject item = parent.At(name, 0, y);
        item.LocalScale = new Vector3(Fit, Fit, 1);
        return item;
    }

    /// <summary>A sunburst that turns slowly behind something worth having.</summary>
    public static void Rays(this SceneObject parent, float x, float y, float size, Color color) =>
        parent.Art("rays", x, y, size).Tinted(color).Owner
            .Add(new RotationTween { To = 360, Duration = 40, Repeat = TweenRepeat.Loop });

    public static SceneObject Pulsing(this SceneObject item)
    {
        item.Add(new ScaleTween
        {
            From = Vector3.One,
            To = new Vector3(1.08f, 1.08f, 1),
            Duration = 0.5f,
            Curve = Ease.InOut,
            Repeat = TweenRepeat.PingPong,
        });
        return item;
    }

    /// <summary>A callout that points out something to do.</summary>
    public static SceneObject Tip(this SceneObject parent, string text, float x, float y, float width)
    {
        SceneObject tip = parent.Sliced("menu_face", x, y, width, 32).Tinted(Palette.Danger).Owner;
        tip.Heading(text, 0, 1, width - 16, 16);
        return tip.Pulsing().Hidden();
    }
}

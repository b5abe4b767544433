using Rubblewake.Content;
using Rubblewake.Content.Screens;
using Rubblewake.Engine.Widgets;

namespace Rubblewake.Host;

/// <summary>
/// What the host shows over the game: a sheet that asks, or a toast. It is no part of the world, because the world
/// stands still while a sheet is up.
/// </summary>
public sealed class HostOverlay
{
    private static readonly Rect Card = Rect.Around(Vector2.Zero, new Vector2(440, 230));
    private static readonly Rect Heading = Rect.Around(new Vector2(0, 72), new Vector2(400, 40));
    private static readonly Rect Body = Rect.Around(new Vector2(0, 14), new Vector2(400, 60));
    // At the foot of the screen, under the labels of the home screen's buttons, and far from the game's own notices
    // at the top. It is as wide as its words, which must still read on the smallest screen.
    private const float ToastHeight = 40;
    private const float ToastFoot = -236;
    private const float ToastPadding = 36;
    private const float ToastTextSize = 21;

    private readonly List<DrawCommand> sheet = [];
    private readonly List<DrawCommand> toast = [];
    private readonly List<DrawCommand> drawList = [];
    private Action? onAccepted;
    private float toastSecondsLeft;
    private string? toastText;

    public static Rect CancelButton { get; } = Rect.Around(new Vector2(-98, -66), new Vector2(176, 52));

    public static Rect ConfirmButton { get; } = Rect.Around(new Vector2(98, -66), new Vector2(176, 52));

    public bool SuspendsGame => onAccepted is not null;

    /// <summary>The words of the toast on show, if one is.</summary>
    public string? ToastText => toastSecondsLeft > 0 ? toastText : null;

    /// <summary>The words of the last toast, whether or not it is still on show.</summary>
    public string? LastToast => toastText;

    /// <summary>How long the last toast was to stay on show.</summary>
    public float LastToastSeconds { get; private set; }

    /// <summary>How many toasts have been shown.</summary>
    public int ToastsShown { get; private set; }

    public void Ask(string heading, string body, Action onConfirmed)
    {
        Open(heading, body, onConfirmed);
        sheet.Add(Slab("host_button", CancelButton, Palette.Slate));
        sheet.Add(Words("CANCEL", CancelButton, Fonts.Heading, 22, Palette.Text));
        sheet.Add(Slab("host_button", ConfirmButton, Palette.Gold));
        sheet.Add(Words("CONFIRM", ConfirmButton, Fonts.Heading, 22, Palette.Ink));
    }

    public void Toast(string text, float seconds)
    {
        (toastSecondsLeft, toastText, LastToastSeconds) = (seconds, text, seconds);
        ToastsShown++;
        toast.Clear();
        DrawCommand words = Words(
            text, Rect.Around(Vector2.Zero, Vector2.Zero), Fonts.Body, ToastTextSize, Palette.Text);
        var area = Rect.Around(
            new Vector2(0, ToastFoot + ToastHeight / 2), new Vector2(words.Rect.Width + ToastPadding, ToastHeight));
        toast.Add(Slab("host_panel", area, Color.White));
        toast.Add(words with { Transform = Matrix3x2.CreateTranslation(area.Center) });
    }

    /// <summary>
    /// One frame of the game, in the window as in the harness: the overlay first, then the world, which stands still
    /// while a sheet of the host's is up.
    /// </summary>
    public static void RunFrame(World world, HostOverlay? overlay, float seconds)
    {
        overlay?.Step(seconds);
        if (overlay is not { SuspendsGame: true })
        {
            world.Step(seconds);
        }
    }

    public void Step(float seconds) => toastSecondsLeft -= seconds;

    /// <summary>A click at a layout point.</summary>
    public void Click(Vector2 point)
    {
        if (ConfirmButton.Contains(point) || CancelButton.Contains(point))
        {
            Close(accepted: ConfirmButton.Contains(point));
        }
    }

    public void Back() => Close(accepted: false);

    /// <summary>What to draw, from back to front. The list is reused by the next call.</summary>
    public List<DrawCommand> BuildDrawList()
    {
        drawList.Clear();
        drawList.AddRange(sheet);
        if (toastSecondsLeft > 0)
        {
            drawList.AddRange(toast);
        }

        return drawList;
    }

    private static DrawCommand Slab(string sprite, Rect area, Color color) => new()
    {
        Kind = DrawKind.Sprite,
        SpriteName = sprite,
        Border = 18,
        Transform = Matrix3x2.Identity,
        Rect = area,
        Color = color,
    };

    private static DrawCommand Words(string text, Rect area, Font font, float size, Color color)
    {
        var label = new Label { Font = font, Text = text, FontSize = size, Size = area.Size, Color = color };
        TextBlock block = label.Block;
        return new DrawCommand
        {
            Kind = DrawKind.Text,
            Text = block,
            Transform = Matrix3x2.CreateTranslation(area.Center),
            Rect = block.Bounds,
            Color = Color.White,
        };
    }

    private void Open(string heading, string body, Action accept)
    {
        onAccepted = accept;
        sheet.Clear();
        sheet.Add(Slab("hud_solid", Canvas.Current.Bounds, Palette.Ink.WithAlpha(0.75f)) with { Border = default });
        sheet.Add(Slab("host_panel", Card, Color.White));
        sheet.Add(Words(heading, Heading, Fonts.Heading, 26, Palette.Gold));
        sheet.Add(Words(body, Body, Fonts.Body, 18, Palette.Text));
    }

    private void Close(bool accepted)
    {
        Action? accept = onAccepted;
        onAccepted = null;
        sheet.Clear();
        if (accepted)
        {
            accept?.Invoke();
        }
    }
}

using System.Globalization;
using Rubblewake.Engine.Widgets;

namespace Rubblewake.Harness;

/// <summary>
/// What a player would call a badly laid out screen, found in the draw list: text smaller than the smallest readable
/// size, text cut off by its clip or by the edge of the screen, text printed wider than the box it was given, and
/// lines of text that run into each other.
/// </summary>
public static class Layout
{
    /// <summary>The smallest text a player can read comfortably, in layout units.</summary>
    public const float SmallestText = 12;

    /// <summary>
    /// The smallest text a player can read at all, in the screen's pixels. A small window draws a layout unit in
    /// less than a pixel, and there this is the stricter of the two.
    /// </summary>
    public const float SmallestPixels = 10;

    // A hair of slack for rounding in the text layout.
    private const float Slack = 0.5f;

    // A wash at least this opaque hides what lies under it.
    private const float CoveringAlpha = 0.5f;

    // The share of a line's height above the capitals and below the baseline, which holds little ink.
    private const float LineGap = 0.15f;

    /// <summary>One line for each fault of the text now on the screen.</summary>
    public static List<string> Faults(Simulation game)
    {
        Canvas canvas = game.World.Canvas;
        List<string> faults = [];
        List<(string What, Rect Printed)> shown = [];
        foreach (DrawCommand command in canvas.BuildDrawList())
        {
            // Text that a window or its backdrop has since been drawn over lies beneath it, out of the way.
            if (command is { Kind: DrawKind.Sprite, Color.A: >= CoveringAlpha })
            {
                Rect cover = Transform(command.Rect, command.Transform);
                shown.RemoveAll(text => Contains(cover, text.Printed));
            }

            if (command is not { Kind: DrawKind.Text, Text: { } text, Source: Label label } || command.Color.A <= 0)
            {
                continue;
            }

            Rect printed = Transform(text.Lines, command.Transform);
            Rect window = command.Clip ?? canvas.Bounds;
            if (!Contains(window, Rect.Around(printed.Center, Vector2.Zero)))
            {
                continue;
            }

            string what = $"\"{label.Text}\" ({Path(label.Owner)})";
            float size = text.FontSize * Scale(command.Transform);
            if (size < SmallestText - Slack)
            {
                faults.Add(string.Create(CultureInfo.InvariantCulture, $"{what} is {size:0.#} units high"));
            }
            else if (size * canvas.PixelsPerUnit < SmallestPixels - Slack)
            {
                faults.Add(string.Create(
                    CultureInfo.InvariantCulture, $"{what} is {size * canvas.PixelsPerUnit:0.#} pixels high"));
            }

            if (!Contains(window, printed))
            {
                faults.Add($"{what} is cut off by {(command.Clip is null ? "the screen's edge" : "its clip")}");
            }

            if (shown.FirstOrDefault(other => Overlap(Ink(other.Printed), Ink(printed))) is { What: { } under })
            {
                faults.Add($"{what} runs into {under}");
            }

            shown.Add((what, printed));
            if (label.Fit == TextFit.Overflow && label.Width > 0 && text.Lines.Width > label.Width + Slack)
            {
                faults.Add(string.Create(
                    CultureInfo.InvariantCulture,
                    $"{what} is {text.Lines.Width:0} units wide in a box of {label.Width:0}"));
            }
        }

        return faults;
    }

    private static bool Contains(Rect outer, Rect inner) =>
        inner.X >= outer.X - Slack && inner.Y >= outer.Y - Slack
        && inner.Max.X <= outer.Max.X + Slack && inner.Max.Y <= outer.Max.Y + Slack;

    private static Rect Ink(Rect printed) =>
        printed with { Y = printed.Y + printed.Height * LineGap, Height = printed.Height * (1 - 2 * LineGap) };

    private static bool Overlap(Rect a, Rect b) =>
        a.X < b.Max.X - Slack && b.X < a.Max.X - Slack && a.Y < b.Max.Y - Slack && b.Y < a.Max.Y - Slack;

    private static float Scale(Matrix3x2 transform) => new Vector2(transform.M21, transform.M22).Length();

    private static Rect Transform(Rect rect, Matrix3x2 transform)
    {
        Vector2 a = Vector2.Transform(rect.Min, transform);
        Vector2 b = Vector2.Transform(rect.Max, transform);
        return Rect.Between(Vector2.Min(a, b), Vector2.Max(a, b));
    }

    private static string Path(SceneObject item) =>
        item.Parent is { } parent && parent.Parent is not null ? $"{Path(parent)}/{item.Name}" : item.Name;
}

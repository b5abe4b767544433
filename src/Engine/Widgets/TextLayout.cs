/*
 * Sets a label's text into an unchanging block of coloured runs. Build first strips the colour
 * tags, leaving plain text with a colour for each character, then breaks it into lines and shrinks
 * it until it fits. Last it aligns the block in the box and cuts each line into runs. Lines are
 * ranges into the plain text, so they index the colours too.
 */
using System.Globalization;
using System.Text;

namespace Rubblewake.Engine.Widgets;

/// <summary>Everything that decides how a label's text is set, and the setting of it.</summary>
internal readonly record struct TextLayout(
    string Text,
    Font Font,
    float FontSize,
    Rect Box,
    Side Align,
    TextFit Fit,
    float LineSpacing,
    Color Color,
    float Outline,
    Color OutlineColor)
{
    private const float ShrinkStep = 0.5f;
    private const float SmallestSize = 4;
    private const string BackTag = "[-]";
    private const int ColorTagLength = 8;

    public TextBlock Build()
    {
        (string plain, List<Color> colors) = StripMarkup();
        float size = FontSize;
        List<Range> lines = BreakLines(plain, size);
        // Lines are broken afresh at each size, since smaller letters let more words onto a line.
        // Shrinking ends at the first size that is not above the smallest, even if the text still
        // does not fit.
        while (size > SmallestSize && !Fits(Measure(plain, lines, size)))
        {
            size -= ShrinkStep;
            lines = BreakLines(plain, size);
        }

        Vector2 printed = Measure(plain, lines, size);
        // Relies on the order of Side: TopLeft gives (0, 1) and Right, which is 5, gives (1, 0.5).
        // Text larger than the box sticks out on the sides away from its alignment.
        Vector2 pull = new Vector2((int)Align % 3, 2 - (int)Align / 3) / 2;
        Vector2 corner = Box.Min + (Box.Size - printed) * pull;
        List<TextRun> runs = [];
        for (int i = 0; i < lines.Count; i++)
        {
            // Capitals are centred in their line, which looks level in a button where the font's own box does not.
            float baseline = corner.Y + printed.Y - size * (LineSpacing * (i + 0.5f) + Font.CapHeight / 2);
            // A shorter line is aligned within the block by the same share as the block in the
            // box.
            float left = corner.X + (printed.X - Font.Measure(plain.AsSpan(lines[i])) * size) * pull.X;
            AddRuns(runs, plain, colors, lines[i], new Vector2(left, baseline), size);
        }

        return new TextBlock
        {
            Font = Font,
            FontSize = size,
            Runs = runs,
            Outline = Outline,
            OutlineColor = OutlineColor,
            Lines = Rect.Between(corner, corner + printed),
        };
    }

    /// <summary>
    /// Keeps one colour for each plain character. Anything that is not a complete tag stays as
    /// text.
    /// </summary>
    private (string Plain, List<Color> Colors) StripMarkup()
    {
        var plain = new StringBuilder();
        List<Color> colors = [];
        Color color = Color;
        for (ReadOnlySpan<char> rest = Text; !rest.IsEmpty;)
        {
            if (rest is ['[', _, _, _, _, _, _, ']', ..]
                && int.TryParse(rest[1..7], NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out int rgb))
            {
                // The canvas may map a tag's number to another colour; otherwise the number itself
                // is the colour.
                color = Canvas.Current.MarkupColors.GetValueOrDefault(rgb, Color.Hex(rgb));
                rest = rest[ColorTagLength..];
            }
            else if (rest.StartsWith(BackTag))
            {
                // Goes back to the label's own colour, not to the tag before, so tags do not nest.
                color = Color;
                rest = rest[BackTag.Length..];
            }
            else
            {
                plain.Append(rest[0]);
                colors.Add(color);
                rest = rest[1..];
            }
        }

        return (plain.ToString(), colors);
    }

    private List<Range> BreakLines(string plain, float size)
    {
        List<Range> lines = [];
        (int start, int lastSpace) = (0, -1);
        for (int i = 0; i < plain.Length; i++)
        {
            if (plain[i] == '\n')
            {
                lines.Add(start..i);
                start = i + 1;
            }
            else if (plain[i] == ' ')
            {
                // Only remembered here, so a space never causes a break by itself.
                lastSpace = i;
            }
            else if (Fit == TextFit.Wrap && lastSpace > start
                && Font.Measure(plain.AsSpan(start..(i + 1))) * size > Box.Width)
            {
                // The space at the break belongs to neither line. With letters one unit wide and a
                // box of 5, "aa bb cc" breaks at the first c into "aa bb" and "cc". A word with no
                // space before it on its line stays whole and can only be made to fit by
                // shrinking.
                lines.Add(start..lastSpace);
                start = lastSpace + 1;
            }
        }

        // Added even when empty, so there is at least one line, and a closing line break counts as
        // another.
        lines.Add(start..plain.Length);
        return lines;
    }

    private Vector2 Measure(string plain, List<Range> lines, float size)
    {
        float width = 0;
        foreach (Range line in lines)
        {
            width = Math.Max(width, Font.Measure(plain.AsSpan(line)));
        }

        return new Vector2(width, lines.Count * LineSpacing) * size;
    }

    /// <summary>
    /// Overflow fits at any size, so it is never shrunk. In a wrapped label a height of 0 means no
    /// limit.
    /// </summary>
    private bool Fits(Vector2 printed) => Fit switch
    {
        TextFit.Shrink => printed.X <= Box.Width,
        TextFit.Wrap => printed.X <= Box.Width && (Box.Height == 0 || printed.Y <= Box.Height),
        _ => true,
    };

    private void AddRuns(List<TextRun> runs, string plain, List<Color> colors, Range line, Vector2 pen, float size)
    {
        int start = line.Start.Value;
        for (int end = start + 1; end <= line.End.Value; end++)
        {
            // The end of the line is tested first because on the last line there is no colour at
            // that index. An empty line never gets here and adds no run.
            if (end == line.End.Value || colors[end] != colors[start])
            {
                string text = plain[start..end];
                runs.Add(new TextRun(text, pen, colors[start]));
                pen.X += Font.Measure(text) * size;
                start = end;
            }
        }
    }
}

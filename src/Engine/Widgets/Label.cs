namespace Rubblewake.Engine.Widgets;

/// <summary>
/// Text in the widget's colour. "[RRGGBB]" in it changes the colour of what follows, and "[-]" changes it back.
/// </summary>
public sealed class Label : Widget
{
    private TextLayout laidOut;
    private TextBlock? block;

    public required Font Font { get; set; }

    public string Text { get; set; } = "";

    public float FontSize { get; set; } = 16;

    /// <summary>Where in the rectangle the text lies; the lines are flush with that side.</summary>
    public Side Align { get; set; } = Side.Center;

    public TextFit Fit { get; set; }

    /// <summary>From one baseline to the next, in font sizes.</summary>
    public float LineSpacing { get; set; } = 1.2f;

    /// <inheritdoc cref="TextBlock.Outline"/>
    public float Outline { get; set; }

    public Color OutlineColor { get; set; } = Color.Black;

    public Vector2 PrintedSize => Block.Lines.Size;

    public TextBlock Block
    {
        get
        {
            var layout = new TextLayout(
                Text, Font, FontSize, LocalRect, Align, Fit, LineSpacing, Color.WithAlpha(1), Outline, OutlineColor);
            if (block is null || layout != laidOut)
            {
                (laidOut, block) = (layout, layout.Build());
            }

            return block;
        }
    }

    internal override bool Describe(ref DrawCommand command)
    {
        TextBlock text = Block;
        command = command with
        {
            Kind = DrawKind.Text,
            Text = text,
            Rect = text.Bounds,
            Color = Color.White.WithAlpha(command.Color.A),
        };
        return text.Runs.Count > 0;
    }
}

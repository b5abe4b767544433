namespace Rubblewake.Engine.Widgets;

/// <summary>
/// Laid-out text. It never changes, so a renderer may keep what it made from one for as long as it is shown.
/// </summary>
public sealed class TextBlock
{
    public required Font Font { get; init; }

    /// <summary>The size it is printed at, after any shrinking.</summary>
    public required float FontSize { get; init; }

    public required IReadOnlyList<TextRun> Runs { get; init; }

    /// <summary>How far the outline reaches beyond the letters' edges. It lies behind all the runs.</summary>
    public required float Outline { get; init; }

    public required Color OutlineColor { get; init; }

    /// <summary>The lines' boxes together, in the label's own frame.</summary>
    public required Rect Lines { get; init; }

    /// <summary>A rectangle that holds all the ink: accents, tails and outline too.</summary>
    public Rect Bounds => Rect.Around(Lines.Center, Lines.Size + new Vector2(FontSize / 2 + 2 * Outline));
}

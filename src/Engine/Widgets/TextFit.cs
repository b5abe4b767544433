namespace Rubblewake.Engine.Widgets;

/// <summary>What a label does with text that is too large for its rectangle.</summary>
public enum TextFit
{
    /// <summary>Lets it stick out. A label with no size is then simply aligned on its object.</summary>
    Overflow,

    /// <summary>Prints it smaller until it fits the width.</summary>
    Shrink,

    /// <summary>
    /// Breaks it between words and, if the label has a height, prints it smaller until that fits too.
    /// </summary>
    Wrap,
}

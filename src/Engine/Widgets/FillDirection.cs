namespace Rubblewake.Engine.Widgets;

/// <summary>The way in which a partly filled sprite grows.</summary>
public enum FillDirection
{
    None,

    /// <summary>From left to right.</summary>
    Horizontal,

    /// <summary>From the bottom up.</summary>
    Vertical,

    /// <summary>Round the middle, from twelve o'clock.</summary>
    Clockwise,

    /// <inheritdoc cref="Clockwise"/>
    Anticlockwise,
}

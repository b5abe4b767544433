namespace Rubblewake.Desktop.Rendering;

/// <summary>How the edges of the world are kept from showing stairs.</summary>
public enum Antialiasing
{
    /// <summary>Multisampled where the graphics card does it cheaply, smoothed after where it is software.</summary>
    ByDriver,

    /// <summary>Four samples a pixel for the world, resolved before the widgets are drawn over it.</summary>
    Multisampled,

    /// <summary>One sample a pixel, and a pass that blends across the edges it finds in the finished picture.</summary>
    Smoothed,

    /// <summary>
    /// Four samples a pixel for the whole frame, widgets too, as the window once did: kept so that the cost of the
    /// others can be measured against it.
    /// </summary>
    WholeFrameMultisampled,
}

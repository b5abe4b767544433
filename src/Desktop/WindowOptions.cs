namespace Rubblewake.Desktop;

/// <summary>How the window opens.</summary>
public sealed record WindowOptions(int Width, int Height)
{
    /// <summary>For drawing off screen only.</summary>
    public bool IsHidden { get; init; }

    /// <summary>Whether each frame waits for the display's next refresh.</summary>
    public bool WaitsForDisplay { get; init; } = true;

    /// <summary>
    /// Whether the size is the usual one, to be scaled with the monitor and fitted into its work area, rather than
    /// exact pixels.
    /// </summary>
    public bool FitsMonitor { get; init; }

    public bool IsFullScreen { get; init; }

    /// <summary>Runs while the window is still hidden, so that it shows what is made here from its first frame.</summary>
    public Action? BeforeShown { get; init; }
}

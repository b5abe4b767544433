namespace Rubblewake.Desktop;

/// <summary>What the player asked for on the command line.</summary>
public sealed record LaunchOptions(string SaveFolder, int Width, int Height)
{
    /// <summary>True when no size was given, so that the window takes the usual size fitted to the monitor.</summary>
    public bool FitsMonitor { get; init; }
}

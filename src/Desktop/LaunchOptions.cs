namespace Rubblewake.Desktop;

/// <summary>What the player asked for on the command line.</summary>
public sealed record LaunchOptions(string SaveFolder, int Width, int Height);

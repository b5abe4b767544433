namespace Rubblewake.Desktop.Shell;

/// <summary>
/// Why the game will not run, where a player sees it. On Windows a game started from its icon has no terminal for the
/// line, so it is shown in a message box as well; elsewhere the terminal and the log are where such a line is sought.
/// </summary>
internal static class Refusal
{
    public static void Show(string line)
    {
        if (OperatingSystem.IsWindows())
        {
            Win32.MessageBox(0, line, "Rubblewake", Win32.ErrorIcon);
        }
    }
}

namespace Rubblewake.Desktop.Input;

/// <summary>Finds the window system's own account of the button, where there is one to be had.</summary>
internal static unsafe class ButtonMessages
{
    /// <summary>The messages for the window open now, or null where the system gives none.</summary>
    public static IButtonMessages? ForWindow(Action<string> onWarning)
    {
        try
        {
            return OperatingSystem.IsWindows() ? Win32Buttons.Watch((nint)Raylib.GetWindowHandle())
                : OperatingSystem.IsLinux() ? X11Buttons.Watch() : null;
        }
        catch (Exception exception) when (exception is DllNotFoundException or EntryPointNotFoundException)
        {
            onWarning($"Quick clicks may be missed: {exception.Message}");
            return null;
        }
    }
}

using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Raylib_cs;
using Rubblewake.Desktop.Shell;

namespace Rubblewake.Desktop;

/// <summary>The application's one window, and with it the OpenGL context that all drawing needs.</summary>
public sealed class Window : IDisposable
{
    // GLFW's codes for a missing API, version and pixel format come first: raylib can crash before its own words.
    private static readonly string[] NoContextSigns =
        ["Error: 65542", "Error: 65543", "Error: 65545", "Failed to create context", "Failed to initialize Window"];

    private static bool isOpening;
    private static Action<string> warn = _ => { };
    private static Action<string> fail = _ => { };

    /// <summary>
    /// Opens the window. raylib carries on into a crash when it gets no display or no OpenGL 3.3, so
    /// <paramref name="onFailure"/> is told from inside it, in one line, and must end the process.
    /// </summary>
    public unsafe Window(WindowOptions options, Action<string> onWarning, Action<string> onFailure)
    {
        (warn, fail) = (onWarning, onFailure);
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetTraceLogCallback(&OnTrace);
        // Hidden until it has its size and place, so that it does not first show itself somewhere else.
        // Not multisampled: the renderer smooths the world's edges in a picture of its own, and the widgets are
        // sharp without.
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow
            | ConfigFlags.AlwaysRunWindow
            | (options.WaitsForDisplay ? ConfigFlags.VSyncHint : 0)
            | ConfigFlags.HiddenWindow);
        isOpening = true;
        Raylib.InitWindow(options.Width, options.Height, "Rubblewake");
        isOpening = false;
        X11.Watch();
        Raylib.SetExitKey(KeyboardKey.Null);
        if (options.FitsMonitor)
        {
            Place(options.Width, options.Height);
        }

        WindowIcon.Apply();
        options.BeforeShown?.Invoke();
        if (!options.IsHidden)
        {
            Raylib.ClearWindowState(ConfigFlags.HiddenWindow);
        }

        if (options.IsFullScreen)
        {
            ToggleFullScreen();
        }
    }

    /// <summary>
    /// The size of the picture in pixels. A window that has just filled its monitor may not yet have heard of its new
    /// size, so it is the monitor's.
    /// </summary>
    public static (int Width, int Height) Size => IsFullScreen
        ? (Raylib.GetMonitorWidth(Raylib.GetCurrentMonitor()), Raylib.GetMonitorHeight(Raylib.GetCurrentMonitor()))
        : (Raylib.GetScreenWidth(), Raylib.GetScreenHeight());

    /// <summary>Whether the player has asked to close the window, or something else has destroyed it.</summary>
    public static bool IsClosing => Raylib.WindowShouldClose() || X11.IsWindowGone();

    /// <summary>Whether the window covers its monitor, without a frame.</summary>
    public static bool IsFullScreen => Raylib.IsWindowState(ConfigFlags.BorderlessWindowMode);

    /// <summary>
    /// Fills the monitor, or gives the window back at its size and place before. A borderless window is used rather
    /// than a mode of the monitor's own, so that switching to another program leaves the game where it is.
    /// </summary>
    public static void ToggleFullScreen()
    {
        Raylib.ToggleBorderlessWindowed();
        // raylib also keeps such a window above all others, where it would hide the program that the player turns to.
        if (IsFullScreen)
        {
            Raylib.ClearWindowState(ConfigFlags.TopmostWindow);
        }
    }

    public void Dispose() => Raylib.CloseWindow();

    // In pixels on every system: on Windows the window keeps its pixels whatever the monitor's scale, so the picture
    // stays sharp, and its size is scaled here instead.
    private static unsafe void Place(int usualWidth, int usualHeight)
    {
        Workspace room = OperatingSystem.IsWindows() ? Workspace.OfWindow((nint)Raylib.GetWindowHandle())
            : Workspace.OfMonitor();
        float scale = Raylib.GetWindowScaleDPI().X;
        (int width, int height) = WindowFit.Choose((usualWidth, usualHeight), scale, room.Room);
        Raylib.SetWindowSize(width, height);
        Raylib.SetWindowPosition(
            room.X + room.FrameLeft + ((room.Room.Width - width) / 2),
            room.Y + room.FrameTop + ((room.Room.Height - height) / 2));
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static unsafe void OnTrace(int level, sbyte* format, sbyte* arguments)
    {
        string message = Logging.GetLogMessage((nint)format, (nint)arguments);
        warn(message);
        if (isOpening && message.Contains("Failed to initialize GLFW", StringComparison.Ordinal))
        {
            fail("there is no display to open a window on");
        }
        else if (isOpening && NoContextSigns.Any(sign => message.Contains(sign, StringComparison.Ordinal)))
        {
            fail("the graphics driver does not offer OpenGL 3.3");
        }
    }
}

using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Raylib_cs;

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
        Raylib.SetConfigFlags(ConfigFlags.Msaa4xHint
            | ConfigFlags.ResizableWindow
            | ConfigFlags.AlwaysRunWindow
            | (options.WaitsForDisplay ? ConfigFlags.VSyncHint : 0)
            | (options.IsHidden ? ConfigFlags.HiddenWindow : 0));
        isOpening = true;
        Raylib.InitWindow(options.Width, options.Height, "Rubblewake");
        isOpening = false;
        Raylib.SetExitKey(KeyboardKey.Null);
    }

    public void Dispose() => Raylib.CloseWindow();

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

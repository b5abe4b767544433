using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Rubblewake.Desktop.Shell;

/// <summary>
/// The window's end under X, when something other than the player destroys it, as a window killer does. Xlib ends the
/// whole process at the first failed request that nobody handles, and the first frame drawn into a window that has
/// gone is one. The server does say that the window was destroyed, but the window's library reads that word with the
/// frame's input and passes over it, so the failed drawing is the first sign that the game can see without asking the
/// server at every frame: the game handles those errors itself, and takes them as the window's end, to quit and save
/// as at a close.
/// </summary>
internal static unsafe class X11
{
    private const int BadWindow = 3;
    private const int BadDrawable = 9;
    private static delegate* unmanaged<nint, nint> setErrorHandler;
    private static delegate* unmanaged<nint, ErrorEvent*, int> earlierHandler;

    /// <summary>Why the window is gone; null while it stands, and always on other systems.</summary>
    public static string? Gone { get; private set; }

    /// <summary>Starts watching the window that has just opened, with its context current.</summary>
    public static void Watch()
    {
        if (!OperatingSystem.IsLinux()
            || !NativeLibrary.TryLoad("libX11.so.6", out nint xlib)
            || !NativeLibrary.TryLoad("libGL.so.1", out nint gl)
            || !NativeLibrary.TryGetExport(gl, "glXGetCurrentDisplay", out nint currentDisplay)
            || ((delegate* unmanaged<nint>)currentDisplay)() == 0)
        {
            // Not under X, as on Windows or with a window of Wayland's own: nothing here ends the process.
            return;
        }

        setErrorHandler = (delegate* unmanaged<nint, nint>)NativeLibrary.GetExport(xlib, "XSetErrorHandler");
        TakeErrors();
    }

    /// <summary>Whether drawing has shown that the window is gone.</summary>
    public static bool IsWindowGone()
    {
        if (Gone is null && setErrorHandler is not null)
        {
            TakeErrors();
        }

        return Gone is not null;
    }

    // Again at every frame, should the window's library have put back a handler of its own after a call in which it
    // expected errors.
    private static void TakeErrors()
    {
        var ours = (nint)(delegate* unmanaged[Cdecl]<nint, ErrorEvent*, int>)&OnError;
        nint earlier = setErrorHandler(ours);
        if (earlier != ours)
        {
            earlierHandler = (delegate* unmanaged<nint, ErrorEvent*, int>)earlier;
        }
    }

    // Once the window has gone, closing it fails in further ways, none of which matters any more. Every other error
    // goes where it went before.
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static int OnError(nint server, ErrorEvent* error)
    {
        if (Gone is null && error->Code is BadWindow or BadDrawable)
        {
            Gone = $"drawing failed with X error {error->Code} on 0x{error->Resource:x}, as the window has gone";
        }

        return Gone is not null || earlierHandler is null ? 0 : earlierHandler(server, error);
    }

    [StructLayout(LayoutKind.Sequential)]
    private struct ErrorEvent
    {
        public int Type;
        public nint Display;
        public nuint Resource;
        public nuint Serial;
        public byte Code;
        public byte Request;
        public byte Minor;
    }
}

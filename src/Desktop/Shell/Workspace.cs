namespace Rubblewake.Desktop.Shell;

/// <summary>
/// The part of a monitor that a window may cover, and the window's frame around the picture: its width and height in
/// all, and its width on the left and on top.
/// </summary>
internal readonly record struct Workspace(
    int X, int Y, int Width, int Height, int FrameWidth, int FrameHeight, int FrameLeft, int FrameTop)
{
    /// <summary>The room left for the picture once the frame is round it.</summary>
    public (int Width, int Height) Room => (Width - FrameWidth, Height - FrameHeight);

    /// <summary>On Windows: the work area, which leaves out the taskbar, and the frame of the window given.</summary>
    public static Workspace OfWindow(nint window)
    {
        nint monitor = Win32.MonitorFromWindow(window, Win32.DefaultToPrimaryMonitor);
        var info = new Win32.MonitorInfo { Size = System.Runtime.InteropServices.Marshal.SizeOf<Win32.MonitorInfo>() };
        if (!Win32.GetMonitorInfo(monitor, ref info)
            || !Win32.GetWindowRect(window, out Win32.Box outer)
            || !Win32.GetClientRect(window, out Win32.Box inner))
        {
            return OfMonitor();
        }

        (int frameWidth, int frameHeight) = (outer.Width - inner.Width, outer.Height - inner.Height);
        Win32.Box work = info.WorkArea;
        return new Workspace(
            work.Left, work.Top, work.Width, work.Height, frameWidth, frameHeight, frameWidth / 2,
            frameHeight - frameWidth / 2);
    }

    /// <summary>
    /// The whole monitor that the window is on. Elsewhere than on Windows the window manager draws the frame and
    /// keeps a new window clear of its panels itself.
    /// </summary>
    public static Workspace OfMonitor()
    {
        int monitor = Raylib.GetCurrentMonitor();
        Vector2 corner = Raylib.GetMonitorPosition(monitor);
        return new Workspace(
            (int)corner.X,
            (int)corner.Y,
            Raylib.GetMonitorWidth(monitor),
            Raylib.GetMonitorHeight(monitor),
            FrameWidth: 0,
            FrameHeight: 0,
            FrameLeft: 0,
            FrameTop: 0);
    }
}

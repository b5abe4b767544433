/*
 * Declares the Windows functions, constants and structs that the shell passes to them. Terminal
 * uses the console calls, Refusal the message box, and Workspace the monitor and window calls to
 * work out the room for a picture.
 */
using System.Runtime.InteropServices;

namespace Rubblewake.Desktop.Shell;

/// <summary>The few calls into Windows itself that the desktop needs. Nothing calls them on another system.</summary>
internal static partial class Win32
{
    public const int AttachParentProcess = -1;
    public const int StandardOutput = -11;
    public const int StandardError = -12;
    public const uint ErrorIcon = 0x10;
    public const uint DefaultToPrimaryMonitor = 1;

    [LibraryImport("kernel32.dll", SetLastError = true)]
    [return: MarshalAs(UnmanagedType.Bool)]
    public static partial bool AttachConsole(int processId);

    /// <summary>
    /// Gives 0 when the process has no such handle and -1 on failure; Terminal takes either as a
    /// reason to attach.
    /// </summary>
    [LibraryImport("kernel32.dll")]
    public static partial nint GetStdHandle(int which);

    [LibraryImport("user32.dll", EntryPoint = "MessageBoxW", StringMarshalling = StringMarshalling.Utf16)]
    public static partial int MessageBox(nint owner, string text, string caption, uint type);

    [LibraryImport("user32.dll")]
    public static partial nint MonitorFromWindow(nint window, uint flags);

    [LibraryImport("user32.dll", EntryPoint = "GetMonitorInfoW")]
    [return: MarshalAs(UnmanagedType.Bool)]
    public static partial bool GetMonitorInfo(nint monitor, ref MonitorInfo info);

    [LibraryImport("user32.dll")]
    [return: MarshalAs(UnmanagedType.Bool)]
    public static partial bool GetWindowRect(nint window, out Box box);

    /// <summary>
    /// The client area's left and top are 0, so only its width and height compare with those of
    /// GetWindowRect.
    /// </summary>
    [LibraryImport("user32.dll")]
    [return: MarshalAs(UnmanagedType.Bool)]
    public static partial bool GetClientRect(nint window, out Box box);

    /// <summary>
    /// Windows fills this by position, so the fields must keep their order and type.
    /// </summary>
    [StructLayout(LayoutKind.Sequential)]
    public struct Box
    {
        public int Left;
        public int Top;
        public int Right;
        public int Bottom;

        public readonly int Width => Right - Left;

        public readonly int Height => Bottom - Top;
    }

    [StructLayout(LayoutKind.Sequential)]
    public struct MonitorInfo
    {
        /// <summary>
        /// Must hold the struct's size in bytes before GetMonitorInfo is called, or the call fails.
        /// </summary>
        public int Size;
        public Box Monitor;
        public Box WorkArea;
        public uint Flags;
    }
}

using System.Runtime.InteropServices;

namespace Rubblewake.Desktop.Input;

/// <summary>
/// The left button's raw presses and releases from the X server, on a connection of our own. The window's own
/// connection belongs to the drawing library, and only one client may take a window's button presses, but any number
/// may watch the raw ones at the root: those come whatever window is under the pointer, so the caller lets a press
/// begin only over the game.
/// </summary>
internal sealed unsafe partial class X11Buttons : IButtonMessages
{
    private const string X11 = "libX11.so.6";
    private const string XInput = "libXi.so.6";
    private const int GenericEvent = 35;
    private const int RawButtonPress = 15;
    private const int RawButtonRelease = 16;
    private const int AllMasterDevices = 1;
    private const int LeftButton = 1;

    // Large enough for any event the server sends.
    private const int EventBytes = 24 * sizeof(long);

    private readonly nint display;
    private readonly int inputOpcode;

    private X11Buttons(nint display, int inputOpcode) => (this.display, this.inputOpcode) = (display, inputOpcode);

    /// <summary>Watches the raw button events, or null where the server does not offer them.</summary>
    public static X11Buttons? Watch()
    {
        nint display = XOpenDisplay(null);
        if (display == 0)
        {
            return null;
        }

        // The raw events came with the second version of the input extension; from 2.2 on they come while another
        // client holds the pointer, as the game's window does from a press to its release.
        (int major, int minor) = (2, 2);
        if (!XQueryExtension(display, "XInputExtension", out int opcode, out _, out _)
            || XIQueryVersion(display, ref major, ref minor) != 0 || major < 2)
        {
            XCloseDisplay(display);
            return null;
        }

        byte* bits = stackalloc byte[4];
        *(uint*)bits = (1u << RawButtonPress) | (1u << RawButtonRelease);
        var mask = new EventMask { DeviceId = AllMasterDevices, Length = 4, Bits = bits };
        XISelectEvents(display, XDefaultRootWindow(display), &mask, 1);
        XFlush(display);
        return new X11Buttons(display, opcode);
    }

    public void Take(List<bool> edges)
    {
        byte* message = stackalloc byte[EventBytes];
        while (XPending(display) > 0)
        {
            XNextEvent(display, message);
            var cookie = (EventCookie*)message;
            if (cookie->Type != GenericEvent || cookie->Extension != inputOpcode || !XGetEventData(display, cookie))
            {
                continue;
            }

            var raw = (RawEvent*)cookie->Data;
            if (raw->Detail == LeftButton && cookie->EventType is RawButtonPress or RawButtonRelease)
            {
                edges.Add(cookie->EventType == RawButtonPress);
            }

            XFreeEventData(display, cookie);
        }
    }

    public void Dispose() => XCloseDisplay(display);

    [LibraryImport(X11, StringMarshalling = StringMarshalling.Utf8)]
    private static partial nint XOpenDisplay(string? name);

    [LibraryImport(X11)]
    private static partial int XCloseDisplay(nint display);

    [LibraryImport(X11, StringMarshalling = StringMarshalling.Utf8)]
    [return: MarshalAs(UnmanagedType.Bool)]
    private static partial bool XQueryExtension(
        nint display, string name, out int opcode, out int firstEvent, out int firstError);

    [LibraryImport(X11)]
    private static partial nuint XDefaultRootWindow(nint display);

    [LibraryImport(X11)]
    private static partial int XFlush(nint display);

    [LibraryImport(X11)]
    private static partial int XPending(nint display);

    [LibraryImport(X11)]
    private static partial int XNextEvent(nint display, byte* message);

    [LibraryImport(X11)]
    [return: MarshalAs(UnmanagedType.Bool)]
    private static partial bool XGetEventData(nint display, EventCookie* cookie);

    [LibraryImport(X11)]
    private static partial void XFreeEventData(nint display, EventCookie* cookie);

    [LibraryImport(XInput)]
    private static partial int XIQueryVersion(nint display, ref int major, ref int minor);

    [LibraryImport(XInput)]
    private static partial int XISelectEvents(nint display, nuint window, EventMask* masks, int count);

    [StructLayout(LayoutKind.Sequential)]
    private struct EventMask
    {
        public int DeviceId;
        public int Length;
        public byte* Bits;
    }

    [StructLayout(LayoutKind.Sequential)]
    private struct EventCookie
    {
        public int Type;
        public nuint Serial;
        public int SendEvent;
        public nint Display;
        public int Extension;
        public int EventType;
        public uint Cookie;
        public void* Data;
    }

    [StructLayout(LayoutKind.Sequential)]
    private struct RawEvent
    {
        public int Type;
        public nuint Serial;
        public int SendEvent;
        public nint Display;
        public int Extension;
        public int EventType;
        public nuint Time;
        public int DeviceId;
        public int SourceId;
        public int Detail;
        public int Flags;
    }
}

using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Rubblewake.Desktop.Input;

/// <summary>
/// The left button's presses and releases as Windows sends them to the window. The game looks at each message on its
/// way to the drawing library's own handler, which goes on to get it as before.
/// </summary>
internal sealed unsafe partial class Win32Buttons : IButtonMessages
{
    private const uint LeftButtonDown = 0x0201;
    private const uint LeftButtonUp = 0x0202;
    private const uint LeftButtonDoubleClick = 0x0203;
    private const nuint SubclassId = 0x52_57; // "RW"

    private readonly nint window;
    private readonly List<bool> told = [];
    private GCHandle self;

    private Win32Buttons(nint window) => this.window = window;

    public static Win32Buttons? Watch(nint window)
    {
        var buttons = new Win32Buttons(window);
        buttons.self = GCHandle.Alloc(buttons);
        if (!SetWindowSubclass(window, &Look, SubclassId, GCHandle.ToIntPtr(buttons.self)))
        {
            buttons.self.Free();
            return null;
        }

        return buttons;
    }

    // The messages come on the thread that polls the window, which is the game's own, while the library polls.
    public void Take(List<bool> edges)
    {
        edges.AddRange(told);
        told.Clear();
    }

    public void Dispose()
    {
        RemoveWindowSubclass(window, &Look, SubclassId);
        self.Free();
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvStdcall)])]
    private static nint Look(nint window, uint message, nuint wParam, nint lParam, nuint id, nuint data)
    {
        if (message is LeftButtonDown or LeftButtonUp or LeftButtonDoubleClick
            && GCHandle.FromIntPtr((nint)data).Target is Win32Buttons buttons)
        {
            buttons.told.Add(message != LeftButtonUp);
        }

        return DefSubclassProc(window, message, wParam, lParam);
    }

    [LibraryImport("comctl32.dll")]
    [return: MarshalAs(UnmanagedType.Bool)]
    private static partial bool SetWindowSubclass(
        nint window, delegate* unmanaged[Stdcall]<nint, uint, nuint, nint, nuint, nuint, nint> look, nuint id,
        nint data);

    [LibraryImport("comctl32.dll")]
    [return: MarshalAs(UnmanagedType.Bool)]
    private static partial bool RemoveWindowSubclass(
        nint window, delegate* unmanaged[Stdcall]<nint, uint, nuint, nint, nuint, nuint, nint> look, nuint id);

    [LibraryImport("comctl32.dll")]
    private static partial nint DefSubclassProc(nint window, uint message, nuint wParam, nint lParam);
}

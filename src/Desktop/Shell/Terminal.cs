using System.Text;

namespace Rubblewake.Desktop.Shell;

/// <summary>
/// The terminal that the game was started from, if there is one. On Windows the game is a windowed program, so that
/// a double-click opens no console beside it; a line meant for a terminal therefore borrows the console of the
/// program that started the game, when the first such line comes. From a double-click there is none to borrow.
/// </summary>
internal static class Terminal
{
    private static bool isConnected;

    public static TextWriter Out { get; } = new Borrowed(() => Console.Out);

    public static TextWriter Error { get; } = new Borrowed(() => Console.Error);

    private static void Connect()
    {
        if (isConnected || !OperatingSystem.IsWindows())
        {
            return;
        }

        isConnected = true;
        // Output sent into a file or a pipe has somewhere to go already; a line for the other stream still needs one.
        if (Win32.GetStdHandle(Win32.StandardOutput) is 0 or -1 || Win32.GetStdHandle(Win32.StandardError) is 0 or -1)
        {
            Win32.AttachConsole(Win32.AttachParentProcess);
        }
    }

    // Console.Out and Console.Error take their handles when first used, so nothing may touch them before Connect.
    private sealed class Borrowed(Func<TextWriter> console) : TextWriter
    {
        public override Encoding Encoding => Encoding.UTF8;

        private TextWriter Target
        {
            get
            {
                Connect();
                return console();
            }
        }

        public override void Write(char value) => Target.Write(value);

        public override void Write(string? value) => Target.Write(value);

        public override void Write(char[] buffer, int index, int count) => Target.Write(buffer, index, count);

        public override void WriteLine(string? value) => Target.WriteLine(value);

        public override void Flush() => Target.Flush();
    }
}

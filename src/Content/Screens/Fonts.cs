using Rubblewake.Engine.Widgets;

namespace Rubblewake.Content.Screens;

/// <summary>The game's two faces of Open Sans.</summary>
public static class Fonts
{
    /// <summary>For headings, buttons and numbers.</summary>
    public static Font Heading { get; } = Load("OpenSans_SemiCondensed-ExtraBold");

    /// <summary>For sentences.</summary>
    public static Font Body { get; } = Load("OpenSans-SemiBold");

    private static Font Load(string name)
    {
        using Stream stream = typeof(Fonts).Assembly.GetManifestResourceStream("Fonts/" + name)!;
        byte[] data = new byte[stream.Length];
        stream.ReadExactly(data);
        return new Font(name, data);
    }
}

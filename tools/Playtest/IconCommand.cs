/*
 * Adds an icon command that overwrites the file named on the command line with bytes made by
 * WindowIcon, so the icon file is regenerated from code.
 */
using System.CommandLine;
using Rubblewake.Desktop;

namespace Rubblewake.Playtest;

/// <summary>Writes the Windows program's icon file, after a change to the window's icon.</summary>
internal static class IconCommand
{
    public static Command Create()
    {
        var file = new Argument<FileInfo>("FILE") { Description = "Where the icon goes: src/Desktop/Rubblewake.ico" };
        var command = new Command("icon", "Write the window's icon as the Windows program's icon file") { file };
        command.SetAction(parsed =>
        {
            FileInfo target = parsed.GetRequiredValue(file);
            // An existing file is replaced, but no folder is created, so the target's directory
            // must exist.
            File.WriteAllBytes(target.FullName, WindowIcon.WriteIconFile());
            Console.WriteLine($"Wrote {target.FullName}");
        });
        return command;
    }
}

/*
 * Runs the battle shots through ShotsCommand.Run into a scratch folder of its own, then turns two
 * of the PNGs into JPEGs in the target folder. The target is not touched until the shots have
 * succeeded, and the scratch folder goes whether or not they did.
 */
using System.CommandLine;
using Rubblewake.Desktop.Rendering;
using SkiaSharp;

namespace Rubblewake.Playtest.Photography;

/// <summary>Takes the README's two pictures anew from the game as it looks now: the battle in each view.</summary>
internal static class ReadmeCommand
{
    /// <summary>
    /// ShotsCommand takes this as a prefix, so other shots whose names start with it run too.
    /// </summary>
    private const string Scene = "battle";
    private const int Quality = 90;

    /// <summary>
    /// Shot names the PNGs NAME-SUFFIX.png, so renaming the script or its suffixes means changing
    /// these.
    /// </summary>
    private static readonly (string Shot, string File)[] Pictures =
    [
        ("battle-top.png", "top-view.jpg"),
        ("battle-chase.png", "chase-view.jpg"),
    ];

    public static Command Create()
    {
        var folder = new Argument<DirectoryInfo>("DIR")
        {
            Description = "Where the pictures go: docs",
            DefaultValueFactory = _ => new DirectoryInfo("docs"),
        };
        var command = new Command("readme", "Take the README's pictures anew, from the battle in both views") { folder };
        command.SetAction(parsed => Run(parsed.GetRequiredValue(folder)));
        return command;
    }

    private static int Run(DirectoryInfo folder)
    {
        var scratch = new DirectoryInfo(Path.Combine(Path.GetTempPath(), $"rubblewake-readme-{Guid.NewGuid():N}"));
        try
        {
            if (ShotsCommand.Run(scratch, [Scene], new RenderSettings()) != 0)
            {
                return 1;
            }

            folder.Create();
            foreach ((string shot, string file) in Pictures)
            {
                using SKBitmap picture = SKBitmap.Decode(Path.Combine(scratch.FullName, shot));
                using SKData jpeg = picture.Encode(SKEncodedImageFormat.Jpeg, Quality);
                string path = Path.Combine(folder.FullName, file);
                File.WriteAllBytes(path, jpeg.AsSpan());
                Console.WriteLine($"Wrote {path}");
            }

            return 0;
        }
        finally
        {
            // DirectoryInfo caches whether it exists. Without Refresh, the test could miss a
            // folder made since, or try to delete one that was never made.
            scratch.Refresh();
            if (scratch.Exists)
            {
                scratch.Delete(recursive: true);
            }
        }
    }
}

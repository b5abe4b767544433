/*
 * Turns the command line into LaunchOptions and hands them to the play callback, whose result
 * becomes the exit code. Run declares the two options and parses the arguments; the first error
 * ends it, and otherwise invoking the result runs the action that fills in defaults and calls
 * play, or a built-in one such as help. ParseSize works during parsing, so a bad size is refused
 * before play is reached.
 */
using System.CommandLine;
using System.CommandLine.Parsing;
using System.Globalization;

namespace Rubblewake.Desktop;

/// <summary>
/// The game's options. A bad one gives one line and an exit code of 2; the line also goes to
/// <c>onRefusal</c>, for a game started where no terminal shows it.
/// </summary>
public static class CommandLine
{
    private const int BadUsage = 2;
    private const int SmallestSide = 200;
    private const int LargestSide = 8192;

    /// <summary>
    /// DoNotVerify returns the path even where the folder does not exist yet; without it the answer
    /// would be an empty string.
    /// </summary>
    private static string DefaultSaveFolder => Path.Combine(
        Environment.GetFolderPath(
            Environment.SpecialFolder.ApplicationData, Environment.SpecialFolderOption.DoNotVerify),
        "Rubblewake");

    public static int Run(
        string[] arguments,
        Func<LaunchOptions, int> play,
        TextWriter output,
        TextWriter errors,
        Action<string>? onRefusal = null)
    {
        var saveFolder = new Option<DirectoryInfo>("--save-dir")
        {
            HelpName = "DIR",
            Description = $"The folder of the save and the log [default: {DefaultSaveFolder}]",
        };
        var size = new Option<(int Width, int Height)?>("--size")
        {
            HelpName = "WxH",
            Description = "The window's size in pixels [default: 1280x720 at the screen's scale, as far as it fits]",
            Arity = ArgumentArity.ExactlyOne,
            CustomParser = ParseSize,
        };
        var command = new RootCommand("Rubblewake: a bright toy city, and something enormous wrecking it.")
        {
            saveFolder,
            size,
        };
        command.SetAction(parsed =>
        {
            (int width, int height) = parsed.GetValue(size) ?? (1280, 720);
            // Asking for 1280x720 gives the same sides as giving no size, but only the missing
            // size sets FitsMonitor.
            return play(new LaunchOptions(parsed.GetValue(saveFolder)?.FullName ?? DefaultSaveFolder, width, height)
            {
                FitsMonitor = parsed.GetValue(size) is null,
            });
        });

        ParseResult result = command.Parse(arguments);
        if (result.Errors is [var first, ..])
        {
            string line = $"Rubblewake: {first.Message} See --help.";
            errors.WriteLine(line);
            onRefusal?.Invoke(line);
            return BadUsage;
        }

        return result.Invoke(new InvocationConfiguration { Output = output, Error = errors });
    }

    private static (int, int)? ParseSize(ArgumentResult result)
    {
        string text = result.Tokens[0].Value;
        // "800x600" gives (800, 600). "800x" fails on its empty side, and "800x600x2" because it
        // splits into three parts.
        if (text.Split('x', 'X') is [var left, var right] && Side(left) is { } width && Side(right) is { } height)
        {
            return (width, height);
        }

        result.AddError($"'{text}' is not a size such as 1280x720, with sides from {SmallestSide} to {LargestSide}.");
        return null;

        // NumberStyles.None takes digits alone, so signs and spaces are refused. Both limits are
        // allowed: 200 passes, 199 does not.
        static int? Side(string digits) =>
            int.TryParse(digits, NumberStyles.None, CultureInfo.InvariantCulture, out int side)
            && side is >= SmallestSide and <= LargestSide ? side : null;
    }
}

/*
 * Finds the static methods marked with ShotAttribute by reflection and runs those whose names
 * match the prefixes, in ordinal name order. Both the shots command and ReadmeCommand come in
 * through Run. The scripts share one hidden window and one renderer, but each gets its own Shot. A
 * script that throws is reported and counted while the rest go on, and the result is 0 only when
 * none failed.
 */
using System.CommandLine;
using System.Reflection;
using Rubblewake.Desktop;
using Rubblewake.Desktop.Rendering;

namespace Rubblewake.Playtest.Photography;

/// <summary>Writes pictures of named, scripted scenes through the game's own renderer.</summary>
internal static class ShotsCommand
{
    public static Command Create()
    {
        var folder = new Argument<DirectoryInfo>("DIR") { Description = "Where the PNG files go" };
        var names = new Argument<string[]>("NAME")
        {
            Description = "The shots to take, or the start of their names; all of them when none is given",
        };
        var old = new Option<bool>("--old-way")
        {
            Description = "Draw as the renderer did before it learnt to spare work, to hold the pictures side by side",
        };
        var command = new Command("shots", "Write pictures of scripted scenes") { folder, names, old };
        command.SetAction(parsed => Run(
            parsed.GetRequiredValue(folder),
            parsed.GetValue(names) ?? [],
            parsed.GetValue(old) ? RenderSettings.Unsparing : new RenderSettings()));
        return command;
    }

    /// <summary>Opens a window for a developer's command, or ends the process with the reason why it cannot.</summary>
    public static Window OpenWindow(WindowOptions options) => new(options, Console.Error.WriteLine, reason =>
    {
        Console.WriteLine($"Cannot draw: {reason}. Try it under xvfb-run.");
        Environment.Exit(1);
    });

    /// <summary>Takes the shots whose names start so, or all of them; tells how many failed.</summary>
    public static int Run(DirectoryInfo folder, string[] prefixes, RenderSettings settings)
    {
        SortedDictionary<string, Action<Shot>> all = FindScripts();
        // With no prefixes this finds null and goes on. A prefix without a match ends the run
        // before any folder or window is made.
        if (prefixes.FirstOrDefault(prefix => !all.Keys.Any(name => Matches(name, prefix))) is { } unknown)
        {
            Console.WriteLine(string.Join('\n', all.Keys));
            Console.WriteLine($"No shot's name starts with \"{unknown}\"; the names are above.");
            return 1;
        }

        // The tiny window does not set the size of the pictures, because Shot passes its own width
        // and height to the renderer.
        folder.Create();
        using Window window = OpenWindow(new WindowOptions(64, 64) { IsHidden = true });
        // Declared after the window, so it is disposed first, while the window is still there.
        using var renderer = new Renderer(settings);
        int taken = 0;
        int failed = 0;
        foreach ((string name, Action<Shot> script) in all)
        {
            // For example, "blasts-b" lets blasts-blows through and skips blasts-nuke.
            if (prefixes.Length > 0 && !prefixes.Any(prefix => Matches(name, prefix)))
            {
                continue;
            }

            try
            {
                using var shot = new Shot(name, folder.FullName, renderer);
                script(shot);
                // Throws if the script wrote nothing or left views on an unsaved sheet, so such a
                // script counts as failed.
                shot.CheckSaved();
                taken++;
            }
            catch (Exception exception)
            {
                Console.WriteLine($"{name} failed: {exception}");
                // A black or blank picture also lands here, but Shot writes the file before it
                // throws, so the picture can still be looked at.
                failed++;
            }
        }

        Console.WriteLine($"{taken} shots taken, {failed} failed");
        return failed == 0 ? 0 : 1;
    }

    private static bool Matches(string name, string prefix) => name.StartsWith(prefix, StringComparison.Ordinal);

    private static SortedDictionary<string, Action<Shot>> FindScripts()
    {
        // Without FlattenHierarchy a static method is listed only under the type that declares it,
        // so inheritance cannot bring the same name to Add twice.
        const BindingFlags AnyStatic = BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic;
        var scripts = new SortedDictionary<string, Action<Shot>>(StringComparer.Ordinal);
        foreach (MethodInfo method in typeof(Shot).Assembly.GetTypes().SelectMany(type => type.GetMethods(AnyStatic)))
        {
            if (method.GetCustomAttribute<ShotAttribute>() is { } shot)
            {
                // Add throws on a repeated name, and CreateDelegate on a method that does not fit
                // Action<Shot>. Either stops the whole command, since this runs outside the loop's
                // try.
                scripts.Add(shot.Name, method.CreateDelegate<Action<Shot>>());
            }
        }

        return scripts;
    }
}

/*
 * Starts the game as a separate process on a virtual display, disturbs it in four ways, and
 * reports for each what went wrong. Run owns the display and one save folder that all the cases
 * share, in a fixed order. The cases learn what the game did from its exit code, its error output,
 * its files and above all its log, which is polled for known words. As the log grows from case to
 * case, later ones count those words before they act and look for the increase.
 */
using System.Diagnostics;
using Rubblewake.Desktop;

namespace Rubblewake.Playtest.Soak;

/// <summary>
/// Launches the game itself, in its window on a virtual display, where only a whole process shows what goes wrong:
/// two copies on one save folder, a copy killed, the words that end a process, a sound server that goes away, and a
/// window destroyed by another program.
/// </summary>
public static class RealLaunches
{
    public const string TwoCopies = "two copies on one save folder";
    public const string Killed = "a copy killed while it plays";
    public const string LostSound = "a sound server that goes away during play";
    public const string DestroyedWindow = "a window destroyed from outside";

    /// <summary>
    /// One such line is expected from each launch that gets as far as starting, so its count tells
    /// the launches apart.
    /// </summary>
    private const string Started = "Started at ";
    private const string CrashRecordBegan = "Launched.";
    /// <summary>
    /// Time given to a started game to get into play before it is disturbed.
    /// </summary>
    private static readonly TimeSpan Settling = TimeSpan.FromSeconds(4);
    private static readonly TimeSpan QuitLimit = TimeSpan.FromSeconds(3);

    private static string Game => Path.Combine(AppContext.BaseDirectory, "Rubblewake.dll");

    /// <summary>Each case with what went wrong, or null; no case runs without a virtual display.</summary>
    public static IEnumerable<(string Case, string? Problem)> Run()
    {
        using Process? display = StartDisplay(out string name);
        // The missing display is reported as a case of its own, and nothing else is tried.
        if (display is null)
        {
            yield return ("a virtual display", "Xvfb cannot be started");
            yield break;
        }

        string folder = Directory.CreateTempSubdirectory("rubblewake-launches-").FullName;
        try
        {
            // The folder starts with an advanced save, so the game has progress to load and keep.
            File.WriteAllBytes(Path.Combine(folder, "data"), SaveDamage.AdvancedSave());
            // This case has to come first: it waits for the first start in the log and expects
            // exactly one launch there, which holds only in a fresh folder.
            yield return (TwoCopies, Guarded(() => TwoCopiesOnOneFolder(folder, name)));
            yield return (Killed, Guarded(() => KilledCopy(folder, name)));
            yield return (LostSound, Guarded(() => SoundServerGoes(folder, name)));
            yield return (DestroyedWindow, Guarded(() => WindowDestroyed(folder, name)));
        }
        finally
        {
            // As this is an iterator, the cleanup runs when the caller finishes the enumeration or
            // disposes it early, not before.
            display.Kill();
            Directory.Delete(folder, recursive: true);
        }
    }

    /// <summary>
    /// Turns a log wait that ran out into the problem of that case, so the cases after it still
    /// run. Other exceptions pass through.
    /// </summary>
    private static string? Guarded(Func<string?> check)
    {
        try
        {
            return check();
        }
        catch (TimeoutException error)
        {
            return error.Message;
        }
    }

    private static string? TwoCopiesOnOneFolder(string folder, string display)
    {
        using Process first = Launch(folder, display);
        WaitForLog(folder, Started, 1);
        Thread.Sleep(Settling);
        string save = Path.Combine(folder, "data");
        // Taken after the first copy has settled, to be compared byte for byte once the second has
        // gone.
        byte[] before = File.ReadAllBytes(save);
        using Process second = Launch(folder, display);
        // The second copy should refuse and leave by itself; one still running after 30 s is taken
        // to have started a game.
        if (!second.WaitForExit(TimeSpan.FromSeconds(30)))
        {
            second.Kill();
            return "the second copy started a game";
        }

        string[] said = second.StandardError.ReadToEnd().Split('\n', StringSplitOptions.RemoveEmptyEntries);
        // The first failed check is the one reported. A proper refusal ends with code 1, says
        // exactly one line that contains "another copy", and leaves both the log and the save
        // alone.
        string? problem = second.ExitCode != 1 ? $"the second copy ended with {second.ExitCode}"
            : said is not [var line] || !line.Contains("another copy", StringComparison.Ordinal)
                ? $"the second copy said [{string.Join(" / ", said)}]"
            : Count(folder, CrashRecordBegan) != 1 ? "the second copy wrote to the first one's log"
            : !File.ReadAllBytes(save).AsSpan().SequenceEqual(before) ? "the second copy changed the save"
            : null;
        // Only a clean refusal leads on to the hangup, which also shows that the first copy still
        // quits properly after the encounter.
        return problem ?? EndsBy(first, "HUP", folder, "the terminal closed");
    }

    // The lock of a killed process is the system's to drop, and the next launch keeps the killed game's last lines.
    private static string? KilledCopy(string folder, string display)
    {
        int launches = Count(folder, Started);
        using (Process killed = Launch(folder, display))
        {
            WaitForLog(folder, Started, launches + 1);
            Thread.Sleep(Settling);
            // A kill gives the game no chance to save or tidy up. Waiting for the exit keeps the
            // next launch from meeting a process that is still going.
            killed.Kill();
            killed.WaitForExit();
        }

        using Process next = Launch(folder, display);
        // Two more starts than before: the killed copy's and this one's. The form that returns
        // false is used so that the game's own words can go into the report.
        if (!TryWaitForLog(folder, Started, launches + 2))
        {
            // The kill comes before the read, because reading to the end would wait for as long as
            // the game ran.
            next.Kill();
            return "the launch after a killed copy did not start: " + next.StandardError.ReadToEnd().Trim();
        }

        Thread.Sleep(Settling);
        return !File.Exists(Path.Combine(folder, CrashRecord.FileName)) ? "the killed game left no crash record"
            : EndsBy(next, "QUIT", folder, "Ctrl+\\");
    }

    private static string? SoundServerGoes(string folder, string display)
    {
        // The sound server gets a directory and a socket of its own, so that killing it does not
        // touch the sound of the machine's user.
        string runtime = Directory.CreateTempSubdirectory("rubblewake-sound-").FullName;
        string socket = Path.Combine(runtime, "native");
        Process server;
        try
        {
            server = Process.Start(new ProcessStartInfo("pulseaudio")
            {
                ArgumentList =
                {
                    "-n", "--daemonize=no", "--exit-idle-time=-1", "--disallow-exit", "-L", "module-null-sink",
                    "-L", $"module-native-protocol-unix socket={socket} auth-anonymous=1",
                },
                Environment = { ["XDG_RUNTIME_DIR"] = runtime, ["HOME"] = runtime },
                RedirectStandardError = true,
                UseShellExecute = false,
            })!;
        }
        catch (System.ComponentModel.Win32Exception)
        {
            // The cleanup further down belongs to a later try block, so the directory has to be
            // removed here.
            Directory.Delete(runtime, recursive: true);
            return "pulseaudio is not installed";
        }

        try
        {
            // Gives the server up to 20 s to open its socket. Running out is no verdict here; the
            // log check below tells whether the game found a device.
            for (var wait = Stopwatch.StartNew(); !File.Exists(socket) && wait.Elapsed.TotalSeconds < 20;)
            {
                Thread.Sleep(100);
            }

            int launches = Count(folder, Started);
            // The length of the log so far, so that lines of earlier cases are skipped in the
            // search for a device failure.
            int earlierLines = Count(folder, "");
            using Process game = Launch(folder, display, ("PULSE_SERVER", "unix:" + socket));
            WaitForLog(folder, Started, launches + 1);
            Thread.Sleep(Settling);
            // Without a device at the start there would be nothing to lose, and the case would
            // pass without testing anything.
            if (File.ReadLines(Path.Combine(folder, "log.txt")).Skip(earlierLines).Any(line =>
                    line.Contains("Failed to initialize playback device", StringComparison.Ordinal)))
            {
                game.Kill();
                return "the game found no sound device to lose";
            }

            server.Kill();
            server.WaitForExit();
            // Time for the game to notice the loss before it is asked to end.
            Thread.Sleep(TimeSpan.FromSeconds(2));
            return EndsBy(game, "TERM", folder, "being told to end without its sound server");
        }
        finally
        {
            // On the early return, or after a timeout, the server is still running and has to be
            // stopped before its directory goes.
            if (!server.HasExited)
            {
                server.Kill();
            }

            server.Dispose();
            Directory.Delete(runtime, recursive: true);
        }
    }

    // As a window killer does: the window is gone at once, with no word to the game beforehand.
    private static string? WindowDestroyed(string folder, string display)
    {
        // All three counts are taken before the launch, so that only this game's lines make the
        // difference.
        int launches = Count(folder, Started);
        int quits = Count(folder, "Info: Quit.");
        int ends = Count(folder, "Info: Ended.");
        using Process game = Launch(folder, display);
        WaitForLog(folder, Started, launches + 1);
        Thread.Sleep(Settling);
        try
        {
            using Process destroy = Process.Start(new ProcessStartInfo("xdotool")
            {
                ArgumentList =
                {
                    "search", "--sync", "--onlyvisible", "--pid", $"{game.Id}", "--name", "Rubblewake", "windowclose",
                },
                Environment = { ["DISPLAY"] = display },
                RedirectStandardOutput = true,
                RedirectStandardError = true,
                UseShellExecute = false,
            })!;
            destroy.WaitForExit();
        }
        catch (System.ComponentModel.Win32Exception)
        {
            game.Kill();
            return "xdotool is not installed";
        }

        // The outcome is judged by the game's own end; the exit code of xdotool is not looked at.
        if (!game.WaitForExit(QuitLimit))
        {
            game.Kill();
            return $"the game did not end within {QuitLimit.TotalSeconds} s of its window's end";
        }

        // A clean exit is not enough: the log must also have gained exactly one line for the quit
        // and one for the end.
        return game.ExitCode != 0
            ? $"the game ended with {game.ExitCode}: {game.StandardError.ReadToEnd().ReplaceLineEndings(" ").Trim()}"
            : Count(folder, "Info: Quit.") != quits + 1 ? "the game did not save as its window went"
            : Count(folder, "Info: Ended.") != ends + 1 ? "the game did not mark its end in the log"
            : null;
    }

    /// <summary>Sends the signal and expects a quit that saves, and exits cleanly, within the limit.</summary>
    private static string? EndsBy(Process game, string signal, string folder, string what)
    {
        // Counted before the signal goes out, or a quick quit could already be included and the
        // increase missed.
        int quits = Count(folder, "Info: Quit.");
        // The signal goes through the kill command because Process.Kill can only end a process by
        // force. The using only releases the handle; the wait that matters is the one for the
        // game.
        using (Process.Start("kill", $"-{signal} {game.Id}"))
        {
        }

        if (!game.WaitForExit(QuitLimit))
        {
            game.Kill();
            return $"the game did not end within {QuitLimit.TotalSeconds} s of {what}";
        }

        return game.ExitCode != 0 ? $"the game ended with {game.ExitCode} on {what}"
            : Count(folder, "Info: Quit.") != quits + 1 ? $"the game did not save as it quit on {what}"
            : null;
    }

    /// <summary>
    /// Starts the game on the given folder and display, with extra environment variables if a case
    /// needs them. The caller disposes the process.
    /// </summary>
    private static Process Launch(string folder, string display, params (string Name, string Value)[] environment)
    {
        // With the signals' own effect, as from a terminal, whatever this process was started with: a shell that runs
        // it in the background has it ignore Ctrl+C and Ctrl+\, and so would the game.
        var start = new ProcessStartInfo("env")
        {
            ArgumentList = { "--default-signal=HUP,INT,QUIT", "dotnet", Game, "--save-dir", folder },
            Environment = { ["DISPLAY"] = display },
            RedirectStandardError = true,
            RedirectStandardOutput = true,
            UseShellExecute = false,
        };
        foreach ((string name, string value) in environment)
        {
            start.Environment[name] = value;
        }

        // The env command replaces itself with dotnet, so the id of this process is the game's
        // own. The signals and the window search by id depend on that.
        return Process.Start(start)!;
    }

    /// <summary>
    /// Starts the display server and gives its name, or null when the program cannot be started.
    /// The caller kills it.
    /// </summary>
    private static Process? StartDisplay(out string name)
    {
        name = "";
        try
        {
            var display = Process.Start(new ProcessStartInfo("Xvfb")
            {
                ArgumentList = { "-displayfd", "1", "-screen", "0", "1280x720x24", "-nolisten", "tcp" },
                RedirectStandardOutput = true,
                RedirectStandardError = true,
                UseShellExecute = false,
            })!;
            // The server picks a free number and writes it to its standard output, so reading the
            // line also waits for it: "99" becomes ":99".
            name = ":" + display.StandardOutput.ReadLine()?.Trim();
            return display;
        }
        catch (System.ComponentModel.Win32Exception)
        {
            return null;
        }
    }

    /// <summary>
    /// For launches that must succeed: a wait that runs out throws, and Guarded makes the message
    /// the problem of the case.
    /// </summary>
    private static void WaitForLog(string folder, string text, int count)
    {
        if (!TryWaitForLog(folder, text, count))
        {
            throw new TimeoutException($"the log did not show \"{text}\" {count} times");
        }
    }

    /// <summary>
    /// Looks ten times a second for up to a minute. More matches than asked for also count as
    /// success.
    /// </summary>
    private static bool TryWaitForLog(string folder, string text, int count)
    {
        for (var wait = Stopwatch.StartNew(); wait.Elapsed.TotalSeconds < 60; Thread.Sleep(100))
        {
            if (Count(folder, text) >= count)
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>
    /// Counts lines, not occurrences, and gives 0 while there is no log, so it can be called before
    /// the first launch.
    /// </summary>
    private static int Count(string folder, string text)
    {
        string log = Path.Combine(folder, "log.txt");
        return File.Exists(log) ? File.ReadLines(log).Count(line => line.Contains(text, StringComparison.Ordinal)) : 0;
    }
}

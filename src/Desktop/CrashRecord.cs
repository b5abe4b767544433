using Rubblewake.Game.Core.Save;

namespace Rubblewake.Desktop;

/// <summary>
/// What was being played when a game ended without quitting. A crash in a native library leaves no exception to log
/// and no time to write one, so each launch marks its start and its end in the log, and the next launch that finds a
/// start without an end keeps that game's last lines beside the save, in crash.txt.
/// </summary>
public static class CrashRecord
{
    public const string FileName = "crash.txt";

    private const string Began = "Launched.";
    private const string Ended = "Ended.";
    private const int LinesKept = 60;

    public static void Begin(LogFile log)
    {
        if (LastGame(log) is { } lines && !lines.Any(line => line.EndsWith(Ended, StringComparison.Ordinal)))
        {
            string record = Path.Combine(Path.GetDirectoryName(log.Path)!, FileName);
            try
            {
                // Written beside and moved into place, so that whatever stands there, such as a pipe, is replaced
                // rather than opened.
                SafeFile.Write(record, string.Join(Environment.NewLine, [
                    "The game before this one ended without quitting. The last lines of its log:",
                    .. lines.TakeLast(LinesKept), ""]));
                log.Write(LogLevel.Warning, $"The last game ended without quitting; its last lines are in {record}.");
            }
            catch (Exception error) when (error is IOException or UnauthorizedAccessException)
            {
                log.Write(LogLevel.Warning, "The last game ended without quitting: " + error.Message);
            }
        }

        log.Write(LogLevel.Info, Began);
        AppDomain.CurrentDomain.UnhandledException += (_, crash) =>
            log.Write(LogLevel.Error, "The game crashed: " + crash.ExceptionObject);
    }

    public static void End(LogFile log) => log.Write(LogLevel.Info, Ended);

    /// <summary>The lines of the last game in the log, from its start; null when the log holds none.</summary>
    private static string[]? LastGame(LogFile log)
    {
        try
        {
            // A log is turned over long before it could be too big to read; one that is, or is no file, is no log.
            if (SaveEntries.ReadText(log.Path) is not { } text)
            {
                return null;
            }

            string[] lines = text.Split('\n', StringSplitOptions.RemoveEmptyEntries);
            int start = Array.FindLastIndex(lines, line => line.EndsWith(Began, StringComparison.Ordinal));
            return start < 0 ? null : lines[start..];
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }
}

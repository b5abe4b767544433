/*
 * Learns that the game has loaded by polling the log that it writes into its temporary save
 * directory. Run launches the processes one after another and keeps the time and size of each,
 * then turns them into two figures. An exception from any launch ends the run before a figure is
 * returned. Each launch kills its process and deletes its directory before the next begins.
 */
using System.Diagnostics;

namespace Rubblewake.Playtest.Benchmarks;

/// <summary>
/// Starts the built game several times, each on a fresh save, and times it from launch to the end of loading, when
/// the first screen that takes input opens. Its resident size is read a little later.
/// </summary>
internal static class LaunchBench
{
    private const int Launches = 3;
    private const double SecondsGoal = 2;
    private const double MegabytesGoal = 400;
    private const string LoadedLine = "Loading Finished!";
    private static readonly TimeSpan LongestWait = TimeSpan.FromSeconds(60);
    private static readonly TimeSpan Settling = TimeSpan.FromSeconds(3);

    public static IEnumerable<Figure> Run()
    {
        // Read before the launches, which raise it themselves.
        string load = BenchCommand.LoadAverage();
        List<double> seconds = [];
        List<double> megabytes = [];
        for (int launch = 0; launch < Launches; launch++)
        {
            (double took, double size) = Launch();
            seconds.Add(took);
            megabytes.Add(size);
        }

        // Judged by the median, so one slow launch does not miss the goal: 1.6, 1.8 and 2.4 s give
        // 1.8, which is under 2.
        yield return new Figure(
            "launch to the first screen",
            $"{Spread(seconds, "F2")} s at load {load}",
            $"under {SecondsGoal} s",
            seconds.Order().ElementAt(Launches / 2) < SecondsGoal);
        // Judged by the largest launch, unlike the time, so a single one at 400 MB or more misses
        // the goal.
        yield return new Figure(
            "resident at the first screen",
            $"{Spread(megabytes, "F0")} MB",
            $"under {MegabytesGoal} MB",
            megabytes.Max() < MegabytesGoal);
    }

    /// <summary>The median, and the least and the most.</summary>
    public static string Spread(List<double> values, string format)
    {
        // Sorts a copy, which leaves the caller's list in launch order. The list must not be
        // empty, and an even count takes the upper of the two middle values.
        List<double> sorted = [.. values.Order()];
        string Text(double value) => value.ToString(format, System.Globalization.CultureInfo.InvariantCulture);
        return $"{Text(sorted[sorted.Count / 2])} ({Text(sorted[0])} to {Text(sorted[^1])} over {sorted.Count} runs)";
    }

    private static (double Seconds, double Megabytes) Launch()
    {
        DirectoryInfo save = Directory.CreateTempSubdirectory("rubblewake-launch-");
        string log = Path.Combine(save.FullName, "log.txt");
        var start = new ProcessStartInfo(Path.Combine(AppContext.BaseDirectory, "Rubblewake"))
        {
            ArgumentList = { "--save-dir", save.FullName },
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        long started = Stopwatch.GetTimestamp();
        using Process game = Process.Start(start) ?? throw new InvalidOperationException("The game did not start.");
        try
        {
            while (!(File.Exists(log) && ReadShared(log).Contains(LoadedLine, StringComparison.Ordinal)))
            {
                // Without this check a game that exits early or hangs would keep the loop waiting
                // for ever.
                if (game.HasExited || Stopwatch.GetElapsedTime(started) > LongestWait)
                {
                    throw new InvalidOperationException($"The game did not finish loading: {ReadShared(log)}");
                }

                Thread.Sleep(5);
            }

            // Taken before the settling pause, so that those three seconds do not count as launch
            // time.
            double seconds = Stopwatch.GetElapsedTime(started).TotalSeconds;
            Thread.Sleep(Settling);
            // Process caches what it has read, so the size has to be refreshed to be current.
            game.Refresh();
            return (seconds, game.WorkingSet64 / 1e6);
        }
        finally
        {
            // Runs after a failure too. The wait lets the process end before the directory that
            // holds its log is deleted.
            game.Kill();
            game.WaitForExit();
            save.Delete(recursive: true);
        }
    }

    private static string ReadShared(string path)
    {
        if (!File.Exists(path))
        {
            return "";
        }

        // The game may still have the log open for writing, so the sharing mode has to allow that.
        using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete);
        return new StreamReader(stream).ReadToEnd();
    }
}

/*
 * Checks what surrounds the game as a desktop program: its command line, the size of its window
 * and picture, its icon, and the files it keeps in the save folder. The command line tests go
 * through Launch, which records the options instead of starting a game. The tests on files each
 * work in a temporary folder of their own and delete it as their last step. One test starts the
 * built program as a separate process, since it needs a real exit code and an environment without
 * a display.
 */
using Rubblewake.Desktop;
using Rubblewake.Desktop.Gpu;
using SkiaSharp;

namespace Rubblewake.Tests.Desktop;

public sealed class LaunchTests
{
    /// <summary>
    /// Without a size the window starts from 1280 by 720 and may be fitted to the monitor; a size
    /// that the player gives is kept as it is.
    /// </summary>
    [Theory]
    [InlineData("", 1280, 720, true)]
    [InlineData("--size 480x320", 480, 320, false)]
    public void TheSizeReachesTheGame(string line, int width, int height, bool fitsMonitor)
    {
        (_, LaunchOptions? given, _, string? refusal) = Launch($"{line} --save-dir saves");
        Assert.Null(refusal);

        // The options are compared by value. The folder was given as a relative path and must
        // arrive as a full one.
        Assert.Equal(
            new LaunchOptions(Path.GetFullPath("saves"), width, height) { FitsMonitor = fitsMonitor }, given);
    }

    /// <summary>
    /// The size is multiplied by the scale and then shrunk, in its 16 to 9 shape, until it fits the
    /// room. At scale 1.5 it would be 1920 by 1080, but the room is 980 high, and 980 * 16 / 9
    /// gives a width of 1742.
    /// </summary>
    [Theory]
    [InlineData(1, 1904, 1001, 1280, 720)]
    [InlineData(2, 3824, 2069, 2560, 1440)]
    [InlineData(1.5f, 1898, 980, 1742, 980)]
    [InlineData(1, 1350, 689, 1225, 689)]
    [InlineData(1.25f, 1350, 689, 1225, 689)]
    [InlineData(1, 1000, 900, 1000, 562)]
    public void ANewWindowTakesTheMonitorsScaleAsFarAsItFits(
        float scale, int roomWidth, int roomHeight, int width, int height) =>
        Assert.Equal((width, height), WindowFit.Choose((1280, 720), scale, (roomWidth, roomHeight)));

    [Fact]
    public void TheFullScreenChoiceSurvivesARelaunchAndAnUnreadableFileMeansAWindow()
    {
        DirectoryInfo folder = Directory.CreateTempSubdirectory();
        using var simulation = new Simulation(new WorldOptions { SaveFolder = folder.FullName });
        // Each check makes new settings, so that the answer comes from the folder and not from an
        // object that remembers it. A new folder has no choice yet, which means a window.
        Assert.False(new DisplaySettings(folder.FullName).IsFullScreen);

        new DisplaySettings(folder.FullName).IsFullScreen = true;
        Assert.True(new DisplaySettings(folder.FullName).IsFullScreen);
        new DisplaySettings(folder.FullName).IsFullScreen = false;
        Assert.False(new DisplaySettings(folder.FullName).IsFullScreen);

        File.WriteAllBytes(Path.Combine(folder.FullName, "display"), [0xff, 0xfe, 0]);
        Assert.False(new DisplaySettings(folder.FullName).IsFullScreen);
        folder.Delete(recursive: true);
    }

    [Fact]
    public void ALogFarTooBigIsNotReadForTheLastGamesLines()
    {
        DirectoryInfo folder = Directory.CreateTempSubdirectory();
        using (FileStream huge = File.Create(Path.Combine(folder.FullName, "log.txt")))
        {
            // Setting the length makes a file of 64 MiB without writing its contents.
            huge.SetLength(64L << 20);
        }

        using var log = new LogFile(folder.FullName);
        // The log is opened before the count starts, so only Begin is measured. It may allocate 1
        // MiB at most, far less than reading the whole file would take.
        long before = GC.GetAllocatedBytesForCurrentThread();
        CrashRecord.Begin(log);

        Assert.InRange(GC.GetAllocatedBytesForCurrentThread() - before, 0, 1 << 20);
        Assert.False(File.Exists(Path.Combine(folder.FullName, CrashRecord.FileName)));
        folder.Delete(recursive: true);
    }

    [Theory]
    [InlineData("--size")]
    [InlineData("--size big")]
    [InlineData("--size 0x720")]
    [InlineData("--size 99999x720")]
    [InlineData("--save-dir")]
    [InlineData("--fly high")]
    public void ABadOptionGivesOneLineAndNoGame(string line)
    {
        (int exitCode, LaunchOptions? options, string errors, string? refusal) = Launch(line);

        Assert.NotEqual(0, exitCode);
        // No options means that Play was never called, so no game was started.
        Assert.Null(options);
        Assert.Single(errors.TrimEnd().Split('\n'), text => text.Length > 0);
        // Also for a game that has no terminal to say it on.
        Assert.Equal(errors.TrimEnd(), refusal);
    }

    /// <summary>
    /// The picture is as large as fits, and centred. In a window of 2560 by 1080 the height sets
    /// the width, 1080 * 16 / 9 = 1920, and the 640 left over make two bars of 320. In one of 1024
    /// by 768 the width sets the height, 576, with bars of 96.
    /// </summary>
    [Theory]
    [InlineData(2560, 1080, 320, 0, 1920, 1080)]
    [InlineData(1024, 768, 0, 96, 1024, 576)]
    public void ThePictureKeepsItsShapeInAnyWindow(
        int windowWidth, int windowHeight, int x, int y, int width, int height) =>
        Assert.Equal(
            new PixelRect(x, y, width, height), new PixelRect(0, 0, windowWidth, windowHeight).Letterbox(16 / 9f));

    // Compared as pictures, since the bytes of a PNG depend on the encoder's build as well as on the picture.
    [Fact]
    public void TheProgramsIconFileIsTheWindowsIcon()
    {
        byte[] file = File.ReadAllBytes("Rubblewake.ico");
        // An icon file starts with a header of 6 bytes, whose last two hold the number of
        // pictures. An entry of 16 bytes follows for each.
        int count = BitConverter.ToUInt16(file, 4);
        Assert.Equal(6, count);
        for (int entry = 0; entry < count; entry++)
        {
            int at = 6 + (16 * entry);
            // The side is stored in one byte, so 256 does not fit and is written as 0.
            int side = file[at] == 0 ? 256 : file[at];
            (int length, int offset) = (BitConverter.ToInt32(file, at + 8), BitConverter.ToInt32(file, at + 12));
            using SKBitmap stored = SKBitmap.Decode(file.AsSpan(offset, length));
            using SKBitmap drawn = WindowIcon.Draw(side);
            using SKBitmap expected = drawn.Copy(stored.ColorType);
            // The sizes are compared first because Zip stops at the end of the shorter array and
            // would hide a difference in length.
            Assert.Equal((side, side), (stored.Width, stored.Height));
            (byte[] a, byte[] b) = (stored.Bytes, expected.Bytes);
            // The mean difference may stay just below one step of a colour byte, which leaves room
            // for rounding.
            double difference = a.Zip(b, (x, y) => Math.Abs(x - y)).Average();
            Assert.True(
                difference < 1,
                $"Rubblewake.ico is out of date at {side} pixels: remake it with the developers' tool, "
                + "icon src/Desktop/Rubblewake.ico.");
        }
    }

    [Fact]
    public void TheLogStaysSmallAndKeepsItsNewestLines()
    {
        DirectoryInfo folder = Directory.CreateTempSubdirectory();
        using (var log = new LogFile(folder.FullName, limitBytes: 1000))
        {
            // Even at 7 bytes a line, 500 lines come to more than three times the limit, so the
            // log has to drop old ones.
            for (int i = 0; i < 500; i++)
            {
                log.Write(LogLevel.Info, $"line {i}");
            }
        }

        // All files in the folder count towards the sum, so anything the log sets aside may not
        // pile up either.
        Assert.InRange(folder.GetFiles().Sum(file => file.Length), 1, 2000);
        Assert.EndsWith("line 499\n", File.ReadAllText(Path.Combine(folder.FullName, "log.txt")));
        folder.Delete(recursive: true);
    }

    [Fact]
    public void TwoLogsOnOneFolderLoseNoLine()
    {
        DirectoryInfo folder = Directory.CreateTempSubdirectory();
        // Both logs are open at once and take turns. They are closed before the file is read.
        using (LogFile first = new(folder.FullName), second = new(folder.FullName))
        {
            for (int i = 0; i < 50; i++)
            {
                (i % 2 == 0 ? first : second).Write(LogLevel.Info, $"line {i}");
            }
        }

        string[] lines = File.ReadAllLines(Path.Combine(folder.FullName, "log.txt"));
        // The message follows the first colon that has a space after it; the colons within the
        // time have none. The comparison also demands that the lines stand in the order they were
        // written.
        Assert.Equal(
            Enumerable.Range(0, 50).Select(i => $"line {i}"), lines.Select(line => line[(line.IndexOf(": ") + 2)..]));
        folder.Delete(recursive: true);
    }

    // A file where the folder should be takes no lock file, as a read-only disk does not, and is still one folder.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ASaveFolderTakenByOneGameRefusesTheNextUntilItIsLetGo(bool takesNoFile)
    {
        DirectoryInfo parent = Directory.CreateTempSubdirectory();
        // The folder itself is not created, so without the file in its place the lock is asked for
        // on a path that does not exist yet.
        string folder = Path.Combine(parent.FullName, "save");
        if (takesNoFile)
        {
            File.WriteAllText(folder, "no folder");
        }

        using (SaveFolderLock? first = SaveFolderLock.Take(folder))
        {
            Assert.NotNull(first);
            // Even the process that holds the lock is refused a second one, with null and not an
            // exception.
            Assert.Null(SaveFolderLock.Take(folder));
        }

        // The first lock ended with its using block, so the folder must be free again.
        using (SaveFolderLock? again = SaveFolderLock.Take(folder))
        {
            Assert.NotNull(again);
        }

        parent.Delete(recursive: true);
    }

    // A launch that says why it cannot run has ended as it meant to: only a game that stopped without a word may be
    // taken for a crash by the launch after it.
    [Fact]
    public void ALaunchRefusedForWantOfADisplayIsNoCrashAtTheNext()
    {
        DirectoryInfo folder = Directory.CreateTempSubdirectory();
        // Two launches share the folder, because only the second can mistake the end of the first
        // for a crash.
        for (int launch = 0; launch < 2; launch++)
        {
            var start = new System.Diagnostics.ProcessStartInfo("dotnet")
            {
                ArgumentList =
                {
                    Path.Combine(AppContext.BaseDirectory, "Rubblewake.dll"), "--save-dir", folder.FullName,
                },
                RedirectStandardError = true,
                RedirectStandardOutput = true,
            };
            // Both variables are removed, so the program finds no display even when the tests run
            // on a desktop.
            start.Environment.Remove("DISPLAY");
            start.Environment.Remove("WAYLAND_DISPLAY");
            using var game = System.Diagnostics.Process.Start(start)!;
            // The errors are read to their end before the wait: a program that fills the pipe
            // stops until someone reads it, and would never exit.
            string said = game.StandardError.ReadToEnd();
            game.WaitForExit();
            Assert.Equal(1, game.ExitCode);
            Assert.Contains("there is no display", said);
        }

        string log = File.ReadAllText(Path.Combine(folder.FullName, "log.txt"));
        // The log is given as the message, so a failure shows what the launches wrote.
        Assert.False(File.Exists(Path.Combine(folder.FullName, CrashRecord.FileName)), log);
        Assert.DoesNotContain("without quitting", log);
        folder.Delete(recursive: true);
    }

    // A pipe in a file's place would hold the game up until something read it, which nothing ever does.
    [Theory]
    [InlineData("log.txt")]
    [InlineData(CrashRecord.FileName)]
    [InlineData("display.tmp")]
    [InlineData("data.tmp")]
    [InlineData(SaveFolderLock.FileName)]
    public void APipeInTheFolderHoldsNothingUp(string name)
    {
        DirectoryInfo folder = Directory.CreateTempSubdirectory();
        // The log tells of a launch and nothing after it, so Begin finds a last game that stopped
        // without a word.
        File.WriteAllText(Path.Combine(folder.FullName, "log.txt"), "2030-01-01 12:00:00 Info: Launched.\n");
        // mkfifo refuses a name that is taken, as log.txt is here. Deleting a file that does not
        // exist does nothing.
        File.Delete(Path.Combine(folder.FullName, name));
        using (var mkfifo = System.Diagnostics.Process.Start("mkfifo", Path.Combine(folder.FullName, name)))
        {
            mkfifo.WaitForExit();
        }

        // Opening a pipe can block for good, so the work runs under a limit of five seconds and a
        // hang becomes a failed test. It touches the lock, the log, the crash record, the display
        // setting and the save in turn.
        Assert.True(
            Bounded.TryRun(
                () =>
                {
                    using SaveFolderLock? folderLock = SaveFolderLock.Take(folder.FullName);
                    using var log = new LogFile(folder.FullName);
                    CrashRecord.Begin(log);
                    using var game = new Simulation(new WorldOptions { SaveFolder = folder.FullName });
                    new DisplaySettings(folder.FullName).IsFullScreen = true;
                    Rubblewake.Game.Core.Save.GameData.SetCoin(4321);
                    log.Write(LogLevel.Info, "Played.");
                },
                TimeSpan.FromSeconds(5)),
            $"the {name} pipe was opened");
        // Not hanging is not enough: the setting and the coins must have reached their files, even
        // when a pipe stood where a temporary file belongs.
        Assert.True(new DisplaySettings(folder.FullName).IsFullScreen);
        Assert.Contains("cNN : 4321 :", File.ReadAllText(Path.Combine(folder.FullName, "data")));
        folder.Delete(recursive: true);
    }

    [Fact]
    public void WorkThatNeverReturnsIsLeftBehindWithinItsLimit()
    {
        // Nothing sets this event, so waiting for it never ends.
        using var never = new ManualResetEventSlim();
        var clock = System.Diagnostics.Stopwatch.StartNew();
        Assert.False(Bounded.TryRun(never.Wait, TimeSpan.FromSeconds(0.5)));
        // The lower bound shows that the limit was waited for, and the upper one leaves time for a
        // slow machine.
        Assert.InRange(clock.Elapsed.TotalSeconds, 0.4, 3);
        Assert.True(Bounded.TryRun(() => { }, TimeSpan.FromSeconds(5)));
    }

    private static (int ExitCode, LaunchOptions? Options, string Errors, string? Refusal) Launch(string line)
    {
        LaunchOptions? given = null;
        string? refusal = null;
        using var errors = new StringWriter();
        // Empty entries are dropped, so an empty line gives no arguments and a leading space does
        // not become one.
        string[] arguments = line.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        int exitCode = CommandLine.Run(arguments, Play, TextWriter.Null, errors, told => refusal = told);
        return (exitCode, given, errors.ToString(), refusal);

        int Play(LaunchOptions options)
        {
            given = options;
            return 0;
        }
    }
}

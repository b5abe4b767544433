using System.Diagnostics;
using System.Runtime.InteropServices;
using Rubblewake.Content;
using Rubblewake.Desktop.Gpu;
using Rubblewake.Desktop.Input;
using Rubblewake.Desktop.Rendering;
using Rubblewake.Desktop.Shell;
using Rubblewake.Host;

namespace Rubblewake.Desktop;

/// <summary>The game in its window, from launch to quit.</summary>
internal static class Application
{
    /// <summary>
    /// The share of a frame at the highest rate that the frames nobody sees may take up, while the city is built
    /// behind the loading screen.
    /// </summary>
    private const double UnseenFramesBudget = 1.0 / 60;

    public static int Run(LaunchOptions options)
    {
        // Before the log, which belongs to the copy that holds the folder.
        using SaveFolderLock? folderLock = SaveFolderLock.Take(options.SaveFolder);
        if (folderLock is null)
        {
            return Fail(null, $"another copy of the game is already playing on its save folder, {options.SaveFolder}");
        }

        using var log = new LogFile(options.SaveFolder);

        // Code that reads the game from a flow that entered no world fails a test; in a player's game it is logged.
        World.StrayReadReport = message => log.Write(LogLevel.Warning, message);
        CrashRecord.Begin(log);
        try
        {
            var display = new DisplaySettings(options.SaveFolder);
            var loading = new LoadingPicture(options.Width, options.Height);
            using var window = new Window(
                new WindowOptions(options.Width, options.Height)
                {
                    FitsMonitor = options.FitsMonitor,
                    // A size asked for on the command line wins over the last launch's full screen.
                    IsFullScreen = display.IsFullScreen && options.FitsMonitor,
                    BeforeShown = loading.Wait,
                },
                onWarning: message => log.Write(LogLevel.Warning, message),
                onFailure: reason => Environment.Exit(Fail(log, reason)));
            loading.Show();
            Raylib.SetTargetFPS(FramePace.Highest);
            using var renderer = new Renderer();
            var host = new DesktopHost();
            Play(StartGame(options, host, log), host.Overlay, renderer, display);
            CrashRecord.End(log);
            return 0;
        }
        catch (Exception exception)
        {
            log.Write(LogLevel.Error, exception.ToString());
            return Fail(log, exception is DisplayException ? exception.Message : $"it met a fault; see {log.Path}");
        }
    }

    /// <summary>
    /// Tells the player why the game cannot run: in the log, on the terminal and, on Windows, where a game started from
    /// its icon has no terminal, in a message box too. A game that stops with a word of why has not crashed, so the
    /// log marks its end as a quit does.
    /// </summary>
    private static int Fail(LogFile? log, string reason)
    {
        string line = $"Rubblewake cannot run: {reason}.";
        if (log is not null)
        {
            log.Write(LogLevel.Error, line);
            CrashRecord.End(log);
        }

        Terminal.Error.WriteLine(line);
        Refusal.Show(line);

        return 1;
    }

    // The picture keeps the shape that the window had when the game started, whatever the window does later.
    private static World StartGame(LaunchOptions options, DesktopHost host, LogFile log)
    {
        (int width, int height) = Window.Size;
        log.Write(LogLevel.Info, $"Started at {width}x{height}.");
        var world = World.Start(new WorldOptions
        {
            Seed = Random.Shared.Next(),
            ScreenWidth = width,
            ScreenHeight = height,
            MemoryMegabytes = (int)(GC.GetGCMemoryInfo().TotalAvailableMemoryBytes >> 20),
            SaveFolder = options.SaveFolder,
            Host = host,
            LogSink = log.Write,
        });
        Catalog.Register();
        GameScene.Build();
        return world;
    }

    private static void Play(World world, HostOverlay overlay, Renderer renderer, DisplaySettings display)
    {
        // Being told to end, as at a log-out, by Ctrl+C or Ctrl+\ or by closing the terminal, saves just as closing
        // the window does.
        PosixSignalRegistration[] endings = [.. new[]
        {
            PosixSignal.SIGTERM, PosixSignal.SIGINT, PosixSignal.SIGHUP, PosixSignal.SIGQUIT,
        }.Select(ending => PosixSignalRegistration.Create(ending, AskToQuit))];

        using var speakers = new Speakers();
        using IButtonMessages? buttonMessages = ButtonMessages.ForWindow(onWarning: Log.Warning);
        var controls = new MouseAndKeys(world, overlay, buttonMessages, onFullScreen: () =>
        {
            Window.ToggleFullScreen();
            display.IsFullScreen = Window.IsFullScreen;
        });
        float aspect = (float)Device.ScreenWidth / Device.ScreenHeight;
        long lastFrame = Stopwatch.GetTimestamp();
        try
        {
            while (!Window.IsClosing && !world.IsQuitRequested)
            {
                long now = Stopwatch.GetTimestamp();
                controls.Feed(new PixelRect(0, 0, Raylib.GetScreenWidth(), Raylib.GetScreenHeight()).Letterbox(aspect));
                float seconds = (float)Stopwatch.GetElapsedTime(lastFrame, now).TotalSeconds;
                lastFrame = now;
                speakers.Follow(world);
                HostOverlay.RunFrame(world, overlay, seconds);
                while (FramePace.IsBuildingUnseen(world, renderer.IsScreenCovered)
                    && Stopwatch.GetElapsedTime(now).TotalSeconds < UnseenFramesBudget)
                {
                    long unseen = Stopwatch.GetTimestamp();
                    float unseenSeconds = (float)Stopwatch.GetElapsedTime(lastFrame, unseen).TotalSeconds;
                    HostOverlay.RunFrame(world, overlay, unseenSeconds);
                    lastFrame = unseen;
                }

                Raylib.SetTargetFPS(FramePace.For(world, overlay));

                renderer.Overlay = overlay.BuildDrawList();
                Raylib.BeginDrawing();
                renderer.Draw(
                    world, new PixelRect(0, 0, Raylib.GetRenderWidth(), Raylib.GetRenderHeight()).Letterbox(aspect));
                Raylib.EndDrawing();
            }
        }
        finally
        {
            if (X11.Gone is { } gone)
            {
                Log.Warning($"The game quits: {gone}.");
            }

            world.Quit();
            Log.Info("Quit.");
            Array.ForEach(endings, ending => ending.Dispose());
        }

        // A second word ends the process at once, should the quit itself have got stuck.
        void AskToQuit(PosixSignalContext signal)
        {
            signal.Cancel = !world.IsQuitRequested;
            world.RequestQuit();
        }
    }
}

using System.Diagnostics;
using System.Runtime.InteropServices;
using Rubblewake.Content;
using Rubblewake.Desktop.Gpu;
using Rubblewake.Desktop.Host;
using Rubblewake.Desktop.Rendering;

namespace Rubblewake.Desktop;

/// <summary>The game in its window, from launch to quit.</summary>
internal static class Application
{
    /// <summary>Keeps a driver that ignores the display's refresh from spinning.</summary>
    private const int HighestFrameRate = 240;

    public static int Run(LaunchOptions options)
    {
        using var log = new LogFile(options.SaveFolder);
        try
        {
            using var window = new Window(
                new WindowOptions(options.Width, options.Height),
                onWarning: message => log.Write(LogLevel.Warning, message),
                onFailure: reason => Environment.Exit(Fail(reason)));
            WindowIcon.Apply();
            Raylib.SetTargetFPS(HighestFrameRate);
            using var renderer = new Renderer();
            var host = new DesktopHost();
            Play(StartGame(options, host, log), host.Overlay, renderer);
            return 0;
        }
        catch (Exception exception)
        {
            log.Write(LogLevel.Error, exception.ToString());
            return Fail(exception is DisplayException ? exception.Message : $"it met a fault; see {log.Path}");
        }
    }

    private static int Fail(string reason)
    {
        Console.Error.WriteLine($"Rubblewake cannot run: {reason}.");
        return 1;
    }

    private static World StartGame(LaunchOptions options, DesktopHost host, LogFile log)
    {
        log.Write(LogLevel.Info, $"Started at {options.Width}x{options.Height}.");
        var world = World.Start(new WorldOptions
        {
            Seed = Random.Shared.Next(),
            ScreenWidth = options.Width,
            ScreenHeight = options.Height,
            MemoryMegabytes = (int)(GC.GetGCMemoryInfo().TotalAvailableMemoryBytes >> 20),
            SaveFolder = options.SaveFolder,
            Host = host,
            LogSink = log.Write,
        });
        Catalog.Register();
        GameScene.Build();
        return world;
    }

    private static void Play(World world, HostOverlay overlay, Renderer renderer)
    {
        // Being told to end, as at a log-out or by Ctrl+C, saves just as closing the window does.
        using var terminate = PosixSignalRegistration.Create(PosixSignal.SIGTERM, AskToQuit);
        using var interrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, AskToQuit);

        using var speakers = new Speakers();
        var controls = new MouseAndKeys(world, overlay);
        float aspect = (float)Device.ScreenWidth / Device.ScreenHeight;
        long lastFrame = Stopwatch.GetTimestamp();
        try
        {
            while (!Raylib.WindowShouldClose() && !world.IsQuitRequested)
            {
                long now = Stopwatch.GetTimestamp();
                controls.Feed(new PixelRect(0, 0, Raylib.GetScreenWidth(), Raylib.GetScreenHeight()).Letterbox(aspect));
                float seconds = (float)Stopwatch.GetElapsedTime(lastFrame, now).TotalSeconds;
                lastFrame = now;
                speakers.Follow(world);
                overlay.Step(seconds);
                if (!overlay.SuspendsGame)
                {
                    world.Step(seconds);
                }

                renderer.Overlay = overlay.BuildDrawList();
                Raylib.BeginDrawing();
                renderer.Draw(
                    world, new PixelRect(0, 0, Raylib.GetRenderWidth(), Raylib.GetRenderHeight()).Letterbox(aspect));
                Raylib.EndDrawing();
            }
        }
        finally
        {
            world.Quit();
            Log.Info("Quit.");
        }

        void AskToQuit(PosixSignalContext signal)
        {
            signal.Cancel = true;
            world.RequestQuit();
        }
    }
}

namespace Rubblewake.Engine;

/// <summary>Everything a world takes from outside. The same options and input give the same run.</summary>
public sealed record WorldOptions
{
    public int Seed { get; init; }

    public int ScreenWidth { get; init; } = 1280;

    public int ScreenHeight { get; init; } = 720;

    public string DeviceModel { get; init; } = "Desktop";

    public string DeviceId { get; init; } = "0000";

    public int MemoryMegabytes { get; init; } = 4096;

    public string SaveFolder { get; init; } = ".";

    /// <summary>The application that the game runs in. The engine only passes it on.</summary>
    public object? Host { get; init; }

    public TimeProvider Calendar { get; init; } = TimeProvider.System;

    public Action<LogLevel, string> LogSink { get; init; } = (_, _) => { };

    /// <summary>Told of each exception that escaped a callback or task, after it has been logged.</summary>
    public Action<Exception>? ExceptionSink { get; init; }
}

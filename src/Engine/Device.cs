namespace Rubblewake.Engine;

/// <summary>The machine the current world runs on.</summary>
public static class Device
{
    /// <summary>The picture's width at launch, in pixels. Resizing the window only scales the picture.</summary>
    public static int ScreenWidth => World.Current.Options.ScreenWidth;

    public static int ScreenHeight => World.Current.Options.ScreenHeight;

    public static string Model => World.Current.Options.DeviceModel;

    public static string UniqueId => World.Current.Options.DeviceId;

    public static int MemoryMegabytes => World.Current.Options.MemoryMegabytes;

    public static string SaveFolder => World.Current.Options.SaveFolder;

    /// <inheritdoc cref="WorldOptions.Host"/>
    public static object? Host => World.Current.Options.Host;

    public static bool IsDebugBuild =>
#if DEBUG
        true;
#else
        false;
#endif

    public static DateTime LocalNow => World.Current.Options.Calendar.GetLocalNow().DateTime;
}

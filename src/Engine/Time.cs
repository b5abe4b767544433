namespace Rubblewake.Engine;

/// <summary>
/// The current world's clock, in seconds. Game time follows <see cref="Scale"/>; unscaled time does not.
/// </summary>
public static class Time
{
    public static float Now => (float)World.Current.Clock.Now;

    public static float Delta => World.Current.Clock.Delta;

    public static float UnscaledNow => (float)World.Current.Clock.UnscaledNow;

    public static float UnscaledDelta => World.Current.Clock.UnscaledDelta;

    public static int Frame => World.Current.Clock.Frame;

    public static float Scale
    {
        get => World.Current.Clock.Scale;
        set => World.Current.Clock.Scale = value;
    }
}

namespace Rubblewake.Engine;

/// <summary>The current world's log.</summary>
public static class Log
{
    public static void Info(string message) => Write(LogLevel.Info, message);

    public static void Warning(string message) => Write(LogLevel.Warning, message);

    public static void Error(string message) => Write(LogLevel.Error, message);

    public static void Write(LogLevel level, string message) => World.Current.Options.LogSink(level, message);

    /// <summary>Records an exception that the game survives.</summary>
    public static void Exception(Exception exception)
    {
        Error(exception.ToString());
        World.Current.Options.ExceptionSink?.Invoke(exception);
    }

    /// <summary>Runs game code so that a fault in it cannot take the rest of the frame down.</summary>
    public static void Guard(Action callback)
    {
        try
        {
            callback();
        }
        catch (Exception exception)
        {
            Exception(exception);
        }
    }
}

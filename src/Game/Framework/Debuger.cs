using Rubblewake.Engine.Graphics;
using EngineLog = Rubblewake.Engine.Log;

namespace Rubblewake.Game.Framework;

/// <summary>The log and the debug lines behind a switch, which is off unless a developer turns it on.</summary>
public static class Debuger
{
    public static bool EnableLog
    {
        get => Kept.EnableLog;
        set => Kept.EnableLog = value;
    }

    public static void Log(object? message, SceneObject? context = null) => Write(LogLevel.Info, message, context);

    public static void LogWarning(object? message, SceneObject? context = null) =>
        Write(LogLevel.Warning, message, context);

    public static void LogError(object? message, SceneObject? context = null) =>
        Write(LogLevel.Error, message, context);

    public static void DrawLine(Vector3 start, Vector3 end) => DrawLine(start, end, Color.White, 0);

    public static void DrawLine(Vector3 start, Vector3 end, Color color, float duration) =>
        Draw(start, end, color, duration, isDepthTested: true);

    /// <summary>A line from <paramref name="start"/> along the vector <paramref name="end"/>.</summary>
    public static void DrawRay(Vector3 start, Vector3 end, Color color, float duration, bool depthTest) =>
        Draw(start, start + end, color, duration, depthTest);

    private static void Draw(Vector3 start, Vector3 end, Color color, float duration, bool isDepthTested)
    {
        if (EnableLog)
        {
            DebugLines.Draw(start, end, color, duration, isDepthTested);
        }
    }

    private static void Write(LogLevel level, object? message, SceneObject? context)
    {
        if (EnableLog)
        {
            EngineLog.Write(level, context is null ? $"{message}" : $"{message} ({context.Name})");
        }
    }

    private static State Kept => WorldState<State>.Current;

    // What a game changes here: one for each world, so that nothing outlives its game.
    private sealed class State
    {
        public bool EnableLog;
    }
}

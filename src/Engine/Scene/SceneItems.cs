using System.Diagnostics.CodeAnalysis;

namespace Rubblewake.Engine.Scene;

public static class SceneItems
{
    /// <summary>False for null and for anything destroyed, which both read as absent.</summary>
    public static bool IsAlive([NotNullWhen(true)] this ISceneItem? item) => item is { IsDestroyed: false };
}

namespace Rubblewake.Engine.Scene;

/// <summary>An object or a component: something that can be destroyed while others still refer to it.</summary>
public interface ISceneItem
{
    bool IsDestroyed { get; }
}

using Rubblewake.Engine.Scene;

namespace Rubblewake.Engine.Graphics;

/// <summary>Everything in a world that there is to draw.</summary>
public sealed class GraphicsState
{
    private Frustum view;

    public ActiveList<MeshRenderer> Renderers { get; } = new();

    public ActiveList<Camera> Cameras { get; } = new();

    public ActiveList<Projector> Projectors { get; } = new();

    public ActiveList<Skybox> Skies { get; } = new();

    public Sunlight Sun { get; } = new();

    public Fog Fog { get; } = new();

    /// <summary>The running camera that is the player's view, if there is one.</summary>
    public Camera? MainCamera
    {
        get
        {
            foreach (Camera camera in Cameras)
            {
                if (camera.IsMain)
                {
                    return camera;
                }
            }

            return null;
        }
    }

    /// <summary>The rules depend on what is in view, so this is decided here and not by the renderer.</summary>
    internal void ReportVisibility()
    {
        if (MainCamera is { } camera)
        {
            view = camera.Frustum;
            World.Current.Scene.ReportVisibility();
        }
    }

    internal bool Sees(SceneObject item)
    {
        if (item.Get<MeshRenderer>() is { IsRunning: true } renderer && view.Touches(renderer.WorldBounds))
        {
            return true;
        }

        for (int i = 0; i < item.Children.Count; i++)
        {
            if (item.Children[i].IsActive && Sees(item.Children[i]))
            {
                return true;
            }
        }

        return false;
    }
}

using Rubblewake.Engine.Scene;
using Rubblewake.Game.City;
using Rubblewake.Game.UI.Screens;
using Rubblewake.Host;

namespace Rubblewake.Desktop;

/// <summary>How many frames a second the window draws at most.</summary>
public static class FramePace
{
    /// <summary>Keeps a driver that ignores the display's refresh from spinning.</summary>
    public const int Highest = 240;

    /// <summary>
    /// Enough for the menus, where nothing moves but their own tweens and a monster idling on its stand, and little
    /// enough that a laptop's fans stay quiet while the player reads them.
    /// </summary>
    public const int AtRest = 30;

    public static int For(World world, HostOverlay? overlay) => IsAtRest(world, overlay) ? AtRest : Highest;

    /// <summary>On the menus, in the pause menu, or while the host's sheet holds the game still.</summary>
    public static bool IsAtRest(World world, HostOverlay? overlay)
    {
        Enter(world);
        return overlay is { SuspendsGame: true } || UIManager.Bottom == UIState.Home
            || UIManager.Current == UIState.Paused;
    }

    /// <summary>
    /// Whether the city is being built behind art that hides it. It is built a piece a frame, and the frames that
    /// nobody sees need not be drawn, so several of them run for each that is.
    /// </summary>
    public static bool IsBuildingUnseen(World world, bool isScreenCovered)
    {
        Enter(world);
        return isScreenCovered && TileManager.Instance.IsAlive() && TileManager.Instance.IsUpdating;
    }

    // Entering a world is not free, and the window's world is nearly always the one entered already.
    private static void Enter(World world)
    {
        if (World.Current != world)
        {
            world.Enter();
        }
    }
}

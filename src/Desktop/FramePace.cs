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

    /// <summary>
    /// The menus once the player has left them alone for <see cref="IdleAfter"/> seconds: a monster breathing and a
    /// button's pulse read well enough at this pace, and the menus cost less than a core while the player looks away.
    /// </summary>
    public const int Idle = 10;

    /// <summary>Long enough for a screen to slide in, and for a hand that rests on the mouse to move again.</summary>
    public const float IdleAfter = 1.5f;

    public static int For(World world, HostOverlay? overlay)
    {
        if (!IsAtRest(world, overlay))
        {
            Kept.StirredAt = Time.UnscaledNow;
            return Highest;
        }

        Stillness kept = Kept;
        (UIState top, int open) = (UIManager.Current, UIManager.Count);
        if (!world.Input.IsStill || top != kept.Top || open != kept.Open)
        {
            (kept.StirredAt, kept.Top, kept.Open) = (Time.UnscaledNow, top, open);
        }

        return Time.UnscaledNow - kept.StirredAt >= IdleAfter ? Idle : AtRest;
    }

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
        return isScreenCovered && TileManager.Registered.IsAlive() && TileManager.Instance.IsUpdating;
    }

    private static Stillness Kept => WorldState<Stillness>.Current;

    // Entering a world is not free, and the window's world is nearly always the one entered already.
    private static void Enter(World world)
    {
        if (World.Current != world)
        {
            world.Enter();
        }
    }

    /// <summary>When the player last stirred anything on the menus, and the screen open then.</summary>
    private sealed class Stillness
    {
        public float StirredAt { get; set; }

        public UIState Top { get; set; }

        public int Open { get; set; }
    }
}

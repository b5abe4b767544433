namespace Rubblewake.Engine;

/// <summary>
/// A part of the state that the rules keep, one for each world, made on first use. A static facade of the rules keeps
/// its members as properties over it, so that a game's state dies with its world.
/// </summary>
public static class WorldState<T>
    where T : class, new()
{
    private static readonly int Slot = World.NewStateSlot();

    public static T Current => World.Current.State<T>(Slot);
}

using Rubblewake.Game.Framework;

namespace Rubblewake.Game.UI.Screens;

/// <summary>The badge on the home screen's achievements button.</summary>
public sealed class UIAchievementNotify : Singleton<UIAchievementNotify>
{
    /// <summary>Some monster has a reward to claim.</summary>
    public static bool IsNotify
    {
        get => Kept.IsNotify;
        set => Kept.IsNotify = value;
    }

    public void Notify() => Owner.IsActive = IsNotify;

    private static State Kept => WorldState<State>.Current;

    // What a game changes here: one for each world, so that nothing outlives its game.
    private sealed class State
    {
        public bool IsNotify;
    }
}

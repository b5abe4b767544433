using Rubblewake.Game.Framework;

namespace Rubblewake.Game.UI.Screens;

/// <summary>The badge on the home screen's achievements button.</summary>
public sealed class UIAchievementNotify : Singleton<UIAchievementNotify>
{
    /// <summary>Some monster has a reward to claim.</summary>
    public static bool IsNotify { get; set; }

    public void Notify() => Owner.IsActive = IsNotify;
}

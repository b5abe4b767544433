using Rubblewake.Engine.Widgets;

namespace Rubblewake.Game.UI.Widgets;

/// <summary>What the screens need of a tween.</summary>
public static class TweenExtensions
{
    /// <summary>
    /// Screens close by playing backward, after which a rewind would leave them fully open. This always goes to the
    /// start end.
    /// </summary>
    public static void ResetToBeginningExtension(this Tween tween) => tween.JumpToStart();
}

using Keelwick;
using Rubblewake.Game.UI.Screens;

namespace Rubblewake.Game.UI.Hud;

/// <summary>Tells the player, once each time it happens, that progress no longer reaches the disk, and why.</summary>
public sealed class UISaveWarning : Component
{
    private const int FontSize = 18;

    private string? told;

    /// <summary>The line for the player, in the notice and in the quit dialog.</summary>
    public static string SaveLine => PlayerPrefs.SaveProblem is { } reason
        ? $"Progress is not being saved: {reason}."
        : "Your progress is saved.";

    // Not while a screen loads or changes, when the notice would rise unseen.
    protected override void OnUpdate()
    {
        string? problem = PlayerPrefs.SaveProblem;
        if (problem == told || UIManager.Peek() == UIState.Loading || ScreenTransition.IsRunning)
        {
            return;
        }

        told = problem;
        if (problem is not null)
        {
            UINotifyManager.Instance.Notify(SaveLine, FontSize, isIgnoreTimeScale: true);
        }
    }
}

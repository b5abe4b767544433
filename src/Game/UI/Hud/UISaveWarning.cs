using Keelwick;
using Rubblewake.Game.Core.Host;
using Rubblewake.Game.UI.Screens;

namespace Rubblewake.Game.UI.Hud;

/// <summary>
/// Tells the player, once each time it happens, that progress no longer reaches the disk, and why. It is told at the
/// foot of the screen, as the host tells such things, where it covers no heading and stays long enough to be read;
/// the quit dialog says it itself.
/// </summary>
public sealed class UISaveWarning : Component
{
    private string? told;

    /// <summary>The line for the player, in the notice and in the quit dialog.</summary>
    public static string SaveLine => PlayerPrefs.SaveProblem is { } reason
        ? $"Progress is not being saved: {reason}."
        : "Your progress is saved.";

    // Not while a screen loads or changes, when the notice would go by unseen, nor under the quit dialog.
    protected override void OnUpdate()
    {
        string? problem = PlayerPrefs.SaveProblem;
        if (problem == told || UIManager.Peek() is UIState.Loading or UIState.Quit || ScreenTransition.IsRunning)
        {
            return;
        }

        told = problem;
        if (problem is not null)
        {
            Platform.ShowLongToast(SaveLine);
        }
    }
}

using Keelwick;
using Rubblewake.Engine.Widgets;
using Rubblewake.Game.UI.Screens;

namespace Rubblewake.Game.UI.Hud;

/// <summary>Tells the player, once each time it happens, that progress no longer reaches the disk, and why.</summary>
public sealed class UISaveWarning : Component
{
    private const int FontSize = 18;

    // A notice's slide is over before a line this long can be read, so this one waits where it rises first.
    private const float ReadingSeconds = 4;

    private string? told;
    private PositionTween? heldSlide;

    /// <summary>The line for the player, in the notice and in the quit dialog.</summary>
    public static string SaveLine => PlayerPrefs.SaveProblem is { } reason
        ? $"Progress is not being saved: {reason}."
        : "Your progress is saved.";

    // Not while a screen loads or changes, when the notice would rise unseen.
    protected override void OnUpdate()
    {
        UINotifyLabel notice = UINotifyManager.Instance.notifyLabel;
        // The wait is this notice's alone: any other that takes the slide, or the next, rises at once.
        if (heldSlide is not null && (!notice.IsPlaying || notice.itemLabel.Text != SaveLine))
        {
            heldSlide.Delay = 0;
            heldSlide = null;
        }

        string? problem = PlayerPrefs.SaveProblem;
        if (problem == told || UIManager.Peek() == UIState.Loading || ScreenTransition.IsRunning)
        {
            return;
        }

        told = problem;
        if (problem is not null)
        {
            heldSlide = notice.Owner.Require<PositionTween>();
            heldSlide.Delay = ReadingSeconds;
            UINotifyManager.Instance.Notify(SaveLine, FontSize, isIgnoreTimeScale: true);
        }
    }
}

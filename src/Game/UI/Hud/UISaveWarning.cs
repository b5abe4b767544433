using Keelwick;
using Rubblewake.Engine.Widgets;
using Rubblewake.Game.UI.Screens;

namespace Rubblewake.Game.UI.Hud;

/// <summary>Tells the player, once each time it happens, that progress no longer reaches the disk, and why.</summary>
public sealed class UISaveWarning : Component
{
    private const int FontSize = 18;

    // A notice's slide is over before a line this long can be read, so this one stays where its rise ends this long.
    private const float ReadingSeconds = 4;

    private string? told;
    private PositionTween? heldSlide;
    private (float Duration, Func<float, float> Curve) usualSlide;

    /// <summary>The line for the player, in the notice and in the quit dialog.</summary>
    public static string SaveLine => PlayerPrefs.SaveProblem is { } reason
        ? $"Progress is not being saved: {reason}."
        : "Your progress is saved.";

    private static UINotifyLabel Notice => UINotifyManager.Instance.notifyLabel;

    // Not while a screen loads or changes, when the notice would rise unseen.
    protected override void OnUpdate()
    {
        // The longer slide is this notice's alone: any other that takes it, and the next, has the usual one.
        if (heldSlide is not null && (!Notice.IsPlaying || Notice.itemLabel.Text != SaveLine))
        {
            (heldSlide.Duration, heldSlide.Curve) = usualSlide;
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
            Hold(Notice.Owner.Require<PositionTween>());
            UINotifyManager.Instance.Notify(SaveLine, FontSize, isIgnoreTimeScale: true);
        }
    }

    // The usual rise, in the first part of a longer slide.
    private void Hold(PositionTween slide)
    {
        if (heldSlide is null)
        {
            (heldSlide, usualSlide) = (slide, (slide.Duration, slide.Curve));
        }

        (float rise, Func<float, float> curve) = usualSlide;
        float whole = rise + ReadingSeconds;
        slide.Duration = whole;
        slide.Curve = share => curve(MathF.Min(1, share * whole / rise));
    }
}

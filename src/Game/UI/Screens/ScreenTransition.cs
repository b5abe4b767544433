using Rubblewake.Engine.Widgets;
using Rubblewake.Game.Core;

namespace Rubblewake.Game.UI.Screens;

/// <summary>
/// How every screen changes: the old one plays out, the new one plays in, and neither the pointer nor the back key
/// is heard from the press until the new one has arrived.
/// </summary>
public static class ScreenTransition
{
    public static bool IsRunning
    {
        get => World.Current.Canvas.IsPointerBlocked;
        private set => World.Current.Canvas.IsPointerBlocked = value;
    }

    /// <summary>Plays one screen out and the next in. The callbacks are those of <see cref="Enter"/>.</summary>
    public static void Switch(IScreenParts from, IScreenParts to, Action? onShown, Action? onArrived) =>
        Leave(from, () =>
        {
            from.Window.IsActive = false;
            Enter(to, onShown, onArrived);
        });

    /// <summary>Plays a screen out. <paramref name="onGone"/> must lead on to an arrival.</summary>
    public static void Leave(IScreenParts screen, Action onGone)
    {
        Begin();
        UIMain.PlayTween(screen.Tweens, false, null, onGone);
    }

    /// <summary>
    /// Shows a screen, lets <paramref name="onShown"/> fill it and plays it in. The back key is on again when
    /// <paramref name="onArrived"/> runs, which may turn it off or start the next transition.
    /// </summary>
    public static void Enter(IScreenParts screen, Action? onShown, Action? onArrived)
    {
        Begin();
        screen.Window.IsActive = true;
        UIMain.PlayTween(screen.Tweens, true, onShown, () => Arrive(onArrived));
    }

    /// <summary>Plays a window in over what is shown, and records it once it has arrived.</summary>
    public static void Overlay(SceneObject window, Tween tween, UIState? state)
    {
        Begin();
        window.IsActive = true;
        UIMain.PlayTween(tween, true, null, () =>
        {
            Arrive(null);
            if (state is { } arrived)
            {
                UIManager.Push(arrived);
            }
        });
    }

    public static void Begin()
    {
        GameController.EnableEscape(false);
        IsRunning = true;
    }

    /// <summary>Ends a transition whose target appears without playing in.</summary>
    public static void Arrive(Action? onArrived)
    {
        IsRunning = false;
        GameController.EnableEscape(true);
        onArrived?.Invoke();
    }
}

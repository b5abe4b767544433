/*
 * Switches the camera view under a fade and keeps escape off meanwhile. A click turns escape off,
 * alters the view and starts the transition, whose completion callback hides the window again and
 * restores escape. Other code can run the same fade with its own callback.
 */
using Rubblewake.Engine.Widgets;
using Rubblewake.Game.Core;
using Rubblewake.Game.Framework;
using Rubblewake.Game.Monster;
using Rubblewake.Game.UI.Guide;

namespace Rubblewake.Game.UI.Screens;

/// <summary>The camera-view button, and the fade that hides a cut of the camera.</summary>
public sealed class UIView : Singleton<UIView>
{
    public required SceneObject transitionWindow;
    public required Tween transitionTween;

    public float GetDuration() => transitionTween.Duration;

    public void TransitionView(Action? onFinished = null)
    {
        transitionWindow.IsActive = true;
        UIMain.PlayTween(transitionTween, true, null, () =>
        {
            onFinished?.Invoke();
            transitionWindow.IsActive = false;
            // During a guide escape stays as it was; the callback passed in has already run by
            // now, so a guide it starts counts too.
            if (!UIGuideManager.IsGuiding)
            {
                GameController.EnableEscape(true);
            }
        });
    }

    public void OnClickAlterViewButton(SceneObject? button)
    {
        GameController.EnableEscape(false);
        ButtonSound.Play();
        CameraManager.Instance.AlterView();
        PlayerController.Instance.SetTurnSpeed();
        TransitionView();
    }

    protected override void OnFirstFrame() => Owner.OnClick(OnClickAlterViewButton);
}

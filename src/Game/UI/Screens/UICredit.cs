/*
 * Closes the credits by one handler for both the button and the back key: the state is popped, the
 * window hidden at once and the settings window played in.
 */
using Rubblewake.Engine.Widgets;

namespace Rubblewake.Game.UI.Screens;

/// <summary>The credits window, which gives way to the settings again when it is closed.</summary>
public sealed class UICredit : Component
{
    public required SceneObject settingWindow;
    public required Tween settingTween;
    public required SceneObject creditCloseButton;

    public void OnClickCreditCloseButton(SceneObject? button)
    {
        UIManager.Pop();
        ButtonSound.Play();
        Owner.IsActive = false;
        // A null state makes Overlay push nothing, as Pop has already uncovered the state beneath.
        ScreenTransition.Overlay(settingWindow, settingTween, state: null);
    }

    protected override void OnFirstFrame() => creditCloseButton.OnClick(OnClickCreditCloseButton);

    protected override void OnUpdate()
    {
        if (BackKey.TakeFor(UIState.Credit))
        {
            OnClickCreditCloseButton(null);
        }
    }
}

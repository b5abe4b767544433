/*
 * Passes the rate button to the host's rating call, which leaves the dialog open, while the close
 * button and the back key share one handler that hands the player on to the result screen.
 */
using Rubblewake.Engine.Widgets;
using Rubblewake.Game.Core;
using Rubblewake.Game.Core.Host;
using Rubblewake.Game.Effects;

namespace Rubblewake.Game.UI.Screens;

/// <summary>The dialog that asks for a rating over the first result. The bonuses count up once it is closed.</summary>
public sealed class UIRating : Component
{
    public required SceneObject rateButton;
    public required SceneObject closeButton;

    public void OnClickRateButton(SceneObject? button) => Platform.Rating();

    public void OnClickCloseButton(SceneObject? button)
    {
        // Escape goes off before the rating state is popped and the result screen starts to play.
        GameController.EnableEscape(false);
        UIManager.Pop();
        UIGameOver.Instance.Play();
        Platform.ShowFeatureView();
        MusicManager.Instance.Resume();
        Owner.IsActive = false;
    }

    protected override void OnFirstFrame()
    {
        rateButton.OnClick(OnClickRateButton);
        closeButton.OnClick(OnClickCloseButton);
    }

    protected override void OnUpdate()
    {
        if (BackKey.TakeFor(UIState.Rating))
        {
            OnClickCloseButton(null);
        }
    }
}

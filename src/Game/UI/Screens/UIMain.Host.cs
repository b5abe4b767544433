/*
 * Keeps the rewarded-video buttons in step with the platform, and hands quitting and more-games
 * clicks over to it. The flag isUpdateVideoAdState drives a small cycle: polling runs until a
 * video is ready and then stops, and a click on the button swaps it for the disabled one and
 * starts polling again after a delay.
 */
using Rubblewake.Game.Core.Host;
using Rubblewake.Game.Core.Save;

namespace Rubblewake.Game.UI.Screens;

// The buttons that lead out to the host: rewarded videos, more games and quitting.
public sealed partial class UIMain
{
    /// <summary>The host may go on reporting the video it has just started as ready for this long.</summary>
    private const float VideoPollDelay = 2;

    private bool isUpdateVideoAdState = true;
    private bool isShowVideoAd;

    public void OnClickVideoAdBtn(SceneObject? button)
    {
        // The video may have gone since the button was lit, so readiness is asked again and a
        // stale click does nothing.
        if (!Platform.IsVideoAdReady())
        {
            return;
        }

        ButtonSound.Play();
        ShowVideoButtons(isReady: false);
        isUpdateVideoAdState = false;
        isShowVideoAd = true;
        CallAfter(VideoPollDelay, StartUpdateVideoState);
        Platform.ShowVideoAd();
    }

    public void StartUpdateVideoState() => isUpdateVideoAdState = true;

    public void UpdateVideoAdState()
    {
        if (isUpdateVideoAdState && Platform.IsVideoAdReady())
        {
            isUpdateVideoAdState = false;
            ShowVideoButtons(isReady: true);
        }
    }

    public void FinishAd() => isShowVideoAd = false;

    public void QuitGameConfirm()
    {
        ButtonSound.Play();
        Platform.HideFeatureView();
        // Asked before the ad is shown, so the quit window is told what was true at that moment.
        bool isAdShow = Platform.IsFullScreenSmallReady();
        if (isAdShow)
        {
            Platform.ShowFullScreenExitSmall();
            ReportAdShown();
        }

        quitGameWindow.IsActive = true;
        UIQuit.Instance.Init(isAdShow);
        UIManager.Push(UIState.Quit);
    }

    public void OnClickMoreGamesButton(SceneObject? button)
    {
        ButtonSound.Play();
        GameData.SetMoreGamesState();
        UIMoreGames.Instance.Notify();
        Platform.ShowMoreGames();
        Platform.FlurrySend(GameData.flurryMoreGames);
    }

    public void OnClickMoreGamesReturnButton() => ButtonSound.Play();

    private static void ReportAdShown()
    {
        // Callers ask for the ad without checking this, so an ad-free game is left out of the
        // count here.
        if (!Platform.IsAdFree())
        {
            Platform.FlurrySend(GameData.flurryAdShow);
        }
    }

    private void ShowVideoButtons(bool isReady)
    {
        home.videoAdBtn_Main.IsActive = pause.videoAdBtn_Game.IsActive = isReady;
        home.disableVideoAdBtn_Main.IsActive = pause.disableVideoAdBtn_Game.IsActive = !isReady;
    }
}

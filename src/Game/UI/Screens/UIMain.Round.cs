using Rubblewake.Engine.Tasks;
using Rubblewake.Engine.Widgets;
using Rubblewake.Game.Core;
using Rubblewake.Game.Core.Host;
using Rubblewake.Game.Core.Save;
using Rubblewake.Game.Effects;
using Rubblewake.Game.Framework;
using Rubblewake.Game.Military;
using Rubblewake.Game.Monster;
using Rubblewake.Game.UI.Guide;
using Rubblewake.Game.UI.Hud;

namespace Rubblewake.Game.UI.Screens;

// Starting, pausing and abandoning a round.
public sealed partial class UIMain
{
    private bool isGuideStarted;

    /// <summary>The round is won or lost, and only its last animation is left to play.</summary>
    private static bool IsRoundEnding =>
        CharacterStatus.Instance.Hp <= 0 || (GameController.IsStageMode && StageManager.Instance.IsAllTargetFinished);

    /// <summary>The player may stop the round: it is running, and nothing else has taken it over.</summary>
    private static bool CanInterruptRound =>
        GameController.CurState == GameState.Playing && !IsRoundEnding && !ScreenTransition.IsRunning;

    /// <summary>Starts a new player's first round, once, straight from loading.</summary>
    public void StartGuide()
    {
        if (!GameData.IsFirstNodeGuideFinished && !isGuideStarted && UIManager.Peek() == UIState.Loading)
        {
            isGuideStarted = true;
            PlayGuide();
            UIGuideManager.Instance.StartFirstNodeGuide();
        }
    }

    /// <param name="index">The stage's number, from 1.</param>
    public void PlayStage(int index) => StartRound(stage, index);

    public void OnClickEndlessButton(SceneObject? button)
    {
        if (UIEndlessLock.isEnabled)
        {
            StartRound(home, stageNumber: null);
        }
    }

    public void OnClickPauseButton(SceneObject? button)
    {
        if (!GameController.IsPauseEnable || !CanInterruptRound)
        {
            return;
        }

        ButtonSound.Play();
        GameController.SetState(GameState.Paused);
        GameController.SetTimeScale(0);
        PauseTimer.StartTimer();
        ScreenTransition.Overlay(pause.pauseWindow, pause.pauseTween, UIState.Paused);
        InputManager.Instance.DisableJoystick();
        InputManager.Instance.ResetWidgetJoystick();
        Platform.ShowFeatureView();
    }

    public void OnClickResumeButtonOnPause(SceneObject? button)
    {
        if (!GameController.IsPaused)
        {
            return;
        }

        GameController.SetTimeScale(1);
        ButtonSound.Play();
        PauseTimer.EndTimer();
        pause.pauseWindow.IsActive = false;
        InputManager.Instance.EnableJoystick();
        UIManager.Pop();
        GameController.SetState(GameState.Playing);
        Platform.HideFeatureView();
    }

    public void OnClickHomeButtonOnPause(SceneObject? button)
    {
        ButtonSound.Play();
        Platform.HideFeatureView();
        StopRound();
        GameController.SetTimeScale(1);
        Reload(round, ReloadHome);
    }

    public void EnableViewButtonOnPlayUI(bool state) => TouchArea.Of(round.viewButton).Enabled = state;

    public void EnablePauseButtonOnPlayUI(bool state)
    {
        TouchArea.Of(round.pauseButton).Enabled = state;
        TouchArea.Of(round.playCoinButton).Enabled = state;
    }

    public static void ClearFX()
    {
        if (!Performance.IsLowPhone)
        {
            FXManager.Instance.Clear();
            CharacterFXManager.Instance.Clear();
            MissileManager.Instance.Clear();
        }
    }

    private void PlayGuide()
    {
        Log.Info("PlayGuide... start");
        PrepareRound(stageNumber: 1);
        Log.Info("PlayGuide... show ");

        // The tutorial opens the mission panel and frees the back key when it has got that far.
        ScreenTransition.Enter(round, BeginRound, () => GameController.EnableEscape(false));
    }

    private void StartRound(IScreenParts from, int? stageNumber)
    {
        ButtonSound.Play();
        Platform.HideFeatureView();
        PrepareRound(stageNumber);
        ScreenTransition.Switch(from, round, BeginRound, ArriveInRound);
    }

    /// <param name="stageNumber">Null for endless play.</param>
    private static void PrepareRound(int? stageNumber)
    {
        UIManager.ResetTo(UIState.Playing);
        GameController.IsStageMode = stageNumber is not null;
        if (stageNumber is { } number)
        {
            StageManager.Instance.Init(number);
        }

        CharacterStatus.Instance.Init();
    }

    private static void BeginRound()
    {
        InputManager.Instance.Init();
        UIStatus.Instance.Init();
        UIRadar.Instance.Init();
        UIFury.Instance.Init();
    }

    private static void ArriveInRound()
    {
        UIMission.Instance.OpenMission();
        GameController.EnablePause(true);
    }

    /// <summary>Ends all that the round has set going, so that none of it reaches the next city or the menus.</summary>
    private void StopRound()
    {
        if (UIGuideManager.Registered.IsAlive())
        {
            UIGuideManager.Instance.StopAllGuides();
        }

        Scheduler.Shared.KillAll();
        UIRadar.Instance.RemoveMissionFX();
        UIMission.Instance.CloseMission();
        ClearFX();
        pause.pauseWindow.IsActive = false;
    }
}

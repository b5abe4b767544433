using Rubblewake.Engine.Widgets;
using Rubblewake.Game.Core;
using Rubblewake.Game.Core.Save;
using Rubblewake.Game.Framework;
using Rubblewake.Game.Monster;
using Rubblewake.Game.UI.Guide;
using Rubblewake.Game.UI.Screens;

namespace Rubblewake.Game.UI.Hud;

/// <summary>Chooses the round's three missions, checks them, and shows them on a panel that slides out.</summary>
public sealed partial class UIMission : Singleton<UIMission>
{
    /// <summary>The stage at which the tutorial reminds the player of fury.</summary>
    public const int FuryNoticeStage = 10;

    private const int FuryNoticeStep = 15;
    private const float ShowTime = 1.4f;

    /// <summary>Seconds of play between checks.</summary>
    private const float maxTime = 10;

    /// <summary>The star of an open mission and of a fulfilled one.</summary>
    public static readonly ImmutableArray<string> starStr = ["ui_star_1", "ui_star_2"];

    /// <summary>The button's sprite while a mission is open, and once all are fulfilled.</summary>
    public static readonly ImmutableArray<string> missionSpriteName = ["ui_renwu1", "ui_renwu2"];

    /// <summary>The round's missions have been shown and put away, so the radar's notices may start.</summary>
    public static bool isGuideReady
    {
        get => Kept.isGuideReady;
        set => Kept.isGuideReady = value;
    }

    public required SceneObject missionButton;
    public required Sprite missionSprite;
    public required Label[] missionLabel;
    public required Label[] pgLabel;
    public required Sprite[] starSprite;
    public required Tween missionTween;

    private bool isInit;
    private bool isAllMissionFinished;
    private float countTime;

    public bool IsFolded { get; set; } = true;

    private static bool IsFuryNoticeDue =>
        GameController.IsStageMode
        && StageManager.Instance.Current == FuryNoticeStage
        && !GameData.GetGuideFinished(FuryNoticeStep);

    public void ResetData() => isInit = false;

    /// <summary>Chooses the missions the first time, and checks them after that.</summary>
    public void Init()
    {
        if (isInit)
        {
            CheckAll();
            return;
        }

        isInit = true;
        isGuideReady = false;
        GetMission();
    }

    /// <summary>Shows a new round's missions for a moment.</summary>
    public void OpenMission()
    {
        ResetData();
        if (IsFolded)
        {
            OnClickMissionButton(null);
            MyAction.After(ShowTime, Fold);
        }
    }

    public void Fold()
    {
        if (!IsFolded)
        {
            OnClickMissionButton(null);
        }
    }

    /// <summary>Folds the panel as the round ends. Nothing may wait on it into the menus or the next round.</summary>
    public void CloseMission()
    {
        Fold();
        missionTween.OnFinished = null;
        isGuideReady = false;
    }

    public void OnClickMissionButton(SceneObject? go)
    {
        Init();
        if (IsFolded)
        {
            UIManager.Push(UIState.Mission);
            missionTween.OnFinished = null;
            missionTween.JumpToStart();
        }
        else
        {
            UIManager.Pop();
            missionTween.OnFinished = StartFuryNoticeGuide;
        }

        missionTween.Play(forward: IsFolded);
        IsFolded = !IsFolded;
    }

    /// <summary>Lets the radar's notices start and, at its stage, starts the fury notice.</summary>
    public void StartFuryNoticeGuide()
    {
        isGuideReady = true;
        if (IsFuryNoticeDue && !UIGuideManager.IsGuiding && GameController.CurState == GameState.Playing
            && !CharacterStatus.Instance.IsFury && UIGuideManager.Registered.IsAlive())
        {
            UIGuideManager.Instance.StartNinthNodeGuide();
        }
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        missionButton.OnClick(OnClickMissionButton);
    }

    protected override void OnUpdate()
    {
        if (GameController.IsPaused || isAllMissionFinished || !isInit)
        {
            return;
        }

        countTime += Time.Delta;
        if (countTime > maxTime)
        {
            countTime = 0;
            CheckAll();
        }
    }

    private void GetMission()
    {
        countTime = 0;
        if (GameController.IsStageMode)
        {
            ChooseStageMissions();
        }
        else
        {
            ChooseEndlessMissions();
        }

        for (int i = 0; i < missionNum; i++)
        {
            missionLabel[i].Text = GetDescription(i);
            ShowProgress(i);
        }

        ShowWhetherAllFinished();
    }

    private void CheckAll()
    {
        for (int i = 0; i < missionNum; i++)
        {
            UpdateState(i);
            UpdateUI(i);
        }

        ShowWhetherAllFinished();
    }

    private void UpdateUI(int i)
    {
        if (isNeedUpdateProgress[i])
        {
            ShowProgress(i);
        }
    }

    private void ShowProgress(int i)
    {
        pgLabel[i].Text = FormattableString.Invariant($"{missionProgress[i]}/{missionCondition[i]}");
        starSprite[i].SpriteName = starStr[missionState[i] ? 1 : 0];
    }

    private void ShowWhetherAllFinished()
    {
        isAllMissionFinished = !missionState.Contains(false);
        missionSprite.SpriteName = missionSpriteName[isAllMissionFinished ? 1 : 0];
    }

    private static State Kept => WorldState<State>.Current;

    // What a game changes here: one for each world, so that nothing outlives its game.
    private sealed class State
    {
        public bool isGuideReady;
    }
}

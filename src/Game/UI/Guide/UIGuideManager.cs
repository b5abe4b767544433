using Rubblewake.Engine.Tasks;
using Rubblewake.Game.Core;
using Rubblewake.Game.Core.Data;
using Rubblewake.Game.Core.Save;
using Rubblewake.Game.Framework;
using Rubblewake.Game.Monster;
using Rubblewake.Game.UI.Hud;
using Rubblewake.Game.UI.Screens;

namespace Rubblewake.Game.UI.Guide;

/// <summary>Owns the tutorial's steps, starts them on request, and gives some of them their hold on the game.</summary>
public sealed class UIGuideManager : Singleton<UIGuideManager>
{
    public const int maxNum = 16;

    /// <summary>A delay that means "as soon as the step's first target is on show".</summary>
    public const float UntilTargetShows = 100;

    private const float LongestRealDelay = 20;
    private const float MissionPanelDelay = 0.5f;

    /// <summary>By step, the hidden object that carries its <see cref="UIGuideTap"/>.</summary>
    public required SceneObject[] guideNode;

    /// <summary>The monster screen, which the upgrade lesson steers.</summary>
    public required UIMonster uiMonster;

    private readonly List<TaskHandle> guideCoroutines = [];
    private bool isInit;

    /// <summary>The step on show.</summary>
    public static int Current
    {
        get => Kept.Current;
        set => Kept.Current = value;
    }

    /// <summary>A step, or the gap between two of a group, has the floor: nothing else may interrupt.</summary>
    public static bool IsGuiding
    {
        get => Kept.IsGuiding;
        set => Kept.IsGuiding = value;
    }

    public static bool IsGuideEnable
    {
        get => Kept.IsGuideEnable;
        set => Kept.IsGuideEnable = value;
    }

    /// <summary>False once a finished tutorial has been removed.</summary>
    public static bool Exists => Registered.IsAlive();

    public static void EnableGuide(bool state) => IsGuideEnable = state;

    public static void SetGuideState(bool state) => IsGuiding = state;

    public static void ResetGuideIndex() => Current = GuideSteps.None;

    /// <summary>Locks the skill that an unfinished upgrade lesson bought, so that it can be bought again.</summary>
    public static void ResetGuideData()
    {
        if (GameData.guideSkillName is { } skill && DataManager.GetLockState(skill))
        {
            DataManager.unlockedDict[skill] = false;
        }
    }

    public void StartFirstNodeGuide()
    {
        if (GameData.IsAllGuideFinished)
        {
            DestroyGuide();
        }
        else if (!GameData.IsFirstNodeGuideFinished)
        {
            Init();
            GuideStart(GuideSteps.Move, UntilTargetShows);
        }
    }

    public void StartSecondNodeGuide() => StartGroup(GuideSteps.Fury);

    public void StartThirdNodeGuide()
    {
        ResetGuideData();
        StartGroup(GuideSteps.SkillPoint);
    }

    public void StartFourthNodeGuide() => StartGroup(GuideSteps.Police);

    public void StartFifthNodeGuide() => StartGroup(GuideSteps.Endless);

    public void StartSixthNodeGuide() => StartGroup(GuideSteps.Result);

    public void StartSeventhNodeGuide() => StartGroup(GuideSteps.NuclearPlant);

    public void StartEighthNodeGuide() => StartGroup(GuideSteps.Hospital);

    public void StartNinthNodeGuide() => StartGroup(GuideSteps.FuryReminder);

    public void GuideStart(int i)
    {
        if (Admit(i) && !guideNode[i].IsActive)
        {
            Current = i;
            IsGuiding = true;
            guideNode[i].IsActive = true;
        }
    }

    public void GuideStart(int i, float delayTime)
    {
        if (Admit(i))
        {
            guideCoroutines.Add(Scheduler.Shared.Run(GuideStartCoroutine(i, delayTime)));
        }
    }

    /// <summary>Takes a step away unfinished, and undoes what it did to the screen.</summary>
    public void GuideEnd(int i)
    {
        if (guideNode[i].IsActive)
        {
            Current = GuideSteps.None;
            guideNode[i].IsActive = false;
        }
    }

    public void StopAllGuides()
    {
        for (int i = 0; i < maxNum; i++)
        {
            GuideEnd(i);
        }

        if (!GameData.IsFirstNodeGuideFinished)
        {
            EnableRoundButtons(true);
        }

        guideCoroutines.ForEach(task => task.Kill());
        guideCoroutines.Clear();
        IsGuiding = false;
    }

    public void DestroyGuide()
    {
        Current = GuideSteps.None;
        IsGuiding = false;
        Owner.Destroy();
    }

    /// <summary>A step that is on show; null for any other.</summary>
    public UIGuideTap? GetUIGuideTap(int i) => guideNode[i].IsActive ? Step(i) : null;

    /// <summary>Attaches the steps' actions, once.</summary>
    public void Init()
    {
        if (isInit)
        {
            return;
        }

        isInit = true;
        AttachFirstRound();
        AttachUpgradeLesson();
        Step(GuideSteps.NuclearPlant).onFinished += () => UIRadar.Instance.DisableGuding();
        Step(GuideSteps.Hospital).onFinished += () => UIRadar.Instance.DisableGuding();
        Step(GuideSteps.FuryReminder).onFinished += () => UIFury.Instance.DisableFuryButton();
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        Current = GuideSteps.None;
        IsGuiding = false;
        IsGuideEnable = true;
    }

    /// <summary>Whether a step may start. If not, the back key that its caller took is given back.</summary>
    private static bool Admit(int i)
    {
        if (i < maxNum && IsGuideEnable)
        {
            return true;
        }

        GameController.EnableEscape(true);
        Current = GuideSteps.None;
        return false;
    }

    private static void EnableRoundButtons(bool state)
    {
        UIMain.Instance.EnablePauseButtonOnPlayUI(state);
        UIMain.Instance.EnableViewButtonOnPlayUI(state);
    }

    private UIGuideTap Step(int i) => guideNode[i].Require<UIGuideTap>();

    private void StartGroup(int firstStep)
    {
        Init();
        GuideStart(firstStep);
    }

    private IEnumerator<Wait> GuideStartCoroutine(int i, float delayTime)
    {
        if (delayTime < LongestRealDelay)
        {
            yield return Wait.Seconds(delayTime);
        }
        else
        {
            while (!Step(i).target[0].IsActiveInHierarchy)
            {
                yield return Wait.Frame;
            }
        }

        GuideStart(i);
    }

    private void AttachFirstRound()
    {
        Step(GuideSteps.Move).onFinished += () => EnableRoundButtons(false);
        Step(GuideSteps.Attack).onStarted += () => InputManager.Instance.DisableJoystick();
        Step(GuideSteps.Attack).onFinished += () => InputManager.Instance.EnableJoystick();
        Step(GuideSteps.ChangeView).onStarted += () => UIMain.Instance.EnableViewButtonOnPlayUI(true);
        Step(GuideSteps.ChangeViewBack).onFinished += () =>
        {
            UIMain.Instance.EnablePauseButtonOnPlayUI(true);
            MyAction.After(MissionPanelDelay, UIMission.Instance.OpenMission);
        };
    }

    private void AttachUpgradeLesson()
    {
        // The gift is not saved: a lesson that is broken off gives it again, and must not give it twice.
        Step(GuideSteps.SkillPoint).onFinished += () =>
        {
            GameData.sp[MonsterIndex.VeziRire]++;
            UIMonster.isGuiding = true;
        };
        Step(GuideSteps.Upgrade).onStarted += uiMonster.InitMonsterView;
        Step(GuideSteps.Upgrade).onFinished += () =>
        {
            uiMonster.InitMonsterView();
            UIMonster.isGuiding = false;
        };
        Step(GuideSteps.OnToStages).onFinished += () =>
        {
            // The lesson is over and will not give the point again, so it is the player's to keep now, even when
            // nothing was bought with it.
            GameData.SetSP(MonsterIndex.VeziRire, GameData.sp[MonsterIndex.VeziRire]);
            UIMain.Instance.StageGuide();
        };
    }

    private static State Kept => WorldState<State>.Current;

    // What a game changes here: one for each world, so that nothing outlives its game.
    private sealed class State
    {
        public int Current = GuideSteps.None;
        public bool IsGuiding;
        public bool IsGuideEnable = true;
    }
}

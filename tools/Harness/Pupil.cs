using Rubblewake.Engine.Input;
using Rubblewake.Game.City;
using Rubblewake.Game.Core;
using Rubblewake.Game.Core.Save;
using Rubblewake.Game.Monster;
using Rubblewake.Game.UI.Guide;
using Rubblewake.Game.UI.Hud;
using Rubblewake.Game.UI.Screens;

namespace Rubblewake.Harness;

/// <summary>
/// Goes through the tutorial. Every step is answered by touch; the hours of play between the later ones are skipped
/// by setting up what each waits for.
/// </summary>
public sealed class Pupil(HeadlessGame game)
{
    /// <summary>Plays from a fresh save, and yields each step once it is ready for its answer.</summary>
    public IEnumerable<int> AllSteps()
    {
        (Action LeadUp, int[] Steps)[] course =
        [
            (() => { }, [0, 1, 2, 3, 4]),
            (SmashUntilTaught, [GuideSteps.Fury]),
            (DrawThePolice, [GuideSteps.Police]),
            (Fall, [GuideSteps.Result]),
            (FallAgain, [6, 7, 8, 9]),
            (() => Approach(4, radar => radar.ActivateNukeNotice), [GuideSteps.NuclearPlant]),
            (() => Approach(8, radar => radar.ActivateHospitalNotice), [GuideSteps.Hospital]),
            (() => PlayStage(UIMission.FuryNoticeStage), [GuideSteps.FuryReminder]),
            (ScoreInEndlessPlay, [GuideSteps.Endless]),
        ];
        foreach ((Action leadUp, int[] steps) in course)
        {
            leadUp();
            foreach (int step in steps)
            {
                WaitFor(step);
                yield return step;
                Answer();
            }
        }
    }

    public void WaitFor(int step) => game.RunUntil(
        () => UIGuideManager.Instance.GetUIGuideTap(step) is { isEventRegistered: true } && !ScreenTransition.IsRunning,
        description: $"step {step}");

    /// <summary>Whether a step is on show and waiting for an answer that a finger can give.</summary>
    public bool CanAnswer => UIGuideManager.Current >= 0
        && UIGuideManager.Instance.GetUIGuideTap(UIGuideManager.Current) is { isEventRegistered: true } step
        && (!step.isClick || game.CanTouch(step.target[0]));

    /// <summary>Does what the step on show asks.</summary>
    public void Answer()
    {
        UIGuideTap step = UIGuideManager.Instance.GetUIGuideTap(UIGuideManager.Current)!;
        if (step.isClick)
        {
            game.Tap(step.target[0]);
        }
        else
        {
            game.Drag(step.target[0], new Vector2(0, 40));
        }
    }

    public void Fall()
    {
        WaitForControl();
        CharacterStatus.Instance.isUnyielding = false;
        CharacterStatus.Instance.UpdateHp(-10 * CharacterStatus.Instance.MaxHp);
    }

    private void WaitForControl() => game.RunUntil(() =>
        !GameController.IsPaused && !ScreenTransition.IsRunning && !CharacterStatus.Instance.IsFury);

    private void SmashUntilTaught()
    {
        // The first is the one nearest where the monster began, however the first lesson's walk went.
        for (int building = 0; building < 20 && UIGuideManager.Current < 0; building++)
        {
            game.FaceBuilding(building == 0 ? Vector3.Zero : null);
            for (int blow = 0; blow < 6 && UIGuideManager.Current < 0; blow++)
            {
                game.Press(Key.Space, holdSeconds: 1);
            }
        }
    }

    private void DrawThePolice()
    {
        WaitForControl();
        CharacterStatus.Instance.UpdateWantedValue(CharacterStatus.Instance.wantedThres[0]);
    }

    private void FallAgain()
    {
        game.Back();
        game.Tap(UIMain.Instance.gameOver.restartButtonOnGameOver);
        Fall();
    }

    private void PlayStage(int number)
    {
        game.RunUntil(() => !ScreenTransition.IsRunning);
        GameData.SaveData();
        game.Relaunch();
        game.LoadIntoStage(number);
    }

    /// <summary>
    /// Reports a site on the monster's far side from the target, so that the lesson's ring and the target's mark never
    /// share a spot on the radar, as a real site and the target seldom do.
    /// </summary>
    private void Approach(int stage, Func<UIRadar, Action<Vector3>> report)
    {
        const float Away = 240;
        PlayStage(stage);
        game.RunUntil(() => UIRadar.Instance.IsThereTarget, description: "the stage's target");
        Vector3 monster = PlayerController.Instance.Owner.Position with { Y = 0 };
        Vector3 toTarget = (TileManager.Instance.curTargetPosition with { Y = 0 }) - monster;
        Vector3 away = toTarget == Vector3.Zero ? Vector3.UnitX : -Vector3.Normalize(toTarget);
        report(UIRadar.Instance)(monster + Vector3.Transform(away, Rotations.Yaw(30)) * Away);
    }

    private void ScoreInEndlessPlay()
    {
        GameController.IsStageMode = false;
        game.RunUntil(() => UIMission.Instance.IsFolded);
        CharacterStatus.Instance.UpdateDamage(1);
    }
}

using System.Globalization;
using Rubblewake.Engine.Widgets;
using Rubblewake.Game.Core;
using Rubblewake.Game.Core.Save;
using Rubblewake.Game.Monster;
using Rubblewake.Game.UI.Hud;
using Rubblewake.Game.UI.Screens;

namespace Rubblewake.Harness;

// Getting into a round and through it.
public sealed partial class HeadlessGame
{
    private const float BlowInterval = 0.25f;
    private const float CardDrag = 300;

    /// <summary>For a save whose owner is spared the tutorial, the rating dialog and the sale.</summary>
    public static void SkipInterruptions()
    {
        SkipTutorial();
        GameData.SetRate();
        GameData.SetSaleState();
    }

    /// <summary>
    /// Goes from the launch to stage select, and on into a stage by its card. A stage that the save has not reached
    /// yet is unlocked first, as if the player had come that far.
    /// </summary>
    public void StartStage(int stage)
    {
        EnterStage(stage);
        WaitForRound();
    }

    /// <summary>From the launch or the home screen, scrolls stage select to a stage's card and taps it.</summary>
    public void EnterStage(int stage)
    {
        RunUntil(() => UIManager.Peek() != UIState.Loading && !ScreenTransition.IsRunning);
        if (UIManager.Peek() != UIState.Home)
        {
            GoBack(UIState.Home);
        }

        if (stage > StageManager.Instance.CurStage)
        {
            GameData.SetCurStage(stage);
            StageManager.Instance.CurStage = stage;
        }

        Go("STAGES", UIState.Stage);
        TapStageCard(stage);
        RunUntil(() => UIManager.Peek() == UIState.Playing, description: $"stage {stage} to start");
    }

    /// <summary>Drags the row of stage cards until the stage's card can be reached, and taps it.</summary>
    public void TapStageCard(int stage)
    {
        ScrollView row = StageRow;
        for (int drag = 0; drag < StageManager.maxStage; drag++)
        {
            RunUntil(() => !row.IsDragging && MathF.Abs(row.Speed) < 1, description: "the cards to stop");
            if (TryTapStageCard(stage))
            {
                return;
            }
        }

        throw new TimeoutException($"The card of stage {stage} never came within reach.");
    }

    /// <summary>
    /// One look at stage select: taps the stage's card if a finger can reach it, and otherwise drags the row once
    /// towards it. Does nothing while the row still moves, or when no card can be reached.
    /// </summary>
    public bool TryTapStageCard(int stage)
    {
        ScrollView row = StageRow;
        if (row.IsDragging || MathF.Abs(row.Speed) >= 1)
        {
            return false;
        }

        SceneObject[] reachable =
            [.. UIMain.Instance.stage.stageController.parent.Children.Where(card => this.CanTouch(card))];
        if (reachable.FirstOrDefault(card => Number(card) == stage) is { } target)
        {
            this.Tap(target);
            return true;
        }

        // Pulling the row leftwards brings later stages in.
        float way = reachable.Length > 0 && reachable.Max(Number) < stage ? -1 : 1;
        if (reachable.MinBy(card => MathF.Abs(Hands.CenterOf(card).X - row.Panel.Bounds.Center.X)) is { } middle)
        {
            this.Drag(middle, new Vector2(way * CardDrag, 0), restSeconds: 0.1f);
        }

        return false;

        static int Number(SceneObject card) =>
            int.Parse(card.Find(StageCard.stageStr)!.Require<Label>().Text, CultureInfo.InvariantCulture);
    }

    private static ScrollView StageRow => UIMain.Instance.stage.stageWindow.GetInChildren<ScrollView>()!;

    /// <summary>Waits until a new round has shown its missions and put them away.</summary>
    public void WaitForRound()
    {
        Reach(UIState.Mission);
        Reach(UIState.Playing);
    }

    /// <summary>
    /// Plays in the top view with two fingers until the round ends: one pushes the joystick towards the radar's target
    /// dot, or away from it, and the other attacks whatever is in the way. Stops early once <paramref name="until"/>
    /// holds.
    /// </summary>
    public void SmashTargets(float limitSeconds = 300, Func<bool>? until = null, bool isAway = false)
    {
        HoldStick();
        RunUntil(
            () =>
            {
                Vector2 towards = UIRadar.Instance.targetSpriteTrans.LocalPosition.AsVector2().Normalized();
                PushStick(isAway ? -towards : towards);
                TapAttack();
                Run(BlowInterval);
                return StageManager.Instance.IsAllTargetFinished || CharacterStatus.Instance.Hp <= 0
                    || until?.Invoke() == true;
            },
            limitSeconds / BlowInterval / FramesPerSecond,
            "the round to end");
        ReleaseStick();
    }
}

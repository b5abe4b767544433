using System.Globalization;
using Rubblewake.Engine.Widgets;
using Rubblewake.Game.Core;
using Rubblewake.Game.Core.Save;
using Rubblewake.Game.Monster;
using Rubblewake.Game.UI.Hud;
using Rubblewake.Game.UI.Screens;

namespace Rubblewake.Playtest.Harness;

// Getting into a round and through it.
public sealed partial class HeadlessGame
{
    private const int StickFinger = 1;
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
        StageParts screen = UIMain.Instance.stage;
        ScrollView row = screen.stageWindow.GetInChildren<ScrollView>()!;
        SceneObject[] cards = [.. screen.stageController.parent.Children];
        for (int drag = 0; drag < StageManager.maxStage; drag++)
        {
            RunUntil(() => !row.IsDragging && MathF.Abs(row.Speed) < 1, description: "the cards to stop");
            SceneObject[] reachable = [.. cards.Where(card => this.CanTouch(card))];
            if (reachable.FirstOrDefault(card => Number(card) == stage) is { } target)
            {
                this.Tap(target);
                return;
            }

            // Pulling the row leftwards brings later stages in.
            float way = reachable.Length > 0 && reachable.Max(Number) < stage ? -1 : 1;
            SceneObject middle = reachable.MinBy(card => MathF.Abs(Hands.CenterOf(card).X - row.Panel.Bounds.Center.X))
                ?? throw new InvalidOperationException("No stage card can be reached.");
            this.Drag(middle, new Vector2(way * CardDrag, 0), restSeconds: 0.1f);
        }

        throw new TimeoutException($"The card of stage {stage} never came within reach.");

        static int Number(SceneObject card) =>
            int.Parse(card.Find(StageCard.stageStr)!.Require<Label>().Text, CultureInfo.InvariantCulture);
    }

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
        Rect pad = InputManager.Instance.joystick.Owner.Require<Widget>().Bounds;
        this.PressAt(pad.Center, StickFinger);
        RunUntil(
            () =>
            {
                Vector2 towards = UIRadar.Instance.targetSpriteTrans.LocalPosition.AsVector2().Normalized();
                Vector2 heading = isAway ? -towards : towards;
                this.MoveTo(pad.Center + heading * pad.Size / 2, StickFinger);
                this.TapAt(Hands.CenterOf(InputManager.Instance.atkButton));
                Run(BlowInterval);
                return StageManager.Instance.IsAllTargetFinished || CharacterStatus.Instance.Hp <= 0
                    || until?.Invoke() == true;
            },
            limitSeconds / BlowInterval / FramesPerSecond,
            "the round to end");
        this.LiftAt(pad.Center, StickFinger);
    }
}

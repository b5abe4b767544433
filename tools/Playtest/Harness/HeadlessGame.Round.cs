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

    /// <summary>For a save whose owner is spared the tutorial, the rating dialog and the sale.</summary>
    public static void SkipInterruptions()
    {
        SkipTutorial();
        GameData.SetRate();
        GameData.SetSaleState();
    }

    /// <summary>Goes from the launch to stage select, and on into any stage, locked or not.</summary>
    public void StartStage(int stage)
    {
        RunUntil(() => UIManager.Peek() != UIState.Loading && !ScreenTransition.IsRunning);
        if (UIManager.Peek() == UIState.Bonus)
        {
            this.Back();
        }

        this.Tap(UIMain.Instance.home.stageModeButton);
        Reach(UIState.Stage);
        UIMain.Instance.PlayStage(stage);
        WaitForRound();
    }

    /// <summary>Waits until a new round has shown its missions and put them away.</summary>
    public void WaitForRound()
    {
        Reach(UIState.Mission);
        Reach(UIState.Playing);
    }

    /// <summary>
    /// Plays in the top view with two fingers until the round ends: one pushes the joystick towards the radar's target
    /// dot, and the other attacks whatever is in the way.
    /// </summary>
    public void SmashTargets(float limitSeconds = 300)
    {
        Rect pad = InputManager.Instance.joystick.Owner.Require<Widget>().Bounds;
        this.PressAt(pad.Center, StickFinger);
        RunUntil(
            () =>
            {
                Vector2 heading = UIRadar.Instance.targetSpriteTrans.LocalPosition.AsVector2().Normalized();
                this.MoveTo(pad.Center + heading * pad.Size / 2, StickFinger);
                this.TapAt(Hands.CenterOf(InputManager.Instance.atkButton));
                Run(BlowInterval);
                return StageManager.Instance.IsAllTargetFinished || CharacterStatus.Instance.Hp <= 0;
            },
            limitSeconds / BlowInterval / FramesPerSecond,
            "the round to end");
        this.LiftAt(pad.Center, StickFinger);
    }
}

/*
 * Plays the tutorial in a headless game and checks what each lesson blocks, freezes, draws and
 * saves. A pupil built on the same game shows and answers the steps; a test usually plays up to
 * one step, leaves it on show, then answers, stops or quits it. Results are read from the game's
 * static state, so they only mean something while this test's game is the one running. xUnit
 * builds the class anew for each test, which gives each its own game, disposed at the end.
 */
using Rubblewake.Engine.Graphics;
using Rubblewake.Engine.Input;
using Rubblewake.Engine.Widgets;
using Rubblewake.Game.City;
using Rubblewake.Game.Core;
using Rubblewake.Game.Core.Data;
using Rubblewake.Game.Core.Save;
using Rubblewake.Game.Military;
using Rubblewake.Game.Monster;
using Rubblewake.Game.UI.Guide;
using Rubblewake.Game.UI.Screens;

namespace Rubblewake.Tests.Game.UI;

public sealed class TutorialTests : IDisposable
{
    private readonly HeadlessGame game = new();
    private readonly Pupil pupil;

    /// <summary>
    /// A field initializer cannot read another instance field, so the pupil is given its game here.
    /// </summary>
    public TutorialTests() => pupil = new Pupil(game);

    public static TheoryData<int> Steps => [.. Enumerable.Range(0, UIGuideManager.maxNum)];

    public void Dispose() => game.Dispose();

    [Fact]
    public void EveryStepFreezesTheWorldAndIsFinishedByTouch()
    {
        // The body runs while the step is still on show; asking for the next step is what answers
        // it.
        foreach (int step in pupil.AllSteps())
        {
            Assert.True(GameController.IsPaused, $"The world runs during step {step}.");
        }

        Assert.True(GameData.IsAllGuideFinished);
        Assert.True(DataManager.GetLockState("Atk Lv10"));
    }

    [Fact]
    public void TheWholeTutorialLogsNothingAboveInfo()
    {
        // The empty loop is what plays the tutorial: without it the list of complaints would be
        // checked before anything had happened.
        foreach (int _ in pupil.AllSteps())
        {
        }

        Assert.Empty(game.Complaints);
    }

    [Theory]
    [MemberData(nameof(Steps))]
    public void QuittingAtAnyStepLeavesAGameThatCanBePlayed(int step)
    {
        // The step is on show but unanswered when the game quits, so the relaunch has to cope with
        // a lesson cut off halfway.
        PlayTo(step);
        game.World.Quit();
        game.Relaunch();
        if (GameData.IsFirstNodeGuideFinished)
        {
            game.LoadIntoStage(1);
        }

        // Lessons are answered on both sides of the fall, as some only come up once the round is
        // over.
        AnswerWhateverComes(seconds: 12);
        pupil.Fall();
        AnswerWhateverComes(seconds: 8);
        Assert.True(GameData.IsFirstNodeGuideFinished && GameData.IsSixthNodeGuideFinished);
        Assert.False(UIGuideManager.IsGuiding);
    }

    [Fact]
    public void TheDarkeningBlocksOtherControlsAndTheirKeys()
    {
        PlayTo(GuideSteps.Attack);
        game.Press(Key.Q);
        game.Press(Key.Shift);
        game.Back();
        Assert.Equal([0, 0, 0], CharacterStatus.Instance.skillNum);
        Assert.Equal(UIState.Playing, UIManager.Peek());
        // The lesson's own key still works, which shows that the presses above were blocked and
        // not merely lost.
        game.Press(Key.Space);
        Assert.True(GameData.GetGuideFinished(GuideSteps.Attack));
    }

    [Fact]
    public void AStoppedStepIsUndoneAndStartsAfreshWhenShownAgain()
    {
        PlayTo(GuideSteps.Attack);
        UIGuideTap step = UIGuideManager.Instance.GetUIGuideTap(GuideSteps.Attack)!;
        Widget button = step.target[0].Require<Widget>();
        UIGuideManager.Instance.StopAllGuides();
        // Depth 0 is the button at rest; a step on show lifts it to 16, as the last check of this
        // test expects.
        Assert.Equal((0, false, false), (button.Depth, step.background!.IsActive, GameController.IsPaused));
        // With the step stopped, the key that would have answered it must not mark it finished.
        game.Press(Key.Space);
        Assert.False(GameData.GetGuideFinished(GuideSteps.Attack));

        UIGuideManager.Instance.GuideStart(GuideSteps.Attack);
        game.Step();
        Assert.Equal((16, true, true), (button.Depth, step.background.IsActive, GameController.IsPaused));
    }

    [Fact]
    public void LosingFocusBetweenTwoLessonsLeavesThemToGoOn()
    {
        PlayTo(GuideSteps.Move);
        pupil.Answer();
        // Between two lessons no step is current, yet the guide still counts as running; focus is
        // lost in just this gap.
        Assert.True(UIGuideManager.Current < 0 && UIGuideManager.IsGuiding);

        game.World.SetFocus(false);
        game.World.SetFocus(true);
        game.Step();

        // Playing on top means that the loss of focus has left no other screen over the round.
        Assert.Equal(UIState.Playing, UIManager.Peek());
        pupil.WaitFor(GuideSteps.Attack);
    }

    [Fact]
    public void TheWorldStaysFrozenBehindTheResult()
    {
        PlayTo(GuideSteps.Result);
        pupil.Answer();
        Assert.True(GameController.IsPaused);
    }

    [Fact]
    public void TheLessonOnStarsLiftsTheMissionsOverItsDarkeningAndHoldsTheRatingDialogBackUntilAnswered()
    {
        PlayTo(GuideSteps.Result);
        // The rating dialog is already the top screen here, although its text must not be drawn
        // until the lesson is answered.
        Assert.Equal(UIState.Rating, UIManager.Peek());
        List<Widget> drawn = [.. game.World.Canvas.BuildDrawList().Select(command => command.Source)];
        UIGuideTap step = UIGuideManager.Instance.GetUIGuideTap(GuideSteps.Result)!;
        // Later entries are drawn over earlier ones. The last entry of the darkening is compared
        // with the first of each widget, so no part of a widget may lie beneath it.
        int darkening = drawn.FindLastIndex(widget => widget.Owner == step.background);
        // A darkening that is not drawn gives -1, and any drawn widget would then pass the
        // comparison below.
        Assert.True(darkening >= 0);
        Assert.DoesNotContain(drawn, widget => widget is Label { Text: "HAVING FUN?" });
        Assert.All(UIGameOver.Instance.starSprite.Concat<Widget>(UIGameOver.Instance.missionDescription), widget =>
            Assert.True(drawn.IndexOf(widget) > darkening, $"\"{widget.Owner.Name}\" is under the darkening."));

        pupil.Answer();
        game.Run(0.3f);
        Assert.Equal(UIState.Rating, UIManager.Peek());
        Assert.Contains(
            game.World.Canvas.BuildDrawList(), command => command.Source is Label { Text: "HAVING FUN?" });
    }

    [Fact]
    public void TheBackKeyCannotCloseTheRatingDialogWhileTheLessonOnStarsHidesIt()
    {
        PlayTo(GuideSteps.Result);
        game.Back();
        game.Run(0.3f);
        Assert.Equal(UIState.Rating, UIManager.Peek());
        // The window is active though hidden, so only the draw list can tell whether the player
        // sees it.
        Assert.True(UIMain.Instance.rateWindow.IsActive);

        pupil.Answer();
        game.Run(0.3f);
        Assert.Contains(
            game.World.Canvas.BuildDrawList(), command => command.Source is Label { Text: "HAVING FUN?" });

        // Once seen, it answers again.
        game.Tap(UIMain.Instance.rateWindow.Require<UIRating>().closeButton);
        game.Run(0.3f);
        Assert.Equal(UIState.GameOver, UIManager.Peek());
        Assert.False(UIMain.Instance.rateWindow.IsActive);
    }

    [Fact]
    public void TheBuyStepGivesWayWhenTheSkillIsAlreadyOwned()
    {
        PlayTo(GuideSteps.Upgrade);
        // Marking the skill as owned leaves nothing to buy, so the answer must lead on to the
        // stages and not wait for a purchase.
        DataManager.unlockedDict["Atk Lv10"] = true;
        pupil.Answer();
        pupil.WaitFor(GuideSteps.OnToStages);
    }

    [Fact]
    public void TheUpgradeLessonsSkillPointSurvivesARelaunchWhenNothingWasBoughtWithIt()
    {
        PlayTo(GuideSteps.Upgrade);
        DataManager.unlockedDict["Atk Lv10"] = true;
        pupil.Answer();
        pupil.WaitFor(GuideSteps.OnToStages);
        pupil.Answer();
        // Read after the last answer and before quitting, so that the relaunch is compared with
        // what the player really had.
        int points = GameData.sp[MonsterIndex.VeziRire];
        game.RunUntil(() => !ScreenTransition.IsRunning);
        game.World.Quit();
        game.Relaunch();
        Assert.True(GameData.IsThirdNodeGuideFinished);
        Assert.Equal(points, GameData.sp[MonsterIndex.VeziRire]);
    }

    [Fact]
    public void AStageWonDuringTheCloseUpsFadeStillEnds()
    {
        PlayTo(GuideSteps.Fury);
        pupil.Answer();
        // The fury set off by the answer has to run out before the wanted value is raised for the
        // close-up.
        game.RunUntil(() => !CharacterStatus.Instance.IsFury);
        CharacterStatus.Instance.UpdateWantedValue(50);
        Vector3 view = default;
        game.RunUntil(() =>
        {
            // Keeps the camera's position from the last poll before the close-up, since by the
            // time the flag is set the camera may have moved.
            view = VehicleManager.Instance.IsCloseUpGuideNow ? view : Camera.Main!.Owner.Position;
            return VehicleManager.Instance.IsCloseUpGuideNow;
        });
        StageManager.Instance.GameOver();
        game.RunUntil(() => GameController.CurState == GameState.GameOver, 5);
        // A close-up cut short by the end of the stage must not count as a finished lesson.
        Assert.False(GameData.IsFourthNodeGuideFinished || VehicleManager.Instance.IsCloseUpGuideNow);
        Assert.Equal(CameraManager.NormalZoom, Camera.Main!.OrthographicSize);
        Assert.True(Vector3.Distance(view, Camera.Main.Owner.Position) < 1, "The camera was left over the police car.");
    }

    [Fact]
    public void BlowsOnTheSparedTargetBringTheFuryLessonAndItsFuryFellsTheTarget()
    {
        PlayTo(GuideSteps.ChangeViewBack);
        pupil.Answer();
        game.RunUntil(() => !GameController.IsPaused && game.World.Scene.FindAll<Building>().Any(b => b.IsTarget));
        Building target = game.World.Scene.FindAll<Building>().First(building => building.IsTarget);

        // Attack returns false while the building stands. Only a player's blow may start the
        // lesson, so the same damage is dealt first as a missile's and then as the player's.
        Assert.False(target.Attack(1000, isFromPlayer: false, isFury: false));
        Assert.True(UIGuideManager.Current < 0, "A missile's blow started the lesson.");
        Assert.False(target.Attack(1000, isFromPlayer: true, isFury: false));
        Assert.Equal(GuideSteps.Fury, UIGuideManager.Current);

        // The step is already current, but the pupil still waits for it before answering, as in
        // AnswerWhateverComes.
        pupil.WaitFor(GuideSteps.Fury);
        pupil.Answer();
        Assert.True(target.Attack(isFromPlayer: true, isFury: true));
    }

    /// <summary>
    /// Takes steps only as far as the one asked for, which stays on show unanswered. A step that
    /// never comes makes First throw.
    /// </summary>
    private void PlayTo(int step) => Assert.Equal(step, pupil.AllSteps().First(shown => shown == step));

    /// <summary>
    /// The seconds limit each wait for a next step, not the whole loop: every answered step starts
    /// the count again.
    /// </summary>
    private void AnswerWhateverComes(float seconds)
    {
        while (game.TryRunUntil(() => UIGuideManager.Current >= 0, seconds))
        {
            pupil.WaitFor(UIGuideManager.Current);
            pupil.Answer();
        }
    }
}

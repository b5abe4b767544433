/*
 * Walks a headless game through its round screens and lessons at several window sizes and gathers
 * what Layout.Faults reports about the text on each. The first test checks the checker itself,
 * with labels placed to cause one known fault or none. The others play in order, since each screen
 * is reached from the one before, and prefix each fault with the screen, frame or step where it
 * was found. They assert once at the end, so one run lists the faults of all the screens it
 * reached.
 */
using System.Globalization;
using Keelwick;
using Rubblewake.Content.Screens;
using Rubblewake.Engine.Input;
using Rubblewake.Engine.Widgets;
using Rubblewake.Game.Core;
using Rubblewake.Game.Core.Save;
using Rubblewake.Game.Monster;
using Rubblewake.Game.UI.Hud;
using Rubblewake.Game.UI.Screens;
using Rubblewake.Tests.Engine.Widgets;

namespace Rubblewake.Tests.Content;

public sealed class RoundLayoutTests
{
    [Theory]
    [InlineData("readable", 0, 0, 20, false, "")]
    [InlineData("tiny", 0, 0, 10, false, "units high")]
    [InlineData("over the edge", 390, 0, 20, false, "the screen's edge")]
    [InlineData("in the way", 20, 104, 20, false, "runs into")]
    [InlineData("under a window", 20, 104, 20, true, "")]
    public void TheLayoutCheckFindsWhatAPlayerWouldCall(
        string text, float x, float y, float size, bool isCovered, string fault)
    {
        using var game = new CanvasFixture();
        game.Canvas.Root.AddChild("Below", new Vector3(0, 100, 0))
            .Add(new Label { Font = Fonts.Body, FontSize = 20, Text = "LEVEL" });
        if (isCovered)
        {
            // Added between the two labels, so it covers the lower one; the same overlap that is a
            // fault in the case before is then none.
            game.Box("hud_solid", size: 300);
        }

        game.Canvas.Root.AddChild("Above", new Vector3(x, y, 0))
            .Add(new Label { Font = Fonts.Body, FontSize = size, Text = text });

        List<string> faults = Layout.Faults(game);

        Assert.Equal(fault.Length > 0, faults.Count > 0);
        // Each fault found must be of the expected kind, so a case that also sets off another
        // check fails.
        Assert.All(faults, found => Assert.Contains(fault, found));
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1024, 768)]
    [InlineData(2560, 1080)]
    [InlineData(480, 320)]
    public void EveryScreenOfARoundKeepsItsTextReadableAndWhole(int width, int height)
    {
        using var game = new HeadlessGame(new WorldOptions { ScreenWidth = width, ScreenHeight = height }, () =>
        {
            HeadlessGame.SkipInterruptions();
            // Puts the player one level below the first evolution and one point short of the next
            // level, so that this round's gains bring up the evolution and level-up screens. The
            // level comes first because the next line looks up levelExp by it.
            GameData.SetLevel(GameController.evolutionLevel[0, 0] - 1);
            GameData.SetExp(GameController.levelExp[GameData.level[0]] - 1);
            GameData.SetCoin(1_284_500);
        });
        List<string> faults = [];
        Look("loading");

        game.StartStage(12);
        game.Tap(UIMission.Instance.missionButton);
        game.Run(0.5f);
        Look("missions");

        // Every kind of mission, three at a time, at its longest: the top level's condition, one short of it.
        foreach (MissionKind[] kinds in MissionKind.All.Chunk(UIMission.missionNum))
        {
            // The slot is the place within the chunk. If the last chunk is shorter than the panel,
            // the slots left over keep the texts of the chunk before.
            foreach ((int slot, MissionKind kind) in kinds.Index())
            {
                int condition = kind.Conditions[^1];
                UIMission.Instance.missionLabel[slot].Text =
                    string.Format(CultureInfo.InvariantCulture, kind.Description, condition);
                UIMission.Instance.pgLabel[slot].Text = $"{condition - 1}/{condition}";
            }

            // Lets a frame pass with the new texts before they are measured.
            game.Step();
            Look($"missions \"{kinds[0].Description}\" and after");
        }

        game.Tap(UIMission.Instance.missionButton);
        // The V press that ends each pass switches the view, so the second pass repeats the same
        // crowded display in the other one.
        foreach (string view in new[] { "top view", "chase view" })
        {
            game.Press(Key.Shift, holdSeconds: 1);
            game.Press(Key.Q, holdSeconds: 1);
            CharacterStatus.Instance.UpdateFp(CharacterStatus.maxFp);
            // A very large damage figure, full fury points and a notice are put up together, to
            // have the display at its fullest.
            CharacterStatus.Instance.UpdateDamage(9_999_999_999);
            UINotifyManager.Instance.Notify("[FF0000]Target Refreshed!", 30, isIgnoreTimeScale: false);
            game.Run(1.5f);
            Look(view);
            game.Press(Key.V);
        }

        game.Tap(UIMain.Instance.round.pauseButton);
        game.Reach(UIState.Paused);
        Look("pause");
        game.Tap(UIMain.Instance.pause.resumeButtonOnPause);
        game.Reach(UIState.Playing);

        (CharacterStatus.Instance.destroyedBuilding, CharacterStatus.Instance.destroyedCar) = (12_800, 4_600);
        // The destroyed counts are set before this loop, because finishing the last target leads
        // to the game-over state.
        while (!StageManager.Instance.IsAllTargetFinished)
        {
            StageManager.Instance.SetTargetFinished();
        }

        game.Reach(UIState.GameOver);
        game.Run(0.5f);
        Look("evolution");
        // From here the screens follow by time: OK closes the evolution, the bonuses are looked at
        // 0.3 seconds later and the level-up 4 seconds after that. If those animations change
        // their pace, Look would check another screen under the wrong name.
        game.Tap("OK");
        game.Run(0.3f);
        Look("bonuses");
        game.Run(4);
        Look("level-up");

        Assert.True(faults.Count == 0, string.Join('\n', faults));

        void Look(string screen)
        {
            faults.AddRange(Layout.Faults(game).Select(fault => $"{screen}: {fault}"));
        }
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(480, 320)]
    public void TheMissionPanelIsWholeAtEveryFrameOfItsSlide(int width, int height)
    {
        using var game = new HeadlessGame(
            new WorldOptions { ScreenWidth = width, ScreenHeight = height }, HeadlessGame.SkipInterruptions);
        game.StartStage(2);
        game.Run(2);
        // The first tap opens the panel only if it starts folded; otherwise the two slides would
        // be reported under each other's names.
        Assert.True(UIMission.Instance.IsFolded);
        List<string> faults = [];
        foreach (string slide in new[] { "opening", "folding" })
        {
            game.Tap(UIMission.Instance.missionButton);
            for (int frame = 0; frame < 20; frame++)
            {
                // Checked before the step, so frame 0 is the panel as the tap leaves it.
                faults.AddRange(Layout.Faults(game).Select(fault => $"{slide}, frame {frame}: {fault}"));
                game.Step();
            }
        }

        Assert.True(faults.Count == 0, string.Join('\n', faults));
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1024, 768)]
    [InlineData(2560, 1080)]
    [InlineData(480, 320)]
    public void EveryLessonKeepsItsTextReadableAndWhole(int width, int height)
    {
        // Unlike the two tests above, this one starts without SkipInterruptions, as the pupil has
        // to meet the lessons.
        using var game = new HeadlessGame(new WorldOptions { ScreenWidth = width, ScreenHeight = height });
        List<string> faults = [];
        foreach (int step in new Pupil(game).AllSteps())
        {
            game.Run(0.5f);
            faults.AddRange(Layout.Faults(game).Select(fault => $"step {step}: {fault}"));
        }

        Assert.True(faults.Count == 0, string.Join('\n', faults));
    }
}

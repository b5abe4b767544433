/*
 * Checks when the guide step that points out a plant on the radar may start. The save is prepared
 * so that this step is the only one left, a round is started, a plant is reported, and one event
 * is made to happen before the step gets its chance. The guide's current step is then compared
 * with the one expected, where -1 means none.
 */
using Rubblewake.Game.Core.Save;
using Rubblewake.Game.Monster;
using Rubblewake.Game.UI.Guide;
using Rubblewake.Game.UI.Hud;
using Rubblewake.Game.UI.Screens;

namespace Rubblewake.Tests.Game.UI;

public sealed class RadarNoticeTests
{
    private const int PlantStep = 13;
    private const int NoStep = -1;

    [Theory]
    [InlineData(4, "nothing", PlantStep)]
    [InlineData(4, "fury begins", NoStep)]
    [InlineData(4, "the plant falls", NoStep)]
    [InlineData(4, "the round is left", NoStep)]
    [InlineData(3, "nothing", NoStep)]
    [InlineData(10, "nothing", NoStep)]
    public void APlantIsPointedOutOnlyIfThatIsStillRightWhenTheMissionsAreAway(int stage, string meanwhile, int step)
    {
        using var game = new HeadlessGame(prepareSave: () =>
        {
            // Every step but 13 is marked as finished, so any other guide that started would show
            // up as a wrong number.
            foreach (int done in Enumerable.Range(0, UIGuideManager.maxNum).Where(other => other != PlantStep))
            {
                GameData.SetGuideFinished(done);
            }

            GameData.SetSaleState();
        });
        game.Reach(UIState.Home);

        // The city's own plants would start the notice before this one is reported.
        UIRadar.IsInit = true;
        game.StartStage(stage);
        var plant = new Vector3(100, 0, 100);
        UIRadar.Instance.ActivateNukeNotice(plant);
        // Reporting the plant must not make the guide ready at once, since the notice waits for
        // the missions to go away.
        Assert.False(UIMission.isGuideReady);

        // Fury is set directly, and set to false in the other cases, so that only the named event
        // differs between them.
        CharacterStatus.Instance.IsFury = meanwhile == "fury begins";
        if (meanwhile == "the plant falls")
        {
            UIRadar.Instance.DeactivateNukeNotice(plant);
        }

        if (meanwhile == "the round is left")
        {
            // Folding the panel on the way out must not let the notice go off in the menus.
            game.Tap(UIMission.Instance.missionButton);
            game.Tap(UIMain.Instance.round.pauseButton);
            game.Tap(UIMain.Instance.pause.homeButtonOnPause);
            game.Reach(UIState.Home);
            Assert.False(UIMission.isGuideReady);
        }

        game.Run(0.5f);

        Assert.Equal(step, UIGuideManager.Current);
    }
}

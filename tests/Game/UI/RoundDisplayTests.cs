using Rubblewake.Engine.Input;
using Rubblewake.Game.Core;
using Rubblewake.Game.Core.Save;
using Rubblewake.Game.Monster;
using Rubblewake.Game.UI.Hud;
using Rubblewake.Game.UI.Screens;

namespace Rubblewake.Tests.Game.UI;

public sealed class RoundDisplayTests : IDisposable
{
    private readonly HeadlessGame game = new(prepareSave: HeadlessGame.SkipInterruptions);

    private static CharacterStatus Status => CharacterStatus.Instance;

    private static UIRadar Radar => UIRadar.Instance;

    public void Dispose() => game.Dispose();

    [Fact]
    public void TheFuryButtonOutlastsTheCoinShopAndTheFuryNotice()
    {
        game.StartStage(1);
        game.Press(Key.F);
        Assert.False(UIFury.Instance.furyButton.IsActive);
        Status.UpdateFp(CharacterStatus.maxFp);

        game.Tap(UIMain.Instance.round.playCoinButton);
        game.Reach(UIState.Coin);
        game.Back();
        game.Reach(UIState.Playing);
        game.Run(2);
        UIFury.Instance.DisableFuryButton();
        game.Press(Key.F);

        Assert.True(Status.IsFury);
        Assert.False(UIFury.Instance.furyButton.IsActive);
    }

    [Theory]
    [InlineData(false, 150, 35, 0)]
    [InlineData(false, 600, 70, 0)]
    [InlineData(false, 0, 0, 0)]
    [InlineData(true, 150, -24.745f, -24.745f)]
    public void TheRadarScalesNearThingsRimsFarOnesAndTurnsWithTheView(bool isTopView, float east, float x, float y)
    {
        game.StartStage(1);
        if (!isTopView)
        {
            game.Press(Key.V);
        }

        Vector3 monster = PlayerController.Instance.character.Position;
        Radar.ActivatePoliceWarning(game.Spawn("Car", monster + new Vector3(east, 9, 0)));

        Vector3 dot = Radar.policeSprite.Last(item => item.IsActive).LocalPosition;
        Assert.Equal(0, Vector3.Distance(new Vector3(x, y, 0), dot), 0.01f);
    }

    [Fact]
    public void ABuildingKeepsItsDotWhenMovedAndOneTooManyGetsNone()
    {
        game.StartStage(1);
        Radar.ResetHospitalAndNukeState();
        Radar.Recover();
        for (int i = 0; i <= UIRadar.maxNukeNum; i++)
        {
            Radar.ActivateNukeNotice(new Vector3(i * 100, 0, 0));
        }

        Radar.DeactivateNukeNotice(new Vector3(300, 0, 0));
        Radar.UpdateNukePosition(new Vector3(100.5f, 40, 0), new Vector3(0, 0, 500));
        Radar.DeactivateNukeNotice(new Vector3(0, 0, 500));

        Assert.Equal([true, false, true], Radar.nukeSprite.Select(dot => dot.IsActive));
    }

    [Fact]
    public void AMissionFulfilledBeforeStaysLitAndIsNotPaidAgain()
    {
        GameData.SetStageMission(1, 1);

        game.StartStage(2);

        Assert.Equal(["ui_star_1", "ui_star_2", "ui_star_1"], UIMission.Instance.starSprite.Select(s => s.SpriteName));
        Assert.Equal([true, false, true], UIMission.missionReward.Select(reward => reward > 0));
    }

    [Fact]
    public void MissionsAreCheckedEveryTenSecondsAndOnOpeningAndNeverPassTheirCondition()
    {
        const int Trees = 7;
        game.StartStage(1);
        (UIMission.missionNo[0], UIMission.missionCondition[0]) = (Trees, 5);
        Status.destroyedMissionBuilding[Trees] = 3;
        game.Run(5);
        Assert.Equal(0, UIMission.missionProgress[0]);
        game.Run(5);
        Assert.Equal("3/5", UIMission.Instance.pgLabel[0].Text);

        Status.destroyedMissionBuilding[Trees] = 9;
        game.Tap(UIMission.Instance.missionButton);

        Assert.Equal(("5/5", true), (UIMission.Instance.pgLabel[0].Text, UIMission.missionState[0]));
    }

    [Fact]
    public void EndlessPlayDrawsThreeKindsAndOneOfEachLowLevel()
    {
        game.StartStage(1);
        GameController.IsStageMode = false;
        for (int draw = 0; draw < 50; draw++)
        {
            UIMission.Instance.ResetData();
            UIMission.Instance.Init();

            Assert.Equal(3, UIMission.missionNo.Distinct().Count());
            Assert.Equal([0, 1, 2], UIMission.missionType.Order());
        }
    }

    [Fact]
    public void ANoticeOnRealTimeEndsDuringAPauseAndOneOnGameTimeWaits()
    {
        game.StartStage(1);
        GameController.SetTimeScale(0);

        UINotifyManager.Instance.Notify("first", 22, isIgnoreTimeScale: true);
        game.Run(3);
        Assert.DoesNotContain("first", game.ShownTexts());
        UINotifyManager.Instance.Notify("second", 22, isIgnoreTimeScale: false);
        game.Run(3);

        Assert.Contains("second", game.ShownTexts());
    }

    [Theory]
    [InlineData(false, false)]
    [InlineData(true, true)]
    public void OverThePauseMenuOnlyANoticeOnRealTimeRises(bool isIgnoreTimeScale, bool isOver)
    {
        game.StartStage(1);
        game.Tap(UIMain.Instance.round.pauseButton);
        game.Reach(UIState.Paused);

        UINotifyManager.Instance.Notify("notice", 22, isIgnoreTimeScale);
        game.Step();

        List<string> texts = game.ShownTexts();
        Assert.Equal(isOver, texts.IndexOf("notice") > texts.IndexOf("RESUME"));
    }
}

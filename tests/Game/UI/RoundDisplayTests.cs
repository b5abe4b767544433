/*
 * Checks what the player is shown during a round: the fury button, wanted stars, mission lines,
 * radar and notices. Every test gets its own game, since the test runner builds the class anew for
 * each one, and starts a stage in it before driving the widgets. The radar tests put things at
 * known places and compare either the dots' local positions or, in the chase view, where the dots
 * are really drawn. For the latter, DrawnAt, DrawnUp and DrawingOf read the canvas's draw list.
 */
using Rubblewake.Engine.Graphics;
using Rubblewake.Engine.Input;
using Rubblewake.Engine.Widgets;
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
        // With the gauge not filled the key must do nothing. The same key is pressed again at the
        // end, when it has to start the fury.
        game.Press(Key.F);
        Assert.False(UIFury.Instance.furyButton.IsActive);
        Status.UpdateFp(CharacterStatus.maxFp);

        game.Tap(UIMain.Instance.round.playCoinButton);
        game.Reach(UIState.Coin);
        game.Back();
        game.Reach(UIState.Playing);
        game.Run(2);
        // Switches the button off directly, after the shop has come and gone. The full gauge must
        // still let the key start the fury.
        UIFury.Instance.DisableFuryButton();
        game.Press(Key.F);

        Assert.True(Status.IsFury);
        Assert.False(UIFury.Instance.furyButton.IsActive);
    }

    [Theory]
    [InlineData(3, 0)]
    [InlineData(4, 1)]
    public void AStageStartsAtScore0WithTheWantedStarsOfItsOwnPursuit(int stage, int stars)
    {
        game.StartStage(stage);

        // Stage 3 starts without a star and stage 4 with one, so the stars cannot come from a
        // fixed starting value.
        Assert.Equal((0ul, stars), (Status.Damage, UIStatus.Instance.wantedLvGo.Count(star => star.IsActive)));
    }

    [Fact]
    public void EachMissionReadsAsOneLineThatIsRewrittenOnlyWhenTheRulesChangeIt()
    {
        game.StartStage(1);
        Label description = UIMission.Instance.missionLabel[0];
        Label line = description.Owner.Parent!.Find("Line")!.Require<Label>();
        Assert.Equal($"{description.Text}  [FFBE32]{UIMission.Instance.pgLabel[0].Text}", line.Text);

        string written = line.Text;
        game.Run(0.2f);
        // Same compares the object and not the characters, so a line rebuilt with equal text on
        // each frame would fail.
        Assert.Same(written, line.Text);

        // One step after the progress label changes, the joined line must have taken up the new
        // text.
        UIMission.Instance.pgLabel[0].Text = "1/2";
        game.Step();
        Assert.Equal($"{description.Text}  [FFBE32]1/2", line.Text);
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
            // A stage starts in the top view, and V switches to the chase view.
            game.Press(Key.V);
        }

        Vector3 monster = PlayerController.Instance.character.Position;
        // The thing is placed 9 units higher than the monster, and the case with east 0 expects
        // the dot at the centre, so height must not count.
        Radar.ActivatePoliceWarning(game.Spawn("Car", monster + new Vector3(east, 9, 0)));

        Vector3 dot = Radar.policeSprite.Last(item => item.IsActive).LocalPosition;
        // 150 units give 35 on the radar. At that scale 600 would give 140, but the dot is held at
        // the rim, at 70. In the top view the 35 is turned by 45 degrees, which puts about 24.75
        // on each axis, both negative.
        Assert.Equal(0, Vector3.Distance(new Vector3(x, y, 0), dot), 0.01f);
    }

    /// <summary>
    /// The chase view's radar is a map with north up, on which the arrow turns with the monster. What lies to one side
    /// of the monster on the screen therefore lies to the same side of the arrow, at the same angle from it, whichever
    /// way the monster was turned; and a hospital ahead comes down the arrow towards its middle.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(135)]
    [InlineData(200)]
    [InlineData(290)]
    public void InTheChaseViewTheRadarShowsWhatLiesAsideAndAheadAsTheScreenDoes(float yaw)
    {
        game.StartStage(1);
        game.Press(Key.V);
        SceneObject monster = PlayerController.Instance.character;
        monster.Place(monster.Position, Rotations.Yaw(yaw));
        // A second of play lets the camera come round behind the monster. The check that follows
        // makes sure that the monster has kept its yaw meanwhile.
        game.Run(1);
        Assert.Equal(yaw, monster.EulerAngles.Y, 0.1f);

        // Ahead and to the left, ahead and to the right, straight ahead, and to either side out of the picture, in the
        // monster's own frame.
        Vector3[] around = [new(-90, 0, 160), new(70, 0, 120), new(0, 0, 200), new(-220, 0, 10), new(200, 0, 0)];
        // The places are turned and moved with the monster, so the same expectations hold for each
        // yaw.
        Vector3[] hospitals = [.. around.Select(place => monster.Position + monster.Rotation.Rotate(place))];
        // The city's own dots are cleared first, so that hospitalSprite[i] belongs to hospitals[i]
        // in the order they are reported.
        Radar.ResetHospitalAndNukeState();
        Radar.Recover();
        Array.ForEach(hospitals, Radar.ActivateHospitalNotice);
        game.Step();

        Vector2 arrow = DrawnUp(Radar.monsterTrans);
        Vector2 middle = DrawnAt(Radar.monsterTrans);

        // The camera's wedge, from where the camera stands, looks the way the arrow does and holds just what the
        // picture shows.
        SceneObject wedge = Radar.monsterTrans.Parent!.Find("CameraWedge")!;
        Vector2 looking = DrawnUp(wedge);
        Vector2 apex = Vector2.Transform(Vector2.Zero, DrawingOf(wedge).Transform);
        Assert.Equal(1, Vector2.Dot(looking, arrow), 0.01f);
        Vector2 span = wedge.Require<Sprite>().Size;
        // The wedge is a triangle with its tip at the camera, so half its width over its height
        // gives half its opening angle.
        float halfWedge = MathF.Atan2(span.X / 2, span.Y) * Maths.RadiansToDegrees;
        for (int i = 0; i < hospitals.Length; i++)
        {
            float seen = Camera.Main!.WorldToViewportPoint(hospitals[i]).X - 0.5f;
            // The viewport runs from 0 to 1, so after taking off 0.5 the left is negative.
            // Rounding to three places turns the tiny error of the hospital straight ahead into a
            // plain 0, which its expected sign needs.
            Assert.Equal(MathF.Sign(around[i].X), MathF.Sign(MathF.Round(seen, 3)));

            // Left of the monster is anticlockwise from the arrow on the disc, whose y is up.
            Vector2 dot = DrawnAt(Radar.hospitalSprite[i]) - middle;
            float onDisc = MathF.Atan2(Cross(arrow, dot), Vector2.Dot(arrow, dot)) * Maths.RadiansToDegrees;
            // For the place (-90, 0, 160) the angle is atan2(90, 160), about 29 degrees
            // anticlockwise. The one at (200, 0, 0) lies at -90 degrees.
            Assert.Equal(MathF.Atan2(-around[i].X, around[i].Z) * Maths.RadiansToDegrees, onDisc, 1f);
            Vector2 fromCamera = DrawnAt(Radar.hospitalSprite[i]) - apex;
            float inWedge = MathF.Atan2(Cross(looking, fromCamera), Vector2.Dot(looking, fromCamera));
            // This angle is taken from the camera's tip and not from the monster, since the
            // picture is seen from there. In the picture and in the wedge must agree for each
            // hospital.
            Assert.Equal(MathF.Abs(seen) < 0.5f, MathF.Abs(inWedge * Maths.RadiansToDegrees) < halfWedge);
        }

        // Index 2 is the hospital straight ahead. Walking towards it for a second must bring its
        // dot at least 5 units closer and keep it on the arrow's line.
        float before = Vector2.Distance(DrawnAt(Radar.hospitalSprite[2]), middle);
        game.World.Input.KeyDown(Key.W);
        game.Run(1);
        game.World.Input.KeyUp(Key.W);
        game.Step();
        Vector2 ahead = DrawnAt(Radar.hospitalSprite[2]) - middle;
        Assert.InRange(ahead.Length(), 0, before - 5);
        Assert.Equal(1, Vector2.Dot(Vector2.Normalize(ahead), DrawnUp(Radar.monsterTrans)), 0.01f);

        // Positive when b lies anticlockwise from a with y up, which gives the angles above their
        // sign.
        static float Cross(Vector2 a, Vector2 b) => (a.X * b.Y) - (a.Y * b.X);
    }

    [Fact]
    public void ABuildingKeepsItsDotWhenMovedAndOneTooManyGetsNone()
    {
        game.StartStage(1);
        Radar.ResetHospitalAndNukeState();
        Radar.Recover();
        // The loop runs one past the limit: the plants at 0, 100 and 200 take the three dots, and
        // the one at 300 finds none free.
        for (int i = 0; i <= UIRadar.maxNukeNum; i++)
        {
            Radar.ActivateNukeNotice(new Vector3(i * 100, 0, 0));
        }

        Radar.DeactivateNukeNotice(new Vector3(300, 0, 0));
        // The old place is given half a unit off and 40 higher, and must still match the plant at
        // 100. Only if its dot has moved to the new place does the next call switch it off.
        Radar.UpdateNukePosition(new Vector3(100.5f, 40, 0), new Vector3(0, 0, 500));
        Radar.DeactivateNukeNotice(new Vector3(0, 0, 500));

        Assert.Equal([true, false, true], Radar.nukeSprite.Select(dot => dot.IsActive));
    }

    [Fact]
    public void AMissionFulfilledBeforeStaysLitAndIsNotPaidAgain()
    {
        // The stage is counted from 0 here, so this marks the middle mission of stage 2.
        GameData.SetStageMission(1, 1);

        game.StartStage(2);

        Assert.Equal(["ui_star_1", "ui_star_2", "ui_star_1"], UIMission.Instance.starSprite.Select(s => s.SpriteName));
        // A mission fulfilled earlier carries a reward of 0, which keeps it out of any sum of the
        // rewards.
        Assert.Equal([true, false, true], UIMission.missionReward.Select(reward => reward > 0));
    }

    [Fact]
    public void MissionsAreCheckedEveryTenSecondsAndOnOpeningAndNeverPassTheirCondition()
    {
        const int Trees = 7;
        game.StartStage(1);
        (UIMission.missionNo[0], UIMission.missionCondition[0]) = (Trees, 5);
        // Progress is not refreshed when the count changes: after 5 seconds it still reads 0, and
        // after 10 it reads 3 of 5.
        Status.destroyedMissionBuilding[Trees] = 3;
        game.Run(5);
        Assert.Equal(0, UIMission.missionProgress[0]);
        game.Run(5);
        Assert.Equal("3/5", UIMission.Instance.pgLabel[0].Text);

        Status.destroyedMissionBuilding[Trees] = 9;
        // Opening the panel checks at once, without waiting for the next ten seconds. The 9 felled
        // are cut to the condition of 5.
        game.Tap(UIMission.Instance.missionButton);

        Assert.Equal(("5/5", true), (UIMission.Instance.pgLabel[0].Text, UIMission.missionState[0]));
    }

    [Fact]
    public void EndlessPlayDrawsThreeKindsAndOneOfEachLowLevel()
    {
        game.StartStage(1);
        GameController.IsStageMode = false;
        // The missions are drawn at random, so the draw is repeated fifty times to make a rare
        // repeat show.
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
        // With the time scale at 0 only the real clock moves on, so three seconds end the first
        // notice and leave the second standing.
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
        // The comparison relies on the texts being listed in the order they are drawn, later ones
        // on top. A notice that is not drawn gives -1, which also counts as not being over the
        // menu.
        Assert.Equal(isOver, texts.IndexOf("notice") > texts.IndexOf("RESUME"));
    }

    /// <summary>Where the middle of a widget is drawn, in layout units.</summary>
    private Vector2 DrawnAt(SceneObject widget)
    {
        DrawCommand drawing = DrawingOf(widget);
        return Vector2.Transform(drawing.Rect.Center, drawing.Transform);
    }

    /// <summary>Which way the top of a widget's picture is drawn.</summary>
    private Vector2 DrawnUp(SceneObject widget) =>
        Vector2.Normalize(Vector2.TransformNormal(Vector2.UnitY, DrawingOf(widget).Transform));

    /// <summary>
    /// Takes the last command the widget drew. Last throws if the widget drew nothing, so a hidden
    /// dot fails the test instead of giving a false place.
    /// </summary>
    private DrawCommand DrawingOf(SceneObject widget) =>
        game.World.Canvas.BuildDrawList().Last(command => command.Source.Owner == widget);
}

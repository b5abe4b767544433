using Rubblewake.Content.Units;
using Rubblewake.Engine.Animation;
using Rubblewake.Engine.Audio;
using Rubblewake.Engine.Graphics;
using Rubblewake.Engine.Input;
using Rubblewake.Engine.Physics;
using Rubblewake.Engine.Tasks;
using Rubblewake.Game.City;
using Rubblewake.Game.Core;
using Rubblewake.Game.Core.Data;
using Rubblewake.Game.Effects;
using Rubblewake.Game.Military;
using Rubblewake.Game.Monster;

namespace Rubblewake.Tests.Game.Monster;

public sealed class MonsterPlayTests
{
    public static TheoryData<int> Monsters => [0, 1, 2, 3];

    /// <summary>Across the blocks from the middle of a crossing, not along a street.</summary>
    private const float FuryHeading = 45;

    private static readonly int[] FrameRates = [30, 60, 144];

    /// <summary>How long Vezi Rire's blow takes to raise its fists, at the least.</summary>
    private const float WindUpSeconds = 0.2f;

    // Between two footfalls of every gait, so that which frame the key is let go in cannot decide the count, and a
    // whole number of frames at every rate tried.
    private const float WalkSeconds = 13 / 6f;

    private static PlayerController Player => PlayerController.Instance;

    private static CharacterStatus Status => CharacterStatus.Instance;

    private static Animator Clips => PlayerAnimation.Instance.Owner.Require<Animator>();

    [Theory]
    [MemberData(nameof(Monsters))]
    public void EveryMoveComesOutTheSameAtAnyFrameRate(int monster)
    {
        Outcome[] outcomes = [.. FrameRates.Select(framesPerSecond => Play(monster, framesPerSecond))];

        Outcome first = outcomes[0];
        Assert.Equal(new Tally(
                Steps: first.Tally.Steps, Blows: 3, Blasted: 2, BlastEffects: 1, Uses: "1 1 0",
                FuryCount: first.Tally.FuryCount, FuryFelled: first.Tally.FuryFelled),
            first.Tally);
        Assert.True(first.Tally.Steps >= 2, "The walk clip's footfalls were not heard.");
        Assert.True(first.Tally.FuryFelled > 3, "The fury levelled almost nothing.");

        // The walk and a second of the run, at three times the pace; the key may be held a frame longer.
        Assert.Equal(WalkSeconds, first.Walked, 1.5f / FrameRates[0]);
        Assert.Equal(3, first.Ran, 3.5f / FrameRates[0]);

        // The blast comes in the frame in which the critical's clip reaches its event.
        float blast = PlayerAnimation.EventsOf(monster)
            .First(item => item.Clip == PlayerAnimation.critAnim[monster]
                && item.Event == nameof(PlayerAnimation.PlayCritFX))
            .Time;
        Assert.All(outcomes, outcome =>
        {
            Assert.Equal(first.Tally, outcome.Tally);

            // Times are read between frames, so they may differ by a frame at the lowest rate.
            Assert.Equal(first.Walked, outcome.Walked, 1f / FrameRates[0]);
            Assert.Equal(first.Ran, outcome.Ran, 3f / FrameRates[0]);
            Assert.InRange(outcome.BlastAt, blast - 0.001f, blast + (1.01f / FrameRates[0]));
            Assert.Equal(first.FurySeconds, outcome.FurySeconds, 2f / FrameRates[0]);
        });
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheFireBreathFollowsTheJawsAndFellsBuildingsEvenWithoutEffects(bool isLowEnd)
    {
        using HeadlessGame game = MonsterRound.Start(MonsterIndex.Vidireva, isLowEnd ? HeadlessGame.LowEnd : null);
        game.RunUntil(() => Clips[PlayerAnimation.idleLongAnim].Time > 0.7f);
        MonsterRound.StartFury();
        game.Run(1);
        Assert.All(Player.headTrans.Children, fx => Assert.True(Maths.Angle(fx.Forward, Player.headTrans.Forward) < 1));
        game.RunUntil(() => !Status.IsFury, 4);
        Assert.True(Status.destroyedBuilding > 1);
    }

    /// <summary>
    /// Near enough a wall to brush it on the way up, the fists spark only as they come down on it, and the spark stands
    /// at a fist.
    /// </summary>
    [Fact]
    public void AFistSparksWhereItMeetsAWallOnTheBlowAndNotOnTheWindUp()
    {
        using HeadlessGame game = MonsterRound.Start(MonsterIndex.VeziRire);
        game.FaceBuilding().SetTargetHp(1000);
        game.Run(0.5f);
        Assert.Null(Spark());
        game.Press(Key.Space);
        game.RunUntil(() => Player.CurState == PlayerState.Attacking, 0.3f);
        for (float wound = 0; wound < WindUpSeconds; wound += 1 / game.FramesPerSecond)
        {
            game.Step();
            Assert.Null(Spark());
        }

        game.RunUntil(() => Spark() is not null, 1);

        SceneObject[] fists = [.. Player.character.Descendants().Where(part => part.Name == "FistPoint")];
        Assert.Contains(fists, fist => Vector3.Distance(fist.Position, Spark()!.Owner.Position) < 1);

        FXSystem? Spark() => game.World.Scene.FindAll<FXSystem>().Find(effect =>
            effect.Owner.IsActiveInHierarchy && effect.Owner.Name.StartsWith(FXManager.atkFX, StringComparison.Ordinal));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ALandedBlowWobblesTheBuildingExceptOnTheLowEndProfile(bool isLowEnd)
    {
        using HeadlessGame game = MonsterRound.Start(MonsterIndex.VeziRire, isLowEnd ? HeadlessGame.LowEnd : null);
        Building building = game.FaceBuilding();
        building.SetTargetHp(1.5f * Status.Attack);
        game.Run(0.5f);
        Vector3 still = building.Owner.Position;
        float largestShift = 0;
        game.Press(Key.Space);
        for (int frame = 0; frame < 60; frame++)
        {
            game.Step();
            largestShift = Math.Max(largestShift, Vector3.Distance(still, building.Owner.Position));
        }

        Assert.True(building.Attack(0.6f * Status.Attack, true, false), "The blow did not land.");
        Assert.True(isLowEnd ? largestShift == 0 : largestShift > 0, $"The building moved up to {largestShift} units.");
    }

    [Fact]
    public void OneLethalHitIsSurvivedAndTheNextEndsTheRound()
    {
        using HeadlessGame game = MonsterRound.Start(MonsterIndex.VeziRire);
        float before = Status.Hp;
        Status.UpdateHp(-1000);
        Assert.Equal(before, Status.Hp);
        Status.UpdateHp(-1000);
        Assert.Equal(GameState.GameOver, GameController.CurState);
    }

    [Fact]
    public void TheWantedLevelRisesOneStepForEachGain()
    {
        using HeadlessGame game = MonsterRound.Start(MonsterIndex.VeziRire);
        GameController.IsStageMode = false;
        Status.UpdateWantedValue(200);
        Assert.Equal((1, 5), (Status.WantedLevel, Status.HostileNum));
        Status.UpdateWantedValue(0);
        Assert.Equal(2, Status.WantedLevel);
    }

    [Fact]
    public void ALevelUpKeepsEachBoughtSkillExactlyOnce()
    {
        using HeadlessGame game = MonsterRound.Start(MonsterIndex.Phantom);
        MonsterRound.SetSkill("Atk Lv12");
        MonsterRound.SetSkill("Dex Lv12");
        Status.UpdateExp(GameController.levelExp[1]);
        Assert.True(Status.LevelUp());
        Assert.False(Status.LevelUp());

        MonsterInfo row = DataManager.monsterDict["Phantom"];
        Assert.Equal(MathF.Round((row.attack + row.attAdd) * 1.15f), SkillManager.attack[MonsterIndex.Phantom]);
        Assert.Equal(1.1f, SkillManager.atkAnimSpeed[MonsterIndex.Phantom], 0.001f);
    }

    [Fact]
    public void AfterAFuryVeziRiresCriticalLeavesARunGoing()
    {
        using HeadlessGame game = StartStill(MonsterIndex.VeziRire, framesPerSecond: 60);
        Status.UpdateFp(CharacterStatus.maxFp);
        game.Run(1.2f);
        game.Press(Key.F);
        game.RunUntil(() => !Status.IsFury);
        game.Run(1);

        game.Press(Key.Shift);
        float running = Player.speed;
        game.Press(Key.Q);
        game.RunUntil(() => PlayerAnimation.Instance.IsCritFinished(), 5);

        Assert.Equal(SkillManager.speed[MonsterIndex.VeziRire] * Player.fastScaler, running);
        Assert.Equal((running, 1 + (Player.fastScaler / 10)), (Player.speed, Clips[PlayerAnimation.walkAnim].Speed));
        Assert.Equal(1, Status.skillNum[CharacterStatus.CritUses]);
    }

    [Fact]
    public void ARoundCutShortLeavesNoRunShakeOrZoomBehind()
    {
        using HeadlessGame game = MonsterRound.Start(MonsterIndex.Vidireva);
        game.Press(Key.Shift);
        MonsterRound.StartFury();
        ShakeCamera.Instance.Shake(15, 5);
        game.Run(1);
        Assert.True(Camera.Main!.OrthographicSize > 100);
        Assert.NotEqual(Vector3.Zero, Camera.Main.Owner.LocalPosition);

        Scheduler.Shared.KillAll();
        GameController.Instance.ResetData();
        Assert.Equal(CameraManager.NormalZoom, Camera.Main.OrthographicSize);
        Assert.Equal(Vector3.Zero, Camera.Main.Owner.LocalPosition);
        Assert.False(ShakeCamera.Instance.isShaking);
        Assert.Equal(1, Clips[PlayerAnimation.walkAnim].Speed);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void TheCameraAndShadowFollowEachNewMonsterAndShowItWhole(bool isTopView)
    {
        using HeadlessGame game = MonsterRound.Start(MonsterIndex.VeziRire, isTopView: isTopView);
        foreach (int monster in new[] { 1, 2, 3, 0 })
        {
            GameController.Instance.SetMonster(monster);
            Status.Init();
            game.Step();
            game.Press(Key.W, holdSeconds: 1);
            game.Run(1.5f);

            Bounds body = Player.character.Find("Hit box")!.Require<Collider>().WorldBounds;
            foreach (float height in new[] { 0, body.Max.Y })
            {
                Vector3 seen = Camera.Main!.WorldToViewportPoint(body.Center with { Y = height });
                Assert.InRange(seen.X, 0.45f, 0.55f);
                Assert.InRange(seen.Y, 0.05f, 0.95f);
            }

            Assert.True(Assert.Single(game.World.Scene.FindAll<Projector>()).Owner.IsWithin(Player.character));
        }
    }

    /// <summary>
    /// Walks, runs, fells a building with blows and blasts two cars with a critical, then goes through a fury in a
    /// round of its own, at one frame rate.
    /// </summary>
    private static Outcome Play(int monster, int framesPerSecond)
    {
        Outcome moves = PlayMoves(monster, framesPerSecond);
        (int furyCount, int felled, float seconds) = PlayFury(monster, framesPerSecond);
        return moves with
        {
            Tally = moves.Tally with { FuryCount = furyCount, FuryFelled = felled },
            FurySeconds = seconds,
        };
    }

    private static Outcome PlayMoves(int monster, int framesPerSecond)
    {
        using HeadlessGame game = StartStill(monster, framesPerSecond);
        Footfalls steps = game.Spawn("Ears").Add(new Footfalls(AudioManager.WALK[monster]));
        float speed = SkillManager.speed[monster];

        // High over the roofs, where no wall can shorten the way, and back each time, to stay over the loaded city.
        Vector3 start = new(0, 500, -100);
        Player.character.Place(start, Quaternion.Identity);
        game.Press(Key.W, holdSeconds: WalkSeconds);
        float walked = (Player.character.Position.Z - start.Z) / speed;
        int footfalls = steps.Count;

        game.Press(Key.Shift);
        Player.character.Place(start, Quaternion.Identity);
        game.Press(Key.W, holdSeconds: 1);
        float ran = (Player.character.Position.Z - start.Z) / speed;
        Assert.Equal(1 + (Player.fastScaler / 10), Clips[PlayerAnimation.walkAnim].Speed);
        game.Run(4.2f);
        Assert.Equal((speed, 1f), (Player.speed, Clips[PlayerAnimation.walkAnim].Speed));

        Building building = game.FaceBuilding();
        building.SetTargetHp(2.5f * SkillManager.attack[monster]);
        int blows = 0;
        while (!building.IsFalling && blows < 5)
        {
            game.Press(Key.Space);
            game.RunUntil(() => Player.CurState == PlayerState.Attacking, 0.3f);
            game.RunUntil(() => Player.CurState == PlayerState.Idle, 3);
            blows++;
        }

        // The blast lands its lead ahead of the monster; two cars stand within its reach and one beyond.
        Vector3 blast = Player.character.Position + (Player.character.Forward * 20);
        Vector3[] cars =
            [blast + new Vector3(40, 0, 10), blast + new Vector3(-60, 0, 60), blast + new Vector3(0, 0, 260)];
        Array.ForEach(cars, ParkCar);
        game.Press(Key.Q);
        game.RunUntil(() => Status.destroyedCar > 0, 3);
        float blastAt = Clips[PlayerAnimation.critAnim[monster]].Time;
        int blastEffects = game.World.Scene.FindAll<FXSystem>().Count(effect =>
            effect.Owner.IsActiveInHierarchy
            && effect.Owner.Name.StartsWith(CharacterFXManager.critFX[monster], StringComparison.Ordinal));

        // A second critical within the cool-down is refused.
        game.RunUntil(() => Player.IsCanCrit, 4);
        game.Press(Key.Q);
        game.Run(0.5f);

        return new Outcome(
            new Tally(
                footfalls, blows, Status.destroyedCar, blastEffects, string.Join(' ', Status.skillNum), 0, 0),
            walked,
            ran,
            blastAt,
            0);
    }

    /// <summary>
    /// A fury from a fresh round's first pose, so that it sets out from the same place with the game's random numbers
    /// where they stood at every rate. Returns how many pounds, charges or dives it counted, how many buildings fell
    /// and how long it lasted.
    /// </summary>
    private static (int Count, int Felled, float Seconds) PlayFury(int monster, int framesPerSecond)
    {
        using HeadlessGame game = StartStill(monster, framesPerSecond);
        Clips.Stop();
        Player.ResetData();
        Player.character.Rotation = Rotations.Yaw(FuryHeading);
        game.Run(1);

        MonsterRound.StartFury();
        float start = Time.Now;
        float fallback = PlayerAnimation.Instance.FallbackSeconds;
        game.RunUntil(() => !Status.IsFury, fallback + 1);
        float seconds = Time.Now - start;
        Assert.True(seconds < fallback - 0.2f, $"The fury ran to its fallback, {fallback} s.");
        Assert.Equal(
            monster == MonsterIndex.Vidireva ? 0 : PlayerAnimation.Instance.maxFuryCount,
            PlayerAnimation.Instance.furyCount);
        Assert.True(InputManager.Instance.joystick.IsEnabled && GameController.IsPauseEnable);

        // A blast fells what it caught one a frame, and may still be at it when the fury ends.
        game.Run(2);
        return (PlayerAnimation.Instance.furyCount, Status.destroyedBuilding, seconds);
    }

    /// <summary>A round with the city held still and the streets empty.</summary>
    private static HeadlessGame StartStill(int monster, int framesPerSecond)
    {
        HeadlessGame game = MonsterRound.Start(monster, isTopView: false);
        game.FramesPerSecond = framesPerSecond;
        Battle.ClearStreets();
        TileManager.Instance.Enabled = false;
        TileManager.Instance.DespawnTurret();
        MissileManager.Instance.Clear();
        return game;
    }

    /// <summary>A parked car: it stands where it is put until something smashes it.</summary>
    private static void ParkCar(Vector3 position)
    {
        NonHostileVehicle car = UnitTemplates.Civil[0].Instantiate(position, Quaternion.Identity)
            .Require<NonHostileVehicle>();
        car.Reset();
        car.Enabled = false;
        VehicleManager.Instance.activeNonHostile.Add(car);
    }

    private sealed record Tally(
        int Steps, int Blows, int Blasted, int BlastEffects, string Uses, int FuryCount, int FuryFelled);

    /// <param name="Walked">In seconds at walking speed, as are <paramref name="Ran"/>.</param>
    /// <param name="BlastAt">How far into the critical's clip its blast came.</param>
    private sealed record Outcome(Tally Tally, float Walked, float Ran, float BlastAt, float FurySeconds);

    /// <summary>Counts how often one sound is started.</summary>
    private sealed class Footfalls(string sound) : Component
    {
        private readonly Dictionary<AudioSource, int> heard = [];

        public int Count { get; private set; }

        protected override void OnLateUpdate()
        {
            foreach (AudioSource source in World.Current.Scene.FindAll<AudioSource>())
            {
                int plays = heard.GetValueOrDefault(source, source.PlayCount);
                if (source.PlayCount > plays && source.Clip?.Name == sound)
                {
                    Count += source.PlayCount - plays;
                }

                heard[source] = source.PlayCount;
            }
        }
    }
}

using Rubblewake.Engine.Animation;
using Rubblewake.Engine.Graphics;
using Rubblewake.Engine.Input;
using Rubblewake.Engine.Physics;
using Rubblewake.Engine.Tasks;
using Rubblewake.Game.City;
using Rubblewake.Game.Core;
using Rubblewake.Game.Core.Data;
using Rubblewake.Game.Effects;
using Rubblewake.Game.Monster;

namespace Rubblewake.Tests.Game.Monster;

public sealed class MonsterPlayTests
{
    public static MatrixTheoryData<int, int> MonstersAndFrameRates => new([0, 1, 2, 3], [30, 60, 144]);

    private static PlayerController Player => PlayerController.Instance;

    private static CharacterStatus Status => CharacterStatus.Instance;

    private static Animator Clips => PlayerAnimation.Instance.Owner.Require<Animator>();

    [Theory]
    [MemberData(nameof(MonstersAndFrameRates))]
    public void EveryMoveComesOutTheSameAtAnyFrameRate(int monster, int framesPerSecond)
    {
        using HeadlessGame game = MonsterRound.Start(monster, isTopView: false);
        game.FramesPerSecond = framesPerSecond;
        float speed = SkillManager.speed[monster];

        // High over the roofs, where no wall can shorten the way.
        Player.character.Position = new Vector3(0, 500, 0);
        game.Press(Key.W, holdSeconds: 1);
        Assert.InRange(Player.character.Position.Z / speed, 0.95f, 1.05f);
        game.Press(Key.Shift);
        Assert.Equal(3 * speed, Player.speed);
        game.Run(5.1f);
        Assert.Equal(speed, Player.speed);

        Building building = game.FaceBuilding();
        building.SetTargetHp(2.5f * SkillManager.attack[monster]);
        for (int blow = 0; blow < 3; blow++)
        {
            Assert.False(HasFallen());
            game.Press(Key.Space);
            game.RunUntil(() => Player.CurState == PlayerState.Attacking, 0.2f);
            game.RunUntil(() => Player.CurState == PlayerState.Idle, 2);
        }

        game.RunUntil(HasFallen, 1);

        game.Press(Key.Q);
        game.RunUntil(() => !Player.IsCanCrit, 0.3f);
        game.RunUntil(() => Player.IsCanCrit, 4);
        game.Press(Key.Q);
        Assert.Equal([1, 1, 0], Status.skillNum);

        // With the fallback timer killed, only the clips' own events can end the fury.
        MonsterRound.StartFury();
        Scheduler.Shared.KillAll();
        game.RunUntil(() => !Status.IsFury, 20);
        Assert.Equal(monster == MonsterIndex.Vidireva ? 0 : PlayerAnimation.Instance.maxFuryCount,
            PlayerAnimation.Instance.furyCount);
        Assert.True(InputManager.Instance.joystick.IsEnabled && GameController.IsPauseEnable);

        bool HasFallen() => building.IsFalling || !building.Owner.IsActiveInHierarchy;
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

    [Fact]
    public void AFistSparksWhereItMeetsAWall()
    {
        using HeadlessGame game = MonsterRound.Start(MonsterIndex.VeziRire);
        game.FaceBuilding().SetTargetHp(1000);
        game.Run(0.5f);
        Assert.False(IsSparking());
        game.Press(Key.Space);
        game.RunUntil(IsSparking, 1);

        bool IsSparking() => game.World.Scene.FindAll<FXSystem>()
            .Exists(effect => effect.Owner.Name.StartsWith(FXManager.atkFX, StringComparison.Ordinal));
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
}

using Rubblewake.Engine.Audio;
using Rubblewake.Engine.Input;
using Rubblewake.Engine.Physics;
using Rubblewake.Game;
using Rubblewake.Game.City;
using Rubblewake.Game.Effects;
using Rubblewake.Game.Monster;
using Rubblewake.Game.UI.Hud;

namespace Rubblewake.Tests.Game.Monster;

/// <summary>What a player meets with the monster up against the city: walls that hold it, blows that land.</summary>
public sealed class ContactTests
{
    public static TheoryData<int> Monsters => [0, 1, 2, 3];

    /// <summary>The special buildings that are made of several parts.</summary>
    public static TheoryData<int> Composites =>
        [Special.FuelStation, Special.TankFarm, Special.Playground, Special.FirstPark, Special.SecondPark];

    /// <summary>Each a way of finding a building of one kind beside the monster.</summary>
    public static TheoryData<string> Kinds => ["ordinary", "tall", "composite special", "target", "statue", "turret"];

    private const float SpotSpacing = 8;
    private const float BlockHalf = 64;
    private const int MostBlows = 6;

    /// <summary>How far short of the corner the monster's middle stands.</summary>
    private const float ShortOfCorner = 4;

    /// <summary>A gap between the monster and a building that its reach spans, but its flank does not touch.</summary>
    private const float StandOff = 16;

    private const float WideFace = 40;

    /// <summary>A gap between the monster and a building that the monster walks before the wall stops it.</summary>
    private const float RunUp = 30;

    /// <summary>How far the monster is turned from straight away from the building behind its shoulder.</summary>
    private const float AwayFromWall = 45;

    /// <summary>How far short of its punch's reach a monster that its fists would hold further off may stand.</summary>
    private const float PunchEdge = 4.5f;

    /// <summary>How much further from where the monster stands than the building it faces any other stands.</summary>
    private const float ClearStep = 2;

    /// <summary>A start further from the wall than the monster's fists reach at that slant.</summary>
    private const float SlideRunUp = 50;

    /// <summary>Half the width of a gun's box.</summary>
    private const float GunHalf = 4.5f;

    /// <summary>Where the gun before the monster stands: further round than the fan's rays.</summary>
    private const float OutsideFan = 70;

    /// <summary>Tried at a high frame rate, so that a ray frame seldom comes between the two presses.</summary>
    private const int Tries = 3;

    /// <summary>The keys and the headings of the world that they walk towards in the top view.</summary>
    private static readonly (Key Key, float Heading)[] Keys = [(Key.W, 225), (Key.D, 315), (Key.S, 45), (Key.A, 135)];

    private static SceneObject Monster => PlayerController.Instance.character;

    [Theory]
    [MemberData(nameof(Composites))]
    public void WhereverTheMonsterIsWedgedInACompositeSomePushWalksItFreeWithinASecond(int id)
    {
        using HeadlessGame game = MonsterRound.Start(MonsterIndex.VeziRire);
        Vector3 corner = PutSpecial(game, id);
        float reach = Monster.Require<CharacterController>().Radius;
        for (float x = -BlockHalf; x <= BlockHalf; x += SpotSpacing)
        {
            for (float z = -BlockHalf; z <= BlockHalf; z += SpotSpacing)
            {
                Vector3 spot = corner + new Vector3(x, 0, z);
                if (IsTouching(spot, reach) && !Enumerable.Range(0, 8).Any(way => WalksFree(game, spot, way * 45, reach)))
                {
                    Assert.Fail($"The monster is held fast {x}, {z} from the middle of special {id}.");
                }
            }
        }
    }

    /// <summary>
    /// The monster has slid along a building nearly to its corner, as a key held into a building that stands askew
    /// on the screen leaves it, and stands against it with its flank; then the player only punches.
    /// </summary>
    [Theory]
    [MemberData(nameof(Kinds))]
    public void PunchingAloneFellsABuildingThatTheMonsterLeansOn(string kind)
    {
        using HeadlessGame game = MonsterRound.Start(MonsterIndex.VeziRire);
        Building building = Find(game, kind);
        if (building.IsBuilding)
        {
            building.SetTargetHp(2.5f * CharacterStatus.Instance.Attack);
        }

        LeanOnFlank(game, building);
        Punch(game, building);

        Assert.True(building.IsFalling, $"The {kind} stood through {MostBlows} blows.");
    }

    /// <summary>
    /// A building wide enough that a monster turned to it cannot miss stands within reach but behind the monster's
    /// shoulder; the player taps the key that points at it, as briefly as a key can be tapped or for longer, and
    /// punches at once.
    /// </summary>
    [Theory]
    [InlineData(0.05f)]
    [InlineData(0.1f)]
    [InlineData(0.2f)]
    public void ATappedKeyTurnsTheMonsterEnoughToPunchABuildingBesideIt(float tap)
    {
        using HeadlessGame game = MonsterRound.Start(MonsterIndex.VeziRire);
        Battle.ClearStreets();
        Building building = Nearest(game, building => building is { IsBuilding: true, isSingle: true, IsTarget: false }
            && IsWide(building) && FaceWithRoom(building, StandOff, isMiddle: true) is not null);
        building.SetTargetHp(2.5f * CharacterStatus.Instance.Attack);
        (Vector3 spot, float heading) = FaceWithRoom(building, StandOff, isMiddle: true)!.Value;
        Monster.Place(spot, Rotations.Yaw(heading + AwayFromWall));
        game.Step();

        // Of the two keys that point as near at the building, the one nearer the way the monster faces.
        Vector3 inward = -Rotations.Yaw(heading).Rotate(Vector3.UnitZ);
        Vector3 choice = inward + (0.01f * Monster.Forward);
        Key towards = Keys.MaxBy(key => Vector3.Dot(Rotations.Yaw(key.Heading).Rotate(Vector3.UnitZ), choice)).Key;
        game.Press(towards, tap);
        Punch(game, building);

        Assert.True(building.IsFalling, $"The building stood through {MostBlows} blows.");
    }

    /// <summary>
    /// The monster faces a building within reach, and the player taps the key that points at a gun beside it and
    /// punches at once, before the monster has come round: the blow goes to the gun, not to what the fan passes, and
    /// the monster is seen to swing round to it rather than jump.
    /// </summary>
    [Fact]
    public void APunchRightAfterATappedKeyGoesTheWayTheKeyPointed()
    {
        using HeadlessGame game = MonsterRound.Start(MonsterIndex.VeziRire);
        Battle.ClearStreets();
        Building ahead = Nearest(game, building => building is { IsBuilding: true, isSingle: true, IsTarget: false }
            && IsWide(building) && FaceWithRoom(building, isMiddle: true) is not null);
        ahead.SetTargetHp(2.5f * CharacterStatus.Instance.Attack);
        int blowsAhead = 0;
        ahead.Struck += () => blowsAhead++;
        (Vector3 spot, float heading) = FaceWithRoom(ahead, isMiddle: true)!.Value;
        Monster.Place(spot, Rotations.Yaw(heading + 180));
        (Key side, float sideHeading) = Keys.MinBy(key => Math.Abs(Maths.DeltaAngle(heading + 90, key.Heading)));
        TurretManager.Instance.Spawn(Vector3.UnitY * -1000);
        Building gun = TurretManager.Instance.turret[0].Require<Building>();
        float reach = Monster.Require<CharacterController>().Radius;
        gun.Owner.Position = spot + (Rotations.Yaw(sideHeading).Rotate(Vector3.UnitZ) * (reach + GunHalf + 0.3f));
        game.Step();

        game.Press(side, 0.05f);
        game.World.Input.KeyDown(Key.Space);
        (float bodyStep, float drawnStep) = (0, 0);
        SceneObject drawn = PlayerAnimation.Instance.Owner;
        for (int frame = 0; frame < game.FramesPerSecond; frame++)
        {
            (float body, float drawing) = (Monster.EulerAngles.Y, drawn.EulerAngles.Y);
            game.Step();
            game.World.Input.KeyUp(Key.Space);
            bodyStep = Math.Max(bodyStep, Math.Abs(Maths.DeltaAngle(body, Monster.EulerAngles.Y)));
            drawnStep = Math.Max(drawnStep, Math.Abs(Maths.DeltaAngle(drawing, drawn.EulerAngles.Y)));
        }

        Assert.True(gun.IsFalling, "The gun that the key pointed at stood.");
        Assert.Equal(0, blowsAhead);

        // The body squares up at once, for the blow to land; the drawing swings round after it.
        Assert.True(drawnStep < bodyStep / 2, $"The drawing turned {drawnStep} degrees in a frame; the body {bodyStep}.");
    }

    /// <summary>
    /// The player walks the monster square into a wall and keeps pushing: the body that missiles strike, and with it
    /// the face and fists, stays outside; the wall shudders, again while the push goes on but not at every frame; and
    /// the punches that follow still fell the building.
    /// </summary>
    [Theory]
    [MemberData(nameof(Monsters))]
    public void AWallThatStopsTheMonsterShowsWhyAndKeepsItsFaceOutside(int monster)
    {
        using HeadlessGame game = MonsterRound.Start(monster, isTopView: false);
        Battle.ClearStreets();
        Building building = Nearest(game, building => building is { IsBuilding: true, isSingle: true, IsTarget: false }
            && IsWide(building) && FaceWithRoom(building, RunUp, isMiddle: true) is not null);
        building.SetTargetHp(2.5f * CharacterStatus.Instance.Attack);
        (Vector3 spot, float heading) = FaceWithRoom(building, RunUp, isMiddle: true)!.Value;
        Monster.Place(spot, Rotations.Yaw(heading + 180));
        game.Step();
        Vector3 standing = building.Owner.Position;
        (int shudders, bool wasStill) = (0, true);
        float nearest = float.MaxValue;
        Bounds walls = building.Owner.Require<Collider>().WorldBounds;
        game.World.Input.KeyDown(Key.W);
        for (float time = 0; time < 2.5f; time += Time.Delta)
        {
            game.Step();
            bool isStill = building.Owner.Position == standing;
            shudders += wasStill && !isStill ? 1 : 0;
            wasStill = isStill;
            Vector3 axis = Monster.Position with { Y = walls.Center.Y };
            nearest = Math.Min(nearest, Vector3.Distance(axis, Vector3.Clamp(axis, walls.Min, walls.Max)));
        }

        game.World.Input.KeyUp(Key.W);
        float body = Monster.Children.First(child => child.Tag == Layers.PlayerTag).Require<CapsuleCollider>().Radius;
        Assert.True(nearest >= body, $"The monster's middle came within {nearest} of the wall; its body, {body}.");
        Assert.InRange(shudders, 2, 3);

        Punch(game, building);
        Assert.True(building.IsFalling, $"The building stood through {MostBlows} blows.");
    }

    /// <summary>
    /// The player holds the stick at a slant into the wide wall of a hospital, so that the monster slides along it to
    /// the corner and round it: its fists, which swing out wider than its walker, keep out of the walls all the way,
    /// and it does not stick at the wall.
    /// </summary>
    [Theory]
    [MemberData(nameof(Monsters))]
    public void AMonsterSlidingAlongAWallAndRoundItsCornerKeepsItsFistsOutside(int monster)
    {
        using HeadlessGame game = MonsterRound.Start(monster);
        PutSpecial(game, Special.LargeHospital);
        Building building = Nearest(game, building => building.buildingType == BuildingType.Hospital);
        Bounds walls = building.Owner.Require<Collider>().WorldBounds;
        Monster.Place(walls.Center with { Y = 0, X = walls.Max.X + SlideRunUp }, Rotations.Yaw(270));
        game.Step();
        SceneObject[] fists = [.. game.World.Scene.FindAll<CapsuleCollider>()
            .Where(fist => fist.IsTrigger && fist.Owner.IsWithin(Monster)).Select(fist => fist.Owner)];
        Assert.NotEmpty(fists);

        // West into the east face and south along it at once; the stick is turned to the top view's screen.
        Vector3 slant = Vector3.Normalize(new Vector3(-1, 0, -1));
        Vector3 way = Quaternion.Inverse(Rotations.Yaw(CameraManager.ScreenMovementSpace)).Rotate(slant);
        game.HoldStick();
        game.PushStick(new Vector2(way.X, way.Z));
        (float deepest, float nearest) = (0, float.MaxValue);
        for (float time = 0; time < 2.5f; time += Time.Delta)
        {
            game.Step();
            foreach (SceneObject fist in fists)
            {
                Vector3 at = fist.Position with { Y = walls.Center.Y };
                Vector3 inside = Vector3.Min(at - walls.Min, walls.Max - at);
                deepest = Math.Max(deepest, Math.Min(inside.X, inside.Z));
            }

            Vector3 axis = Monster.Position with { Y = walls.Center.Y };
            nearest = Math.Min(nearest, Vector3.Distance(axis, Vector3.Clamp(axis, walls.Min, walls.Max)));
        }

        game.ReleaseStick();

        // A monster whose fists swing out further than its punch reaches is held off at the edge of its punch, so
        // that the wall it is stopped by is still one that it can fell.
        float punch = CharacterStatus.Instance.AtkRange - PunchEdge;
        Assert.True(
            deepest <= 0 || nearest >= punch,
            $"A fist went {deepest} into the walls, with the middle {nearest} from them; its punch reaches {punch}.");
        Assert.True(Monster.Position.Z < walls.Min.Z, $"The monster stuck at the wall, at {Monster.Position}.");
    }

    /// <summary>
    /// Two small guns, one against the monster's back and one against it beside its front, outside its fan: the blow
    /// goes to the one the player faces.
    /// </summary>
    [Fact]
    public void ABlowGoesToTheBuildingBeforeTheMonsterNotToTheOneAtItsBack()
    {
        using HeadlessGame game = MonsterRound.Start(MonsterIndex.VeziRire);
        Battle.ClearStreets();
        TurretManager.Instance.Spawn(Vector3.UnitY * -1000);
        Building[] guns = [.. TurretManager.Instance.turret.Select(turret => turret.Require<Building>())];
        float reach = Monster.Require<CharacterController>().Radius;
        Vector3 spot = OpenGround(game, CharacterStatus.Instance.AtkRange);
        Monster.Place(spot, Quaternion.Identity);
        guns[0].Owner.Position = spot - (Vector3.UnitZ * (reach + GunHalf + 0.3f));
        guns[1].Owner.Position = spot + (Rotations.Yaw(-OutsideFan).Rotate(Vector3.UnitZ) * (reach + GunHalf + 0.3f));
        game.Step();
        Assert.False(guns[1].IsFalling, "The fan already saw the gun before the monster.");

        game.Press(Key.Space);
        game.Run(1);

        Assert.True(guns[1].IsFalling, "The gun before the monster stood.");
        Assert.False(guns[0].IsFalling, "The gun at its back fell.");
    }

    /// <summary>
    /// A critical blasts where the player aimed it, and in the chase view, whose camera turns with the monster, a
    /// snap to the wall would swing the whole picture: neither turns the monster to a wall at its side.
    /// </summary>
    [Theory]
    [InlineData(Key.Q, false)]
    [InlineData(Key.Space, true)]
    public void OnlyAPunchInTheTopViewTurnsTheMonsterToAWallAtItsSide(Key blow, bool isChaseView)
    {
        using HeadlessGame game = MonsterRound.Start(MonsterIndex.VeziRire);
        Battle.ClearStreets();
        if (isChaseView)
        {
            game.Press(Key.V);
            game.Run(1);
            Assert.False(CameraManager.Instance.IsTps);
        }

        TurretManager.Instance.Spawn(Vector3.UnitY * -1000);
        Building gun = TurretManager.Instance.turret[0].Require<Building>();
        float reach = Monster.Require<CharacterController>().Radius;
        Vector3 spot = OpenGround(game, CharacterStatus.Instance.AtkRange);
        Monster.Place(spot, Quaternion.Identity);
        gun.Owner.Position = spot + (Vector3.UnitX * (reach + GunHalf + 0.3f));
        game.Step();

        game.Press(blow);
        game.Run(1);

        Assert.True(Vector3.Dot(Monster.Forward, Vector3.UnitZ) > 0.99f, $"The monster turned to {Monster.Forward}.");
    }

    [Fact]
    public void AnAttackPressedJustAfterACriticalLeavesTheCriticalToBlast()
    {
        using HeadlessGame game = MonsterRound.Start(MonsterIndex.VeziRire);
        Battle.ClearStreets();
        game.FramesPerSecond = Tries * 10;
        for (int tries = 1; tries <= Tries; tries++)
        {
            game.Press(Key.Q);
            game.Press(Key.Space);
            game.RunUntil(() => PlayerController.Instance.CurState == PlayerState.Attacking, 0.3f);
            Assert.False(PlayerAnimation.Instance.IsCritFinished(), $"Critical {tries} played no blast.");
            game.RunUntil(() => PlayerController.Instance.isCritEnabled, PlayerController.critIntervalTime + 1);

            // The button's dial may end a frame after the cool-down.
            game.Run(0.5f);
        }
    }

    private static void Punch(HeadlessGame game, Building building)
    {
        for (int blow = 0; blow < MostBlows && !building.IsFalling; blow++)
        {
            game.Press(Key.Space);
            game.RunUntil(() => PlayerController.Instance.CurState == PlayerState.Attacking, 0.3f);
            game.RunUntil(() => PlayerController.Instance.CurState != PlayerState.Attacking, 3);
        }
    }

    /// <summary>The nearest spot of the loaded city with no building within a radius.</summary>
    private static Vector3 OpenGround(HeadlessGame game, float radius)
    {
        for (float ring = 0; ring < TileManager.tileSize * 2; ring += SpotSpacing)
        {
            for (float heading = 0; heading < 360; heading += 15)
            {
                Vector3 spot = Monster.Position + (Rotations.Yaw(heading).Rotate(Vector3.UnitZ) * ring);
                if (!Physics.CheckSphere(spot with { Y = 2 }, radius, Layers.BuildingMask))
                {
                    return spot with { Y = 0 };
                }
            }
        }

        throw new InvalidOperationException("The city has no open ground near the monster.");
    }

    private static Building Find(HeadlessGame game, string kind)
    {
        Battle.ClearStreets();
        switch (kind)
        {
            case "target":
                game.RunUntil(() => UIRadar.Instance.IsThereTarget, 30);
                return game.Standing().First(building => building.IsTarget);
            case "composite special":
                PutSpecial(game, Special.TankFarm);
                return Nearest(game, building => building.buildingType == BuildingType.Fuel);
            case "statue":
                PutSpecial(game, Special.Statue);
                return Nearest(game, building => building.buildingType == BuildingType.Statue);
            case "turret":
                TurretManager.Instance.Spawn(Monster.Position);
                game.Step();
                return TurretManager.Instance.turret.Select(turret => turret.Require<Building>())
                    .First(turret => FaceWithRoom(turret) is not null);
            default:
                bool isTall = kind == "tall";
                return Nearest(game, building => building is { IsBuilding: true, IsTarget: false, isSingle: true }
                    && building.buildingType <= BuildingType.Mall && building.Height >= 40 == isTall);
        }
    }

    private static bool IsWide(Building building)
    {
        Vector3 size = building.Owner.Require<BoxCollider>().Size * building.Owner.WorldScale.X;
        return Math.Min(size.X, size.Z) >= WideFace;
    }

    private static Building Nearest(HeadlessGame game, Func<Building, bool> isWanted) => game.Standing()
        .Where(isWanted).MinBy(building => Vector3.Distance(building.Owner.Position, Monster.Position))!;

    /// <summary>Stands the monster against a face of the building with room before it, facing along the face.</summary>
    private static void LeanOnFlank(HeadlessGame game, Building building)
    {
        (Vector3 spot, float heading) = FaceWithRoom(building)
            ?? throw new InvalidOperationException($"No face of {building.Owner.Name} has room before it.");
        Monster.Place(spot, Rotations.Yaw(heading + 90));
        game.Step();
    }

    /// <summary>
    /// Where the monster can stand before a face of the building, near the face's end unless it is to stand before
    /// the middle, and the heading out of that face.
    /// </summary>
    private static (Vector3 Spot, float Heading)? FaceWithRoom(
        Building building, float gap = 0.5f, bool isMiddle = false)
    {
        BoxCollider box = building.Owner.Require<BoxCollider>();
        List<Collider> near = [];
        Vector3 middle = building.Owner.TransformPoint(box.Center) with { Y = 0 };
        float reach = Monster.Require<CharacterController>().Radius;
        for (int face = 0; face < 4; face++)
        {
            float heading = building.Owner.EulerAngles.Y + (face * 90);
            Vector3 half = box.Size * building.Owner.WorldScale.X / 2;
            (float depth, float width) = face % 2 == 0 ? (half.Z, half.X) : (half.X, half.Z);
            Vector3 spot = middle + (Rotations.Yaw(heading).Rotate(Vector3.UnitZ) * (depth + reach + gap))
                + (Rotations.Yaw(heading + 90).Rotate(Vector3.UnitZ) * (isMiddle ? 0 : width - ShortOfCorner));
            // Only this building is within a step of where the monster would stand, so that a blow can mean no other.
            Physics.OverlapSphere(spot with { Y = 2 }, reach + gap + ClearStep, Layers.BuildingMask, near);
            if (near.TrueForAll(wall => wall.Owner == building.Owner))
            {
                return (spot, heading);
            }
        }

        return null;
    }

    /// <summary>Puts a special on the nearest corner that has one, and returns the middle of its block.</summary>
    private static Vector3 PutSpecial(HeadlessGame game, int id)
    {
        Battle.ClearStreets();
        TileManager city = TileManager.Instance;
        city.Enabled = false;
        city.DespawnTurret();
        Vector2 anchor = city.Specials.Keys.MinBy(key => key.Length());
        city.DespawnBuildingOnly(anchor, TileManager.CornerSlot);
        city.GenSpecBuilding(anchor, TileManager.CornerSlot, id);
        game.Step();
        return new Vector3(anchor.X + 0.5f, 0, anchor.Y + 0.5f) * TileManager.tileSize;
    }

    /// <summary>From a spot, pushes the joystick for a second towards a heading of the world.</summary>
    private static bool WalksFree(HeadlessGame game, Vector3 spot, float heading, float reach)
    {
        Monster.Place(spot, Quaternion.Identity);
        game.Step();
        Vector3 way = Quaternion.Inverse(Rotations.Yaw(CameraManager.ScreenMovementSpace))
            .Rotate(Rotations.Yaw(heading).Rotate(Vector3.UnitZ));
        game.HoldStick();
        game.PushStick(new Vector2(way.X, way.Z));
        game.Run(1);
        game.ReleaseStick();
        return !IsTouching(Monster.Position, reach);
    }

    private static bool IsTouching(Vector3 position, float reach) =>
        Physics.CheckSphere(position with { Y = 2 }, reach - 0.1f, Layers.BuildingMask);
}

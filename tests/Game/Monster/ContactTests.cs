using Rubblewake.Engine.Physics;
using Rubblewake.Game;
using Rubblewake.Game.City;
using Rubblewake.Game.Monster;

namespace Rubblewake.Tests.Game.Monster;

/// <summary>What a player meets with the monster up against the city: walls that hold it, blows that land.</summary>
public sealed class ContactTests
{
    /// <summary>The special buildings that are made of several parts.</summary>
    public static TheoryData<int> Composites =>
        [Special.FuelStation, Special.TankFarm, Special.Playground, Special.FirstPark, Special.SecondPark];

    private const float SpotSpacing = 8;
    private const float BlockHalf = 64;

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

using Rubblewake.Engine.Graphics;
using Rubblewake.Engine.Input;
using Rubblewake.Engine.Physics;
using Rubblewake.Engine.Scene;
using Rubblewake.Game;
using Rubblewake.Game.City;
using Rubblewake.Game.Monster;
using Rubblewake.Playtest.Photography;
using static Rubblewake.Harness.Battle;

namespace Rubblewake.Playtest.Shots;

/// <summary>
/// The monster walked into round walls until they stop it, and hidden behind buildings: whether its drawn body stays
/// outside what it leans on, and whether the player can still find it.
/// </summary>
internal static class SightShots
{
    private const float DetailZoom = 2;
    private const float DetailHalf = 130;

    // Round towers, globes and statues: the shapes whose boxes reach furthest past what is drawn.
    private static readonly (string Caption, string Part, Action<TileManager, Vector2> Put)[] Leaned =
    [
        ("round tower", "gaolou4", (city, anchor) => PutDistrict(city, anchor, "gaolou4")),
        ("fuel dome", "youguan2", (city, anchor) => city.GenSpecBuilding(anchor, TileManager.CornerSlot, Special.FuelStation)),
        ("statue", "ziyounvshen", (city, anchor) => city.GenSpecBuilding(anchor, TileManager.CornerSlot, Special.Statue)),
    ];

    [Shot("sight-leaning")]
    private static void Leaning(Shot shot)
    {
        foreach ((string caption, string part, Action<TileManager, Vector2> put) in Leaned)
        {
            foreach ((string way, Key key) in new[] { ("walking up", Key.W), ("walking across", Key.D) })
            {
                using HeadlessGame game = MonsterRound.Start(0);
                Bounds walls = Raise(game, put, part);
                Vector3 toward = Rotations.Yaw(CameraManager.ScreenMovementSpace).Rotate(KeyWay(key));
                Approach(game, walls, toward, key);
                shot.Add($"{caption}, {way}", 640, 360);
                AddMonsterDetail(shot, $"{caption}, {way}, close");
            }
        }

        shot.SaveSheet(columns: 4);
    }

    /// <summary>The monster behind a tower, in both views and in the smallest window.</summary>
    [Shot("sight-hidden")]
    private static void Hidden(Shot shot)
    {
        foreach ((string caption, WorldOptions? options) in new[] { ("", null), ("small ", HeadlessGame.LowEnd) })
        {
            foreach (bool isTopView in new[] { true, false })
            {
                using HeadlessGame game = MonsterRound.Start(0, options, isTopView);
                Bounds walls = Tallest(game);

                // Straight behind the tower as the camera looks, a little way off its far wall.
                Vector3 look = game.World.Graphics.MainCamera!.Owner.Forward with { Y = 0 };
                look = Vector3.Normalize(look);
                float reach = Math.Max(walls.Size.X, walls.Size.Z) / 2;
                Vector3 behind = walls.Center with { Y = 0 } + look * (reach + 40);
                Monster.Place(behind, Rotations.Yaw(MathF.Atan2(look.X, look.Z) * Maths.RadiansToDegrees));
                if (!isTopView)
                {
                    // The chase camera hangs behind the monster, so the tower must stand behind it too.
                    Monster.Place(walls.Center with { Y = 0 } - look * (reach + 25), Monster.Rotation);
                }

                game.Run(1.5f);
                string view = isTopView ? "top" : "chase";
                if (options is null)
                {
                    shot.Add($"{caption}{view} view", 640, 360);
                    AddMonsterDetail(shot, $"{caption}{view} view, close");
                }
                else
                {
                    shot.Add($"{caption}{view} view, 480x320", 480, 320);
                    AddMonsterDetail(shot, $"{caption}{view} view, close", half: 60, zoom: 4);
                }
            }
        }

        shot.SaveSheet(columns: 4);
    }

    /// <summary>The chase view walking past a tower that comes between the camera and the monster.</summary>
    [Shot("sight-chase-pass")]
    private static void ChasePass(Shot shot)
    {
        using HeadlessGame game = MonsterRound.Start(0, isTopView: false);
        Bounds walls = Raise(game, (city, anchor) => PutDistrict(city, anchor, "gaolou4"), "gaolou4");
        float reach = Math.Max(walls.Size.X, walls.Size.Z) / 2;

        // Walking north along the tower's east side, close enough that the camera behind swings through its walls.
        Monster.Place(walls.Center with { Y = 0 } + new Vector3(reach + 18, 0, -reach - 60), Quaternion.Identity);
        game.Run(1);
        game.World.Input.KeyDown(Key.W);
        for (int frame = 0; frame < 6; frame++)
        {
            game.Run(0.5f);
            shot.Add($"{0.5f * (frame + 1):0.0} s", 480, 270);
        }

        game.World.Input.KeyUp(Key.W);
        shot.SaveSheet(columns: 3);
    }

    /// <summary>The walls of the tallest building near the monster.</summary>
    private static Bounds Tallest(HeadlessGame game) => game.Standing()
        .Where(item => item.IsBuilding && Vector3.Distance(item.Owner.Position, Monster.Position) < 400)
        .Select(item => item.Owner.Require<Collider>().WorldBounds)
        .MaxBy(walls => walls.Max.Y);

    private static Vector3 KeyWay(Key key) => key switch
    {
        Key.W => Vector3.UnitZ,
        Key.D => Vector3.UnitX,
        _ => throw new ArgumentOutOfRangeException(nameof(key)),
    };

    /// <summary>Puts a building on the corner nearest the monster, and returns the walls of its named part.</summary>
    private static Bounds Raise(HeadlessGame game, Action<TileManager, Vector2> put, string part)
    {
        TileManager city = TileManager.Instance;
        Vector2 anchor = city.Specials.Keys.MinBy(index => index.Length());
        city.DespawnBuildingOnly(anchor, TileManager.CornerSlot);
        put(city, anchor);
        game.Run(0.5f);
        Building building = game.Standing()
            .Where(item => item.Owner.Name.StartsWith(part, StringComparison.Ordinal))
            .MinBy(item => Vector3.Distance(item.Owner.Position, TileManager.CornerOf(anchor)))!;
        return building.Owner.Require<Collider>().WorldBounds;
    }

    private static void PutDistrict(TileManager city, Vector2 anchor, string name)
    {
        Template template = city.districtTemplates.SelectMany(templates => templates).First(item => item.Name == name);
        BuildingPool.Instance.Spawn(template, TileManager.CornerOf(anchor) + Vector3.UnitY * 0.5f, Quaternion.Identity);
    }

    /// <summary>Sets the monster some way off and walks it into the walls until they stop it.</summary>
    private static void Approach(HeadlessGame game, Bounds walls, Vector3 toward, Key key)
    {
        float reach = Math.Max(walls.Size.X, walls.Size.Z) / 2;
        Monster.Place(walls.Center with { Y = 0 } - toward * (reach + 50), Monster.Rotation);
        game.Run(0.5f);
        game.Press(key, holdSeconds: 3);
        game.Run(0.3f);
    }

    private static void AddMonsterDetail(Shot shot, string caption, float half = DetailHalf, float zoom = DetailZoom)
    {
        Camera camera = Camera.Main!;
        Vector3 viewport = camera.WorldToViewportPoint(Monster.Position + Vector3.UnitY * 25);
        var center = new Vector2(viewport.X * Device.ScreenWidth, (1 - viewport.Y) * Device.ScreenHeight);
        var size = new Vector2(Device.ScreenWidth, Device.ScreenHeight);
        Vector2 min = Vector2.Clamp(center - new Vector2(half * 16 / 9, half), Vector2.Zero, size);
        Vector2 max = Vector2.Clamp(center + new Vector2(half * 16 / 9, half), Vector2.Zero, size);
        shot.AddDetail(caption, Rect.Between(min, max), zoom, isLayout: false);
    }
}

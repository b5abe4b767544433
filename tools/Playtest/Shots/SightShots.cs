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
        ("fuel dome", "youguan2", (city, anchor) => PutSpecial(city, anchor, Special.FuelStation)),
        ("statue", "ziyounvshen", (city, anchor) => PutSpecial(city, anchor, Special.Statue)),
    ];

    [Shot("sight-leaning")]
    private static void Leaning(Shot shot)
    {
        foreach ((string caption, string part, Action<TileManager, Vector2> put) in Leaned)
        {
            foreach ((string way, Key key) in new[] { ("walking west", Key.D), ("walking south", Key.A) })
            {
                using HeadlessGame game = MonsterRound.Start(0);
                Bounds walls = Raise(game, put, part);
                Vector3 toward = Approach(game, walls, key);
                shot.Add($"{caption}, {way}", 640, 360);
                AddMonsterDetail(shot, $"{caption}, {way}, close");
                AddSideView(game, shot, $"{caption}, {way}, from the side", toward);
            }
        }

        shot.SaveSheet(columns: 3);
    }

    // Every kind that a player has seen the monster sink into, one sheet each: square on and sliding to a corner.
    private static readonly (string Sheet, string Part, Action<TileManager, Vector2> Put)[] Walls =
    [
        ("cinema", "shangchang3", (city, anchor) => PutDistrict(city, anchor, "shangchang3")),
        ("monument", "jinianbei", (city, anchor) => PutSpecial(city, anchor, Special.Monument)),
        ("hospital", "yiyuan1", (city, anchor) => PutSpecial(city, anchor, Special.LargeHospital)),
        ("apartments", "gongyu7", (city, anchor) => PutDistrict(city, anchor, "gongyu7")),
        ("round-tower", "gaolou4", (city, anchor) => PutDistrict(city, anchor, "gaolou4")),
        ("fuel-dome", "youguan2", (city, anchor) => PutSpecial(city, anchor, Special.FuelStation)),
        ("statue", "ziyounvshen", (city, anchor) => PutSpecial(city, anchor, Special.Statue)),
    ];

    /// <summary>
    /// The monster walked into each kind in both views: square on, and slantwise so that it slides along the wall to
    /// the corner and round it; at play size and close.
    /// </summary>
    [Shot("sight-walls")]
    private static void AgainstWalls(Shot shot)
    {
        foreach ((string sheet, string part, Action<TileManager, Vector2> put) in Walls)
        {
            foreach (bool isTopView in new[] { true, false })
            {
                string view = isTopView ? "top" : "chase";
                foreach (string moment in new[] { "square on", "slantwise, at the corner", "slantwise, round it" })
                {
                    using HeadlessGame game = MonsterRound.Start(0, isTopView: isTopView);
                    Bounds walls = Raise(game, put, part);
                    if (moment == "square on")
                    {
                        WalkSquareOn(game, walls, isTopView);
                    }
                    else
                    {
                        WalkToCorner(game, walls, isRounding: moment.EndsWith("it", StringComparison.Ordinal));
                    }

                    shot.Add($"{view} view, {moment}", 640, 360);
                    AddMonsterDetail(shot, $"{view} view, {moment}, close");
                    AddSideView(game, shot, $"{view} view, {moment}, along the east wall", -Vector3.UnitX);
                }
            }

            shot.SaveSheet(columns: 3, suffix: sheet);
        }
    }

    /// <summary>Walks the monster west into the east wall until it stops.</summary>
    private static void WalkSquareOn(HeadlessGame game, Bounds walls, bool isTopView)
    {
        float walker = Monster.Require<CharacterController>().Radius;
        Monster.Place(walls.Center with { Y = 0, X = walls.Max.X + walker + 40 }, Rotations.Yaw(270));
        game.Run(0.5f);
        Key[] keys = isTopView ? [Key.W, Key.D] : [Key.W];
        Array.ForEach(keys, game.World.Input.KeyDown);
        game.Run(2);
        Array.ForEach(keys, game.World.Input.KeyUp);
        game.Run(0.3f);
    }

    /// <summary>
    /// Walks the monster south-west into the east wall, so that it slides south along it until it reaches the corner,
    /// or half a second past it, rounding it.
    /// </summary>
    private static void WalkToCorner(HeadlessGame game, Bounds walls, bool isRounding)
    {
        float walker = Monster.Require<CharacterController>().Radius;
        Monster.Place(walls.Center with { Y = 0, X = walls.Max.X + walker + 30 }, Rotations.Yaw(225));
        game.Run(0.5f);
        game.World.Input.KeyDown(Key.W);
        for (float time = 0; time < 4 && Monster.Position.Z > walls.Min.Z; time += Time.Delta)
        {
            game.Step();
        }

        game.Run(isRounding ? 0.5f : 0);
        game.World.Input.KeyUp(Key.W);
        game.Run(0.3f);
    }

    /// <summary>The moments after a wall stops the monster: it shudders, and dust puffs where they met.</summary>
    [Shot("sight-stopped")]
    private static void Stopped(Shot shot)
    {
        using HeadlessGame game = MonsterRound.Start(0);
        Bounds walls = Raise(game, (city, anchor) => PutDistrict(city, anchor, "gaolou4"), "gaolou4");
        Vector3 toward = -Vector3.UnitZ;
        Monster.Place(
            walls.Center with { Y = 0 } - toward * ((walls.Size.Z / 2) + 60),
            Rotations.Yaw(MathF.Atan2(toward.X, toward.Z) * Maths.RadiansToDegrees));
        game.Run(0.3f);
        game.World.Input.KeyDown(Key.W);
        game.World.Input.KeyDown(Key.A);
        Vector3 last = Monster.Position;
        for (int frame = 0; frame < 200; frame++)
        {
            game.Step();
            if (Vector3.Distance(Monster.Position, last) < 0.05f)
            {
                break;
            }

            last = Monster.Position;
        }

        float now = 0;
        foreach (float moment in new[] { 0.05f, 0.15f, 0.3f, 0.6f })
        {
            game.Run(moment - now);
            now = moment;
            AddMonsterDetail(shot, FormattableString.Invariant($"{moment} s after the wall stopped it"));
        }

        game.World.Input.KeyUp(Key.W);
        game.World.Input.KeyUp(Key.A);
        shot.SaveSheet(columns: 2);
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

    /// <summary>The first lesson of fresh starts, some of which set the monster down behind a tall building.</summary>
    [Shot("sight-first-lesson")]
    private static void FirstLesson(Shot shot)
    {
        for (int seed = 1; seed <= 4; seed++)
        {
            using var game = new HeadlessGame(new WorldOptions { Seed = seed });
            new Pupil(game).AllSteps().First();
            game.Run(0.5f);
            shot.Add(FormattableString.Invariant($"start {seed}"), 640, 360);
            AddMonsterDetail(shot, FormattableString.Invariant($"start {seed}, close"));
        }

        shot.SaveSheet(columns: 4);
    }

    /// <summary>
    /// The chase view walking away from a tower that the monster had its back to: the camera behind it starts beyond
    /// the tower's far wall, with the tower between them, and comes out as the monster walks on.
    /// </summary>
    [Shot("sight-chase-pass")]
    private static void ChasePass(Shot shot)
    {
        using HeadlessGame game = MonsterRound.Start(0, isTopView: false);
        Bounds walls = Raise(game, (city, anchor) => PutDistrict(city, anchor, "gaolou4"), "gaolou4");
        Monster.Place(walls.Center with { Y = 0, Z = walls.Max.Z + 10 }, Quaternion.Identity);
        game.Run(1.5f);
        shot.Add("back to the tower", 480, 270);
        game.World.Input.KeyDown(Key.W);
        for (int frame = 1; frame <= 5; frame++)
        {
            game.Run(0.4f);
            shot.Add(FormattableString.Invariant($"walking away, {0.4f * frame:0.0} s"), 480, 270);
        }

        game.World.Input.KeyUp(Key.W);
        shot.SaveSheet(columns: 3);
    }

    /// <summary>The walls of the tallest building near the monster.</summary>
    private static Bounds Tallest(HeadlessGame game) => game.Standing()
        .Where(item => item.IsBuilding && Vector3.Distance(item.Owner.Position, Monster.Position) < 400)
        .Select(item => item.Owner.Require<Collider>().WorldBounds)
        .MaxBy(walls => walls.Max.Y);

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

    private static void PutSpecial(TileManager city, Vector2 anchor, int id) =>
        city.GenSpecBuilding(anchor, TileManager.CornerSlot, id);

    private static void PutDistrict(TileManager city, Vector2 anchor, string name)
    {
        Template template = city.districtTemplates.SelectMany(templates => templates).First(item => item.Name == name);
        BuildingPool.Instance.Spawn(template, TileManager.CornerOf(anchor) + Vector3.UnitY * 0.5f, Quaternion.Identity);
    }

    /// <summary>
    /// Walks the monster square into a wall of the box until it stops it. Two keys together walk along the world's
    /// axes, where one alone would walk the screen's diagonal and slide along the wall to a corner.
    /// </summary>
    private static Vector3 Approach(HeadlessGame game, Bounds walls, Key side)
    {
        Vector3 toward = side == Key.D ? -Vector3.UnitX : -Vector3.UnitZ;
        float reach = Math.Abs(toward.X) * walls.Size.X / 2 + Math.Abs(toward.Z) * walls.Size.Z / 2;
        float walker = Monster.Require<CharacterController>().Radius;
        Monster.Place(
            walls.Center with { Y = 0 } - toward * (reach + walker + 20),
            Rotations.Yaw(MathF.Atan2(toward.X, toward.Z) * Maths.RadiansToDegrees));
        game.Run(0.3f);
        game.World.Input.KeyDown(Key.W);
        game.World.Input.KeyDown(side);
        game.Run(1.5f);
        game.World.Input.KeyUp(Key.W);
        game.World.Input.KeyUp(side);
        game.Run(0.3f);
        return toward;
    }

    /// <summary>A close look along the wall, square to the way the monster walked: any of it inside shows.</summary>
    private static void AddSideView(HeadlessGame game, Shot shot, string caption, Vector3 toward)
    {
        const float Distance = 60;
        Camera camera = Camera.Main!;
        CameraManager.Instance.Enabled = false;
        game.World.Canvas.Root.IsActive = false;
        var side = new Vector3(toward.Z, 0, -toward.X);
        Vector3 middle = Monster.Position + (toward * 20) + (Vector3.UnitY * 30);
        camera.Owner.Position = middle - (side * Distance) + (Vector3.UnitY * 6);
        camera.Owner.Rotation = Rotations.Look(Vector3.Normalize((side * Distance) - (Vector3.UnitY * 6)));
        (camera.IsOrthographic, camera.FieldOfView, camera.NearClip) = (false, 70, 1);
        shot.Add(caption, 640, 360);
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

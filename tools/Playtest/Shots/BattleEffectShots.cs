/*
 * Stages one kind of explosion or attack per script in a running HeadlessGame, and photographs it
 * at set moments. A typical script sets up the event, runs the game until the effect shows, and
 * lets Strip advance the clock and add views to the Shot, which SaveSheet then writes as one
 * picture. Where a script compares monsters or views, each round has its own game, disposed before
 * the next begins, while the Shot keeps the images from all of them. The column counts follow the
 * number of moments, so the two must change together.
 */
using Rubblewake.Engine.Input;
using Rubblewake.Engine.Scene;
using Rubblewake.Game.City;
using Rubblewake.Game.Core;
using Rubblewake.Game.Effects;
using Rubblewake.Game.Military;
using Rubblewake.Game.Monster;
using static Rubblewake.Harness.Battle;

namespace Rubblewake.Playtest.Shots;

/// <summary>
/// The bangs of a fight in the real game, cut from the 1280x720 window at one pixel for one, so that each is seen
/// at the size the player sees it.
/// </summary>
internal static class BattleEffectShots
{
    /// <summary>
    /// In a 1280x720 window, Centre puts the crop's top left corner at x = 640 - 440 = 200 and y =
    /// 360 - 300 = 60.
    /// </summary>
    private const int CropWidth = 880;
    private const int CropHeight = 600;

    private static Rect FullWindow => Centre(Device.ScreenWidth, Device.ScreenHeight);

    [Shot("blasts-blows")]
    private static void Blows(Shot shot)
    {
        foreach ((int monster, string name) in GameController.monsterName.Index())
        {
            using HeadlessGame game = MonsterRound.Start(monster);
            game.FaceBuilding().SetTargetHp(1000);
            game.Run(0.5f);
            game.Press(Key.Space);
            // Strip counts its moments from the end of this wait, so 0 is when the blow's effect
            // appears and not when the key goes down.
            game.TryRunUntil(() => IsShowing(game, FXManager.atkFX), 1.5f);
            Strip(game, shot, $"{name} blow", 0, 0.06f, 0.15f);
        }

        shot.SaveSheet(columns: 3);
    }

    [Shot("blasts-criticals")]
    private static void Criticals(Shot shot)
    {
        foreach ((int monster, string name) in GameController.monsterName.Index())
        {
            using HeadlessGame game = MonsterRound.Start(monster);
            game.Run(2.5f);
            game.Press(Key.Q);
            // The same number picks the name, the monster and the effect, so monsterName and
            // critFX must keep the same order.
            game.TryRunUntil(() => IsShowing(game, CharacterFXManager.critFX[monster]), 3);
            Strip(game, shot, $"{name} critical", FullWindow, 0.05f, 0.25f, 0.7f);
        }

        shot.SaveSheet(columns: 3);
    }

    /// <summary>
    /// Gives one row for each view, with pictures 1, 2 and 3 seconds after the fury starts.
    /// </summary>
    [Shot("blasts-frost-trail")]
    private static void FrostTrail(Shot shot)
    {
        foreach (bool isTopView in (bool[])[true, false])
        {
            using HeadlessGame game = MonsterRound.Start(MonsterIndex.Rizudedu, isTopView: isTopView);
            game.Run(2.5f);
            MonsterRound.StartFury();
            Strip(game, shot, isTopView ? "fury, top view" : "fury, chase view", FullWindow, 1, 2, 3);
        }

        shot.SaveSheet(columns: 3);
    }

    /// <summary>
    /// Each missile fills a row of four: one view as it closes in, then three after the hit.
    /// </summary>
    [Shot("blasts-missile-hits")]
    private static void MissileHits(Shot shot)
    {
        using HeadlessGame game = Start();
        ClearStreets();
        Status.isInvincible = true;
        foreach ((int kind, string name) in (ReadOnlySpan<(int, string)>)
            [(MissileKind.Rocket, "rocket"), (MissileKind.Tank, "shell"), (MissileKind.Fighter, "fighter's missile")])
        {
            Vector3 aim = Vehicle.GetTargetPos(Monster.Position);
            // The start is about 102 from the aim, the root of 80² + 50² + 40², so the missile has
            // some 62 to cover before it is within 40 and the first view is taken.
            Vector3 from = aim + new Vector3(80, 50, 40);
            Missile missile = MissileManager.Instance.Spawn(kind, from, Quaternion.Identity)!;
            missile.Init(from, aim, 120, 1, isTrackable: false, isLinear: true);
            game.TryRunUntil(() => Vector3.Distance(missile.Owner.Position, aim) < 40, 3);
            AddAroundMonster(shot, $"{name} closing in");
            game.TryRunUntil(() => IsShowing(game, FXManager.woundFX), 1);
            Strip(game, shot, "hit, then", 0.05f, 0.2f, 0.5f);
            // IsShowing cannot tell one hit's effect from the next. With the 0.5 s that Strip has
            // run, this gives the old one 2 s to end, or the next wait could stop at once on it.
            game.Run(1.5f);
        }

        shot.SaveSheet(columns: 4);
    }

    [Shot("blasts-turret")]
    private static void Turret(Shot shot)
    {
        using HeadlessGame game = Start();
        ClearStreets();
        Status.isInvincible = true;
        TileManager.Instance.SpawnTurret(Monster.Position + new Vector3(-90, 0, -40));
        // The moments start when activeTurret gets its first entry, not when the turret is placed.
        // Six of them make two rows.
        game.TryRunUntil(() => MissileManager.Instance.activeTurret.Count > 0, 10);
        Strip(game, shot, "turret firing", 0.25f, 0.5f, 0.75f, 1, 1.25f, 1.5f);

        shot.SaveSheet(columns: 3);
    }

    [Shot("blasts-units")]
    private static void Units(Shot shot)
    {
        using HeadlessGame game = Start();
        ClearStreets();
        Status.isInvincible = true;
        Insist(() => Spawner.SpawnNonHostile(false));
        Insist(() => Spawner.SpawnHostile(HostileKind.Tank));
        Insist(() => Spawner.SpawnHostile(HostileKind.RocketTruck));
        Spawner.SpawnHelicopter();
        Spawner.SpawnFighter();
        // Taken once as an array, so that the same units are placed and then smashed, even if
        // Battle.Units changes in between.
        Vehicle[] units = [.. Battle.Units];

        // Brought round the monster, each at its own height, so that all go up in one picture.
        foreach ((int i, Vehicle unit) in units.Index())
        {
            (float sin, float cos) = MathF.SinCos(i * MathF.Tau / units.Length + 0.4f);
            // The units stand at equal angles on a circle of radius 55. The first, at 0.4 radians,
            // is about 21 along x and 51 along z from the monster.
            unit.Owner.Position = Monster.Position + new Vector3(55 * sin, unit.Owner.Position.Y, 55 * cos);
        }

        game.Step();
        Array.ForEach(units, unit => unit.Smash());
        Strip(game, shot, "units blown up round the monster", FullWindow, 0.05f, 0.3f, 0.8f);
        shot.SaveSheet(columns: 3);
    }

    /// <summary>Fire breathed in a fury, in both views, and a rocket's smoke closing in, each at the player's size.</summary>
    [Shot("blasts-fire-and-smoke")]
    private static void FireAndSmoke(Shot shot)
    {
        // These pictures are saved singly, so each needs its own suffix, or it would overwrite the
        // one before.
        foreach (bool isTopView in (bool[])[true, false])
        {
            using HeadlessGame game = MonsterRound.Start(MonsterIndex.Vidireva, isTopView: isTopView);
            game.Run(2.5f);
            MonsterRound.StartFury();
            game.Run(1);
            shot.Save(isTopView ? "breath-top" : "breath-chase");
        }

        using HeadlessGame battle = Start();
        ClearStreets();
        Status.isInvincible = true;
        Vector3 aim = Vehicle.GetTargetPos(Monster.Position);
        Vector3 from = aim + new Vector3(160, 60, 80);
        Missile rocket = MissileManager.Instance.Spawn(MissileKind.Rocket, from, Quaternion.Identity)!;
        rocket.Init(from, aim, 120, 1, isTrackable: false, isLinear: true);
        battle.TryRunUntil(() => Vector3.Distance(rocket.Owner.Position, aim) < 40, 4);
        shot.Save("rocket");
    }

    [Shot("blasts-nuke")]
    private static void Nuke(Shot shot)
    {
        using HeadlessGame game = Start();
        ClearStreets();
        Status.isInvincible = true;
        TileManager city = TileManager.Instance;
        // Takes the special site nearest the monster, whose building then makes way for a nuclear
        // plant in the same slot.
        Vector2 anchor = city.Specials.Keys
            .MinBy(index => Vector3.Distance(TileManager.CornerOf(index), Monster.Position));
        city.DespawnBuildingOnly(anchor, TileManager.CornerSlot);
        city.GenSpecBuilding(anchor, TileManager.CornerSlot, Special.NuclearPlant);
        Vector3 corner = TileManager.CornerOf(anchor);
        // Offsets of 55 on both axes put the monster about 78 from the corner.
        Monster.Place(corner + new Vector3(-55, 0, -55), Rotations.Yaw(45));
        game.Run(0.5f);
        // The position is compared as well as the type, so that a plant elsewhere is not hit
        // instead. Height is set to 0 for this, and First throws if nothing matches, which fails
        // the shot.
        game.Standing().First(building => building.buildingType == BuildingType.NuclearPlant
            && building.Owner.Position with { Y = 0 } == corner).Attack(true, false);
        Strip(game, shot, "nuclear blast", FullWindow, 0.3f, 0.6f, 1, 1.5f, 2.2f, 3);
        shot.SaveSheet(columns: 2);
    }

    /// <summary>Photographs the moments given, in seconds from now.</summary>
    private static void Strip(HeadlessGame game, Shot shot, string caption, params float[] moments) =>
        Strip(game, shot, caption, Centre(CropWidth, CropHeight), moments);

    /// <summary>
    /// The moments must rise, since only the difference is run: 0.05, 0.25 and 0.7 run for 0.05,
    /// 0.2 and 0.45 s. The game is left at the last moment, and callers carry on from there.
    /// </summary>
    private static void Strip(HeadlessGame game, Shot shot, string caption, Rect area, params float[] moments)
    {
        float now = 0;
        foreach (float moment in moments)
        {
            game.Run(moment - now);
            now = moment;
            // Zoom 1 keeps the pixels one for one, and false marks the area as pixels and not
            // layout units. The invariant format keeps a point in the caption's number under any
            // locale.
            shot.AddDetail(FormattableString.Invariant($"{caption} {moment} s"), area, 1, false);
        }
    }

    /// <summary>
    /// An effect counts only while it is active in the scene, and its name need only begin with the
    /// one given.
    /// </summary>
    private static bool IsShowing(HeadlessGame game, string effect) => game.World.Scene.FindAll<FXSystem>()
        .Exists(fx => fx.Owner.IsActiveInHierarchy && fx.Owner.Name.StartsWith(effect, StringComparison.Ordinal));

    private static void AddAroundMonster(Shot shot, string caption) =>
        shot.AddDetail(caption, Centre(CropWidth, CropHeight), 1, false);

    /// <summary>The monster stands in the middle of the window in both views.</summary>
    private static Rect Centre(int width, int height) =>
        new(Device.ScreenWidth / 2 - width / 2, Device.ScreenHeight / 2 - height / 2, width, height);
}

using Rubblewake.Engine.Graphics;
using Rubblewake.Engine.Input;
using Rubblewake.Game.Core;
using Rubblewake.Game.Monster;
using Rubblewake.Game.UI.Screens;
using Rubblewake.Host;
using Rubblewake.Playtest.Photography;

namespace Rubblewake.Playtest.Shots;

/// <summary>Each monster in the real city, as the player sees it.</summary>
internal static class MonsterShots
{
    [Shot("monster-views")]
    private static void Views(Shot shot) => InBothViews(shot, game =>
    {
        game.Run(2.5f);
        game.Press(Key.W, holdSeconds: 0.3f);
    });

    /// <summary>
    /// The soft shadow beside the monster: as the chase view sees it from behind, and from just above the ground
    /// where its edge shows most.
    /// </summary>
    [Shot("monster-shadow")]
    private static void ShadowCloseUp(Shot shot)
    {
        using HeadlessGame game = MonsterRound.Start(MonsterIndex.VeziRire, isTopView: false);
        game.Run(2.5f);
        Vector3 feet = Battle.Monster.Position;
        Vector3 downSun = Vector3.Normalize(game.World.Graphics.Sun.Direction with { Y = 0 });
        Vector3 shade = feet + downSun * 30;
        SceneObject eye = Camera.Main!.Owner;
        eye.Position = feet - downSun * 60 + new Vector3(0, 110, 0);
        eye.LookAt(shade);
        shot.Add("from behind", 1280, 720);
        eye.Position = shade + new Vector3(0, 38, 0) - downSun * 12;
        eye.LookAt(shade);
        shot.Add("close above", 1280, 720);
        shot.SaveSheet(columns: 1);
    }

    [Shot("monster-furies")]
    private static void Furies(Shot shot) => InBothViews(shot, game =>
    {
        game.Run(2.5f);
        MonsterRound.StartFury();
        game.Run(GameController.current == MonsterIndex.VeziRire ? 2.15f : 1.5f);
    });

    [Shot("monster-breath")]
    private static void Breath(Shot shot)
    {
        foreach (bool isTopView in new[] { true, false })
        {
            using HeadlessGame game = MonsterRound.Start(MonsterIndex.Vidireva, isTopView: isTopView);
            game.Run(2.5f);
            MonsterRound.StartFury();
            for (int frame = 1; frame <= 6; frame++)
            {
                game.Run(0.5f);
                shot.Add($"{frame * 500} ms", 512, 288);
            }
        }

        shot.SaveSheet(columns: 3);
    }

    /// <summary>Each monster from behind in the chase view, at the player's size, and its middle enlarged.</summary>
    [Shot("monster-chase")]
    private static void Chase(Shot shot)
    {
        foreach ((int monster, string name) in GameController.monsterName.Index())
        {
            using HeadlessGame game = MonsterRound.Start(
                monster, new WorldOptions { ScreenWidth = 1280, ScreenHeight = 720 }, isTopView: false);
            game.Run(2.5f);
            game.Press(Key.W, holdSeconds: 0.3f);
            shot.Save(name);
            shot.AddDetail(name, new Rect(400, 120, 480, 560), zoom: 1.5f, isLayout: false);
        }

        shot.SaveSheet(columns: 4, "middles");
    }

    /// <summary>
    /// The home screen and each monster on the monster screen, at the player's size, with the pedestal enlarged: where
    /// the model meets its stand and any frame about it shows most.
    /// </summary>
    [Shot("monster-screen")]
    private static void Screen(Shot shot)
    {
        using var game = new HeadlessGame(
            new WorldOptions { ScreenWidth = 1280, ScreenHeight = 720, Host = new DesktopHost() },
            HeadlessGame.Veteran);
        game.Reach(UIState.Bonus);
        game.GoBack(UIState.Home);
        game.RunUntil(() => !ScreenTransition.IsRunning);
        game.Run(1);
        shot.Save("home");
        game.Go("icon_monster", UIState.Monster);
        foreach ((int monster, string name) in GameController.monsterName.Index())
        {
            game.Run(1);
            shot.Save(name);
            shot.AddDetail(name, new Rect(-370, -215, 420, 400), zoom: 2);
            if (monster + 1 < GameController.monsterName.Length)
            {
                game.Tap("Next");
            }
        }

        shot.SaveSheet(columns: 2, "pedestals");
    }

    private static void InBothViews(Shot shot, Action<HeadlessGame> play)
    {
        foreach ((int monster, string name) in GameController.monsterName.Index())
        {
            foreach (bool isTopView in new[] { true, false })
            {
                using HeadlessGame game = MonsterRound.Start(monster, isTopView: isTopView);
                play(game);
                shot.Add(name, 768, 432);
            }
        }

        shot.SaveSheet(columns: 2);
    }
}

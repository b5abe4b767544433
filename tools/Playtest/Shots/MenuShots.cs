/*
 * Photographs the menus by driving a headless game through its own buttons, with a prepared save
 * deciding which player is seen. The four menu scenes all end in Tour, which adds a cell for each
 * stop and saves one sheet; the skill and warning scenes steer the game themselves. The warning
 * scene also passes the host's overlay to the renderer by hand. The icon scene needs no game and
 * builds its grid on a studio canvas.
 */
using Keelwick;
using Rubblewake.Content;
using Rubblewake.Content.Screens;
using Rubblewake.Engine.Widgets;
using Rubblewake.Game.Core;
using Rubblewake.Game.Core.Save;
using Rubblewake.Game.UI.Screens;
using Rubblewake.Host;
using Rubblewake.Playtest.Photography;

namespace Rubblewake.Playtest.Shots;

/// <summary>A walk through every menu, for a new and a far-advanced player, on three shapes of screen.</summary>
public static class MenuShots
{
    private const int SheetWidth = 1920;

    [Shot("menus-new")]
    private static void NewPlayer(Shot shot) => Tour(shot, 1280, 720, isVeteran: false);

    [Shot("menus-veteran")]
    private static void Veteran(Shot shot) => Tour(shot, 1280, 720, isVeteran: true);

    [Shot("menus-narrow")]
    private static void Narrow(Shot shot) => TourBoth(shot, 1024, 768);

    [Shot("menus-wide")]
    private static void Wide(Shot shot) => TourBoth(shot, 2560, 1080);

    /// <summary>
    /// A save that cannot be written, with a folder where its draft goes: the notice that says so, and the quit dialog.
    /// </summary>
    [Shot("save-warning")]
    private static void SaveWarning(Shot shot)
    {
        var host = new DesktopHost();
        using var game = new HeadlessGame(new WorldOptions { Host = host }, () =>
        {
            HeadlessGame.Veteran();
            host.internalSetBonusDay();
        });
        game.Reach(UIState.Home);
        // The inner folder keeps the blocking one from being empty, so it cannot be removed by a
        // plain delete either. It is made only once the first launch has reached the home screen,
        // and the relaunch then meets it.
        Directory.CreateDirectory(Path.Combine(game.SaveFile + ".tmp", "photos"));
        game.Relaunch();
        // Waits for the transition as well as the screen, because home can be on top while the
        // change is still being drawn.
        game.RunUntil(() => UIManager.Peek() == UIState.Home && !ScreenTransition.IsRunning);
        game.Run(0.6f);
        shot.Renderer.Overlay = game.HostOverlay!.BuildDrawList();
        shot.Save("notice");
        game.Run(4);
        UIMain.Instance.QuitGameConfirm();
        game.Run(0.5f);
        // Built again because the first list holds what the host showed at the time of the notice.
        shot.Renderer.Overlay = game.HostOverlay!.BuildDrawList();
        shot.Save("quit");
        shot.Renderer.Overlay = [];
        // Has to be recursive, since the folder holds another one.
        Directory.Delete(game.SaveFile + ".tmp", recursive: true);
    }

    /// <summary>The four skill trees at full size, each with its first branch learnt.</summary>
    [Shot("skills")]
    private static void SkillTrees(Shot shot)
    {
        // The save is filled in through this callback so that the game starts with it.
        using var game = new HeadlessGame(prepareSave: () =>
        {
            HeadlessGame.Veteran();
            GameData.SetLock(3, false);
            PlayerPrefs.SetBool("Atk Lv13", true);
        });
        game.Reach(UIState.Home);
        game.Go("icon_monster", UIState.Monster);
        for (int monster = 0; monster < GameData.level.Length; monster++)
        {
            game.Go("UPGRADE", UIState.Upgrade);
            // Even monsters open one skill and odd monsters the other, so the sheets show both
            // between them.
            game.Tap(monster % 2 == 0 ? "Dex Lv2" : "Def Lv1");
            game.Run(0.3f);
            shot.Save(GameController.monsterName[monster]);
            // The last monster has no successor, so the walk stops on its tree instead of going
            // back.
            if (monster + 1 < GameData.level.Length)
            {
                game.GoBack(UIState.Monster);
                game.Tap("Next");
                game.Run(0.5f);
            }
        }
    }

    /// <summary>Every skill's icon, large, on an unlocked socket and on a locked one.</summary>
    [Shot("skill-icons")]
    private static void SkillIcons(Shot shot)
    {
        using var studio = new Studio();
        // Cuts the folder from each path to get the sprite's name, and sorts the names so that the
        // grid does not depend on the order of the resources.
        string[] icons = [.. Resources.Paths.Where(path => path.StartsWith("Sprites/skill_", StringComparison.Ordinal))
            .Select(path => path["Sprites/".Length..]).Order()];
        SceneObject root = studio.World.Canvas.Root;
        root.Add(new Sprite { SpriteName = "hud_solid", Size = studio.World.Canvas.Size, Color = Palette.Panel });
        foreach ((int i, string icon) in icons.Index())
        {
            // Eleven columns centred on x 0, with rows going down from y 184: icon 12 lands at x
            // -304 and y 94.
            SceneObject cell = root.AddChild(icon, new Vector3((i % 11 - 5f) * 76, 184 - i / 11 * 90, 0));
            // The sockets alternate by index: even places are unlocked and odd ones locked.
            cell.Add(new Sprite { SpriteName = i % 2 == 0 ? "ui_skill_unlocked" : "ui_skill_locked", Size = new(64) });
            cell.AddChild("Icon").Add(new Sprite { SpriteName = icon, Size = new(50) });
            cell.AddChild("Name", new Vector3(0, -40, 0)).Add(new Label
            {
                Font = Fonts.Body,
                Text = icon["skill_".Length..].Replace('_', ' '),
                FontSize = 12,
                Size = new Vector2(74, 16),
                Fit = TextFit.Shrink,
            });
        }

        studio.ShowCanvas();
        shot.Save();
    }

    private static void TourBoth(Shot shot, int width, int height)
    {
        // The suffixes give the two sheets of one scene different names.
        Tour(shot, width, height, isVeteran: false, "new");
        Tour(shot, width, height, isVeteran: true, "veteran");
    }

    private static void Tour(Shot shot, int width, int height, bool isVeteran, string suffix = "")
    {
        using var game = new HeadlessGame(
            new WorldOptions { ScreenWidth = width, ScreenHeight = height, Host = new DesktopHost() },
            isVeteran ? HeadlessGame.Veteran : HeadlessGame.SkipOffers);
        // Each picture is taken inside the loop, while the game stands at the stop just named.
        foreach (string stop in new MenuTour(game).Stops())
        {
            // Multiplies before dividing, as height / width alone would be 0 in integers on these
            // wide screens. A cell is 640 wide, so 1280 by 720 gives a height of 360 and 2560 by
            // 1080 gives 270.
            shot.Add(stop, SheetWidth / 3, SheetWidth / 3 * height / width);
        }

        shot.SaveSheet(columns: 3, suffix);
    }
}

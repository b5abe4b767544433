/*
 * Assembles the whole menu tree under one root and returns the UIMain that holds its parts. Full
 * screens go under one object and dialogs under a second with a panel depth of 50. The sale
 * pictures are registered first, under the names by which they can be looked up.
 */
using Rubblewake.Engine.Widgets;
using Rubblewake.Game.UI.Screens;
using Rubblewake.Game.UI.Shop;

namespace Rubblewake.Content.Screens.Menus;

/// <summary>Builds the screens from the back to the front, and hands them to the rules.</summary>
public static class MenuScreens
{
    /// <summary>The panel depth of the dialogs that open over any screen.</summary>
    private const int DialogDepth = 50;

    private static readonly string[] SalePictures = ["ui_sale", "ui_sale_skill", "ui_sale_m"];

    public static UIMain Build(SceneObject root, RoundParts round)
    {
        RegisterSalePictures();
        Canvas.Current.MarkupColors[0x00FF00] = Palette.Go;
        root.Add(new UISalePop());
        root.Add(new UIAchievementTiming());

        SceneObject menus = root.At("Menus");
        SceneObject dialogs = root.At("Dialogs");
        // The monster and bonus screens are built ahead of the rest because each call yields
        // several parts, and UpgradeScreen needs the monster controller.
        dialogs.Add(new Panel { Depth = DialogDepth });
        (MonsterParts monsters, AchievementParts achievements, SceneObject preview) = MonsterScreens.Build(menus);
        (SceneObject bonusWindow, UIBonus bonus) = ShopScreens.BuildBonus(dialogs);
        // The initialiser runs in full before Add is called, so UIMain already has its parts when
        // it joins the root.
        return root.Add(new UIMain
        {
            round = round,
            home = HomeScreen.Build(menus),
            stage = StageScreen.Build(menus),
            monster = monsters,
            achievement = achievements,
            monsterSelectionWindow = preview,
            upgrade = UpgradeScreen.Build(menus, monsters.monsterController),
            gameOver = ResultScreen.Build(menus),
            coin = ShopScreens.BuildCoin(menus),
            bonusWindow = bonusWindow,
            bonusController = bonus,
            sale = ShopScreens.BuildSale(dialogs),
            pause = SmallWindows.BuildPause(dialogs),
            setting = SmallWindows.BuildSettings(dialogs),
            rateWindow = SmallWindows.BuildRating(dialogs),
            quitGameWindow = SmallWindows.BuildQuit(dialogs),
            loadingWindow = HomeScreen.BuildLoading(dialogs),
        });
    }

    private static void RegisterSalePictures()
    {
        IEnumerable<int> packs = Enumerable.Range(1, UISale.maxNum);
        // Packs count from 1 up to and including maxNum, giving keys such as UITexture/ui_sale1.
        // Each factory captures its own name and makes the Artwork only when called.
        foreach (string name in SalePictures.SelectMany(stem => packs.Select(pack => $"{stem}{pack}")))
        {
            Resources.Add("UITexture/" + name, () => new Artwork(name));
        }
    }
}

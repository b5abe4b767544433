/*
 * Walks through the menus as a player would, by button, by position and by the Back key, and
 * checks where each step leads and what the screens show. Most tests start from AtHome and compare
 * UIManager.States, the stack of open screens from Home up to the top one, with the stack they
 * expect. Doors and WayOut together describe how screens are entered and left, so a new screen or
 * button has to be entered there to be covered by the full walk.
 */
using Rubblewake.Engine.Widgets;
using Rubblewake.Game.Core;
using Rubblewake.Game.Core.Save;
using Rubblewake.Game.UI.Screens;
using Rubblewake.Game.UI.Shop;
using Rubblewake.Host;

namespace Rubblewake.Tests.Game.UI;

public sealed class NavigationTests
{
    /// <summary>In layout units: below this a text no longer reads on a small screen.</summary>
    private const float SmallestText = 12;

    private static readonly (string Button, UIState State) Shop = ("icon_plus", UIState.Coin);
    private static readonly (string Button, UIState State) Settings = ("icon_settings", UIState.Setting);

    /// <summary>
    /// The buttons that lead on from each screen. A screen without an entry leads nowhere further.
    /// The entries must not form a circle, or Explore would never end.
    /// </summary>
    private static readonly Dictionary<UIState, (string Button, UIState State)[]> Doors = new()
    {
        [UIState.Home] =
        [
            ("STAGES", UIState.Stage), ("icon_monster", UIState.Monster), ("icon_trophy", UIState.Achievement),
            ("icon_gift", UIState.Bonus), ("SALE", UIState.Sale), Shop, Settings,
        ],
        [UIState.Stage] = [Shop, Settings],
        [UIState.Monster] = [("UPGRADE", UIState.Upgrade), Shop, Settings],
        [UIState.Upgrade] = [("Reset", UIState.RestoreSP), ("LEARN", UIState.BuySP), Shop, Settings],
        [UIState.Achievement] = [("Statistics", UIState.Statistic), Shop, Settings],
        [UIState.Coin] = [Settings],
        [UIState.Setting] = [("Credits", UIState.Credit)],
    };

    [Theory]
    [InlineData(true, 1280, 720)]
    [InlineData(false, 1024, 768)]
    [InlineData(false, 2560, 1080)]
    public void EveryScreenIsReachedAndLeftFromEveryScreenThatLeadsToIt(bool byKey, int width, int height)
    {
        using HeadlessGame game = AtHome(new WorldOptions { ScreenWidth = width, ScreenHeight = height });
        Explore([UIState.Home]);

        // Goes depth first through Doors, with stack as the screens expected to be open. One
        // branch runs Home, Monster, Upgrade, Coin, Setting, Credit. Each call must leave the game
        // on the stack it was given, since the caller's next button is looked for there.
        void Explore(UIState[] stack)
        {
            foreach ((string button, UIState state) in Doors.GetValueOrDefault(stack[^1], []))
            {
                game.Go(button, state);
                Assert.Equal([.. stack, state], UIManager.States);
                Explore([.. stack, state]);
                if (byKey)
                {
                    game.GoBack(stack[^1]);
                }
                else
                {
                    game.Go(WayOut(state), stack[^1]);
                }

                // Proves that the way out closed one screen only, before the next door is tried.
                Assert.Equal(stack, UIManager.States);
            }
        }
    }

    [Theory]
    [InlineData(false, 1280, 720)]
    [InlineData(false, 1024, 768)]
    [InlineData(false, 2560, 1080)]
    [InlineData(true, 1280, 720)]
    [InlineData(true, 1024, 768)]
    [InlineData(true, 2560, 1080)]
    [InlineData(false, 480, 320)]
    [InlineData(true, 480, 320)]
    public void EveryMenuTextKeepsToItsBoxAndReadsForANewAndAFarAdvancedPlayer(bool isVeteran, int width, int height)
    {
        using var game = new HeadlessGame(
            new WorldOptions { ScreenWidth = width, ScreenHeight = height, Host = new DesktopHost() },
            isVeteran ? HeadlessGame.Veteran : HeadlessGame.SkipOffers);

        // The stops are taken one at a time, and the misfits of each are read before the next is
        // asked for. Listing the stops first would measure the wrong screen. The list makes a
        // failure name all misfits and where they were seen.
        Assert.Empty(new MenuTour(game).Stops()
            .SelectMany(stop => MenuTour.Misfits(game, SmallestText).Select(misfit => $"{stop}: {misfit}")).ToList());
    }

    // The last save may have worked where the one that the quit makes cannot: the dialog speaks of a save made as it
    // opens.
    [Fact]
    public void TheQuitDialogSaysProgressIsSavedOnlyWhenASaveHasJustWorked()
    {
        using HeadlessGame game = AtHome();
        string draft = game.SaveFile + ".tmp";
        // A directory with the name of the draft file keeps that file from being written, so the
        // save fails.
        Directory.CreateDirectory(draft);
        game.Back();
        Assert.StartsWith("Progress is not being saved", UIQuit.Instance.quitSaveLine.Text);

        // Closes the dialog, so that the next Back opens it anew and makes another save, this time
        // with the path free.
        game.Back();
        Directory.Delete(draft);
        game.Back();
        Assert.Equal("Your progress is saved.", UIQuit.Instance.quitSaveLine.Text);
    }

    [Fact]
    public void TheBackKeyOpensAndClosesTheQuitDialogOnceAPress()
    {
        using HeadlessGame game = AtHome();
        game.Back();
        Assert.Equal([UIState.Home, UIState.Quit], UIManager.States);
        game.Back();
        Assert.Equal([UIState.Home], UIManager.States);

        game.Back();
        game.Tap("QUIT");
        // Quitting shows as a request on the world, which the test can read without the process
        // ending.
        Assert.True(game.World.IsQuitRequested);
    }

    [Fact]
    public void ClicksAndTheBackKeyAreIgnoredUntilTheNextScreenHasArrived()
    {
        using HeadlessGame game = AtHome();
        game.Tap("STAGES");
        // These presses come while the stage screen is still arriving. They aim at positions
        // because the buttons of Home are on their way out. One press let through would open a
        // second screen or close the first.
        for (int presses = 0; presses < 3; presses++)
        {
            game.TapAt(Hands.CenterOf(UIMain.Instance.home.stageModeButton));
            game.TapAt(Hands.CenterOf(UIMain.Instance.home.monsterButton));
            game.Back();
        }

        // Leaves time for a press that was wrongly kept for later to take effect.
        game.Run(2);
        Assert.Equal([UIState.Home, UIState.Stage], UIManager.States);
    }

    [Fact]
    public void AWindowOverTheHomeScreenBlocksItsButtons()
    {
        using HeadlessGame game = AtHome();
        // Taken while Home is uncovered, so that the later taps hit the same place whatever lies
        // over it.
        Vector2 stages = Hands.CenterOf(UIMain.Instance.home.stageModeButton);
        foreach ((string button, UIState state) in new[]
        {
            Settings, ("SALE", UIState.Sale), ("icon_gift", UIState.Bonus), ("icon_plus", UIState.Coin),
        })
        {
            game.Go(button, state);
            game.TapAt(stages);
            // A second is enough for the stage screen to show in the stack if the tap had gone
            // through.
            game.Run(1);
            Assert.Equal([UIState.Home, state], UIManager.States);
            game.GoBack(UIState.Home);
        }

        // The quit dialog is opened by the Back key and not by a button, so it is tried apart from
        // the loop.
        game.Back();
        game.TapAt(stages);
        game.Run(1);
        Assert.Equal([UIState.Home, UIState.Quit], UIManager.States);
    }

    [Theory]
    [InlineData("icon_monster", UIState.Monster)]
    [InlineData("icon_trophy", UIState.Achievement)]
    public void SettingsPutThePreviewAwayAndGiveItBack(string button, UIState screen)
    {
        using HeadlessGame game = AtHome();
        UIMain main = UIMain.Instance;
        // The preview is an object apart from the screen that it belongs to, so it has to be
        // hidden and shown on its own when Settings opens and closes.
        SceneObject preview = screen == UIState.Monster
            ? main.monsterSelectionWindow
            : main.achievement.achievementSelectionWindow;
        game.Go(button, screen);
        Assert.True(preview.IsActiveInHierarchy);

        game.Go("icon_settings", UIState.Setting);
        Assert.False(preview.IsActiveInHierarchy);
        game.GoBack(screen);
        Assert.True(preview.IsActiveInHierarchy);
    }

    [Fact]
    public void TheCarouselsArrowsAndThePreviewsGearFollowTheirState()
    {
        using HeadlessGame game = AtHome();
        UIMonster screen = UIMain.Instance.monster.monsterController;
        SceneObject gear = UIViewportSelection.Instance.equip[0].euip[0];
        game.Go("icon_monster", UIState.Monster);
        // Three drags to the left take the carousel from index 0 to index 3, its end, where the
        // next arrow goes and the previous one stays.
        for (int page = 0; page < 3; page++)
        {
            game.Drag(screen.monsterTrans[page], new Vector2(-260, 0), restSeconds: 0.3f);
            game.Run(1);
        }

        Assert.Equal((3, true, false), (screen.Current, screen.prevButton.IsActive, screen.nextButton.IsActive));
        Assert.False(gear.IsActive);

        game.GoBack(UIState.Home);
        // Reaching the first evolution level of monster 0 is what brings out its gear. The screen
        // is left and entered again, which also returns the carousel to index 0.
        GameData.SetLevel(GameController.evolutionLevel[0, 0]);
        game.Go("icon_monster", UIState.Monster);
        Assert.Equal((0, false, true), (screen.Current, screen.prevButton.IsActive, screen.nextButton.IsActive));
        Assert.True(gear.IsActive);
    }

    [Fact]
    public void StageSelectScrollsFromTheFirstStageToTheLastAndLockedCardsStartNothing()
    {
        using HeadlessGame game = AtHome();
        game.Go("STAGES", UIState.Stage);
        game.Tap("Card1");
        game.Run(1);
        Assert.Equal(UIState.Stage, UIManager.Peek());

        // Twenty moves of 450 units, 9000 in all, with half a second after each for the list to
        // settle.
        for (int turns = 0; turns < 20; turns++)
        {
            UIMain.Instance.stage.stageWindow.GetInChildren<ScrollView>()!.MoveBy(new Vector2(-450, 0));
            game.Run(0.5f);
        }

        // The first argument is the larger set: the last five numbers must be among the texts
        // shown, which may hold others.
        Assert.Subset(game.ShownTexts().ToHashSet(), new HashSet<string> { "56", "57", "58", "59", "60" });
    }

    /// <summary>
    /// The number on a card is the total needed, not what is missing: with 6 stars the sixth card
    /// still says 7. Once the stars suffice, the card asks for the win of the stage before it.
    /// </summary>
    [Theory]
    [InlineData(0, "6 TO OPEN", "7 TO OPEN")]
    [InlineData(6, "WIN STAGE 4 TO OPEN", "7 TO OPEN")]
    [InlineData(9, "WIN STAGE 4 TO OPEN", "WIN STAGE 5 TO OPEN")]
    public void ALockedCardSaysWhatStillOpensIt(int stars, string fifth, string sixth)
    {
        using var game = new HeadlessGame(prepareSave: () =>
        {
            HeadlessGame.SkipOffers();
            for (int i = 0; i < stars; i++)
            {
                GameData.SetStageStar();
            }
        });
        game.Reach(UIState.Home);
        game.Go("STAGES", UIState.Stage);

        // Maps the number on each locked card to its demand. Only active labels are joined, so
        // wording that the card keeps hidden does not mix in.
        Dictionary<string, string> asked = UIMain.Instance.stage.stageController.parent.Children
            .Where(card => card.Find(StageCard.unlockStr)!.IsActive)
            .ToDictionary(
                card => card.Find(StageCard.stageStr)!.Require<Label>().Text,
                card => string.Join(" ", card.Find(StageCard.unlockStr)!.GetAllInChildren<Label>()
                    .Where(label => label.Owner.IsActiveInHierarchy).Select(label => label.Text)));

        Assert.Equal(("WIN STAGE 1 TO OPEN", fifth, sixth), (asked["2"], asked["5"], asked["6"]));
    }

    [Fact]
    public void EverySpriteThatTheScreensNameIsDrawn()
    {
        using HeadlessGame game = AtHome();
        // Names that are set while the game runs, and so need not be found on any sprite in the
        // canvas at this moment.
        IEnumerable<string> swappedIn =
        [
            "stage_current", "stage_locked", "icon_endless", "ui_skill_unlocked", "ui_achieve_cash2",
            .. new[] { "time", "building", "weapon", "lv" }.SelectMany(kind => Numbered($"ui_achieve_{kind}", 2)),
            .. new[] { "", "_di", "_dollar", "_skill", "_m" }
                .SelectMany(kind => Numbered($"ui_sale{kind}", UISale.maxNum)),
        ];
        // Hidden screens count too, since most are not open now. A sprite without a name has no
        // picture to look up.
        IEnumerable<string> placed = game.World.Canvas.Root.GetAllInChildren<Sprite>(includeHidden: true)
            .Select(sprite => sprite.SpriteName).Where(name => name.Length > 0);

        Assert.Empty(placed.Union(swappedIn).Where(name => !Resources.Paths.Contains("Sprites/" + name)).ToList());

        // Counts from 1: the stem "ui_achieve_lv" with a count of 2 gives "ui_achieve_lv1" and
        // "ui_achieve_lv2".
        static IEnumerable<string> Numbered(string stem, int count) =>
            Enumerable.Range(1, count).Select(n => $"{stem}{n}");
    }

    /// <summary>
    /// Skips the offers, which could otherwise open over Home and upset the expected stack.
    /// </summary>
    private static HeadlessGame AtHome(WorldOptions? options = null)
    {
        var game = new HeadlessGame(options, HeadlessGame.SkipOffers);
        game.Reach(UIState.Home);
        return game;
    }

    /// <summary>
    /// The control that closes each screen when the Back key is not used. A state not named here is
    /// taken to have "icon_back".
    /// </summary>
    private static string WayOut(UIState state) => state switch
    {
        UIState.Setting or UIState.Credit or UIState.Statistic or UIState.Sale => "icon_close",
        UIState.RestoreSP or UIState.BuySP => "NO",
        UIState.Bonus => "CLAIM",
        _ => "icon_back",
    };
}

/*
 * Builds the widgets shown when a round ends and wires them to the code that fills them in. Build
 * lays out two cards on a MenuFrame, then adds a UIGameOver to the window with the labels, sprites
 * and tweens it works on, and returns the windows and buttons that others need as GameOverParts.
 * BuildEvolution has to run before that, because UIGameOver takes both its window and its OK
 * button. Most texts start empty, since the values are known only once a round is over.
 */
using Rubblewake.Engine.Widgets;
using Rubblewake.Game.Core;
using Rubblewake.Game.UI.Screens;
using Rubblewake.Game.UI.Widgets;

namespace Rubblewake.Content.Screens.Menus;

/// <summary>The result of a round: missions and totals on the left, the monster's growth on the right.</summary>
internal static class ResultScreen
{
    private const int Missions = 3;
    private const int Sparks = 14;

    public static GameOverParts Build(SceneObject parent)
    {
        var frame = new MenuFrame(parent, "Result", hasBackdrop: false);
        frame.Cash.isSpecial = true;
        SceneObject body = frame.Body;
        SceneObject left = body.Card(-160, -10, 420, 240);
        SceneObject right = body.Card(220, -10, 300, 240);

        // The rows lie at y 90, 48 and 6. The star sprites given to UIGameOver repeat the same 90
        // - i * 42, so a change to one without the other parts the stars from their lines.
        Label[] missions =
            [.. Enumerable.Range(0, Missions).Select(i => left.Line("", -150, 90 - i * 42, 340, 18, Side.Left))];
        SceneObject totals = left.Well(0, -68, 396, 82);
        // Starts hidden, and its place here is only nominal: the tween below carries it from y
        // -214 to -178. At x 4 and 224 wide it spans -108 to 116 there, which fits between the
        // Monsters button, ending at -122, and Play Again, starting at 130.
        SceneObject reward = body.Card(0, 0, 224, 44).Hidden();
        SceneObject points = right.At("Points", 0, -84);
        points.Art("ui_skill", -108, 0, 30);
        points.Line("Skill points", -86, 0, 120, 17, Side.Left);
        SceneObject spGo = right.Heading("", 124, -84, 70, 22, Side.Right).Owner;
        spGo.Add(new UIUpdateLabel { uiType = UIType.Sp, isSpecial = true });
        // The number is not a child of points, so the icon and caption need this to appear and
        // vanish with it. The follower sits on the card, an object that it does not itself switch
        // off.
        right.Add(new Follower(() => points.IsActive = spGo.IsActive));
        right.Heading("LEVEL", 0, 94, 200, 18).Tinted(MenuKit.Muted);
        right.Line("Experience gained", -124, -12, 170, 17, Side.Left);
        right.Art("ui_star_2", -108, -48, 28);
        right.Line("Mission cash", -86, -48, 130, 17, Side.Left);
        // All the sparks are stacked on one spot, the centre of the level number at y 58.
        // UISparkBurst is added to this same object further down, once its sparks exist.
        SceneObject burst = right.At("Burst", 0, 58);
        for (int i = 0; i < Sparks; i++)
        {
            burst.Art("sparkle", 0, 0, 28);
        }

        // Kept in a local because it is used twice: UIGameOver takes its label, and the returned
        // parts take the button itself.
        MenuButton restart = MenuButton.Main(body, "Play Again", 250, -178, 240, "icon_play");
        (SceneObject evolution, SceneObject evolved) = BuildEvolution(frame.Window);
        frame.Window.Add(new UIGameOver
        {
            titleGo = body.Art("icon_skull", -222, 146, 56).Owner,
            titleLabel = body.Heading("", 0, 146, 380, 44).Tinted(Palette.Gold),
            starSprite = [.. Enumerable.Range(0, Missions).Select(i => left.Art("ui_star_1", -178, 90 - i * 42, 40))],
            missionDescription = missions,
            elapsedTime = totals.Heading("", -184, 19, 170, 21, Side.Left),
            coin = totals.Heading("", 184, 19, 180, 21, Side.Right).Tinted(Palette.Gold),
            damage = totals.Heading("", -184, -17, 368, 21, Side.Left),
            rewardTween = reward.Add(new PositionTween
            {
                From = new Vector3(4, -214, 0),
                To = new Vector3(4, -178, 0),
                Duration = 0.4f,
                Curve = Ease.Out,
            }),
            rewardTitle = reward.Line("", -98, 1, 140, 17, Side.Left),
            rewardLabel = reward.Heading("", 98, 1, 56, 19, Side.Right),
            coinUpdateLabel = frame.Cash,
            level = right.Heading("", 0, 58, 240, 44),
            expTween = right.Bar(0, 16, 252, Palette.Go).Owner.Add(new TweenProgressBar()),
            expInc = right.Heading("", 124, -12, 80, 22, Side.Right).Tinted(Palette.Go),
            missionLabel = right.Heading("", 124, -48, 80, 22, Side.Right).Tinted(Palette.Gold),
            levelupFx = burst.Add(new UISparkBurst()),
            levelupGo = right.Tip("LEVEL UP!", 0, 96, 140),
            spGo = spGo,
            // Under the Monsters button that it is about, and clear of the bonus lines rising in the middle.
            spTip = body.Tip("Spend your skill points!", -222, -224, 200),
            guideBg = frame.Window.At("Guide background").Hidden(),
            restartLabel = restart.Label,
            evolutionaryWindwow = evolution,
            evolvedButton = evolved,
        });
        return new GameOverParts
        {
            gameOverWindow = frame.Window,
            gameOverTween = frame.Tweens,
            homeButtonOnGameOver = MenuButton.Square(body, "icon_home", -342, -178, 56),
            monsterButtonOnGameOver =
                new MenuButton(body, "Monsters", -212, -178, 180, 56, MenuButton.Blue, "icon_monster"),
            restartButtonOnGameOver = restart,
            gameOverSaleButton = HomeScreen.SaleButton(frame.Bar, 84 - MenuFrame.Edge, -32),
            gameOverSettingButton = frame.Settings,
            gameOverCoinButton = frame.Shop,
        };
    }

    private static (SceneObject Window, SceneObject Close) BuildEvolution(SceneObject parent)
    {
        var dialog = new Dialog(parent, "EVOLVED!", 420, 380);
        dialog.Card.Rays(0, 24, 320, Palette.Gold);
        // The booth has its own camera, whose picture the Viewport shows inside the dialog, so the
        // monster is a posed model and not a sprite.
        var booth = new PreviewBooth(place: 1);
        dialog.Card.At("View", 0, 30).Add(new Viewport { Camera = booth.Camera, Size = new Vector2(400, 270) });
        SceneObject stand = booth.Stand(0);
        dialog.Window.Add(new UIEvolutionary { monsterRoot = booth.Root.Hidden(), parent = stand });
        // The size is worked out again from the current monster by the follower, because the
        // choice of monster can change after this screen has been built.
        dialog.Window.Add(new Follower(() => PreviewBooth.Size(stand, GameController.current)));
        return (dialog.Window, MenuButton.Main(dialog.Card, "OK", 0, -146, 180));
    }
}

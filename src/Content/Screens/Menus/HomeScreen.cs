/*
 * Lays out the home menu and the loading window in code. The home menu starts from a MenuFrame,
 * whose body and bar are filled with buttons, badges and a live monster; the pieces are then
 * returned in a HomeParts for the rules to drive. The loading window is built separately, from the
 * places in LoadingLayout. Nearly everything is laid out once, but the monster view keeps a
 * follower that runs in each frame in which it is visible.
 */
using Rubblewake.Engine.Widgets;
using Rubblewake.Game.Core;
using Rubblewake.Game.Effects;
using Rubblewake.Game.UI.Hud;
using Rubblewake.Game.UI.Screens;
using Rubblewake.Game.UI.Shop;
using Rubblewake.Game.UI.Widgets;

namespace Rubblewake.Content.Screens.Menus;

/// <summary>The home screen, and the loading window that shares its art.</summary>
internal static class HomeScreen
{
    /// <summary>Where the rules expect the sale button to stand in its parent.</summary>
    private const float SaleButtonX = 386;

    public static SceneObject BuildLoading(SceneObject parent)
    {
        // The parts go straight into the window and not into a Fitted body, so LoadingLayout's
        // units are not shrunk on a narrow screen.
        SceneObject window = parent.Window("Loading");
        window.Backdrop(LoadingLayout.Backdrop);
        foreach (LoadingLayout.Art art in new[] { LoadingLayout.Logo, LoadingLayout.Spinner })
        {
            window.Art(art.Sprite, art.X, art.Y, art.Width, art.Height);
        }

        // Art names each object after its sprite, which is how Find gets the spinner, so the loop
        // above has to run first.
        window.Find(LoadingLayout.Spinner.Sprite)!.Add(new UILoading { speed = new Vector3(0, 0, -300) });
        LoadingLayout.Words words = LoadingLayout.Heading;
        window.Heading(words.Text, words.Left, words.Middle, words.Width, words.Size, Side.Left);
        return window;
    }

    public static HomeParts Build(SceneObject parent)
    {
        var frame = new MenuFrame(parent, "Home");
        // This picture lies over the frame's own backdrop and fades in on top of it. FadeIn must
        // come before frame.Tweens is read below, because that property returns a copy of the list
        // as it then stands.
        frame.FadeIn(frame.Background.Backdrop("home_backdrop").Owner);
        frame.Counter("ui_star_2", UIType.Star);
        SceneObject body = frame.Body;
        BuildHero(body);
        body.Art("logo", 190, 122, 380, 114);

        body.Card(190, -66, 324, 264);
        MenuButton monsters = MenuButton.Square(body, "icon_monster", 76, -130, 64);
        MenuButton trophies = MenuButton.Square(body, "icon_trophy", 152, -130, 64);
        MenuButton bonus = MenuButton.Square(body, "icon_gift", 228, -130, 64);
        MenuButton games = MenuButton.Square(body, "icon_games", 304, -130, 64);
        foreach ((MenuButton tile, string caption) in
            new[] { (monsters, "Monsters"), (trophies, "Awards"), (bonus, "Bonus"), (games, "More") })
        {
            tile.Owner.Heading(caption, 0, -46, 76, 16);
        }

        trophies.Owner.Art("badge", 26, 26, 24).Owner.Pulsing().Add(new UIAchievementNotify());
        games.Owner.Art("badge", 26, 26, 24).Owner.Pulsing().Add(new UIMoreGames());

        (SceneObject video, SceneObject noVideo) = MenuButton.Video(frame.Bar, 76 - MenuFrame.Edge, -32, 128);
        // The inner object needs a local x of 386, so the slot is set back by as much, and the
        // button ends up 264 units in from the left side of the screen.
        SceneObject saleSlot =
            frame.Bar.At("Sale slot", 264 - MenuFrame.Edge - SaleButtonX, -32).At("Sale", SaleButtonX);
        return new HomeParts
        {
            homeWindow = frame.Window,
            homeTween = frame.Tweens,
            stageModeButton = new MenuButton(body, "STAGES", 190, 12, 292, 76, Palette.Gold, "icon_play"),
            endlessModeButton = EndlessButton(body),
            monsterButton = monsters,
            achievementButton = trophies,
            bonusButton = bonus,
            bonusRoundParticle = bonus.Owner.Art("sparkle", 0, 0, 24).Owner.Add(new UIRoundParticle()).Owner,
            moreGamesButton = games,
            saleButton = SaleButton(saleSlot, 0, 0),
            saleBtnGO = saleSlot,
            videoAdBtn_Main = video,
            disableVideoAdBtn_Main = noVideo,
            homeSettingButton = frame.Settings,
            homeCoinButton = frame.Shop,
        };
    }

    /// <summary>Shows how long the pack on offer has left.</summary>
    public static SceneObject SaleButton(SceneObject parent, float x, float y)
    {
        var button = new MenuButton(parent, "SALE", x, y, 144, 48, Palette.Danger, "icon_sale");
        button.Label.Owner.Add(new UISaleTiming());
        return button;
    }

    /// <summary>The monster in play, alive on a heap of its own making.</summary>
    private static void BuildHero(SceneObject body)
    {
        // Place 2 stands 2000 units below the booth at place 0 that the carousels use, far beyond
        // the camera's far clip of 400.
        var booth = new PreviewBooth(place: 2);
        // The body is scaled by Fit, so dividing by it keeps the ground on the bottom edge: at a
        // Fit of 0.5 it stands at -Canvas.Height, which scales back to half of that.
        SceneObject ground = body.At("Ground", -190, -Canvas.Height / 2 / MenuKit.Fit);
        ground.Art("home_rubble", 0, 56, 440, 130);
        SceneObject view = ground.At("Hero", 0, 228);
        view.Add(new Viewport { Camera = booth.Camera, Size = new Vector2(520, 440) });
        SceneObject[] models = booth.PoseAll(view);
        view.Add(new Follower(() =>
        {
            // Stands and models both follow the order of GameController.monsterName, so one index
            // serves for both and must lie within that list. A current of 2 moves the camera to x
            // = -340.
            booth.LookAtStand(GameController.current);
            models[GameController.current].Require<UIEquip>().Init();
        }));
    }

    private static SceneObject EndlessButton(SceneObject body)
    {
        const float Y = -62;
        const float Width = 292;
        const float Height = 56;
        // With these sizes the button's top is at -34 and the notice's middle at -62 + 50 + 4 =
        // -8, so its lower edge, at -30, clears the button by 4.
        const float NoticeHeight = 44;
        var button = new MenuButton(body, "ENDLESS", 190, Y, Width, Height, MenuButton.Blue);

        // The notice rises from just above the button it is about, so that the button stays in sight, and keeps
        // within the menu's panel.
        SceneObject notice = body.At("Notice", 190, Y + (Height + NoticeHeight) / 2 + 4).Hidden();
        SceneObject plate = notice.Card(0, 0, Width, NoticeHeight);
        plate.Heading($"Earn {UIEndlessLock.StarsNeeded} stars to unlock endless mode", 0, 1, Width - 24, 18);
        plate.Add(new PositionTween { Duration = 2, Curve = Ease.Out });
        // The button was made without an icon because UIEndlessLock is given the picture and both
        // of its textures. UINotify sits on the body, which stays active while the notice is
        // hidden.
        button.Owner.Add(new UIEndlessLock
        {
            endlessButton = button,
            uiTexture = button.Face.At("Icon", -112).Add(new Picture { Size = new Vector2(38) }),
            enabledTexture = new Artwork("icon_endless"),
            disabledTexutre = new Artwork("icon_lock"),
            notify = body.Add(
                new UINotify { notifyWindow = notice, notify = plate.Add(new UINotifyBase { clone = notice }) }),
        });
        return button;
    }
}

/*
 * Builds the pause menu, the settings with their credits, and the quit and rating windows. Each
 * public method creates its widgets under the given parent and attaches a controller where there
 * is one, then returns either the window or a set of parts for the caller to wire up. Settings and
 * credits are two dialogs under one panel, so that the panel can be shown or hidden as a whole.
 * Volume makes the two sliders of the settings.
 */
using Rubblewake.Engine.Widgets;
using Rubblewake.Game.UI.Screens;

namespace Rubblewake.Content.Screens.Menus;

/// <summary>The pause menu, the settings and credits, and the quit and rating dialogs.</summary>
internal static class SmallWindows
{
    /// <summary>
    /// Each entry is one row of the credits, from y 96 down in steps of 42. Six rows end at -114; a
    /// seventh would lie at -156, beyond half the dialog's height of 310.
    /// </summary>
    private static readonly (string Role, string Names)[] Credits =
    [
        ("Game, art and sound", "The Rubblewake team"),
        ("Window and audio", "raylib, Raylib-cs"),
        ("Physics", "Jitter Physics 2"),
        ("Vector art and text", "SkiaSharp, Svg.Skia"),
        ("Runtime", ".NET, System.CommandLine"),
        ("Typeface", "Open Sans"),
    ];

    public static PauseParts BuildPause(SceneObject parent)
    {
        // Video gives two objects for the one place in the menu. Both are handed on, and which of
        // them shows is not decided here.
        var dialog = new Dialog(parent, "PAUSED", 320, 260);
        (SceneObject video, SceneObject noVideo) = MenuButton.Video(dialog.Card, 0, -80, 250);
        return new PauseParts
        {
            pauseWindow = dialog.Window,
            pauseTween = dialog.Tween,
            resumeButtonOnPause = MenuButton.Main(dialog.Card, "RESUME", 0, 52, 250, "icon_play"),
            homeButtonOnPause = MenuButton.Plain(dialog.Card, "HOME", 0, -18, 250, "icon_home"),
            videoAdBtn_Game = video,
            disableVideoAdBtn_Game = noVideo,
        };
    }

    public static SettingParts BuildSettings(SceneObject parent)
    {
        SceneObject panel = parent.Window("Settings panel");
        var settings = new Dialog(panel, "SETTINGS", 440, 310);
        // Settings is the first thing to be seen, so its window is made active within the panel:
        // showing the panel is then enough. The credits window is left as Dialog made it.
        settings.Window.IsActive = true;
        settings.Card.Heading("Reminders", -190, -34, 130, 22, Side.Left);
        MenuButton reminders = MenuButton.Plain(settings.Card, "ON", 130, -34, 120);
        // The ON above is only a first text, because UISetting holds the label along with the
        // button and both sliders.
        settings.Window.Add(new UISetting
        {
            soundSlider = Volume(settings.Card, "Sound", 86),
            musicSlider = Volume(settings.Card, "Music", 28),
            notificationButton = reminders,
            notificationLabel = reminders.Label,
        });

        var credits = new Dialog(panel, "CREDITS", 500, 310);
        foreach ((int i, (string role, string names)) in Credits.Index())
        {
            credits.Card.Line(role, -220, 96 - i * 42, 190, 17, Side.Left).Tinted(MenuKit.Muted);
            credits.Card.Heading(names, 220, 96 - i * 42, 240, 19, Side.Right);
        }

        // The credits controller holds the settings window and its tween, so the settings dialog
        // must be built before this one.
        credits.Window.Add(new UICredit
        {
            settingWindow = settings.Window,
            settingTween = settings.Tween,
            creditCloseButton = credits.CloseButton(),
        });
        return new SettingParts
        {
            settingPanel = panel,
            settingWindow = settings.Window,
            settingTween = settings.Tween,
            settingReturnButton = settings.CloseButton(),
            creditButton = MenuButton.Plain(settings.Card, "Credits", 0, -108, 200),
            creditWindow = credits.Window,
            creditTween = credits.Tween,
        };
    }

    public static SceneObject BuildQuit(SceneObject parent)
    {
        SceneObject window = parent.Window("Quit");
        window.Scrim();
        // Line returns the label and not the card, which is what UIQuit needs for quitSaveLine.
        Label saveLine = window.Card(0, 0, 540, 240).Line("Your progress is saved.", 0, 12, 480, 19);
        // The title and the buttons are children of these two anchors, not of the card, so they go
        // wherever the anchors go. UIQuit is given the anchors themselves.
        Anchor top = window.At("Top").Add(new Anchor { Side = Side.Top });
        Anchor bottom = window.At("Bottom").Add(new Anchor { Side = Side.Bottom });
        top.Owner.Heading("Leave the city in peace?", 0, 0, 480, 34).Tinted(Palette.Gold);
        // The three buttons are 156 wide and their centres 168 apart, which leaves gaps of 12.
        window.Add(new UIQuit
        {
            quitTop = top,
            quitBottom = bottom,
            quitGameMoreGamesButton = new MenuButton(bottom.Owner, "More games", -168, 0, 156, 56, MenuButton.Blue),
            quitGameYesButton = new MenuButton(bottom.Owner, "QUIT", 0, 0, 156, 56, Palette.Danger),
            quitGameNoButton = MenuButton.Main(bottom.Owner, "STAY", 168, 0, 156),
            quitSaveLine = saveLine,
        });
        return window;
    }

    public static SceneObject BuildRating(SceneObject parent)
    {
        var dialog = new Dialog(parent, "HAVING FUN?", 420, 250);
        // Five stars at x -112, -56, 0, 56 and 112. They are only decoration: no handle is kept,
        // and UIRating gets just the two buttons.
        for (int i = -2; i <= 2; i++)
        {
            dialog.Card.Art("ui_star_2", i * 56, 52, 54);
        }

        dialog.Card.Line("Tell us what you think of Rubblewake.", 0, -4, 380);
        (SceneObject rate, SceneObject later) = dialog.Choice("RATE", "LATER");
        dialog.Window.Add(new UIRating { rateButton = rate, closeButton = later });
        return dialog.Window;
    }

    /// <summary>
    /// Builds a caption and a track with its fill and thumb, and returns the Slider that sits on
    /// the track, named after the caption.
    /// </summary>
    private static Slider Volume(SceneObject card, string caption, float y)
    {
        card.Heading(caption, -190, y, 110, 22, Side.Left);
        Sprite fill = card.Track(60, y, 240, Palette.Gold);
        // Track returns the fill sprite, which is a child of the track, so the track is reached
        // through its parent. The slider, touch area and thumb all belong on the track and not on
        // the fill.
        SceneObject track = fill.Owner.Parent!;
        // Widens the area that answers to touch beyond the drawn bar, which is hard to hit
        // otherwise.
        TouchArea.Of(track).Margin = 16;
        SceneObject thumb = track.Sliced("menu_face", 0, 0, 32, 36).Tinted(Palette.Text).Owner;
        return track.Add(new Slider { Foreground = fill, Thumb = thumb }).Named(caption);
    }
}

using System.Globalization;
using Rubblewake.Engine.Input;
using Rubblewake.Engine.Widgets;
using Rubblewake.Game.Monster;
using Rubblewake.Game.UI.Hud;
using Rubblewake.Game.UI.Screens;
using Rubblewake.Host;
using Rubblewake.Playtest.Photography;

namespace Rubblewake.Playtest.Shots;

/// <summary>
/// What lies over the monster and over other panels: the lessons, the missions, the notices and the stage cards, each
/// at the window's own size, on every shape of window the layout check covers, the low-end one among them.
/// </summary>
internal static class PanelShots
{
    private static readonly (int Width, int Height)[] Sizes = [(1280, 720), (1024, 768), (480, 320), (2560, 1080)];

    /// <summary>Every lesson as it comes up, one picture each.</summary>
    [Shot("panels-lessons")]
    private static void Lessons(Shot shot)
    {
        foreach ((int width, int height) in Sizes)
        {
            using var game = new HeadlessGame(new WorldOptions { ScreenWidth = width, ScreenHeight = height });
            foreach (int step in new Pupil(game).AllSteps())
            {
                game.Run(0.5f);
                shot.Save($"{width}-step{step}");
            }
        }
    }

    /// <summary>A round's start, with the missions sliding out, a fight with a notice up, and the pause menu.</summary>
    [Shot("panels-round")]
    private static void Round(Shot shot)
    {
        foreach ((int width, int height) in Sizes)
        {
            using var game = new HeadlessGame(
                new WorldOptions { ScreenWidth = width, ScreenHeight = height }, HeadlessGame.SkipInterruptions);
            game.StartStage(12);
            game.Tap(UIMission.Instance.missionButton);
            game.Run(0.5f);
            shot.Save($"{width}-missions");

            // The longest wording and count that the panel has to hold.
            foreach ((int slot, int kind) in new[] { 2, 6, 20 }.Index())
            {
                int condition = MissionKind.All[kind].Conditions[^1];
                UIMission.Instance.missionLabel[slot].Text =
                    string.Format(CultureInfo.InvariantCulture, MissionKind.All[kind].Description, condition);
                UIMission.Instance.pgLabel[slot].Text = $"{condition - 1}/{condition}";
            }

            game.Step();
            shot.Save($"{width}-missions-longest");
            game.Tap(UIMission.Instance.missionButton);

            game.Run(3);
            game.Press(Key.V);
            game.Press(Key.Shift, holdSeconds: 1);
            game.Press(Key.Q, holdSeconds: 1);
            CharacterStatus.Instance.UpdateFp(CharacterStatus.maxFp);
            game.Run(1.5f);
            UINotifyManager.Instance.Notify("[FF0000]Target Refreshed!", 30, isIgnoreTimeScale: false);
            CharacterStatus.Instance.UpdateHp(-30);
            UIStatus.Instance.PlayDropHpFx();
            game.Run(0.3f);
            shot.Save($"{width}-hit");
            game.Run(0.6f);
            shot.Save($"{width}-chase");

            game.Tap(UIMain.Instance.round.pauseButton);
            game.Reach(UIState.Paused);
            shot.Save($"{width}-pause");
        }
    }

    /// <summary>The red flash of a hit at its strongest, beside the same moment without it.</summary>
    [Shot("panels-hurt")]
    private static void Hurt(Shot shot)
    {
        using var game = new HeadlessGame(HeadlessGame.LowEnd with { ScreenWidth = 1280, ScreenHeight = 720 },
            HeadlessGame.SkipInterruptions);
        game.StartStage(12);
        game.Run(1);
        shot.Add("Calm", 640, 360);
        UIStatus.Instance.PlayDropHpFx();
        game.Run(UIStatus.Instance.dropHpTween.duration / (UIStatus.Instance.dropHpTween.ratio + 1));
        shot.Add("Hit", 640, 360);
        shot.SaveSheet();
    }

    /// <summary>Stage select for a new and for a far-advanced player.</summary>
    [Shot("panels-stages")]
    private static void Stages(Shot shot)
    {
        foreach ((int width, int height) in Sizes)
        {
            foreach ((string who, Action save) in new (string, Action)[]
                     { ("new", HeadlessGame.SkipOffers), ("veteran", HeadlessGame.Veteran) })
            {
                using var game = new HeadlessGame(
                    new WorldOptions { ScreenWidth = width, ScreenHeight = height, Host = new DesktopHost() }, save);
                game.Reach(UIState.Bonus);
                game.GoBack(UIState.Home);
                game.Go("STAGES", UIState.Stage);
                game.Run(0.5f);
                shot.Save($"{width}-{who}");
            }
        }
    }

    /// <summary>The home screen's buttons under the mouse and under a finger, and a notice rising over them.</summary>
    [Shot("panels-buttons")]
    private static void Buttons(Shot shot)
    {
        foreach ((int width, int height) in Sizes)
        {
            var host = new DesktopHost();
            using var game = new HeadlessGame(
                new WorldOptions { ScreenWidth = width, ScreenHeight = height, Host = host }, HeadlessGame.SkipOffers);
            game.Reach(UIState.Bonus);
            game.GoBack(UIState.Home);
            Vector2 stages = Hands.CenterOf(Named(game, "STAGES"));
            game.World.Input.Hover(game.World.Canvas.ToPixel(stages));
            game.Run(0.3f);
            shot.Save($"{width}-hover");
            game.PressAt(stages);
            game.Run(0.2f);
            shot.Save($"{width}-pressed");
            game.World.Input.Hover(null);
            game.World.Input.TouchUp(0, game.World.Canvas.ToPixel(stages + new Vector2(0, 200)));
            game.Run(0.2f);

            // A purchase's notice and the host's own toast at once, over the buttons that they must not hide.
            game.Go("icon_plus", UIState.Coin);
            game.Tap("$ 1.99");
            game.AnswerSheet(isConfirmed: true);
            host.showShortToast("Thank you for your purchase!");
            game.GoBack(UIState.Home);
            game.Run(0.6f);
            shot.Renderer.Overlay = host.Overlay.BuildDrawList();
            shot.Save($"{width}-notices");
            shot.Renderer.Overlay = [];
        }
    }

    private static SceneObject Named(HeadlessGame game, string name) =>
        game.World.Canvas.Root.Descendants().First(item => item.Name == name && game.CanTouch(item));
}

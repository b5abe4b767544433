using Rubblewake.Engine;
using Rubblewake.Engine.Input;
using Rubblewake.Game.Monster;
using Rubblewake.Game.UI.Hud;
using Rubblewake.Game.UI.Screens;
using Rubblewake.Playtest.Photography;

namespace Rubblewake.Playtest.Shots;

/// <summary>
/// A round from the loading screen to the pause menu, in each shape of window: the missions, then a fight in each view
/// with every gauge busy, a notice up and the screen still red from a hit.
/// </summary>
internal static class RoundShots
{
    [Shot("round")]
    private static void Round(Shot shot)
    {
        foreach ((int width, int height) in new[] { (1280, 720), (1024, 768), (2560, 1080) })
        {
            using var game = new HeadlessGame(
                new WorldOptions { ScreenWidth = width, ScreenHeight = height }, HeadlessGame.SkipInterruptions);
            shot.Save($"loading-{width}");
            game.StartStage(12);
            game.Tap(UIMission.Instance.missionButton);
            game.Run(0.5f);
            shot.Save($"missions-{width}");

            game.Tap(UIMission.Instance.missionButton);
            game.World.Input.KeyDown(Key.W);
            Fight(game);
            shot.Save($"top-{width}");

            // The chase view is judged standing still, with nothing walked into between the camera and the monster.
            game.World.Input.KeyUp(Key.W);
            game.Press(Key.V);
            Fight(game);
            shot.Save($"chase-{width}");

            game.Tap(UIMain.Instance.round.pauseButton);
            game.Reach(UIState.Paused);
            shot.Save($"pause-{width}");
        }
    }

    /// <summary>Runs and blasts, so that both dials are turning, fills the fury gauge, and takes a hit.</summary>
    private static void Fight(HeadlessGame game)
    {
        game.Press(Key.Shift, holdSeconds: 3);
        game.Press(Key.Q, holdSeconds: 4);
        CharacterStatus.Instance.UpdateFp(CharacterStatus.maxFp);
        game.Run(1.5f);
        UINotifyManager.Instance.Notify("[FF0000]Target Refreshed!", 30, isIgnoreTimeScale: false);
        CharacterStatus.Instance.UpdateHp(-30);
        game.Run(0.15f);
    }
}

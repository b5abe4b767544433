using Rubblewake.Engine;
using Rubblewake.Engine.Input;
using Rubblewake.Game.Monster;
using Rubblewake.Game.UI.Hud;
using Rubblewake.Playtest.Harness;
using Rubblewake.Playtest.Photography;

namespace Rubblewake.Playtest.Shots;

/// <summary>The round display over the real game, in each shape of window.</summary>
internal static class RoundShots
{
    [Shot("round")]
    private static void Round(Shot shot)
    {
        foreach ((int width, int height) in new[] { (1280, 720), (1024, 768), (2560, 1080) })
        {
            using var game = new HeadlessGame(
                new WorldOptions { ScreenWidth = width, ScreenHeight = height }, HeadlessGame.SkipInterruptions);
            game.StartStage(12);
            game.Tap(UIMission.Instance.missionButton);
            game.Run(0.5f);
            shot.Save($"missions-{width}");

            game.Tap(UIMission.Instance.missionButton);
            game.World.Input.KeyDown(Key.W);
            game.Press(Key.Shift, holdSeconds: 3);
            game.Press(Key.Q, holdSeconds: 4);
            CharacterStatus.Instance.UpdateFp(CharacterStatus.maxFp);
            game.Run(1.5f);
            UINotifyManager.Instance.Notify("[FF0000]Target Refreshed!", 30, isIgnoreTimeScale: false);
            CharacterStatus.Instance.UpdateHp(-30);
            game.Run(0.4f);
            shot.Save($"fight-{width}");
        }
    }
}

using Rubblewake.Engine.Widgets;
using Rubblewake.Game.Core;
using Rubblewake.Game.Core.Save;
using Rubblewake.Game.Monster;
using Rubblewake.Game.UI.Screens;
using Rubblewake.Host;
using Rubblewake.Playtest.Photography;

namespace Rubblewake.Playtest.Shots;

/// <summary>The windows that interrupt and follow a round, on three shapes of screen, each at its full size.</summary>
public static class ResultShots
{
    [Shot("results")]
    private static void Results(Shot shot)
    {
        foreach ((int width, int height) in new[] { (1280, 720), (1024, 768), (2560, 1080) })
        {
            Play(shot, new WorldOptions { ScreenWidth = width, ScreenHeight = height, Host = new DesktopHost() });
        }
    }

    private static void Play(Shot shot, WorldOptions options)
    {
        using var game = new HeadlessGame(options, () =>
        {
            HeadlessGame.SkipOffers();
            GameData.SetCurStage(3);
            GameData.SetLevel(GameController.evolutionLevel[0, 0] - 1);
            GameData.SetExp(GameController.levelExp[GameData.level[0]] - 1);

            // A point left over from before, so that the call to spend it stands beside the bonuses as they rise.
            GameData.SetSP(0, 1);
        });
        game.Reach(UIState.Bonus);
        game.GoBack(UIState.Home);
        game.Tap("ENDLESS");
        Look("endless-locked", seconds: 1);
        game.Go("STAGES", UIState.Stage);
        game.Go("Card2", UIState.Mission);
        game.Reach(UIState.Playing);

        while (GameController.CurState == GameState.Playing)
        {
            CharacterStatus.Instance.UpdateHp(-CharacterStatus.Instance.MaxHp);
            game.Step();
        }

        game.Reach(UIState.Rating);
        Look("rating", seconds: 0);
        game.Go("LATER", UIState.GameOver);
        Look("defeat", seconds: 0);

        game.Go("Play Again", UIState.Mission);
        game.Reach(UIState.Playing);
        (CharacterStatus.Instance.destroyedBuilding, CharacterStatus.Instance.destroyedCar) = (128, 46);
        CharacterStatus.Instance.UpdateDamage(3);
        while (!StageManager.Instance.IsAllTargetFinished)
        {
            StageManager.Instance.SetTargetFinished();
        }

        game.Reach(UIState.GameOver);
        Look("evolution", seconds: 0.5f);
        game.Tap("OK");

        // Each bonus slides up into line with the buttons; the picture is of one that has arrived.
        Tween bonus = UIGameOver.Instance.rewardTween;
        game.RunUntil(() => bonus.IsPlaying);
        game.RunUntil(() => !bonus.IsPlaying);
        Look("bonuses", seconds: 0);
        Look("level-up", seconds: 2);

        void Look(string caption, float seconds)
        {
            game.Run(seconds);
            shot.Save($"{caption}-{options.ScreenWidth}");
        }
    }
}

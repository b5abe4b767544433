using Rubblewake.Engine.Input;
using Rubblewake.Game.Core;
using Rubblewake.Playtest.Harness;
using Rubblewake.Playtest.Photography;

namespace Rubblewake.Playtest.Shots;

/// <summary>Each monster in the real city, as the player sees it.</summary>
internal static class MonsterShots
{
    [Shot("monster-views")]
    private static void Views(Shot shot) => InBothViews(shot, game =>
    {
        game.Run(2.5f);
        game.Press(Key.W, holdSeconds: 0.3f);
    });

    [Shot("monster-furies")]
    private static void Furies(Shot shot) => InBothViews(shot, game =>
    {
        game.Run(2.5f);
        MonsterRound.StartFury();
        game.Run(GameController.current == 0 ? 2.15f : 1.5f);
    });

    private static void InBothViews(Shot shot, Action<HeadlessGame> play)
    {
        foreach ((int monster, string name) in GameController.monsterName.Index())
        {
            foreach (bool isTopView in new[] { true, false })
            {
                using HeadlessGame game = MonsterRound.Start(monster, isTopView: isTopView);
                play(game);
                shot.Add(name, 768, 432);
            }
        }

        shot.SaveSheet(columns: 2);
    }
}

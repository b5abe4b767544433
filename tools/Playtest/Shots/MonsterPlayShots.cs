using Rubblewake.Engine.Graphics;
using Rubblewake.Engine.Input;
using Rubblewake.Game.Core;
using Rubblewake.Game.Monster;
using Rubblewake.Playtest.Photography;

namespace Rubblewake.Playtest.Shots;

/// <summary>
/// Each monster walking away up the screen in a live round, in full windows: from above in the top view and from behind
/// in the chase view, bare and at each evolution that it reaches. This is how the player sees it most of the time.
/// </summary>
internal static class MonsterPlayShots
{
    private const int Width = 1280;
    private const int Height = 720;

    [Shot("monster-play")]
    private static void Play(Shot shot)
    {
        for (int monster = 0; monster < GameController.MonsterCount; monster++)
        {
            foreach (bool isTopView in new[] { true, false })
            {
                using HeadlessGame game = MonsterRound.Start(monster, isTopView: isTopView);
                game.Run(2.5f);
                game.Press(Key.W, holdSeconds: 0.6f);
                game.Run(0.4f);
                SceneObject[] gear = PlayerController.Instance.equip;
                for (int evolution = 0; evolution <= Worn(gear); evolution++)
                {
                    for (int piece = 0; piece < gear.Length; piece++)
                    {
                        gear[piece].IsActive = piece < evolution;
                    }

                    game.Step();
                    shot.Save($"{monster}-{(isTopView ? "top" : "chase")}-{evolution}", Width, Height);
                }
            }
        }
    }

    /// <summary>The pieces that show something: an evolution that the monster never reaches has a bare one.</summary>
    internal static int Worn(SceneObject[] gear) => gear.Count(piece => piece.Get<MeshRenderer>() is not null);
}

using Rubblewake.Playtest.Harness;
using Rubblewake.Playtest.Photography;

namespace Rubblewake.Playtest.Shots;

/// <summary>The tutorial's steps, in the order in which a player meets them.</summary>
internal static class TutorialShots
{
    [Shot("tutorial")]
    private static void Steps(Shot shot)
    {
        using var game = new HeadlessGame();
        foreach (int step in new Pupil(game).AllSteps())
        {
            game.Run(0.5f);
            shot.Add($"Step {step}", 640, 360);
        }

        shot.SaveSheet(columns: 3);
    }
}

using Rubblewake.Game.UI.Guide;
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

    /// <summary>The lesson on stars, which comes up over the rating dialog of the first result.</summary>
    [Shot("tutorial-result")]
    private static void OverTheRating(Shot shot)
    {
        using var game = new HeadlessGame();
        new Pupil(game).AllSteps().First(step => step == GuideSteps.Result);
        game.Run(0.5f);
        shot.Save();
    }
}

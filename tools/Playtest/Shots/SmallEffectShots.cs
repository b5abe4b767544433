/*
 * Takes two sheets of pictures of small moving effects, one method for each. The sparkle runs in a
 * headless game that is walked to the home screen, the police lights in a bare studio with one
 * car. Both go by turns of advancing time and adding a picture, then save the sheet, so each
 * picture shows a later moment than the one before.
 */
using Rubblewake.Content.Units;
using Rubblewake.Engine.Widgets;
using Rubblewake.Game.Core;
using Rubblewake.Game.Effects;
using Rubblewake.Game.Military;
using Rubblewake.Game.UI.Screens;
using Rubblewake.Host;

namespace Rubblewake.Playtest.Shots;

/// <summary>The sparkle that runs round the bonus button, and the police car's flashing lights.</summary>
internal static class SmallEffectShots
{
    private const float SparkleMargin = 24;

    [Shot("sparkle")]
    private static void Sparkle(Shot shot)
    {
        using var game = new HeadlessGame(
            new WorldOptions { ScreenWidth = 1280, ScreenHeight = 720, Host = new DesktopHost() },
            HeadlessGame.SkipOffers);
        // The bonus screen is visited first and then left for home, where the pictures are taken.
        game.Reach(UIState.Bonus);
        game.GoBack(UIState.Home);
        game.Run(0.5f);
        // Single throws unless exactly one sparkle is in the scene, so a second one would stop the
        // shot.
        UIRoundParticle sparkle = game.World.Scene.FindAll<UIRoundParticle>().Single();
        Rect button = sparkle.Owner.Parent!.Require<Widget>().Bounds;
        Rect area = Rect.Around(button.Center, button.Size + new Vector2(2 * SparkleMargin));
        shot.Add("home", 640, 360);
        // Each detail is taken before its half second runs, so the eight captions go from 0.0 to
        // 3.5 s.
        for (int quarter = 0; quarter < 8; quarter++)
        {
            shot.AddDetail(FormattableString.Invariant($"{quarter * 0.5f:F1} s later"), area);
            game.Run(0.5f);
        }

        shot.SaveSheet(3);
    }

    [Shot("police-lights")]
    private static void PoliceLights(Shot shot)
    {
        using var studio = new Studio();
        SceneObject police = UnitTemplates.Hostile.Single(template => template.Name == "police").Draft();
        // The driving component goes before the car joins the scene, so the car stays where the
        // camera is framed.
        police.Get<Vehicle>()!.DestroyNow();
        studio.World.Scene.Add(police);
        studio.Frame(police, yaw: 215, pitch: 24);

        // A world without a round in it counts as paused, and the lights stand still.
        GameController.Pause(false);
        for (int frame = 0; frame < 4; frame++)
        {
            studio.Step();
            shot.Add($"frame {frame + 1}", 480, 320);
        }

        shot.SaveSheet(2);
    }
}

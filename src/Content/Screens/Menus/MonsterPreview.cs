/*
 * Sets up one booth of posed monsters and one viewport that the monster and achievement screens
 * share. A follower points the camera by whichever carousel is running.
 */
using Rubblewake.Engine.Widgets;
using Rubblewake.Game.Monster;
using Rubblewake.Game.UI.Screens;

namespace Rubblewake.Content.Screens.Menus;

/// <summary>The live monsters that slide by as either screen's carousel is turned.</summary>
internal static class MonsterPreview
{
    public static SceneObject Build(SceneObject parent, Carousel monsters, Carousel achievements, SceneObject name)
    {
        SceneObject window = parent.At("Preview").Hidden();
        var booth = new PreviewBooth(place: 0);
        SceneObject[] models = booth.PoseAll(window);
        // LookAtStand accepts fractions, so a place of 1.5 puts the camera at x = -255, midway
        // between two stands. The achievement carousel is followed whenever the monster one is not
        // running.
        window.Add(new Follower(() => booth.LookAtStand((monsters.View.IsRunning ? monsters : achievements).Place)));
        window.Add(new UIViewportSelection
        {
            viewport = window.Add(new Viewport { Camera = booth.Camera }),
            monsterViewport = monsters.Corners,
            achievementViewport = achievements.Corners,
            achievementNameWindow = name,
            equip = [.. models.Select(model => model.Require<UIEquip>())],
            anim = [.. models.Select(model => model.Require<Anim>())],
        });
        return window;
    }
}

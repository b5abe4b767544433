using Rubblewake.Engine.Widgets;
using Rubblewake.Game.Core;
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
        SceneObject[] models = [.. GameController.monsterName.Select((monster, index) => Pose(booth, monster, index))];
        window.Add(new Follower(() => booth.LookAtStand((monsters.View.IsRunning ? monsters : achievements).Place)));
        window.Add(new Companion(booth.Root.Hidden()));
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

    private static SceneObject Pose(PreviewBooth booth, string monster, int index)
    {
        SceneObject stand = booth.Stand(index);
        PreviewBooth.Size(stand, index);
        SceneObject model = Resources.Require<Template>("UI/" + monster).Draft();
        model.SetLayerDeep(stand.Layer);
        model.SetParent(stand, keepWorldPose: false);
        return model;
    }

    /// <summary>Shows an object outside the canvas for as long as its own is shown.</summary>
    private sealed class Companion(SceneObject other) : Component
    {
        protected override void OnEnable() => other.IsActive = true;

        protected override void OnDisable() => other.IsActive = false;
    }
}

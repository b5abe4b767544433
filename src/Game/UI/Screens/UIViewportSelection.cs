using Rubblewake.Engine.Widgets;
using Rubblewake.Game.Framework;
using Rubblewake.Game.Monster;

namespace Rubblewake.Game.UI.Screens;

/// <summary>The live preview of the four monsters, shared by the monster and achievements screens.</summary>
public sealed class UIViewportSelection : Singleton<UIViewportSelection>
{
    public required Viewport viewport;

    // Where the preview stands on each screen: its top left and bottom right corners.
    public required SceneObject[] monsterViewport;
    public required SceneObject[] achievementViewport;

    public required SceneObject achievementNameWindow;
    public required UIEquip[] equip;
    public required Anim[] anim;

    public void Init(bool isMonsterUI)
    {
        SceneObject[] corners = isMonsterUI ? monsterViewport : achievementViewport;
        (viewport.TopLeft, viewport.BottomRight) = (corners[0], corners[1]);
        achievementNameWindow.IsActive = !isMonsterUI;
        Array.ForEach(equip, gear => gear.Init());
    }

    public void PlayAnim(int index) => anim[index].Play();

    public void StopAnim(int index) => anim[index].Stop();

    public void PlayIdleLongAnim(int index) => anim[index].PlayIdleLong();
}

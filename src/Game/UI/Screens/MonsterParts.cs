/*
 * Gives ScreenTransition the monster window and its tweens. The controller, background and
 * description are held beside them but are not part of what IScreenParts exposes, so a switch of
 * screens does not reach them through it.
 */
using Rubblewake.Engine.Widgets;

namespace Rubblewake.Game.UI.Screens;

/// <summary>The monster screen's objects.</summary>
public sealed class MonsterParts : IScreenParts
{
    public required SceneObject monsterWindow;
    public required Tween[] monsterTween;
    public required UIMonster monsterController;
    public required SceneObject monsterBg;
    public required SceneObject monsterDescriptionGO;
    public required SceneObject upgradeButton;
    public required SceneObject monsterReturnButton;
    public required SceneObject monsterSettingButton;
    public required SceneObject monsterCoinButton;

    public SceneObject Window => monsterWindow;

    public Tween[] Tweens => monsterTween;
}

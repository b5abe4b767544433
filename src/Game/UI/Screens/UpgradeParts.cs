/*
 * Gathers the skill tree screen's references in one object, and exposes its window and tweens
 * through IScreenParts, so that code can handle them without knowing this screen's own field
 * names.
 */
using Rubblewake.Engine.Widgets;
using Rubblewake.Game.UI.Shop;

namespace Rubblewake.Game.UI.Screens;

/// <summary>The skill tree screen's objects.</summary>
public sealed class UpgradeParts : IScreenParts
{
    public required SceneObject upgradeWindow;
    public required Tween[] upgradeTween;
    public required UIUpgrade upgradeController;
    public required SceneObject upgradeReturnButton;
    public required SceneObject upgradeSettingButton;
    public required SceneObject upgradeCoinButton;

    public SceneObject Window => upgradeWindow;

    public Tween[] Tweens => upgradeTween;
}

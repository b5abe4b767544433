/*
 * Drafts the current monster's model from its UI template whenever the component is enabled and
 * destroys it on disable, so each opening shows a fresh instance.
 */
using Rubblewake.Game.Core;

namespace Rubblewake.Game.UI.Screens;

/// <summary>Shows the evolved monster for as long as the evolution window is open.</summary>
public sealed class UIEvolutionary : Component
{
    public required SceneObject monsterRoot;
    public required SceneObject parent;

    private SceneObject? monster;

    protected override void OnEnable()
    {
        monsterRoot.IsActive = true;
        monster = Resources.Require<Template>("UI/" + GameController.monsterName[GameController.current]).Draft();
        monster.SetLayerDeep(parent.Layer);
        monster.SetParent(parent, keepWorldPose: false);
        monster.GetInChildren<UIEquip>()?.Init();
    }

    protected override void OnDisable()
    {
        monsterRoot.IsActive = false;
        monster?.Destroy();
        // Dropping the reference keeps a later disable from destroying the same model twice.
        monster = null;
    }
}

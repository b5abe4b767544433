using Rubblewake.Game.Core;
using Rubblewake.Game.Core.Save;

namespace Rubblewake.Game.UI.Screens;

/// <summary>Dresses a preview model in the gear of the evolutions that its monster has reached.</summary>
public sealed class UIEquip : Component
{
    public required int index;

    /// <summary>One piece for each evolution, in order.</summary>
    public required SceneObject[] euip;

    public void Init()
    {
        for (int stage = 0; stage < euip.Length; stage++)
        {
            euip[stage].IsActive = GameData.level[index] >= GameController.evolutionLevel[index, stage];
        }
    }
}

/*
 * Gives the scene its three city managers, each under a child object of its own; the tile manager
 * already holds its templates when it joins.
 */
using Rubblewake.Content.City;
using Rubblewake.Game.City;

namespace Rubblewake.Content;

public static partial class GameScene
{
    private static void AddCity(SceneObject root)
    {
        AddManager(root, new BuildingPool());
        AddManager(root, new FracturedManager());
        AddManager(root, new TileManager
        {
            roadTemplates = CityTemplates.Roads,
            districtTemplates = CityTemplates.Districts,
            specialTemplates = CityTemplates.Specials,
        });
    }
}

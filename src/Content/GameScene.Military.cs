/*
 * Adds the managers of vehicles, soldiers, missiles and turrets to the scene root. The vehicle and
 * turret managers get their prefabs in the initializer, which runs before AddManager, so neither
 * enters the scene with those fields unset.
 */
using Rubblewake.Content.Units;
using Rubblewake.Game.City;
using Rubblewake.Game.Military;

namespace Rubblewake.Content;

public static partial class GameScene
{
    private static void AddMilitary(SceneObject root)
    {
        AddManager(root, new VehicleManager
        {
            nonHostilePrefab = UnitTemplates.Civil,
            hostilePrefab = UnitTemplates.Hostile,
            helicopterPrefab = UnitTemplates.Helicopter,
            fighterPrefab = UnitTemplates.Fighter,
            armyPrefab = UnitTemplates.Soldier,
            deadArmyPrefab = UnitTemplates.Body,
        });
        AddManager(root, new ArmyManager());
        AddManager(root, new MissileManager());
        AddManager(root, new TurretManager { turretPefab = Turrets.Managed });
    }
}

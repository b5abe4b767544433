/*
 * Runs the squad of soldiers from its placing to its end, along with the bodies it leaves.
 * SpawnArmy finds a road and a heading, passes both to ArmyManager and lines up the soldiers, the
 * first of them as master. A soldier's despawn leaves a body that is put away after BodyTime, and
 * the last one to go ends the squad, which lets SendSquad start its countdown again. A reset takes
 * soldiers back without bodies.
 */
using System.Diagnostics.CodeAnalysis;
using Rubblewake.Engine.Tasks;
using Rubblewake.Game.City;
using Rubblewake.Game.Core;
using Rubblewake.Game.Core.Host;
using Rubblewake.Game.Framework;

namespace Rubblewake.Game.Military;

public sealed partial class VehicleManager
{
    private const float ColumnSpacing = 8;
    private const float BootHeight = 0.2f;
    private const float BodyTime = 5;

    public bool isThereArmy;
    public int maxArmyCount = 8;

    private readonly Roster<Army> soldiers = new(unit => unit.Owner);
    private readonly Roster<SceneObject> bodies = new(body => body);

    public List<Army> activeArmy => soldiers.Active;

    public List<Army> inactiveArmy => soldiers.Inactive;

    public int armyCount => soldiers.Active.Count;

    public List<SceneObject> activeDeadArmy => bodies.Active;

    public List<SceneObject> inactiveDeadArmy => bodies.Inactive;

    private static ArmyManager Squad => ArmyManager.Instance;

    /// <summary>A column's way off the centre line, its yaw, and whether it marches up (1) or down its axis.</summary>
    public static void GetArmyInitPositionOffset(
        int direction, out Vector3 offset, out float rotation, out int positive)
    {
        offset = Heading.Right(direction) * Army.MarchOffset;
        rotation = Heading.Yaw(direction);
        positive = direction is Heading.East or Heading.North ? 1 : -1;
    }

    /// <summary>Points the squad from a tile towards the monster. False when the city ends that way.</summary>
    public bool GetInitData(Tile tile, out int direction, [NotNullWhen(true)] out Tile? nextTile)
    {
        direction = Vehicle.GetNextBestDirection(tile.position, playerPos, tile);
        nextTile = Vehicle.GetNextTile(tile, direction);
        if (nextTile is null)
        {
            return false;
        }

        // Reached only when the way goes on, so a refused placing leaves the squad's tile and
        // direction as they were. The squad is given the tile ahead, not the one it stands on.
        Squad.UpdateTile(nextTile);
        Squad.UpdateDirection(direction);
        return true;
    }

    /// <summary>Places a whole squad, in a column on a road ahead of the monster.</summary>
    public bool SpawnArmy()
    {
        float distance = Rng.Range(200f, 210f);
        Tile? tile = FindRoad(playerPos + Rotations.Yaw(Rng.Range(-45f, 45f)).Rotate(playerForward) * distance);
        if (tile is null || !GetInitData(tile, out int direction, out Tile? nextTile))
        {
            return false;
        }

        GetArmyInitPositionOffset(direction, out Vector3 offset, out float yaw, out _);
        Vector3 kerb = tile.position + offset + Vector3.UnitY * BootHeight;
        for (int i = 0; i < maxArmyCount; i++)
        {
            // The master stands 8 ahead of the kerb point, the second soldier on it, and the rest
            // 8 apart behind: with eight soldiers the last is 48 back.
            Vector3 place = kerb + Heading.Ahead(direction) * ((1 - i) * ColumnSpacing);
            Army soldier = SpawnArmyInstance(place, yaw, tile, nextTile, direction);
            // Written for every soldier, not just the first, because a reused one may still carry
            // the mark from an earlier squad.
            soldier.isMaster = i == 0;
            Squad.Add(soldier);
        }

        return true;
    }

    public Army SpawnArmyInstance(Vector3 spawnPos, float rotation, Tile startTile, Tile nextTile, int curDirection)
    {
        Army soldier = soldiers.Take(armyPrefab, vehicleRoot);
        soldier.Owner.Place(spawnPos, Rotations.Yaw(rotation));
        soldier.Init(startTile, nextTile, curDirection);
        return soldier;
    }

    public void DespawnArmy(Army soldier)
    {
        // Stops here when the roster does not take the soldier back, so that a repeated call
        // leaves no second body and does not end the squad again.
        if (!soldiers.Return(soldier))
        {
            return;
        }

        Squad.Remove(soldier);
        SceneObject body = SpawnDeadArmy(soldier.Owner.Position, soldier.Owner.Rotation);
        Scheduler.Shared.Run(MyAction.PluginDelay(BodyTime, () => DespawnDeadArmy(body)));
        if (armyCount == 0)
        {
            EndSquad();
        }
    }

    public void ResetArmy(Army soldier)
    {
        if (soldiers.Recall(soldier))
        {
            Squad.Remove(soldier);
        }
    }

    public SceneObject SpawnDeadArmy(Vector3 pos, Quaternion rot)
    {
        SceneObject body = bodies.Take(deadArmyPrefab, vehicleRoot);
        body.Place(pos, rot);
        return body;
    }

    /// <summary>
    /// The index is looked up when the delay runs out, since other bodies may have come or gone
    /// meanwhile. A body that is no longer active gives -1.
    /// </summary>
    public void DespawnDeadArmy(SceneObject body) => bodies.ReturnAt(activeDeadArmy.IndexOf(body));

    public void ResetDeadArmy(SceneObject body) => bodies.Park(body);

    private void RecallSquad()
    {
        // The frame update sends no squad on such a device, so there is nothing to take back.
        if (Performance.IsLowPhone)
        {
            return;
        }

        RecallAll(activeArmy);
        EndSquad();
        for (int i = activeDeadArmy.Count - 1; i >= 0; i--)
        {
            ResetDeadArmy(activeDeadArmy[i]);
        }

        activeDeadArmy.Clear();
    }

    private void EndSquad()
    {
        isThereArmy = false;
        Squad.ResetData();
    }
}

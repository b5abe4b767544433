/*
 * Gives each missile kind its own lists, spawn and despawn, all passing a fixed MissileKind to the
 * shared rosters and the general Spawn and Despawn. A spawned missile is only placed, so the
 * caller still has to call Init to launch it. The despawns here work on the roster alone and leave
 * the missile's isDespawned flag untouched, whereas Missile.Despawn sets that flag first and then
 * calls the manager.
 */
namespace Rubblewake.Game.Military;

// The lists and operations of each kind, by name.
public sealed partial class MissileManager
{
    /// <summary>
    /// This is the roster's own list, not a copy, so it shrinks as missiles are taken back.
    /// </summary>
    public List<Missile> activeRocket => rosters[MissileKind.Rocket].Active;

    public List<Missile> inactiveRocket => rosters[MissileKind.Rocket].Inactive;

    public List<Missile> activeRocketTank => rosters[MissileKind.RocketTank].Active;

    public List<Missile> inactiveRocketTank => rosters[MissileKind.RocketTank].Inactive;

    public List<Missile> activeTank => rosters[MissileKind.Tank].Active;

    public List<Missile> inactiveTank => rosters[MissileKind.Tank].Inactive;

    public List<Missile> activeFighter => rosters[MissileKind.Fighter].Active;

    public List<Missile> inactiveFighter => rosters[MissileKind.Fighter].Inactive;

    public List<Missile> activeTurret => rosters[MissileKind.Turret].Active;

    public List<Missile> inactiveTurret => rosters[MissileKind.Turret].Inactive;

    /// <summary>
    /// Null until OnFirstFrame has loaded this kind's template.
    /// </summary>
    public Missile? SpawnRocket(Vector3 pos, Quaternion rot) => Spawn(MissileKind.Rocket, pos, rot);

    public Missile? SpawnRocketTank(Vector3 pos, Quaternion rot) => Spawn(MissileKind.RocketTank, pos, rot);

    public Missile? SpawnTank(Vector3 pos, Quaternion rot) => Spawn(MissileKind.Tank, pos, rot);

    public Missile? SpawnFighter(Vector3 pos, Quaternion rot) => Spawn(MissileKind.Fighter, pos, rot);

    public Missile? SpawnTurret(Vector3 pos, Quaternion rot) => Spawn(MissileKind.Turret, pos, rot);

    public void DespawnRocket(Missile missile) => Despawn(missile, MissileKind.Rocket);

    /// <summary>
    /// Removal shifts later missiles down one place, so a loop that despawns by index must run from
    /// the last to the first.
    /// </summary>
    public void DespawnRocket(int index) => Despawn(index, MissileKind.Rocket);

    public void DespawnRocketTank(Missile missile) => Despawn(missile, MissileKind.RocketTank);

    public void DespawnRocketTank(int index) => Despawn(index, MissileKind.RocketTank);

    public void DespawnTank(Missile missile) => Despawn(missile, MissileKind.Tank);

    public void DespawnTank(int index) => Despawn(index, MissileKind.Tank);

    public void DespawnFighter(Missile missile) => Despawn(missile, MissileKind.Fighter);

    public void DespawnFighter(int index) => Despawn(index, MissileKind.Fighter);

    public void DespawnTurret(Missile missile) => Despawn(missile, MissileKind.Turret);

    public void DespawnTurret(int index) => Despawn(index, MissileKind.Turret);
}

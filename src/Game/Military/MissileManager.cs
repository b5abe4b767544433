using Rubblewake.Game.Core;
using Rubblewake.Game.Core.Host;
using Rubblewake.Game.Framework;

namespace Rubblewake.Game.Military;

/// <summary>Hands out the missiles of every kind and takes them back. Low-end devices have none.</summary>
public sealed partial class MissileManager : Singleton<MissileManager>
{
    /// <summary>The templates' names under "FX/", by <see cref="MissileKind"/>.</summary>
    public readonly string[] missileName =
        ["rocketTrailFX", "rocketTankTrailFX", "tankTrailFX", "fighterTrailFX", "turretTrailFX"];

    public readonly Template?[] missilePrefab = new Template?[MissileKind.Count];
    public float removeDistance = 450;

    private readonly Roster<Missile>[] rosters =
        [.. Enumerable.Range(0, MissileKind.Count).Select(_ => new Roster<Missile>(missile => missile.Owner))];

    public SceneObject missileRoot => Owner;

    /// <summary>Places a missile of a kind, for the caller to start. Null when there is no such kind.</summary>
    public Missile? Spawn(int index, Vector3 pos, Quaternion rot)
    {
        if (index is < 0 or >= MissileKind.Count || missilePrefab[index] is not { } template)
        {
            return null;
        }

        Missile missile = rosters[index].Take(template, missileRoot);
        missile.Owner.Place(pos, rot);
        return missile;
    }

    public void Despawn(Missile missile, int mType) => rosters[mType].Return(missile);

    public void Despawn(int index, int mType) => rosters[mType].ReturnAt(index);

    /// <summary>Sweeps the sky round a blast. The homing kinds burst; the others just go.</summary>
    public void Clear(Vector3 pos)
    {
        if (Performance.IsLowPhone)
        {
            return;
        }

        ClearNear(pos, MissileKind.Rocket, withBurst: true);
        ClearNear(pos, MissileKind.Fighter, withBurst: true);
        ClearNear(pos, MissileKind.RocketTank, withBurst: false);
        ClearNear(pos, MissileKind.Tank, withBurst: false);
        ClearNear(pos, MissileKind.Turret, withBurst: false);
    }

    /// <summary>Takes every missile back, silently.</summary>
    public void Clear()
    {
        foreach (Roster<Missile> roster in rosters)
        {
            for (int i = roster.Active.Count - 1; i >= 0; i--)
            {
                roster.Active[i].Despawn(i);
            }
        }
    }

    protected override void OnFirstFrame()
    {
        if (Performance.IsLowPhone)
        {
            Owner.Destroy();
            return;
        }

        for (int kind = 0; kind < MissileKind.Count; kind++)
        {
            missilePrefab[kind] = Resources.Load<Template>("FX/" + missileName[kind]);
        }
    }

    private void ClearNear(Vector3 pos, int kind, bool withBurst)
    {
        List<Missile> flying = rosters[kind].Active;
        for (int i = flying.Count - 1; i >= 0; i--)
        {
            if (flying[i].Owner.Position.Vector2xzManhattan(pos) > removeDistance)
            {
                continue;
            }

            if (withBurst)
            {
                flying[i].DespawnWithFX(i);
            }
            else
            {
                flying[i].Despawn(i);
            }
        }
    }
}

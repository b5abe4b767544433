/*
 * Creates four turret objects once and reuses them by switching IsActive and moving them. Spawn
 * runs Init first, so it also works before the first frame has filled the array, then sets each
 * turret at its offset from the given point. Turret.OnFinished hands a fallen body's Owner to
 * Despawn, while Clear switches off all four together.
 */
using Rubblewake.Game.Core;
using Rubblewake.Game.Core.Host;
using Rubblewake.Game.Framework;

namespace Rubblewake.Game.City;

/// <summary>Keeps four turrets, parked outside the city until they are set round a point.</summary>
public sealed class TurretManager : Singleton<TurretManager>
{
    public const float turretHalfOffset = 55;

    private static readonly Vector3 Depot = new(-10000, 0, 10000);

    public required Template turretPefab;

    public readonly Vector3[] turretOffset =
    [
        new(turretHalfOffset, 0, -turretHalfOffset),
        new(turretHalfOffset, 0, turretHalfOffset),
        new(-turretHalfOffset, 0, turretHalfOffset),
        new(-turretHalfOffset, 0, -turretHalfOffset),
    ];

    /// <summary>
    /// Paired by index with turretOffset, so reordering one array means reordering the other.
    /// </summary>
    public readonly Quaternion[] turretRot =
        [Rotations.Yaw(315), Rotations.Yaw(225), Rotations.Yaw(135), Rotations.Yaw(45)];

    public SceneObject[] turret = [];
    public bool isInit;

    public void Init()
    {
        if (!isInit)
        {
            turret = [.. turretOffset.Select(_ => turretPefab.Instantiate(Depot, Quaternion.Identity, Owner))];
            isInit = true;
        }
    }

    public void Spawn(Vector3 pos)
    {
        Init();
        for (int i = 0; i < turret.Length; i++)
        {
            turret[i].IsActive = true;
            turret[i].Place(pos + turretOffset[i], turretRot[i]);
        }
    }

    public void Despawn(SceneObject inst)
    {
        // An object outside the array gives -1 and is left untouched.
        int index = Array.IndexOf(turret, inst);
        if (index >= 0)
        {
            Log.Info(FormattableString.Invariant($"despawn turret {index}"));
            inst.IsActive = false;
        }
    }

    public void Clear()
    {
        Log.Info("clear turret");
        // Before Init the array is empty, so this does nothing.
        Array.ForEach(turret, item => item.IsActive = false);
    }

    protected override void OnFirstFrame()
    {
        if (Performance.IsLowPhone)
        {
            Owner.Destroy();
        }
        else
        {
            Init();
        }
    }
}

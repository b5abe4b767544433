namespace Rubblewake.Game.City;

/// <summary>The destructible body of a managed turret. Its fall earns nothing.</summary>
public sealed class Turret : Building
{
    public override void OnFinished(Vector3 pos, bool isFromPlayer, bool isFury) =>
        TurretManager.Instance.Despawn(Owner);
}

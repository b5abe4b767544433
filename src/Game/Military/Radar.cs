/*
 * Refreshes the neighbor list every checkInterval seconds instead of each frame, which saves
 * physics queries but lets entries be that much out of date. The same list object is refilled each
 * time, so a reader that needs a lasting result must copy it.
 */
using Rubblewake.Engine.Physics;

namespace Rubblewake.Game.Military;

/// <summary>Keeps a list of the units near its object.</summary>
public sealed class Radar : Component
{
    public readonly List<SceneObject> neighbor = [];
    public float checkInterval = 0.3f;
    public float detectRadius = 10;

    private readonly List<Collider> found = [];
    private float sinceCheck;

    protected override void OnUpdate()
    {
        sinceCheck += Time.Delta;
        if (sinceCheck < checkInterval)
        {
            return;
        }

        sinceCheck = 0;
        neighbor.Clear();
        Physics.OverlapSphere(Owner.Position, detectRadius, Vehicle.vehicleLayerMask, found);
        foreach (Collider collider in found)
        {
            neighbor.Add(collider.Owner);
        }
    }
}

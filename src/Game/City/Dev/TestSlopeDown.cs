namespace Rubblewake.Game.City.Dev;

/// <summary>Leans an object slowly over until its top points a given way.</summary>
public sealed class TestSlopeDown : Component
{
    public Vector3 targetDirection = Vector3.UnitZ;

    private Quaternion targetRotation;

    protected override void OnFirstFrame()
    {
        targetRotation = Rotations.FromTo(Vector3.UnitY, targetDirection);
        Log.Info(FormattableString.Invariant($"targetRotation = {targetRotation.ToEuler()}"));
    }

    protected override void OnUpdate() => Owner.Rotation = Rotations.Lerp(Owner.Rotation, targetRotation, Time.Delta);
}

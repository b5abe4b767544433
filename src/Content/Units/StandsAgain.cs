namespace Rubblewake.Content.Units;

/// <summary>Puts an object that a fall has sunk back where it stood, each time it is shown again.</summary>
public sealed class StandsAgain : Component
{
    private Vector3 position;
    private Quaternion rotation;

    protected override void OnCreate() => (position, rotation) = (Owner.LocalPosition, Owner.LocalRotation);

    protected override void OnEnable() => (Owner.LocalPosition, Owner.LocalRotation) = (position, rotation);
}

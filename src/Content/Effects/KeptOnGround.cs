namespace Rubblewake.Content.Effects;

/// <summary>
/// Holds a layer level, just above the ground under its parent, so that what it sheds lies flat on the street however
/// the parent pitches and rolls.
/// </summary>
internal sealed class KeptOnGround : Component
{
    private const float Height = 0.6f;

    protected override void OnLateUpdate() =>
        Owner.Place(Owner.Parent!.Position with { Y = Height }, Quaternion.Identity);
}

namespace Rubblewake.Content.Effects;

/// <summary>Holds a layer just above the ground under its parent, so that what it sheds lies on the street.</summary>
internal sealed class KeptOnGround : Component
{
    private const float Height = 0.6f;

    protected override void OnLateUpdate()
    {
        Vector3 above = Owner.Parent!.Position;
        Owner.Position = above with { Y = Height };
    }
}

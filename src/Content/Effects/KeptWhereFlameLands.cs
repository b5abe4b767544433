namespace Rubblewake.Content.Effects;

/// <summary>
/// Holds a layer level on the ground where a flame breathed along its parent's facing comes down, or below the end of
/// its reach when it is breathed too high to come down, so that the street glows and blackens where the fire strikes.
/// </summary>
internal sealed class KeptWhereFlameLands : Component
{
    private const float Height = 0.6f;

    public float reach;

    protected override void OnLateUpdate()
    {
        SceneObject parent = Owner.Parent!;
        Vector3 along = parent.Forward;
        float drop = parent.Position.Y - Height;
        float distance = along.Y < 0 ? Math.Min(drop / -along.Y, reach) : reach;
        Owner.Place((parent.Position + along * distance) with { Y = Height }, Quaternion.Identity);
    }
}

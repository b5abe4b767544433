namespace Rubblewake.Content.Monsters.Rigging;

/// <summary>
/// A joint at its resting place in the model. No bone is turned at rest, so all share the model's axes.
/// </summary>
internal sealed record Bone(string Name, int Parent, Vector3 Position)
{
    /// <summary>Seconds by which the bone trails the body's movement.</summary>
    public float Lag { get; init; }
}

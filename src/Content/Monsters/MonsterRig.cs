using Rubblewake.Engine.Animation;

namespace Rubblewake.Content.Monsters;

/// <summary>
/// One monster's model in a scene, standing at its parent's origin and facing +z. It carries no rules.
/// </summary>
public sealed record MonsterRig
{
    public required SceneObject Model { get; init; }

    /// <summary>On <see cref="Model"/>, with the idle clip as its default.</summary>
    public required Animator Animator { get; init; }

    /// <summary>The front of the face. It looks where the monster breathes.</summary>
    public required SceneObject Head { get; init; }

    public required SceneObject Tail { get; init; }

    /// <summary>Whatever the monster strikes with: fists, claws, hooves, a horn.</summary>
    public required SceneObject[] Fists { get; init; }

    /// <summary>How far round each of <see cref="Fists"/> a blow meets what it strikes.</summary>
    public required float FistRadius { get; init; }

    /// <summary>
    /// One piece for each evolution, all shown to begin with. The piece of an evolution that the monster never reaches
    /// is bare.
    /// </summary>
    public required SceneObject[] Gear { get; init; }

    /// <summary>The top of the resting model, without gear.</summary>
    public required float Height { get; init; }

    /// <summary>The speed at which the walk's feet keep pace with the ground.</summary>
    public required float WalkSpeed { get; init; }
}

using Rubblewake.Content.Monsters.Rigging;
using Rubblewake.Content.Monsters.Sculpting;

namespace Rubblewake.Content.Monsters.Designs;

/// <summary>
/// Everything that makes one monster. All places are in the resting model's frame: +x its right, +y up from the
/// ground, +z ahead. Paired parts are described on the right only.
/// </summary>
internal abstract class MonsterDesign
{
    /// <summary>The rules fade each queued fury clip into the next for this long, so a lap ends this early.</summary>
    protected const float QueueOverlap = 0.1f;

    /// <summary>How much faster than its walk a monster travels in fury.</summary>
    protected const float FuryPace = 3;

    public abstract float WalkSpeed { get; }

    /// <summary>Whether it is held off the ground, on wings, when it stands still.</summary>
    public virtual bool Hovers => false;

    public abstract Socket Head { get; }

    public abstract Vector3 Eye { get; }

    public abstract Socket Tail { get; }

    public abstract Socket[] Fists { get; }

    /// <summary>How far round each of <see cref="Fists"/> a blow meets a wall: about the size of what strikes.</summary>
    public virtual float FistRadius => 13;

    /// <summary>
    /// What each evolution adds, in order: one for each evolution that comes by the monster's top level. An evolution
    /// set above that level never comes, so what it might add belongs to the last one that does.
    /// </summary>
    public abstract Action<Sculptor>[] Gear { get; }

    public abstract Skeleton BuildSkeleton();

    public abstract void SculptBody(Sculptor body);

    public abstract Motion[] Motions();
}

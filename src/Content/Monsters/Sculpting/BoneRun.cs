using Rubblewake.Content.Monsters.Rigging;

namespace Rubblewake.Content.Monsters.Sculpting;

/// <summary>Neighbouring bones in a row. A point follows the one that it lies along, or two near their joint.</summary>
internal sealed class BoneRun
{
    /// <summary>
    /// How far to each side of a joint the flesh bends, as a share of the distance between its bones.
    /// </summary>
    private const float Softness = 0.4f;

    private readonly int[] bones;
    private readonly (Vector3 Pivot, Vector3 Onward, float Reach)[] joints;

    public BoneRun(Skeleton skeleton, int[] bones)
    {
        this.bones = bones;
        joints = new (Vector3, Vector3, float)[bones.Length - 1];
        for (int i = 0; i < joints.Length; i++)
        {
            (Bone from, Bone to) = (skeleton.Bones[bones[i]], skeleton.Bones[bones[i + 1]]);
            bool isOutward = to.Parent == bones[i];
            Vector3 span = to.Position - from.Position;
            Vector3 beyond = isOutward && i + 2 < bones.Length ? skeleton.OffsetFromParent(bones[i + 2]) : span;
            joints[i] = (
                isOutward ? to.Position : from.Position,
                (span.Normalized() + beyond.Normalized()).Normalized(),
                span.Length() * Softness);
        }
    }

    public BoneBlend BlendAt(Vector3 point)
    {
        (float progress, float passed) = (0, 1);
        foreach ((Vector3 pivot, Vector3 onward, float reach) in joints)
        {
            passed *= Maths.InverseLerp(-reach, reach, Vector3.Dot(point - pivot, onward));
            progress += passed;
        }

        int index = (int)progress;
        return new BoneBlend(bones[index], bones[Math.Min(index + 1, joints.Length)], progress - index);
    }
}

/*
 * Samples a motion at a given time and writes one local joint pose per bone. Each Pose call walks
 * the bones parents first, filling positions and rotations in model space, so calls on one baker
 * must not overlap. The limbs are solved last, against the finished body, and replace the
 * rotations the walk gave their bones.
 */
using Rubblewake.Engine.Animation;

namespace Rubblewake.Content.Monsters.Rigging;

/// <summary>Turns a motion into a clip: bends the limbs to their targets and lets tails and wings trail.</summary>
internal sealed class MotionBaker(Skeleton skeleton, Motion motion)
{
    /// <summary>How near the ground a trailing bone may come.</summary>
    private const float GroundClearance = 3.5f;

    private const int SamplesPerSecond = 60;

    private readonly Vector3[] positions = new Vector3[skeleton.Bones.Count];
    private readonly Quaternion[] rotations = new Quaternion[skeleton.Bones.Count];
    /// <summary>
    /// Keyed by sample number, which may be negative. Entries are kept, so the motion and skeleton
    /// must not change once baking starts.
    /// </summary>
    private readonly Dictionary<int, Quaternion[]> history = [];

    public AnimationClip Bake() => new(motion.Name, motion.Length, [.. skeleton.Bones.Select(bone => bone.Name)], Pose);

    private void Pose(float time, Span<JointPose> pose)
    {
        Nudge[] nudges = NudgesAt(time);
        for (int i = 0; i < pose.Length; i++)
        {
            Bone bone = skeleton.Bones[i];
            // A trailing bone takes its untrailed facing of Lag seconds ago, made local by undoing
            // the parent's present rotation.
            Quaternion turn = bone.Lag > 0
                ? Quaternion.Conjugate(rotations[bone.Parent]) * FacingAt(i, time - bone.Lag)
                : Rotations.Euler(nudges[i].Angles);
            pose[i] = new JointPose(nudges[i].Offset, turn, 1 + nudges[i].Growth);
            Place(i, pose[i]);
            if (bone.Lag > 0)
            {
                KeepOffTheGround(i, ref pose[i]);
            }
        }

        foreach (Limb limb in skeleton.Limbs)
        {
            Reach(limb, nudges[limb.End], pose);
        }
    }

    /// <summary>
    /// Subtracting a lag can give a time below zero: a loop wraps it into its lap, a one-off holds
    /// its first frame.
    /// </summary>
    private Nudge[] NudgesAt(float time) =>
        motion.At(skeleton, motion.Lap is { } lap ? Maths.Repeat(time, lap) : Math.Clamp(time, 0, motion.Length));

    private void Place(int bone, in JointPose pose)
    {
        int parent = skeleton.Bones[bone].Parent;
        (Vector3 origin, Quaternion frame) =
            bone == 0 ? (default, Quaternion.Identity) : (positions[parent], rotations[parent]);
        positions[bone] = origin + frame.Rotate(skeleton.OffsetFromParent(bone) + pose.Offset);
        rotations[bone] = frame * pose.Rotation;
    }

    /// <summary>How a bone would be turned in the model at some time, if nothing trailed.</summary>
    private Quaternion FacingAt(int bone, float time)
    {
        float position = time * SamplesPerSecond;
        // Floor keeps the share between 0 and 1 even below zero: -0.01 s gives position -0.6,
        // sample -1 and share 0.4.
        int sample = (int)MathF.Floor(position);
        return Rotations.Lerp(Facings(sample)[bone], Facings(sample + 1)[bone], position - sample);
    }

    private Quaternion[] Facings(int sample)
    {
        if (!history.TryGetValue(sample, out Quaternion[]? facings))
        {
            Nudge[] nudges = NudgesAt((float)sample / SamplesPerSecond);
            history[sample] = facings = new Quaternion[nudges.Length];
            for (int i = 0; i < facings.Length; i++)
            {
                Quaternion parent = i == 0 ? Quaternion.Identity : facings[skeleton.Bones[i].Parent];
                facings[i] = parent * Rotations.Euler(nudges[i].Angles);
            }
        }

        return facings;
    }

    private void KeepOffTheGround(int bone, ref JointPose pose)
    {
        // The last bone of a row has no child to measure to, so it is taken to run on as it came.
        bool hasNext = bone + 1 < skeleton.Bones.Count && skeleton.Bones[bone + 1].Parent == bone;
        Vector3 span = rotations[bone].Rotate(skeleton.OffsetFromParent(hasNext ? bone + 1 : bone));
        float lowest = GroundClearance - positions[bone].Y;
        // Acts only if the far end would sink too low and the span can reach the clearance. From
        // height 6.5 with a span of 5, lowest is -3, so the level part is 4 and the length is
        // kept.
        if (span.Y < lowest && Math.Abs(lowest) < span.Length())
        {
            Vector3 level = (span with { Y = 0 }).Normalized() * MathF.Sqrt(span.LengthSquared() - lowest * lowest);
            rotations[bone] = Rotations.FromTo(span, level with { Y = lowest }) * rotations[bone];
            pose =
                pose with { Rotation = Quaternion.Conjugate(rotations[skeleton.Bones[bone].Parent]) * rotations[bone] };
        }
    }

    private void Reach(Limb limb, Nudge goal, Span<JointPose> pose)
    {
        int body = skeleton.Bones[limb.Upper].Parent;
        Vector3 wanted = skeleton.Bones[limb.End].Position + goal.Offset;
        // Planted follows the root alone, carried follows the limb's parent bone, and Carry blends
        // between them.
        Vector3 planted = positions[0] + rotations[0].Rotate(wanted);
        Vector3 carried = positions[body] + rotations[body].Rotate(wanted - skeleton.Bones[body].Position);
        Vector3 target = Quaternion.Conjugate(rotations[body])
            .Rotate(Maths.Lerp(planted, carried, goal.Carry) - positions[limb.Upper]);

        (Vector3 upper, Vector3 lower) = (skeleton.OffsetFromParent(limb.Lower), skeleton.OffsetFromParent(limb.End));
        // Law of cosines, with 0 degrees meaning straight: two bones of 10 and a target 14.14 away
        // give cosine 0, a bend of 90. The clamp keeps the bend between about 4 and 154 degrees,
        // so a target out of reach is only pointed at.
        float cosine = (target.LengthSquared() - upper.LengthSquared() - lower.LengthSquared())
            / (2 * upper.Length() * lower.Length());
        float bend = MathF.Acos(Math.Clamp(cosine, -0.9f, 0.998f)) * Maths.RadiansToDegrees;
        // Turns by the difference from the resting bend, whose axis exists only if the two bones
        // are not in line at rest.
        Quaternion hinge = Rotations.About(Vector3.Cross(upper, lower), bend - Maths.Angle(upper, lower));
        Quaternion swing = Rotations.FromTo(upper + hinge.Rotate(lower), target);

        // Cancels the rotations above the foot, leaving it the root's.
        Quaternion level = Quaternion.Conjugate(rotations[body] * swing * hinge) * rotations[0];
        Quaternion end = Rotations.Slerp(level, Quaternion.Identity, limb.IsFoot ? goal.Carry : 1);
        pose[limb.Upper] = pose[limb.Upper] with { Rotation = swing };
        pose[limb.Lower] = pose[limb.Lower] with { Rotation = hinge };
        // The offset is zero because the target already includes it.
        pose[limb.End] = new JointPose(Vector3.Zero, end * Rotations.Euler(goal.Angles), 1 + goal.Growth);
    }
}

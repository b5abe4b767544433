/*
 * Turns the animator's clips into transforms on scene objects. Step ends in PoseJoints, which
 * orders the playbacks by layer, blends one pose for each joint and shows it; Sample shows one
 * clip's pose and leaves the playbacks alone. Both bind the joints on first use, which also fills
 * each state's Tracks, so binding must come before a pose is read.
 */
using Rubblewake.Engine.Scene;

namespace Rubblewake.Engine.Animation;

public sealed partial class Animator
{
    /// <summary>
    /// Kept once bound, so scene objects added or renamed afterwards are not looked up.
    /// </summary>
    private Joint[]? joints;

    /// <summary>
    /// Puts the joints in a clip's pose at a time in seconds, without playing it or firing its events.
    /// </summary>
    public void Sample(string clip, float time)
    {
        ClipState state = this[clip];
        joints ??= Bind();
        for (int i = 0; i < joints.Length; i++)
        {
            joints[i].Show(PoseOf(state, i, time));
        }
    }

    /// <summary>
    /// A joint that the clip leaves alone is drawn towards rest, not left in another clip's pose.
    /// </summary>
    private static JointPose PoseOf(ClipState state, int joint, float time) =>
        state.Tracks[joint] < 0 ? JointPose.Rest : state.Clip.Sample(state.Tracks[joint], time);

    private Joint[] Bind()
    {
        List<string> names = [.. states.Values.SelectMany(state => state.Clip.Joints).Distinct()];
        foreach (ClipState state in states.Values)
        {
            List<string> tracks = [.. state.Clip.Joints];
            state.Tracks = [.. names.Select(name => tracks.IndexOf(name))];
        }

        ILookup<string, SceneObject> parts = Owner.Descendants().ToLookup(part => part.Name);
        return
        [
            .. names.Select(name => new Joint(
                parts[name].FirstOrDefault() ?? throw new InvalidOperationException($"{Owner} has no joint {name}."))),
        ];
    }

    private void PoseJoints()
    {
        if (playbacks.Count == 0)
        {
            return;
        }

        joints ??= Bind();
        SortByLayer();
        for (int i = 0; i < joints.Length; i++)
        {
            joints[i].Show(Blend(i, joints[i].Pose));
        }
    }

    /// <summary>Lays each layer's mix over those below it, and the lowest over the pose already shown.</summary>
    private JointPose Blend(int joint, JointPose pose)
    {
        // The inner loop moves i on past one whole layer, so the playbacks must already be sorted
        // by layer.
        for (int i = 0; i < playbacks.Count;)
        {
            (JointPose mix, float weight) = (pose, 0);
            for (int layer = playbacks[i].State.Layer; i < playbacks.Count && playbacks[i].State.Layer == layer; i++)
            {
                Playback playback = playbacks[i];
                if (playback.Weight > 0)
                {
                    weight += playback.Weight;
                    // A running weighted average: with weights 0.25 and 0.75 the factors are 1 and
                    // 0.75, so the first clip replaces the starting pose and ends with a quarter
                    // of the mix.
                    mix = JointPose.Lerp(mix, PoseOf(playback.State, joint, playback.Time), playback.Weight / weight);
                }
            }

            // A layer whose weights are all 0 leaves the pose as it was.
            pose = JointPose.Lerp(pose, mix, weight);
        }

        return pose;
    }

    // Stable, unlike List.Sort: within a layer the newest run must stay last.
    private void SortByLayer()
    {
        for (int i = 1; i < playbacks.Count; i++)
        {
            for (int j = i; j > 0 && playbacks[j].State.Layer < playbacks[j - 1].State.Layer; j--)
            {
                (playbacks[j], playbacks[j - 1]) = (playbacks[j - 1], playbacks[j]);
            }
        }
    }

    private sealed class Joint(SceneObject part)
    {
        private readonly Vector3 restPosition = part.LocalPosition;
        private readonly Quaternion restRotation = part.LocalRotation;
        private readonly Vector3 restScale = part.LocalScale;

        public JointPose Pose { get; private set; } = JointPose.Rest;

        public void Show(in JointPose pose)
        {
            Pose = pose;
            // Set from the rest captured at binding, so repeated calls do not add up.
            part.LocalPosition = restPosition + pose.Offset;
            part.LocalRotation = restRotation * pose.Rotation;
            part.LocalScale = restScale * pose.Scale;
        }
    }
}

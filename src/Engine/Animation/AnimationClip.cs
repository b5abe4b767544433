namespace Rubblewake.Engine.Animation;

/// <summary>A named movement of some joints. It never changes, so every instance of a model shares it.</summary>
public sealed class AnimationClip
{
    private const int FramesPerSecond = 60;

    private readonly JointPose[] frames;
    private readonly int lastFrame;

    /// <summary>
    /// Records a clip. <paramref name="pose"/> is asked for each frame in turn: it gets the time in seconds and fills
    /// in one entry for each of <paramref name="joints"/>, which start at rest.
    /// </summary>
    public AnimationClip(string name, float length, IReadOnlyList<string> joints, Action<float, Span<JointPose>> pose)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(length);
        (Name, Length, Joints) = (name, length, joints);
        lastFrame = (int)MathF.Ceiling(length * FramesPerSecond);
        frames = new JointPose[(lastFrame + 1) * joints.Count];
        Array.Fill(frames, JointPose.Rest);
        for (int frame = 0; frame <= lastFrame; frame++)
        {
            pose(length * frame / lastFrame, frames.AsSpan(frame * joints.Count, joints.Count));
        }
    }

    public string Name { get; }

    /// <summary>In seconds at normal speed.</summary>
    public float Length { get; }

    /// <summary>The names of the scene objects that the clip moves.</summary>
    public IReadOnlyList<string> Joints { get; }

    public JointPose Sample(int joint, float time)
    {
        float position = Maths.Clamp01(time / Length) * lastFrame;
        int frame = Math.Min((int)position, lastFrame - 1);
        int index = frame * Joints.Count + joint;
        return JointPose.Lerp(frames[index], frames[index + Joints.Count], position - frame);
    }
}

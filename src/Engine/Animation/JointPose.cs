namespace Rubblewake.Engine.Animation;

/// <summary>How far a joint is moved, turned and scaled from where it rests.</summary>
public readonly record struct JointPose(Vector3 Offset, Quaternion Rotation, float Scale = 1)
{
    public static JointPose Rest => new(Vector3.Zero, Quaternion.Identity);

    public static JointPose Turned(float pitch, float yaw = 0, float roll = 0) =>
        new(Vector3.Zero, Rotations.Euler(pitch, yaw, roll));

    public static JointPose Lerp(in JointPose from, in JointPose to, float t) => new(
        Maths.Lerp(from.Offset, to.Offset, t),
        Rotations.Lerp(from.Rotation, to.Rotation, t),
        Maths.Lerp(from.Scale, to.Scale, t));
}

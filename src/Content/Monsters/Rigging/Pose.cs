namespace Rubblewake.Content.Monsters.Rigging;

/// <summary>
/// A departure from the resting model, by bone name. Values are always written as for the right side: a left bone takes
/// their mirror image.
/// </summary>
internal sealed class Pose
{
    private readonly (string Bone, Nudge Nudge)[] nudges;

    private Pose((string, Nudge)[] nudges) => this.nudges = nudges;

    public static Pose Rest { get; } = new([]);

    public static Pose operator +(Pose a, Pose b) => new([.. a.nudges, .. b.nudges]);

    public static Pose operator -(Pose a, Pose b) => a + b * -1;

    public static Pose operator *(Pose pose, float weight) =>
        new([.. pose.nudges.Select(entry => (entry.Bone, entry.Nudge * weight))]);

    /// <summary>In degrees: pitch tips the front down, yaw turns it right, roll lifts the right side.</summary>
    public Pose Turn(string bone, float pitch, float yaw = 0, float roll = 0) =>
        With(bone, new Nudge(Angles: new Vector3(pitch, yaw, roll)));

    /// <summary>Shifts a bone. For a hand or foot this is where it reaches to, whatever the body does.</summary>
    public Pose Move(string bone, float x, float y, float z) => With(bone, new Nudge(Offset: new Vector3(x, y, z)));

    public Pose Grow(string bone, float share) => With(bone, new Nudge(Growth: share));

    /// <summary>Lets a hand or foot go with the body instead of staying where it is planted.</summary>
    public Pose Carry(string bone) => With(bone, new Nudge(Carry: 1));

    public void AddTo(Nudge[] total, Skeleton skeleton, float weight)
    {
        foreach ((string name, Nudge nudge) in nudges)
        {
            foreach ((int bone, bool isMirrored) in skeleton.Group(name))
            {
                total[bone] += (isMirrored ? nudge.Mirrored : nudge) * weight;
            }
        }
    }

    private Pose With(string bone, Nudge nudge) => new([.. nudges, (bone, nudge)]);
}

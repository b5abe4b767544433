/*
 * Poses and times the clips that Brute returns from Motions. The static poses are built from
 * Pose.Rest and from one another, and the clips key them in turn, often with a small extra Move or
 * Turn. Blows wind up and then land quickly, while Idle, Walk and Charge are loops that lay waves
 * or steps over one held pose. Bone names follow BuildSkeleton: a pair's bare name, or R or L
 * added for one side.
 */
using Rubblewake.Content.Monsters.Rigging;

namespace Rubblewake.Content.Monsters.Designs;

internal sealed partial class Brute
{
    /// <summary>
    /// One cycle of the charge. The clip lasts two, 2 * 0.5333 = 1.0666, and its steps and waves
    /// share this period, so they repeat whole within it.
    /// </summary>
    private const float Bound = 0.5333f;

    /// <summary>
    /// Static fields initialise from top to bottom, so Snarl, Bellow, Upright and Slam must stay
    /// above the poses built from them.
    /// </summary>
    private static readonly Pose Snarl = Pose.Rest.Turn("jaw", 18);
    private static readonly Pose Bellow = Pose.Rest.Turn("jaw", 42);

    /// <summary>
    /// Also used scaled, by 0.6 in LongIdle and by 1.4 and 1.5 in Leap, so the hip drop of 6
    /// becomes 3.6, 8.4 and 9 there.
    /// </summary>
    private static readonly Pose Crouch = Pose.Rest
        .Move("hips", 0, -6, -2).Turn("hips", 8).Turn("chest", 8).Turn("head", -10);

    private static readonly Pose Upright = Pose.Rest
        .Move("hips", 0, 2, 0).Turn("hips", -18).Turn("chest", -14).Turn("head", 14);

    private static readonly Pose FistsWide = Upright
        .Move("hand", 17, 31, 2).Turn("shoulder", 0, 0, 14);

    private static readonly Pose FistsTogether = Upright
        .Turn("chest", 10).Move("hand", -19, 24, 8).Turn("hand", 0, 0, -35);

    private static readonly Pose Roar = Upright + Bellow
        .Turn("head", -26).Move("hand", 21, 50, -12).Turn("shoulder", 0, 0, 22);

    private static readonly Pose FistsHigh = Upright + Snarl
        .Turn("chest", -8).Move("hand", -16, 61, -12).Turn("shoulder", -20, 0, 24);

    private static readonly Pose FistsFalling = Snarl.Move("hips", 0, 0, 2).Move("hand", -16, 42, 21);

    private static readonly Pose Slam = Bellow
        .Move("hips", 0, -5, 5).Turn("hips", 12).Turn("chest", 14).Turn("head", -30)
        .Move("hand", -16, -1, 24).Turn("shoulder", -16);

    // A blow at a low building ends on its roof, not through it on the ground behind, so that the head and shoulders
    // stay over the roofs as it lands.
    private static readonly Pose RoofSlam = Slam.Move("hips", 0, 3, -1).Turn("head", 12).Move("hand", 0, 15, -5);

    /// <summary>
    /// Added only to keys where the root is off the ground; Slam leaves it out, so the feet are
    /// down again when the blow lands.
    /// </summary>
    private static readonly Pose Tucked = Pose.Rest.Move("foot", 1, 6, 2).Turn("foot", 35);

    /// <summary>
    /// Key times count from the clip's start in the same unit as its length, not as fractions:
    /// LongIdle's last key is at 1.78 of 2. Idle's waves each last 2.4, the length of the loop, so
    /// its end meets its beginning.
    /// </summary>
    public override Motion[] Motions() =>
    [
        Motion.Loop(ClipNames.Idle, 2.4f)
            .Hold(Pose.Rest.Move("hips", 0, -0.8f, 0).Turn("jaw", 6))
            .Wave(Pose.Rest.Move("chest", 0, 0.7f, 0).Turn("chest", -2.5f).Turn("shoulder", 0, 0, 4), 2.4f)
            .Wave(Pose.Rest.Turn("head", 3).Turn("jaw", 5), 2.4f, 0.4f)
            .Wave(Pose.Rest.Turn("head", 0, 5), 2.4f, 1),
        new Motion(ClipNames.LongIdle, 2)
            .Key(0.4f, FistsWide)
            .Key(0.56f, FistsTogether + Snarl, Ease.Strike)
            .Key(0.7f, FistsTogether)
            .Key(1, Roar)
            .Key(1.45f, Roar.Turn("head", -6))
            .Key(1.78f, Crouch * 0.6f, Ease.Strike)
            .Shake(Pose.Rest.Turn("head", 0, 9, 4), 0.18f, 0.9f, 1.55f),
        Walk(),
        // The fists are gathered in to the chest before they rise, so that on the way up they do not brush the wall
        // that they are about to strike.
        new Motion(ClipNames.LowAttack, 0.9f)
            .Key(0.12f, Upright.Move("hand", -4, 14, -12))
            .Key(0.27f, FistsHigh)
            .Key(0.35f, FistsFalling, Ease.Strike)
            .Key(0.41f, RoofSlam, Ease.Steady)
            .Key(0.48f, RoofSlam.Move("hips", 0, -1.5f, 0), Ease.Coast)
            .Key(0.58f, RoofSlam),
        Hook(),
        Leap(),
        Charge(),
        new Motion(ClipNames.FuryPound, 1.3f)
            .Key(0.14f, Crouch)
            .Key(0.44f, (FistsHigh + Tucked).Move("root", 0, 24, 0), Ease.Coast)
            .Key(0.57f, (FistsFalling + Tucked).Move("root", 0, 14, 0), Ease.Strike)
            .Key(0.64f, Slam.Move("hand", 0, 0, -6), Ease.Steady)
            .Key(0.72f, Slam.Move("hips", 0, -3, 0).Move("hand", 0, 0, -6), Ease.Coast)
            .Key(0.95f, Slam.Move("hand", 0, 0, -6)),
        Death(),
    ];

    private static Motion Hook()
    {
        // The head turns against the body to keep facing nearly ahead. Adding the second angles
        // down the chain of hips, chest and head gives 14 + 30 - 32 = 12 here and -16 - 30 + 34 =
        // -12 in the landed pose.
        Pose drawn = Snarl.Move("hips", 0, 0, -3).Turn("hips", -8, 14).Turn("chest", -8, 30, 8).Turn("head", 8, -32)
            .Move("handR", 12, 30, -16).Turn("shoulderR", 0, 0, 16);
        Pose landed = Bellow.Move("hips", 0, -1, 8).Turn("hips", 2, -16).Turn("chest", 0, -30, 6).Turn("head", -8, 34)
            .Move("handR", -15, 27, 36).Move("handL", 2, 6, -8).Turn("shoulderR", -15, 0, 12);
        return new Motion(ClipNames.HighAttack, 0.9f)
            .Key(0.26f, drawn)
            .Key(0.4f, landed, Ease.Strike)
            .Key(0.54f, landed.Turn("chest", 5, -10).Move("handR", -12, -4, -4), Ease.Coast);
    }

    /// <summary>
    /// The root is 42 up at 1.64 and 19 up at 1.88, and Slam at 1.96 has no lift, so the fists and
    /// the body come down together. Keep these keys in step when retiming.
    /// </summary>
    private static Motion Leap() => new Motion(ClipNames.FuryLeap, 2.4f)
        .Key(0.3f, Roar)
        .Key(0.8f, Roar.Turn("head", -8))
        .Key(1.08f, Crouch * 1.4f)
        .Key(1.2f, Crouch * 1.5f)
        .Key(1.64f, (FistsHigh + Tucked).Move("root", 0, 42, 0).Turn("root", -8), Ease.Coast)
        .Key(1.88f, (FistsFalling + Tucked).Move("root", 0, 19, 0), Ease.Strike)
        .Key(1.96f, Slam.Move("hand", 0, 0, -6), Ease.Steady)
        .Key(2.05f, Slam.Move("hips", 0, -3, 0).Move("hand", 0, 0, -6), Ease.Coast)
        .Key(2.4f, Crouch)
        .Shake(Pose.Rest.Turn("head", 0, 10, 5).Turn("chest", 0, 2), 0.16f, 0.2f, 0.9f);

    private static Motion Death()
    {
        Pose reeling = Roar.Turn("chest", -8, 14).Move("handL", -8, -22, 4);
        Pose sagging = (Crouch + Snarl).Turn("head", 30, -10).Turn("chest", 0, -8, -8);
        // Keyed at 1.4 and again at 1.72 with the hips 2 higher between, which makes the body
        // bounce once. The last key falls on the clip's end, so it finishes lying down.
        Pose fallen = Snarl.Move("hips", 0, -10, -6).Turn("hips", 36).Turn("chest", 8, 0, 8).Turn("head", -32, 24, 22)
            .Move("handR", 14, -1, 24).Move("handL", 18, -2, 6).Move("foot", 3, 2, -20).Turn("foot", 80);
        return new Motion(ClipNames.Death, 2)
            .Key(0.3f, reeling, Ease.Coast)
            .Key(0.5f, reeling.Turn("head", -6))
            .Key(0.95f, sagging)
            .Key(1.4f, fallen, Ease.Strike)
            .Key(1.55f, fallen.Move("hips", 0, 2, 0).Turn("head", -8), Ease.Coast)
            .Key(1.72f, fallen, Ease.Strike)
            .Key(2, fallen.Turn("jaw", 8));
    }

    private Motion Walk()
    {
        // Fists and feet take the speed from WalkSpeed, so changing that changes the steps too.
        // Each limb starts half a lap from its twin, 0.1 and 0.6 for the fists, and the right fist
        // goes with the left foot at 0.04. The waves last 1 or 0.5, so they close with the lap.
        var fist = new Gait(WalkSpeed, Contact: 0.5f, Lift: 8, Curl: 15);
        var foot = new Gait(WalkSpeed, Contact: 0.5f, Lift: 5, Curl: 35);
        return Motion.Loop(ClipNames.Walk, 1)
            .Hold(Pose.Rest.Move("hips", 0, -1.5f, 0).Turn("chest", 4).Turn("head", -6).Turn("jaw", 8))
            .Step("handR", fist, 1, 0.1f).Step("handL", fist, 1, 0.6f)
            .Step("footL", foot, 1, 0.04f).Step("footR", foot, 1, 0.54f)
            .Wave(Pose.Rest.Turn("hips", 0, 7).Turn("chest", 0, -20).Turn("head", 0, 10), 1, 0.1f)
            .Wave(Pose.Rest.Move("hips", 1.2f, 0, 0).Turn("chest", 0, 0, 5).Turn("head", 0, 0, -4), 1, 0.35f)
            .Wave(Pose.Rest.Move("hips", 0, -1.2f, 0), 0.5f, 0.17f)
            .Wave(Pose.Rest.Turn("head", 3).Turn("jaw", 4).Turn("shoulder", 0, 0, -3), 0.5f, 0.25f);
    }

    private Motion Charge()
    {
        // Three times the walking speed, 45 * 3 = 135. Both fists step almost together, at 0 and
        // 0.03, and the feet follow at 0.19 and 0.21, which makes this a bound and not a faster
        // walk.
        var gait = new Gait(WalkSpeed * FuryPace, Contact: 0.28f, Lift: 13, Curl: 30);
        return Motion.Loop(ClipNames.FuryBound, 2 * Bound, QueueOverlap)
            .Hold(Bellow.Move("hips", 0, 1, 0).Turn("chest", 6).Turn("head", -14).Move("hand", 2, 0, 5))
            .Step("handR", gait, Bound, 0).Step("handL", gait, Bound, 0.03f)
            .Step("footR", gait, Bound, 0.19f).Step("footL", gait, Bound, 0.21f)
            .Wave(Pose.Rest.Move("hips", 0, -5.5f, 0), Bound, 0.17f)
            .Wave(Pose.Rest.Turn("hips", 12).Turn("chest", 5).Turn("head", -12), Bound, 0.05f);
    }
}

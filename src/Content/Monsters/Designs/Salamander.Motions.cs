/*
 * Builds the creature's animation clips from a small stock of poses. Motions takes the list made
 * by Moves and lays the same hand setting and gill flicker over each clip; Moves writes the two
 * idles inline and gets the rest from one method per clip. Poses are addressed by bone name, so
 * the names have to agree with those in BuildSkeleton. A change to Flare spreads through Roar and
 * Braced, and through the clips that start from them.
 */
using Rubblewake.Content.Monsters.Rigging;

namespace Rubblewake.Content.Monsters.Designs;

internal sealed partial class Salamander
{
    /// <summary>
    /// Breath turns the spine this far to one side and then to the other, so the full arc is 160.
    /// </summary>
    private const float BreathSweep = 80;

    /// <summary>
    /// Has to stay above Roar and Braced: static fields initialise in the order they are written,
    /// and both read this one.
    /// </summary>
    private static readonly Pose Flare = Pose.Rest.Turn("jaw", 40).Turn("gill", 0, -28, 8).Grow("gill", 0.4f);

    private static readonly Pose Inhale = Pose.Rest
        .Move("hips", 0, 1, -3).Turn("hips", -6).Turn("chest", -14).Turn("neck", -14).Turn("head", 4).Turn("jaw", 8)
        .Turn("gill", 0, 18).Move("hand", 5, 6, -6).Turn("tail", -3);

    private static readonly Pose Roar = Flare
        .Turn("chest", -12).Turn("neck", -10).Turn("head", -24).Move("hand", 12, 12, -2).Turn("tail", 8);

    private static readonly Pose Braced = Flare
        .Move("hips", 0, -5, 0).Turn("hips", 14).Turn("chest", 12).Turn("neck", 4).Turn("head", -26)
        .Move("hand", 8, 2, -6).Turn("tail", 2);

    /// <summary>
    /// The 0.3 flicker fits a whole number of times into both loops, 8 times into the 2.4 of Idle
    /// and 4 times into the 1.2 of Walk, so it meets itself at the seam. A loop length that is no
    /// multiple of 0.3 would make the gills jump.
    /// </summary>
    public override Motion[] Motions() => Array.ConvertAll(Moves(), motion => motion
        .Hold(Pose.Rest.Carry("hand"))
        .Wave(Pose.Rest.Turn("gill", 3, 5, 3).Grow("gill", 0.05f), 0.3f));

    private static Motion Spit()
    {
        Pose lunge = Flare.Move("hips", 0, -4, 5).Turn("hips", 16).Turn("chest", 18).Turn("neck", 10).Turn("head", -22)
            .Move("hand", 6, 0, -10).Turn("tail", 3);
        // The shake starts at 0.4, the time of the lunge key, so the two need retiming together.
        return new Motion(ClipNames.LowAttack, 0.95f)
            .Key(0.26f, Inhale)
            .Key(0.4f, lunge, Ease.Strike)
            .Key(0.6f, lunge.Turn("head", 6).Move("hips", 0, -1, -1), Ease.Coast)
            .Shake(Pose.Rest.Turn("head", 0, 5), 0.1f, 0.4f, 0.7f);
    }

    private static Motion Swipe()
    {
        Pose drawn = Pose.Rest.Move("hips", 0, 0, -2).Turn("hips", -4, 16).Turn("chest", -8, 26, 10)
            .Turn("neck", 0, -16)
            .Turn("head", 8, -18).Turn("jaw", 14).Move("handR", 11, 29, -8).Turn("handR", -25);
        // The sideways turns flip sign against drawn: hips 16 to -18, chest 26 to -26. Neck and
        // head counter the body in both poses, so the four add up to 8 before the blow and -8
        // after it, and the face stays close to forward while the arm crosses.
        Pose landed = Flare.Move("hips", 0, -4, 9).Turn("hips", 12, -18).Turn("chest", 12, -26, -4).Turn("neck", 0, 16)
            .Turn("head", -18, 20).Move("handR", 3, 15, 13).Move("handL", 4, 2, -8);
        return new Motion(ClipNames.HighAttack, 0.95f)
            .Key(0.26f, drawn)
            .Key(0.4f, landed, Ease.Strike)
            .Key(0.56f, landed.Turn("chest", 8, -14, -6).Move("handR", -14, -12, -2).Turn("handR", 30), Ease.Coast);
    }

    private static Motion Stamp()
    {
        Pose raised = Inhale.Move("hips", -4, 2, 0).Turn("hips", -4, 0, 12).Move("footR", 4, 19, 12).Turn("footR", -20)
            .Move("hand", 4, 20, 2).Turn("tail", 9);
        Pose stamped = Braced.Move("hips", 2, -3, 6).Turn("chest", 8).Move("footR", 2, 0, 17).Turn("tail", -8);
        // The key at 1.08 scales a braced pose with a raised right foot to 0.6, which puts the
        // foot 3 up and 4.8 forward, so it steps back instead of sliding home. The rest key at 1.3
        // falls on the clip's full length.
        return new Motion(ClipNames.Critical, 1.3f)
            .Key(0.36f, raised)
            .Key(0.5f, stamped, Ease.Strike)
            .Key(0.58f, stamped.Move("hips", 0, -2, 0), Ease.Coast)
            .Key(0.88f, stamped.Turn("head", -14))
            .Key(1.08f, Braced.Move("footR", 1, 5, 8) * 0.6f, Ease.Strike)
            .Key(1.3f, Pose.Rest, Ease.Coast)
            .Shake(Pose.Rest.Turn("head", 0, 7, 3), 0.14f, 0.5f, 1);
    }

    /// <summary>The fire goes where the head points, so the whole spine shares the turn.</summary>
    private static Motion Breath()
    {
        // The shares add up to 1, so multiplying by BreathSweep gives hips, chest, neck and head
        // 36, 16, 16 and 12. Each of these bones hangs from the one before, so the head ends up
        // turned by the whole 80. Keep the sum at 1 when changing a share.
        Pose twist =
            Pose.Rest.Turn("hips", 0, 0.45f).Turn("chest", 0, 0.2f).Turn("neck", 0, 0.2f).Turn("head", 0, 0.15f);
        Pose breathing = Flare.Move("hips", 0, -5, 0).Turn("chest", 8).Turn("neck", 6).Turn("head", -6).Turn("jaw", 6)
            .Move("hand", 10, 4, -4).Turn("tail", 7);
        return new Motion(ClipNames.Fury, 3.5f)
            .Key(0.2f, breathing, Ease.Coast)
            .Key(0.75f, breathing + twist * -BreathSweep)
            .Key(2.2f, breathing + twist * BreathSweep)
            .Key(3.1f, breathing)
            .Shake(Pose.Rest.Turn("chest", 0, 0, 1.5f).Turn("jaw", 4), 0.12f, 0, 3.1f);
    }

    private static Motion Death()
    {
        Pose sagging = Pose.Rest.Move("hips", 0, -9, 0).Turn("chest", 16, 10).Turn("neck", 14).Turn("jaw", 20)
            .Move("hand", 0, -7, -5);
        Pose fallen = Pose.Rest.Move("hips", 0, -18, 3).Turn("hips", 62).Turn("chest", 22).Turn("neck", 0)
            .Turn("head", -74, 22, 14)
            .Turn("jaw", 12).Grow("gill", -0.6f).Move("hand", 12, 24, -5).Move("foot", 9, 1, -18).Turn("foot", 70)
            .Turn("tail1", -42).Turn("tail", 0, 9);
        // The body drops into fallen at 1.42, rises a little at 1.56 and settles again at 1.72,
        // which reads as a bounce. The last key repeats fallen at the clip's full length, so
        // nothing leads back to rest.
        return new Motion(ClipNames.Death, 2.1f)
            .Key(0.3f, Roar, Ease.Coast)
            .Key(0.55f, Roar.Turn("head", -10, 10))
            .Key(1, sagging)
            .Key(1.42f, fallen, Ease.Strike)
            .Key(1.56f, fallen.Move("hips", 0, 2, 0).Turn("neck", -8), Ease.Coast)
            .Key(1.72f, fallen, Ease.Strike)
            .Key(2.1f, fallen);
    }

    /// <summary>
    /// Not static, because Walk reads the instance property WalkSpeed. The waves in Idle have the
    /// loop's own 2.4 as their period, which keeps its seam closed.
    /// </summary>
    private Motion[] Moves() =>
    [
        Motion.Loop(ClipNames.Idle, 2.4f)
            .Hold(Pose.Rest.Move("hips", 0, -0.6f, 0).Turn("jaw", 7))
            .Wave(Pose.Rest.Move("hips", 0, 0.6f, 0).Turn("chest", -2.5f).Move("hand", 0.8f, 1, 0), 2.4f)
            .Wave(Pose.Rest.Turn("head", 3).Turn("jaw", 5), 2.4f, 0.4f)
            .Wave(Pose.Rest.Turn("tail", 0, 6).Turn("neck", 0, 4), 2.4f, 1),
        new Motion(ClipNames.LongIdle, 2)
            .Key(0.4f, (Braced * 0.5f).Turn("jaw", -20).Turn("head", 20))
            .Key(0.75f, Roar)
            .Key(1.45f, Roar.Turn("head", -8))
            .Shake(Pose.Rest.Turn("neck", 0, 10).Turn("tail", 0, 10), 0.45f, 0.6f, 1.7f),
        Walk(),
        Spit(),
        Swipe(),
        Stamp(),
        Breath(),
        Death(),
    ];

    private Motion Walk()
    {
        const float Lap = 1.2f;
        // The left foot lands half a lap later, at 0.1667 + 0.6 = 0.7667.
        const float RightLands = 0.1667f;
        var gait = new Gait(WalkSpeed, Contact: 0.54f, Lift: 7, Curl: 35);
        // The waves last either Lap or Lap / 2, so the loop closes. Those of a full lap swing and
        // sway the body once per pair of steps; those of half a lap dip and nod it once per step.
        return Motion.Loop(ClipNames.Walk, Lap)
            .Hold(Pose.Rest.Move("hips", 0, -1.2f, 1).Turn("hips", 9).Turn("chest", 4).Turn("head", -12).Turn("jaw", 9))
            .Step("footR", gait, Lap, RightLands).Step("footL", gait, Lap, RightLands + Lap / 2)
            .Wave(Pose.Rest.Turn("hips", 0, -11).Turn("chest", 0, 20).Turn("neck", 0, -7), Lap, RightLands)
            .Wave(Pose.Rest.Move("handR", 0, -2, -4).Move("handL", 0, 2, 4).Turn("tail", 0, -4), Lap, RightLands)
            .Wave(Pose.Rest.Move("hips", 2, 0, 0).Turn("hips", 0, 0, 4).Turn("chest", 0, 0, -6), Lap, 0.45f)
            .Wave(Pose.Rest.Move("hips", 0, -1.5f, 0), Lap / 2, 0.26f)
            .Wave(Pose.Rest.Turn("neck", 3).Turn("jaw", 3).Turn("tail", -2), Lap / 2, 0.34f);
    }
}

/*
 * Builds the warhorse's animation clips. Moves lists them, some written inline and some from a
 * method of their own, and Motions then adds two flickers to each, one for mane and tail and one
 * for the withers, with periods that Flicker fits to the clip. Poses are combined by adding and
 * scaling, so many keys are sums such as Rear + Scream. Front feet go by "hoof" and back feet by
 * "hind", with R or L for one side; like the other names, these have to match the bones of
 * BuildSkeleton.
 */
using Rubblewake.Content.Monsters.Rigging;

namespace Rubblewake.Content.Monsters.Designs;

internal sealed partial class Steed
{
    /// <summary>
    /// Stamp reads this field while it initialises, so this one has to stay above it.
    /// </summary>
    private static readonly Pose Scream = Pose.Rest.Turn("jaw", 34).Grow("mane", 0.25f).Grow("withers", 0.25f);

    /// <summary>
    /// Hips and chest tip back by 50 in all, and neck, crest and head bend 28 the other way, so the
    /// face ends up tilted by 22 instead of pointing at the sky.
    /// </summary>
    private static readonly Pose Rear = Pose.Rest
        .Move("hips", 0, -4, 1).Turn("hips", -44).Turn("chest", -6).Turn("neck", 16).Turn("crest", 8).Turn("head", 4)
        .Carry("hoof").Move("hoof", 0, 11, 2).Turn("hoof", 30).Turn("tail1", 30).Turn("wing", 20, -18, -8);

    private static readonly Pose Stamp = Scream
        .Move("hips", 0, -2, 7).Turn("hips", 9).Turn("chest", 3).Turn("neck", 14).Turn("head", -16)
        .Move("hoof", 1, 0, 17).Turn("tail", 12).Turn("wing", 0, 0, -24);

    private static readonly Pose HornDown = Pose.Rest.Turn("neck", 24).Turn("crest", 4).Turn("head", 2);

    /// <summary>
    /// The two front hooves move by opposite amounts, so a Shake of this pose swings them against
    /// each other. LongIdle and Critical use it around their Rear keys.
    /// </summary>
    private static readonly Pose Pawing = Pose.Rest.Move("hoofR", 0, 3, 7).Move("hoofL", 0, -3, -7);

    /// <summary>
    /// The withers get a shorter period and an offset of 0.07, so their fire does not pulse in time
    /// with the mane.
    /// </summary>
    public override Motion[] Motions() => Array.ConvertAll(Moves(), motion => motion
        .Wave(Pose.Rest.Turn("mane", 3, 4).Grow("mane", 0.05f).Turn("tail", 0, 2), Flicker(motion, 0.45f))
        .Wave(Pose.Rest.Turn("withers", 5, -6).Grow("withers", 0.06f), Flicker(motion, 0.3f), 0.07f));

    /// <summary>The nearest period that fits a whole number of times into the motion, so a loop has no seam.</summary>
    private static float Flicker(Motion motion, float about)
    {
        // A clip without a Lap is measured by its whole Length.
        float lap = motion.Lap ?? motion.Length;
        // For a lap of 2.4 and an about of 0.45 the quotient 5.33 rounds to 5, and the period
        // becomes 0.48. The lap has to be longer than half of about: otherwise the count rounds to
        // 0 and the division gives infinity.
        return lap / MathF.Round(lap / about);
    }

    private static Motion Gore()
    {
        Pose drawn = Pose.Rest.Move("hips", 0, -3, -6).Turn("hips", -4).Turn("neck", -14).Turn("head", 34);
        Pose thrust =
            HornDown.Move("hips", 0, -4, 11).Turn("hips", 4).Turn("neck", 10).Move("hoof", 0, 0, 12).Turn("tail", 10);
        // The key at 0.33 is the even mix of drawn and thrust with the front hooves raised, so the
        // feet step into the new stance instead of sliding. The key at 0.75 raises them again for
        // the way back, and rest is reached on the clip's full length of 0.9.
        return new Motion(ClipNames.HighAttack, 0.9f)
            .Key(0.25f, drawn)
            .Key(0.33f, (drawn * 0.5f + thrust * 0.5f).Move("hoof", 0, 5, 0), Ease.Strike)
            .Key(0.4f, thrust, Ease.Steady)
            .Key(0.58f, (thrust + Scream).Turn("neck", -38, 10).Turn("head", -26, 0, 16))
            .Key(0.75f, (thrust * 0.4f).Move("hoof", 0, 4, 0), Ease.Strike)
            .Key(0.9f, Pose.Rest, Ease.Coast);
    }

    private static Motion Death()
    {
        Pose kneeling =
            Pose.Rest.Move("hips", 0, -7, 0).Turn("hips", 20).Turn("neck", 6).Move("hoof", 0, 0, -6).Turn("hoof", 60);
        // The hips roll by 78, which lays the horse on its side, while mane and withers shrink by
        // the same 0.45 so that the fires sink together. Carry is set for front and back feet
        // here; Rear, which leaves the back feet alone, sets it for the front ones.
        Pose fallen = Pose.Rest.Move("hips", -8, -19.5f, 0).Turn("hips", 0, 0, 78).Turn("neck", 26, 0, 18)
            .Turn("head", -24)
            .Turn("jaw", 16).Carry("hoof").Carry("hind").Move("hoof", 0, 5, 3).Move("hind", 0, 2, -4).Turn("hoof", 35)
            .Grow("mane", -0.45f).Grow("withers", -0.45f).Turn("tail", -10, 8).Turn("wing", 0, 30, 40);
        // After the fall at 1.5 the hips lift slightly at 1.63 and drop back at 1.78. The pose is
        // then kept to 2.1, the full length, so the clip ends on the ground.
        return new Motion(ClipNames.Death, 2.1f)
            .Key(0.35f, Rear + Scream, Ease.Coast)
            .Key(0.55f, (Rear + Scream).Turn("head", -25))
            .Key(0.95f, kneeling, Ease.Strike)
            .Key(1.05f, kneeling.Turn("neck", 14), Ease.Coast)
            .Key(1.5f, fallen, Ease.Strike)
            .Key(1.63f, fallen.Move("hips", 0, 2, 0), Ease.Coast)
            .Key(1.78f, fallen, Ease.Strike)
            .Key(2.1f, fallen);
    }

    /// <summary>
    /// ThirdAttack strikes twice from one reared pose, with the right hoof at 0.39 and the left at
    /// 0.53. Critical adds two poses together: Stamp + HornDown * 0.6 bends the neck by 14 + 14.4 =
    /// 28.4, and the next key takes HornDown in full for 38, so the neck keeps sinking after the
    /// hooves come down. Trot and Gallop read WalkSpeed, so this method cannot be static.
    /// </summary>
    private Motion[] Moves() =>
    [
        Motion.Loop(ClipNames.Idle, 2.4f)
            .Hold(Pose.Rest.Move("hips", 0, -0.5f, 0).Turn("jaw", 4))
            .Wave(Pose.Rest.Move("hips", 0, 0.4f, 0.5f).Turn("neck", -3).Turn("wing", 0, 0, 6), 2.4f)
            .Wave(Pose.Rest.Turn("head", 4).Turn("jaw", 3), 2.4f, 0.4f)
            .Wave(Pose.Rest.Turn("tail", 2, 9).Turn("crest", 0, 4), 2.4f, 1),
        new Motion(ClipNames.LongIdle, 2)
            .Key(0.25f, (HornDown * 0.5f).Move("hips", 0, -2, -2))
            .Key(0.7f, Rear + Scream)
            .Key(1.3f, (Rear + Scream).Turn("head", -22))
            .Key(1.65f, (HornDown * 0.4f).Move("hips", 0, -3, 0), Ease.Strike)
            .Shake(Pawing, 0.4f, 0.45f, 1.5f),
        Trot(),
        new Motion(ClipNames.LowAttack, 0.9f)
            .Key(0.25f, Rear * 0.8f)
            .Key(0.4f, Stamp, Ease.Strike)
            .Key(0.52f, Stamp.Move("hips", 0, -2, 0).Turn("neck", 8), Ease.Coast)
            .Key(0.72f, (Stamp * 0.45f).Move("hoof", 0, 5, 0), Ease.Strike)
            .Key(0.9f, Pose.Rest, Ease.Coast),
        Gore(),
        new Motion(ClipNames.ThirdAttack, 0.95f)
            .Key(0.26f, Rear)
            .Key(0.39f, (Rear + Scream).Move("hips", 0, 1, 10).Turn("hips", 10).Move("hoofR", 0, 5, 22), Ease.Strike)
            .Key(0.53f, (Rear + Scream).Move("hips", 0, 1, 11).Turn("hips", 14).Move("hoofL", 0, 5, 22), Ease.Strike)
            .Key(0.78f, (HornDown * 0.3f).Move("hips", 0, -3, 3), Ease.Strike),
        new Motion(ClipNames.Critical, 1.8f)
            .Key(0.2f, HornDown.Move("hips", 0, -4, -3))
            .Key(0.6f, Rear + Scream)
            .Key(1, (Rear + Scream).Turn("hips", -14).Turn("head", -20).Move("hips", 0, 2, 0))
            .Key(1.16f, Stamp + HornDown * 0.6f, Ease.Strike)
            .Key(1.3f, (Stamp + HornDown).Move("hips", 0, -3, 0), Ease.Coast)
            .Key(1.6f, (Stamp * 0.45f).Move("hoof", 0, 5, 0), Ease.Strike)
            .Key(1.8f, Pose.Rest, Ease.Coast)
            .Shake(Pawing, 0.3f, 0.4f, 1.05f),
        Gallop(),
        Death(),
    ];

    private Motion Trot()
    {
        const float RightLands = 0.4333f;
        var fore = new Gait(WalkSpeed, Contact: 0.42f, Lift: 10, Curl: 70);
        // Copies speed and contact from the front legs and lowers only lift and curl, so that the
        // two legs of a diagonal pair stay in step.
        Gait hind = fore with { Lift = 7, Curl = 50 };
        // Legs land in diagonal pairs: right front with left hind at 0.4333, and the other two
        // half a lap later at 0.9333. The waves of 0.5 therefore run once per landing, and those
        // of 1 once per full stride.
        return Motion.Loop(ClipNames.Walk, 1)
            .Hold(Pose.Rest.Move("hips", 0, -1.2f, 0).Turn("neck", 6).Turn("tail1", 10))
            .Step("hoofR", fore, 1, RightLands).Step("hindL", hind, 1, RightLands)
            .Step("hoofL", fore, 1, RightLands + 0.5f).Step("hindR", hind, 1, RightLands + 0.5f)
            .Wave(
                Pose.Rest.Turn("hips", 0, 3, 2).Turn("chest", 0, -7, -4).Turn("neck", 0, 4).Turn("tail", 0, 5), 1,
                RightLands)
            .Wave(Pose.Rest.Move("hips", 0, -1.2f, 0), 0.5f, RightLands + 0.12f)
            .Wave(
                Pose.Rest.Turn("neck", 4).Turn("head", -2).Turn("tail", -5).Turn("wing", 0, 0, -6), 0.5f,
                RightLands + 0.2f);
    }

    private Motion Gallop()
    {
        // The time of one bound by all four legs. The clip holds two of them, 0.8 in all, and the
        // steps and waves below repeat once per bound, so they fit the loop evenly.
        const float Leap = 0.4f;
        var gait = new Gait(WalkSpeed * FuryPace, Contact: 0.3f, Lift: 12, Curl: 70);
        // The hind feet come first, at 0 and 0.05, and the front feet follow at 0.17 and 0.22. The
        // 0.05 within each pair keeps its two feet from landing as one.
        return Motion.Loop(ClipNames.Fury, 2 * Leap, QueueOverlap)
            .Hold(
                (HornDown + Scream).Move("hips", 0, -2, 0).Turn("tail1", 14).Turn("mane", -24).Turn("wing", 0, 10, -22))
            .Step("hindL", gait, Leap, 0).Step("hindR", gait, Leap, 0.05f)
            .Step("hoofL", gait, Leap, 0.17f).Step("hoofR", gait, Leap, 0.22f)
            .Wave(Pose.Rest.Move("hips", 0, -2, 0), Leap, 0.12f)
            .Wave(
                Pose.Rest.Turn("hips", 7).Turn("chest", 2).Turn("neck", 3).Turn("head", -7).Turn("tail", 6), Leap,
                0.26f);
    }
}

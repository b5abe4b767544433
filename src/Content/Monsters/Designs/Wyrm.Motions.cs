/*
 * Builds the wyrm's clips by mixing a few shared poses. A pose is a set of offsets from rest that
 * can be added, subtracted and scaled, so each motion states only how it differs from the shared
 * ones. Motions gathers the clips: idle, walk and strafe are layered on the wingbeat from
 * Flapping, and the others are timed keys. MonsterModels bakes each motion against the skeleton
 * from BuildSkeleton, so the bone names used here must match the names there.
 */
using Rubblewake.Content.Monsters.Rigging;

namespace Rubblewake.Content.Monsters.Designs;

internal sealed partial class Wyrm
{
    private static readonly Pose Shriek = Pose.Rest.Turn("jaw", 40);

    /// <summary>
    /// Also serves as the downbeat when scaled below zero: WingsUp * -1 turns the wing bone by -32
    /// instead of 32 about z. A change here therefore alters both ends of the stroke in nearly all
    /// the clips.
    /// </summary>
    private static readonly Pose WingsUp = Pose.Rest
        .Turn("wing", 0, 6, 32).Turn("elbow", 0, 0, 8).Turn("wrist", 0, 0, 10);

    private static readonly Pose WingsBack = Pose.Rest
        .Turn("wing", 0, 24, 18).Turn("elbow", 0, 8, -8).Turn("wrist", 0, 24, -14);

    /// <summary>
    /// The neck, nape and head turn against the chest to keep the face nearly level while the body
    /// rears: -34 + 8 + 8 + 16 = -2 degrees. Change one and the others must make up for it.
    /// </summary>
    private static readonly Pose Flared = Pose.Rest
        .Turn("chest", -34).Turn("neck", 8).Turn("nape", 8).Turn("head", 16).Turn("wing", -10, -8, 14).Turn("tail", 5);

    /// <summary>Stretched out like an arrow, legs trailing.</summary>
    private static readonly Pose Level = Pose.Rest
        .Turn("chest", 22).Turn("neck", 16).Turn("nape", -4).Turn("head", -28).Turn("thigh", 40).Turn("wing", -16)
        .Turn("tail", -3);

    private static readonly Pose Talons =
        Pose.Rest.Turn("thigh", -46).Turn("shin", -40).Turn("talon", 30).Grow("talon", 0.3f);

    /// <summary>
    /// Wave periods divide the length of their loop, so that the end meets the start: idle fits two
    /// beats of 1.3 s into 2.6 s, and walk two of 1.2333 s into 2.4667 s.
    /// </summary>
    public override Motion[] Motions() =>
    [
        Flapping(Motion.Loop(ClipNames.Idle, 2.6f), 1.3f, 0.3f, 0.85f)
            .Hold(Pose.Rest.Turn("chest", -12).Turn("head", 18).Turn("jaw", 6).Turn("wing", -16).Turn("tail", 2))
            .Wave(Pose.Rest.Turn("tail", 0, 7).Turn("nape", 0, 5).Turn("jaw", 4), 2.6f),
        new Motion(ClipNames.LongIdle, 2)
            .Key(0.35f, (WingsUp * 1.3f).Move("chest", 0, -5, 0).Turn("neck", 20))
            .Key(0.7f, (Flared + Shriek - WingsUp).Move("chest", 0, 4, 0).Turn("head", -24))
            .Key(1.25f, (Flared + Shriek + WingsUp * 0.7f).Move("chest", 0, 2, 0).Turn("head", -30))
            .Key(1.62f, WingsUp * -0.8f)
            .Shake(Pose.Rest.Turn("nape", 0, 10).Turn("tail", 0, 9), 0.45f, 0.5f, 1.5f),
        Flapping(Motion.Loop(ClipNames.Walk, 2.4667f), 1.2333f, 0.3333f, 1)
            .Hold(Level * 0.65f)
            .Wave(Pose.Rest.Turn("tail", 0, 6).Turn("chest", 0, 0, 4), 2.4667f),
        Rake(),
        Bite(),
        Dive(),
        Strafe(),
        Death(),
    ];

    /// <summary>Wings that beat hardest at <paramref name="downstroke"/> seconds, and the bob that follows.</summary>
    private static Motion Flapping(Motion motion, float beat, float downstroke, float strength) => motion
        .Wave(WingsUp * strength, beat, downstroke - beat / 4)
        .Wave(Pose.Rest.Turn("wing", 7, -6).Turn("wrist", 0, -8) * strength, beat, downstroke)
        .Wave(Pose.Rest.Move("chest", 0, 3, 0).Turn("neck", 4).Turn("head", -3) * strength, beat, downstroke + beat / 3)
        .Wave(Pose.Rest.Turn("tail", -3.5f).Turn("thigh", 7) * strength, beat, downstroke + beat / 2);

    private static Motion Rake()
    {
        // The chest drops 28 and goes 44 forward to bring the talons to the target. The next key
        // builds on this pose, swinging the thighs from -46 to 4 degrees so that the claws drag
        // through the blow.
        Pose strike = (Flared + Talons + Shriek + WingsUp).Move("chest", 0, -28, 44).Turn("neck", 22).Turn("tail", 5);
        return new Motion(ClipNames.LowAttack, 1.05f)
            .Key(0.22f, (WingsUp * -0.8f).Move("chest", 0, 7, -6).Turn("chest", 12))
            .Key(0.43f, strike, Ease.Strike)
            .Key(0.55f, strike.Move("chest", 0, -3, 4).Turn("thigh", 50).Turn("talon", 30), Ease.Coast)
            .Key(0.8f, (WingsUp * -1).Move("chest", 0, -6, 16).Turn("chest", -12));
    }

    private static Motion Bite()
    {
        // Leaves the jaw shut. The key at 0.39 s adds Shriek * 1.2, which is 48 degrees, and the
        // one at 0.44 s does not, so the jaws snap to within 0.05 s.
        Pose lunge = (Level + WingsBack).Move("chest", 0, -12, 34).Turn("neck", 14).Turn("head", 4);
        return new Motion(ClipNames.HighAttack, 1)
            .Key(0.24f, (Flared + Shriek + WingsUp).Move("chest", 0, 2, -9).Turn("neck", -18).Turn("head", 16))
            .Key(0.39f, lunge + Shriek * 1.2f, Ease.Strike)
            .Key(0.44f, lunge.Move("chest", 0, -1, 5), Ease.Coast)
            .Key(0.72f, (lunge * 0.6f - WingsUp).Turn("nape", 0, 18, 20))
            .Shake(Pose.Rest.Turn("head", 0, 8, 10), 0.14f, 0.44f, 0.75f);
    }

    private static Motion Dive()
    {
        // A full turn looks like rest, yet the keys must end on -360 and not 0, or the body would
        // spin back through the whole somersault.
        Pose looped = Pose.Rest.Turn("chest", -360);
        Pose impact = (looped + Flared * 0.5f + Talons * 0.4f + Shriek + WingsUp * 1.3f)
            .Move("chest", 0, -39, 18).Turn("neck", 20).Turn("tail", 8);
        // The chest's angle runs 8, -70, -190, -305 and then about -377 at impact, where half of
        // Flared adds -17 to the full turn. Keep these steps in falling order, as a key that went
        // back up would reverse the spin.
        return new Motion(ClipNames.Critical, 2.1f)
            .Key(0.22f, WingsUp.Move("chest", 0, -8, 0).Turn("chest", 8))
            .Key(0.5f, (WingsUp * -1.1f).Move("chest", 0, 6, 8).Turn("chest", -70), Ease.Strike)
            .Key(0.85f, WingsBack.Move("chest", 0, 22, -6).Turn("chest", -190), Ease.Steady)
            .Key(1.14f, (WingsBack * 1.4f + Shriek).Move("chest", 0, 8, -4).Turn("chest", -305), Ease.Steady)
            .Key(1.36f, impact, Ease.Strike)
            .Key(1.5f, impact.Move("chest", 0, -2, 0).Turn("wing", 0, 0, -12), Ease.Coast)
            .Key(1.8f, (looped - WingsUp).Move("chest", 0, -10, 8))
            .Key(2.1f, looped);
    }

    /// <summary>Low over the street, with one barrel roll in each lap.</summary>
    private static Motion Strafe()
    {
        const float Lap = 3.6f;
        // Halfway through the roll the wyrm is at 180 degrees, then swings past to 374 and settles
        // at 360, which matches the upright start of the next lap.
        Pose rolled = Pose.Rest.Turn("chest", 0, 0, 360);
        // The lap holds six wingbeats of 0.6 s and four tail sways of 0.9 s, so a new Lap must
        // stay a multiple of both.
        return Flapping(Motion.Loop(ClipNames.Fury, Lap, QueueOverlap), 0.6f, 0.2f, 0.6f)
            .Hold((Level + Shriek + WingsBack * 0.5f).Move("chest", 0, -28, 0))
            .Wave(Pose.Rest.Turn("tail", 0, 7), 0.9f)
            .Key(1.3f, Pose.Rest.Turn("chest", 0, 0, -18))
            .Key(1.8f, (WingsBack * 0.9f + rolled * 0.5f).Move("chest", 0, 18, 0), Ease.Strike)
            .Key(2.3f, rolled.Turn("chest", 0, 0, 14), Ease.Coast)
            .Key(Lap, rolled);
    }

    private static Motion Death()
    {
        // The chest rests at height 62, so a drop of 53 leaves it 9 above the ground.
        Pose fallen = Pose.Rest.Move("chest", 0, -53, 4).Turn("chest", 28, 20).Turn("neck", 44).Turn("nape", 0, 0, -20)
            .Turn("head", -62, 10, 20).Turn("jaw", 14).Turn("wing", -30, 10, -8).Turn("elbow", 0, 0, -14)
            .Turn("wrist", 0, 14, 0)
            .Turn("thigh", 50, 0, 50).Turn("tail", -3, 12);
        // The wings come down after the body: 1.6 of WingsUp is left at the first impact, 0.6 in
        // the small bounce of 4, and none at 1.62 s. The last key repeats the pose to keep the
        // body still until the clip ends.
        return new Motion(ClipNames.Death, 2.2f)
            .Key(0.3f, (Flared + Shriek - WingsUp).Move("chest", 0, 5, -4).Turn("head", -34), Ease.Coast)
            .Key(0.6f, (Flared + Shriek + WingsUp).Move("chest", 0, 3, -4).Turn("chest", 0, 10, 16))
            .Key(1.25f, fallen + WingsUp * 1.6f, Ease.Strike)
            .Key(1.42f, (fallen + WingsUp * 0.6f).Move("chest", 0, 4, 0), Ease.Coast)
            .Key(1.62f, fallen, Ease.Strike)
            .Key(2.2f, fallen);
    }
}

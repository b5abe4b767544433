/*
 * Describes the wyrm's skeleton, body, gear and sockets, all in one set of resting model
 * coordinates. MonsterModels builds the skeleton first, then runs SculptBody and each Gear piece
 * against it, so the bones named while sculpting must exist in BuildSkeleton. Trunk and Wrist are
 * shared by bones and meshes, which keeps joints inside the flesh they bend. Parts on the middle
 * line go through On, and mirrored ones are given once, for the side with positive x, through
 * Pair.
 */
using Rubblewake.Content.Monsters.Rigging;
using Rubblewake.Content.Monsters.Sculpting;

namespace Rubblewake.Content.Monsters.Designs;

/// <summary>Rizudedu: a long-tailed frost wyrm that hangs over the rooftops on broad wings.</summary>
internal sealed partial class Wyrm : MonsterDesign
{
    private static readonly Paint Glacier = Paint.Of(0x3F8FE8, glow: 0.1f) with { Mottle = 0.06f };
    private static readonly Paint Deep = Paint.Of(0x1F3A94) with { Mottle = 0.06f };
    private static readonly Paint Snow = Paint.Of(0xE8F6FF, glow: 0.4f);
    private static readonly Paint Rime = Paint.Of(Palette.Frost, glow: 0.9f);
    private static readonly Paint Ice =
        Paint.Of(0x5FD4F5, glow: 0.4f).Tipped(Paint.Of(0xF0FFFF, glow: 0.7f)) with { Mottle = 0.1f };

    private static readonly Paint Aurora =
        Paint.Of(0x9A5CFF, glow: 0.5f).Tipped(Paint.Of(0xFFC4F5, glow: 0.8f)) with { Mottle = 0.12f };

    /// <summary>
    /// Static fields are set in the order they are written, so this must stay below Glacier, Deep
    /// and Snow.
    /// </summary>
    private static readonly Paint Scales =
        Glacier.Backed(Deep, 0.7f).Bellied(Snow.Banded(Paint.Of(0xA8D8F8, glow: 0.4f)), -0.5f);
    private static readonly Paint Membrane = Paint.Of(0x2440B0, glow: 0.25f)
        .Tipped(Paint.Of(0x3FA9F5, glow: 0.3f), 0.2f, 0.8f)
        .Where(facet => facet.Along > 0.8f, Paint.Of(0xB5F1FF, glow: 0.4f));

    private static readonly string[] Spine =
        ["tail7", "tail6", "tail5", "tail4", "tail3", "tail2", "tail1", "hips", "chest", "neck", "nape", "head"];

    private static readonly string[] Wing = ["chest", "wing", "elbow", "wrist"];

    /// <summary>
    /// Runs from the tail's tip to the top of the neck. The first seven centres are also the tail's
    /// joints, so adding or removing a ring among them changes the number of tail bones, and Spine
    /// must change with it.
    /// </summary>
    private static readonly Ring[] Trunk =
    [
        new(0, 41, -76, 0.9f), new(0, 37, -65, 1.8f), new(0, 35, -54, 2.6f), new(0, 36, -44, 3.3f), new(0, 40, -34, 4),
        new(0, 46, -25, 4.8f), new(0, 52, -16, 5.8f), new(0, 57, -8, 6.8f), new(0, 62, 2, 8.6f, 9),
        new(0, 68, 10, 6.2f, 6.6f),
        new(0, 75, 13, 4.6f, 5), new(0, 82, 16.5f, 4.2f),
    ];

    /// <summary>
    /// SculptWings reads points 0, 2, 3 and 4 of each finger, so there must be at least five
    /// stations, with the tip at index 4.
    /// </summary>
    private static readonly float[] RibStations = [0, 0.25f, 0.5f, 0.75f, 1];
    private static readonly Vector3 Wrist = new(36, 75, 10);

    public override float WalkSpeed => 55;

    public override bool Hovers => true;

    /// <summary>
    /// Sockets are given in model space, and MonsterModels takes off the bone's resting place: here
    /// (0, 82, 29) less (0, 82, 17) puts the point 12 in front of the head bone.
    /// </summary>
    public override Socket Head => new("head", new(0, 82, 29));

    /// <summary>
    /// Must follow the glowing bulge in SculptHead if that moves. EyeOffset gives it from Head, as
    /// (4.6, 2.6, -4).
    /// </summary>
    public override Vector3 Eye => new(4.6f, 84.6f, 25);

    public override Socket Tail => new("tail7", new(0, 41, -76));

    /// <summary>
    /// Each socket gets its own trigger collider in MonsterTemplates, so the snout and the tail's
    /// tip land blows as the talons do.
    /// </summary>
    public override Socket[] Fists =>
        [.. Socket.Pair("talon", new(8, 40, 0)), new("head", new(0, 80, 35)), new("tail7", new(0, 41, -76))];

    /// <summary>
    /// The order is that of the evolutions: the crown is step 0 and the blades step 1.
    /// </summary>
    public override Action<Sculptor>[] Gear => [SculptCrown, SculptBlades];

    /// <summary>
    /// Positions are absolute, not relative to the parent. The tail's centres are reversed because
    /// Trunk starts at the tip while the chain starts at the hips: tail1 lands on (0, 52, -16) and
    /// tail7 on (0, 41, -76). Lag grows along the wing, from none at its root to 0.12 s at the
    /// wrist, so the outer wing trails the beat.
    /// </summary>
    public override Skeleton BuildSkeleton() => new Skeleton()
        .Bone("chest", Skeleton.Root, new(0, 62, 2))
        .Bone("hips", "chest", new(0, 58, -6))
        .Bone("neck", "chest", new(0, 68, 10))
        .Bone("nape", "neck", new(0, 75, 13))
        .Bone("head", "nape", new(0, 82, 17))
        .Bone("jaw", "head", new(0, 80, 20))
        .Chain("tail", "hips", 0.05f, [.. Trunk[..7].Select(ring => ring.Center).Reverse()])
        .Pair("wing", "chest", new(7, 67, 3))
        .Pair("elbow", "wing", new(21, 72, 2), lag: 0.05f)
        .Pair("wrist", "elbow", Wrist, lag: 0.12f)
        .Pair("thigh", "hips", new(6, 55, -7))
        .Pair("shin", "thigh", new(8, 48, 0))
        .Pair("talon", "shin", new(8, 42, -5));

    public override void SculptBody(Sculptor body)
    {
        body.On(Spine).Flesh(Scales, 10, 2, Trunk);
        SculptRidge(body, Snow, 1, 0.9f);
        SculptHead(body);
        SculptWings(body);
        // The shards start 2 in front of the tail's tip, so that their roots are buried in the
        // flesh.
        body.On("tail7").Crystal(Ice, new(0, 40.5f, -74), new(0, 46, -90), 2.6f);
        body.Pair("tail7").Crystal(Ice, new(0, 40.5f, -74), new(9, 44, -85), 2);
        body.Pair("thigh", "shin", "talon").Flesh(
            Glacier.Tipped(Deep, 0.4f), 6, 1,
            new(4.5f, 58, -9, 2.6f), new(7, 53, -5, 3.8f, 5), new(8, 48, -0.5f, 2.6f), new(8, 44.5f, -3, 1.9f),
            new(8, 41, -5, 2.4f));
        BodyPart talon = body.Pair("talon").Horn(Snow, 1.2f, new(8, 41.5f, -6), new(8, 39.5f, -9), new(8, 36, -9));
        // Fans three front claws out from the foot: the roots are 1 apart, at x 7, 8 and 9, and
        // the tips 3 apart, at 5, 8 and 11.
        for (int claw = -1; claw <= 1; claw++)
        {
            talon.Horn(
                Snow, 1.3f, new(8 + claw, 41.5f, -4.5f), new(8 + claw * 2.8f, 40, -0.5f), new(8 + claw * 3, 35, 0.5f));
        }
    }

    /// <summary>Spines down the back, in proportion to the body under them.</summary>
    private static void SculptRidge(Sculptor sculptor, Paint paint, int firstRing, float size)
    {
        Ring[] rings = Shapes.Smooth(Trunk, 2);
        // The first ring must be at least 1, since the heading reads a neighbour on both sides.
        // The body starts at 1 and the crown at 2, so with steps of two the crown's spines stand
        // between the body's.
        for (int i = firstRing; i + 1 < rings.Length; i += 2)
        {
            Vector3 heading = (rings[i + 1].Center - rings[i - 1].Center).Normalized();
            // The trunk lies in the plane x = 0, so this is a unit vector square to the spine.
            // Swapping the operands would point the spines into the belly.
            Vector3 up = Vector3.Cross(heading, Vector3.UnitX);
            float girth = rings[i].Radii.Y;
            // With a girth of 4 and a size of 0.9 the height is (3 + 2.4) * 0.9 = 4.86, which sets
            // the tip about 5.8 up and 3.4 back from the root. The root sits at three quarters of
            // the girth, below the skin, so no gap shows.
            float height = (3 + girth * 0.6f) * size;
            Vector3 root = rings[i].Center + up * (girth * 0.75f);
            sculptor.On(Spine).Spike(
                paint, root, root + (up * 1.2f - heading * 0.7f) * height, 1.4f + height * 0.22f, height * 0.22f);
        }
    }

    private static void SculptHead(Sculptor body)
    {
        Paint gullet = Paint.Of(0x56E0FF, glow: 1);
        body.On("head")
            .Flesh(
                Glacier.Backed(Snow, 0.8f).Bellied(gullet, -0.8f), 8, 1,
                new(0, 83.5f, 13.5f, 3), new(0, 84, 17.5f, 5.8f, 5), new(0, 83.6f, 23, 5.6f, 4),
                new(0, 82.4f, 28, 3.8f, 2.6f), new(0, 82, 33.5f, 3.4f, 2.4f), new(0, 81, 37.5f, 1.2f, 1.2f))
            .Spike(Ice, new(0, 83, 33), new(0, 89, 34.5f), 1.8f, 1.2f);
        // The bright eye sits further out than the dark one but is smaller, so the dark one is
        // left showing as a rim.
        body.Pair("head")
            .Bulge(Paint.Of(0x101B4A), new(4.1f, 84.5f, 24.6f), new(1.6f, 1.9f, 3.3f), new(14, -22, 0))
            .Bulge(Paint.Of(0xFFF6A8, glow: 1), new(4.7f, 84.6f, 25), new(1.2f, 1.15f, 2.4f), new(16, -24, 0))
            .Horn(Deep, 1.5f, new(2.4f, 84.8f, 28.4f), new(4.8f, 87, 23.6f), new(7.6f, 89.5f, 18))
            .Horn(Snow, 2.3f, new(3, 86, 18.5f), new(5.6f, 90, 12), new(7, 91.5f, 5), new(7.5f, 95, -1))
            .Spike(Ice, new(4.6f, 83, 18), new(13, 85.5f, 10), 2.3f)
            .Spike(Ice, new(4.2f, 80.5f, 19), new(11, 78.5f, 11.5f), 1.9f)
            .Teeth(Snow, 3, new(3.6f, 80.8f, 26), new(2.7f, 80.6f, 31.4f), new(0, -2.4f, 0), 0.8f)
            .Spike(Snow, new(2.2f, 80.8f, 34), new(2.3f, 76.4f, 34), 1);
        // Hangs on its own bone, so that poses can open it. The gullet's paint lines both this and
        // the underside of the head, and so glows from both sides of an open mouth.
        body.On("jaw")
            .Flesh(
                Snow.Backed(gullet, 0.8f), 6, 1,
                new(0, 79.5f, 17, 3.6f, 2.4f), new(0, 78.6f, 22, 4.6f, 2.3f), new(0, 78.4f, 29, 3, 1.5f),
                new(0, 78.6f, 35, 1.8f, 1))
            .Teeth(Ice, 3, new(0, 77.6f, 31), new(0, 77, 23), new(0, -5, -2.5f), 1.5f);
        body.Pair("jaw").Teeth(Snow, 3, new(2.9f, 79, 27.4f), new(1.4f, 79, 33), new(0, 2.2f, 0), 0.7f);
    }

    private static void SculptWings(Sculptor body)
    {
        // The bow is zero at both ends and full in the middle, so ribs still meet at their root
        // and tip. The first finger's midpoint, (52, 74, 2), moves by (1, 2, 4) to (53, 76, 6).
        static Vector3[] Rib(Vector3 root, Vector3 tip, Vector3 bow = default) =>
            [.. RibStations.Select(t => Vector3.Lerp(root, tip, t) + bow * MathF.Sin(t * MathF.PI))];

        Vector3[][] fingers =
        [
            Rib(Wrist, new(68, 73, -6), new(1, 2, 4)),
            Rib(Wrist, new(56, 68, -23), new(2.5f, 2, 1)),
            Rib(Wrist, new(38, 66, -28), new(1.5f, 2, 0)),
        ];
        // The web's ribs go in order from the outermost finger to the flank, as the membrane spans
        // from each to the next.
        BodyPart wing = body.Pair(Wing)
            .Flesh(
                Glacier, 6, 1,
                new(4, 65, 3, 4.4f), new(12, 69, 2.6f, 3.6f), new(21, 72, 2, 2.4f), new(28, 73.6f, 6, 2.4f),
                new(Wrist, new Vector2(2)))
            .Web(
                Membrane, 0.2f,
                [.. fingers, Rib(new(21, 72, 2), new(21, 63, -23)), Rib(new(5, 66, 3), new(3, 56, -16))])
            .Bulge(Snow, Wrist, new(2.8f, 2.6f, 2.8f))
            .Horn(Snow, 1.7f, Wrist, Wrist + new Vector3(0, 2, 5), Wrist + new Vector3(-2.5f, 1, 10))
            .Strut(Snow, 1.2f, new(21, 72, 2), new(21, 68.4f, -10.5f), new(21, 62.4f, -25));
        foreach (Vector3[] finger in fingers)
        {
            // Runs the bone on past the membrane by 0.4 of the last segment, as a claw: the first
            // finger ends near x 71 where its web stops at 68.
            wing.Strut(Snow, 1.6f, finger[0], finger[2], finger[4] + (finger[4] - finger[3]) * 0.4f);
        }
    }

    // A crown tall enough to tell the first evolution by from across the room, in the colours of the polar lights:
    // pale ice on a blue wyrm would vanish.
    private static void SculptCrown(Sculptor gear)
    {
        SculptRidge(gear, Aurora, 2, 1.9f);
        gear.On("head").Crystal(Aurora, new(0, 86, 20), new(0, 110, 14), 3.4f);
        gear.Pair("head")
            .Crystal(Aurora, new(2.5f, 86, 20), new(11, 106, 13), 2.8f)
            .Crystal(Aurora, new(4, 85, 19), new(19, 97, 12), 2.3f);
        // Fixed to the chest rather than the wings, so these stay still while the wings beat.
        gear.Pair("chest").Crystal(Aurora, new(5, 68, 5), new(15, 88, -3), 3.4f);
    }

    private static void SculptBlades(Sculptor gear)
    {
        Paint aurora = Aurora;
        // The second and third crystals are rooted by hand along the first finger from
        // SculptWings, so they must be moved if that rib is.
        gear.Pair(Wing)
            .Crystal(aurora, Wrist, new(56, 82, 22), 3.2f)
            .Crystal(aurora, new(46, 76, 8), new(69, 79, 10), 2.6f)
            .Crystal(aurora, new(57, 75, 3), new(80, 74, -5), 2.2f)
            .Crystal(aurora, new(21, 72, 2), new(27, 86, -3), 2.5f);
        gear.On("chest").Crystal(aurora, new(0, 59, 8), new(0, 58, 19), 3.6f);
        // The ball hides the point where the five crystals meet at the tail's tip.
        gear.On("tail7").Bulge(Rime, new(0, 41, -76), new(4, 4, 4.6f))
            .Crystal(aurora, new(0, 41, -76), new(0, 56, -80), 2.8f);
        gear.Pair("tail7")
            .Crystal(aurora, new(0, 41, -76), new(15, 44, -78), 2.8f)
            .Crystal(aurora, new(0, 41, -76), new(8, 31, -81), 2.2f);
    }
}

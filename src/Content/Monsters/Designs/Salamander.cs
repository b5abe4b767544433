/*
 * Gives the salamander its paints, skeleton, sockets and sculpted surface. SculptBody lays one
 * skin from tail tip to head over the Spine bones, calls the crest, head and arm methods, and then
 * does the legs itself. Vents and blades are kept apart as gear, reached through Gear and not
 * through SculptBody. Bones and shapes share one coordinate space, with Y up, +Z toward the snout
 * and -Z toward the tail, so a moved bone needs the shapes around it moved as well. Shapes laid
 * through Pair are written for the side with positive X.
 */
using Rubblewake.Content.Monsters.Rigging;
using Rubblewake.Content.Monsters.Sculpting;

namespace Rubblewake.Content.Monsters.Designs;

/// <summary>Vidireva: an upright salamander of cooled lava, with a bull's horns and gills of flame.</summary>
internal sealed partial class Salamander : MonsterDesign
{
    /// <summary>
    /// Declaration order matters from here to Hide: static fields initialise from top to bottom,
    /// and Flame, Blaze, Cracked and Hide are built from paints above them.
    /// </summary>
    private static readonly Paint Lava = Paint.Of(Palette.FireOrange, glow: 1);
    private static readonly Paint WhiteHeat = Paint.Of(0xFFE66B, glow: 1);
    private static readonly Paint Cinder = Paint.Of(0x6B3532, glow: 0.15f) with { Mottle = 0.16f };
    private static readonly Paint Obsidian = Paint.Of(0x3A2A36, glow: 0.1f) with { Mottle = 0.1f };
    private static readonly Paint Belly = Paint.Of(0xFFAE3D, glow: 0.5f).Banded(Paint.Of(0xF2701F, glow: 0.5f));
    private static readonly Paint Ivory = Paint.Of(0xFFE6B8, glow: 0.55f);
    /// <summary>
    /// The second blend begins at 0.5, where the first ends, so red passes into Lava and Lava into
    /// WhiteHeat without the two overlapping.
    /// </summary>
    private static readonly Paint Flame = Paint.Of(Palette.FireRed, glow: 0.75f)
        .Tipped(Lava, 0.1f, 0.5f).Tipped(WhiteHeat, 0.5f, 0.95f);

    /// <summary>Hotter than the gills' flames: what the evolutions breathe out.</summary>
    private static readonly Paint Blaze =
        Paint.Of(0xFFC21F, glow: 0.9f).Tipped(WhiteHeat, 0.2f, 0.5f).Tipped(Paint.Of(0xFFFBEA, glow: 1), 0.6f);

    private static readonly Paint Cracked = Cinder with { Seams = new Seams(Lava, 10, 0.85f) };
    /// <summary>
    /// The Covers test keeps the seams to facets whose Around is above -0.6; at -0.6 and below the
    /// skin has no cracks. Cracked, used on the limbs, has no such test.
    /// </summary>
    private static readonly Paint Hide = Cinder.Bellied(Belly) with
    {
        Seams = new Seams(Lava, 11, 1) { Covers = facet => facet.Around > -0.6f },
    };

    /// <summary>
    /// Runs from tail tip to head, the same way as the rings in SculptBody. SculptCrest and
    /// SculptBlades reuse it, so the plates and tail blades are bound to the same bones as the skin
    /// they stand on.
    /// </summary>
    private static readonly string[] Spine =
        ["tail5", "tail4", "tail3", "tail2", "tail1", "hips", "chest", "neck", "head"];

    public override float WalkSpeed => 42;

    public override Socket Head => new("head", new(0, 57, 22));

    /// <summary>
    /// Lies close to the white-hot bulge that SculptHead places at (6.2, 62.7, 16); move the two
    /// together.
    /// </summary>
    public override Vector3 Eye => new(6.4f, 62.6f, 16.4f);

    /// <summary>
    /// The same point at which the skin begins and on which the club is centred.
    /// </summary>
    public override Socket Tail => new("tail5", new(0, 10, -56));

    public override Socket[] Fists => [.. Socket.Pair("hand", new(17, 31, 17)), new("jaw", new(0, 55, 23))];

    /// <summary>
    /// A single entry runs both methods, so vents and blades come as one piece of gear; two entries
    /// would split them.
    /// </summary>
    public override Action<Sculptor>[] Gear => [gear => { SculptVents(gear); SculptBlades(gear); }];

    /// <summary>
    /// A parent is listed before its children. The points are positions in the model, not offsets
    /// from the parent: the hand at (17, 33, 12) sits beside the last arm ring at (17, 33, 12.5).
    /// The tail chain is numbered outward from the hips, so tail5 is the one nearest the tip.
    /// </summary>
    public override Skeleton BuildSkeleton() => new Skeleton()
        .Bone("hips", Skeleton.Root, new(0, 29, -3))
        .Bone("chest", "hips", new(0, 39, 0))
        .Bone("neck", "chest", new(0, 50, 3))
        .Bone("head", "neck", new(0, 57, 6))
        .Bone("jaw", "head", new(0, 56.5f, 8))
        .Pair("gill", "head", new(7, 58, 7))
        .Chain(
            "tail", "hips", 0.055f, new(0, 25, -9), new(0, 19, -18), new(0, 14, -27), new(0, 10, -37), new(0, 8, -47))
        .Pair("arm", "chest", new(11, 47, 3))
        .Pair("forearm", "arm", new(18, 37, 0))
        .Pair("hand", "forearm", new(17, 33, 12))
        .Pair("thigh", "hips", new(8, 28, -3))
        .Pair("shin", "thigh", new(12, 18, 6))
        .Pair("foot", "shin", new(12, 5, -3))
        .Arms("hand")
        .Legs("foot");

    public override void SculptBody(Sculptor body)
    {
        // The rings keep to the bones: the second sits on tail5 and the third on tail4. The first
        // reaches past the last bone to the tip of the tail.
        body.On(Spine).Crust(
            Hide, 12, 2,
            new(0, 10, -56, 1.4f), new(0, 8, -47, 2.8f, 3.2f), new(0, 10, -37, 4, 4.4f), new(0, 14, -27, 5.4f),
            new(0, 19, -17, 7), new(0, 25, -8, 10, 9), new(0, 32, -1.5f, 12, 10.5f), new(0, 39, 1, 12, 9.5f),
            new(0, 46, 2.5f, 13.5f, 9), new(0, 52, 4, 7.6f, 6.8f), new(0, 59, 6.5f, 6, 5.5f));
        SculptCrest(body);
        SculptHead(body);
        SculptArms(body);
        // The top ring lies 7 out from the middle at height 32, where the trunk reaches out to 12,
        // so the open end of the leg is buried in the body.
        body.Pair("thigh", "shin", "foot").Crust(
            Cracked, 8, 2,
            new(7, 32, -5, 4.5f), new(10.5f, 25, 0, 7, 8), new(12, 17.5f, 4.5f, 4.8f), new(12, 11, 0.5f, 4.4f, 5),
            new(12, 3.5f, -3, 3.6f));
        body.Pair("shin").Spike(Obsidian, new(12, 18, 7), new(13, 23, 14), 3);
        body.Pair("foot")
            .Boulder(Obsidian, new(12, 2.8f, 0), new(5.4f, 3, 7))
            .Teeth(Ivory, 3, new(8.6f, 2.2f, 5), new(15.4f, 2.2f, 5), new(0.5f, -2, 6), 1.9f);
    }

    private static void SculptCrest(Sculptor body)
    {
        // Plate roots from tail to neck, with the plate size as the last value. Their heights
        // climb from 10 to 55, and the lean of the plates below is taken from that height.
        Ring[] ridge =
            [new(0, 10, -47, 2), new(0, 18, -29, 3), new(0, 31, -13, 3.6f), new(0, 44, -6.5f, 4), new(0, 55, -1.5f, 3)];
        // Dark plates that glow at their edges as the seams do: from behind, a lit ridge runs up the middle of the
        // back to the head, and the back reads as broad as a hill.
        Paint plate = Obsidian.Where(facet => facet.Along > 0.5f, Lava.Tipped(WhiteHeat, 0.6f));
        foreach ((Vector3 root, Vector2 size) in Shapes.Smooth(ridge, 2))
        {
            // Plates lean further back the higher they stand. steep is 0 at height 15 and 1 at 45;
            // at 30 it is 0.5, so rise becomes (0, 1.9, -1.8) times 1.3 times the plate's size.
            float steep = Maths.InverseLerp(15, 45, root.Y);
            // A fifth of the rise goes below the root and four fifths above it. That sinks the
            // foot of the plate into the back, so no gap shows under it.
            Vector3 rise = Vector3.Lerp(new(0, 2.2f, -1.3f), new(0, 1.6f, -2.3f), steep) * (size.X * 1.3f);
            (Vector3 foot, Vector3 tip) = (root - rise * 0.2f, root + rise * 0.8f);
            var girth = new Vector2(0.8f, 1.25f) * size.X;
            body.On(Spine).Flesh(
                plate, 4, 1, new(foot, girth), new(Vector3.Lerp(foot, tip, 0.6f), girth * 0.6f), new(tip, Vector2.Zero));
        }

        // Up the shoulders a second row on each side leans outward, which makes the back as broad as the horns.
        foreach ((Vector3 root, Vector2 size) in Shapes.Smooth(ridge[2..], 2)[1..])
        {
            // The slices in the loop head drop the two tail roots and then the lowest smoothed
            // one, which keeps this row on the upper back. A root at (0, 44, -6.5) of size 4 gives
            // a side of (9, 42, -5), from which the plate rises by (5.04, 6.72, -6.16).
            var side = new Vector3(root.X + 5 + size.X, root.Y - 2, root.Z + 1.5f);
            Vector3 rise = new Vector3(0.9f, 1.2f, -1.1f) * (size.X * 1.4f);
            var girth = new Vector2(0.7f, 1.1f) * size.X;
            body.Pair("hips", "chest", "neck").Flesh(
                plate, 4, 1, new(side, girth), new(side + rise * 0.6f, girth * 0.6f), new(side + rise, Vector2.Zero));
        }

        // The tail ends in a club of half-cooled rock.
        Paint slag = Obsidian with { Seams = new Seams(Lava, 7, 0.9f) };
        body.On("tail5")
            .Boulder(slag, new(0, 10, -56), new(5, 4.6f, 6.4f))
            .Spike(Ivory, new(0, 13, -57), new(0, 20, -60), 2);
        body.Pair("tail5").Spike(Ivory, new(3.5f, 10, -57), new(11, 11, -61), 2);
    }

    private static void SculptHead(Sculptor body)
    {
        Paint throat = Paint.Of(0xFF9A2A, glow: 1);
        // Facets at Z 13 and beyond get no seams, so the cracks stay on the back of the skull and
        // leave the snout plain.
        var nape = new Seams(Lava, 9, 0.5f) { Covers = facet => facet.Center.Z < 13 };
        body.On("head").Crust(
            Cinder.Bellied(throat, -0.8f) with { Seams = nape },
            10, 1,
            new(0, 59.5f, 1, 4.5f, 3.6f), new(0, 60.5f, 5, 7.8f, 5.2f), new(0, 60.6f, 10, 9, 4.8f),
            new(0, 60, 15, 8.2f, 3.8f), new(0, 59.4f, 20, 6.6f, 2.9f), new(0, 59.2f, 23.5f, 5, 2.5f),
            new(0, 58.8f, 25.2f, 3, 1.4f));
        body.On("head").Spike(Obsidian, new(0, 61, 21), new(0, 66, 21.5f), 2, 1.4f);
        // The eye is three bulges, each farther out and farther forward than the last (Z 14.6, 16
        // and 17.2), so that the dark rim, the hot eyeball and the narrow pupil show in layers.
        body.Pair("head")
            .Bulge(Obsidian, new(5.4f, 62.6f, 14.6f), new(2.8f, 2.4f, 3.6f))
            .Bulge(WhiteHeat, new(6.2f, 62.7f, 16), new(1.8f, 1.5f, 2.7f), new(14, -28, 0))
            .Bulge(Obsidian, new(7, 62.8f, 17.2f), new(0.5f, 1.3f, 0.6f))
            .Horn(Obsidian, 1.6f, new(2.8f, 62.8f, 18.6f), new(5.6f, 65, 14.6f), new(9, 67, 9.5f))
            .Bulge(Lava, new(2.2f, 60.8f, 23.8f), new(0.9f, 0.7f, 1))
            .Horn(
                Paint.Of(0xB9946C).Tipped(Ivory, 0, 0.6f), 3.1f, new(5, 62.5f, 7), new(11.5f, 66, 4), new(15, 71.5f, 6),
                new(13, 77, 12))
            .Teeth(Ivory, 4, new(6.9f, 58, 14), new(4.8f, 58, 21.5f), new(0.3f, -2.9f, 0), 0.95f)
            .Spike(Ivory, new(2.9f, 58.2f, 23.8f), new(3, 54, 24.4f), 1.1f);
        // The same throat paint lies under the head and on the back of the jaw, so both sides of
        // the mouth glow once the jaw opens. The lower teeth are on the jaw bone too and swing
        // with it.
        body.On("jaw").Flesh(
            Cinder.Backed(throat, 0.7f).Bellied(Belly, -0.7f), 8, 1,
            new(0, 55, 5, 6, 3), new(0, 54.4f, 10, 8.2f, 2.9f), new(0, 54.6f, 16, 7.2f, 2.2f),
            new(0, 55, 21, 5.2f, 1.8f), new(0, 55.3f, 24, 3, 1.2f));
        body.Pair("jaw").Teeth(Ivory, 4, new(6.2f, 55.6f, 15), new(1.4f, 55.8f, 23), new(0.2f, 2.4f, 0), 0.8f);
        // The three flames are rooted close to the gill bone at (7, 58, 7), so the Turn and Grow
        // of the motions fan them out from their base.
        body.Pair("gill")
            .Tongue(Flame, new(7, 60, 7), new(19, 64, -3), 2.8f, new(1.5f, -1, 1))
            .Tongue(Flame, new(7, 57.5f, 7), new(20, 57.5f, -1), 2.8f, new(1.5f, -1, 1))
            .Tongue(Flame, new(6.5f, 55, 8), new(16, 52, 2), 2.2f, new(1, -1, 1));
    }

    private static void SculptArms(Sculptor body)
    {
        // Shoulders as broad as the horns, cracked to the glow beneath, so that the back is more than a column.
        body.Pair("arm")
            .Boulder(Obsidian with { Seams = new Seams(Lava, 6, 0.7f) }, new(15, 48, 1.5f), new(8.6f, 6.6f, 7.6f), new(0, 0, -28))
            .Spike(Obsidian.Tipped(Ivory, 0.5f), new(18.5f, 52.5f, -1), new(25, 57.5f, -5), 2.8f);
        body.Pair("arm", "forearm", "hand").Crust(
            Cracked, 7, 1,
            new(11, 48, 3, 3.6f), new(15, 42.5f, 1.5f, 4.7f), new(18, 37, 0.5f, 3.5f), new(18, 35, 5, 4.4f),
            new(17.4f, 33.8f, 9, 3.8f), new(17, 33, 12.5f, 2.8f));
        body.Pair("forearm").Spike(Obsidian, new(18, 37, 0), new(21, 37, -8), 2.4f);
        BodyPart hand = body.Pair("hand")
            .Boulder(Obsidian, new(17, 32.6f, 14), new(4.2f, 2.7f, 3.6f))
            .Horn(Ivory, 1.3f, new(14.5f, 32, 13.5f), new(11.5f, 31, 15.5f), new(11, 29, 18.5f));
        // claw runs over -1, 0 and 1, which puts the knuckles at X 14.6, 17 and 19.4 and the tips
        // at 13.4, 17 and 20.6, so the claws spread toward their ends.
        for (int claw = -1; claw <= 1; claw++)
        {
            hand.Horn(
                Ivory, 1.5f, new(17 + claw * 2.4f, 33, 16), new(17 + claw * 3.4f, 32, 20),
                new(17 + claw * 3.6f, 27.5f, 22));
        }
    }

    private static void SculptVents(Sculptor gear)
    {
        Vent(gear.Pair("chest"), new(6.5f, 47, -3), new(12, 59, -11), 5.6f);
        Vent(gear.Pair("hips", "chest"), new(6, 37, -6), new(12, 44, -15), 4.4f);
        gear.On("head").Tongue(Blaze, new(0, 63, 9), new(0, 80, 1), 4.4f, new(0, 0, 2.5f));
    }

    // Glassy blades, dark against the glowing hide and the flames of the gills, with white-hot edges.
    private static void SculptBlades(Sculptor gear)
    {
        Paint glass = Obsidian.Where(facet => facet.Along > 0.6f, WhiteHeat);
        // Both roots lie inside the shoulder boulder that SculptArms centres on (15, 48, 1.5), so
        // the crystals seem to grow out of it.
        gear.Pair("arm")
            .Crystal(glass, new(14, 48, 3), new(25, 57, 1), 3)
            .Crystal(glass, new(15, 45, 3), new(26, 47, 0), 2.2f);
        gear.Pair(Spine).Teeth(glass, 3, new(3.5f, 13, -31), new(1.5f, 8.5f, -47), new(8, 4, -4), 2.4f);
    }

    private static void Vent(BodyPart part, Vector3 root, Vector3 mouth, float radius)
    {
        // t is the place along the vent, 0 at the root and 1 at the mouth; size scales the radius
        // there.
        Ring Slice(float t, float size) => new(Vector3.Lerp(root, mouth, t), new Vector2(radius * size));
        Paint cone = Obsidian.Where(facet => facet.Along > 0.7f, Lava) with { Seams = new Seams(Lava, 7, 0.6f) };
        // The cone narrows to 0.62, flares to 0.7 at the mouth and turns in again just beyond it,
        // which makes a lip. For a radius of 5.6 that is 3.47, 3.92 and 2.8. The flame starts at
        // 0.9, inside the cone, so its base stays hidden.
        part.Crust(
            cone, 7, 1,
            Slice(0, 1.1f), Slice(0.45f, 0.85f), Slice(0.85f, 0.62f), Slice(1, 0.7f), Slice(1.03f, 0.5f))
            .Tongue(
                Blaze, Vector3.Lerp(root, mouth, 0.9f), mouth + new Vector3(0.3f, 2.3f, -1) * radius, radius * 0.7f,
                new(1, 0, -1.5f));
    }
}

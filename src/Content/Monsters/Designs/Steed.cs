/*
 * Gives the warhorse its paints, skeleton, sockets and sculpted surface. SculptBody lays the trunk
 * and a neck that grows out of it, then hands over to the methods for head, legs, armor and
 * flames; Gear adds the crown and wings as one extra piece. Bones and shapes share one space, with
 * the soles at Y 0, +Z toward the head and -Z toward the tail, so a bone and the shapes on it have
 * to move together. The flames of mane, withers and tail hang on bones of their own, which lets
 * the motions stir them apart from the flesh.
 */
using Rubblewake.Content.Monsters.Rigging;
using Rubblewake.Content.Monsters.Sculpting;

namespace Rubblewake.Content.Monsters.Designs;

/// <summary>Phantom: a violet warhorse in plate, with one great horn and a mane of ghost fire.</summary>
internal sealed partial class Steed : MonsterDesign
{
    private static readonly Paint Violet = Paint.Of(0x7E48CC, glow: 0.2f) with { Mottle = 0.05f };
    private static readonly Paint Lilac = Paint.Of(0xB48CF5, glow: 0.2f);
    private static readonly Paint Night = Paint.Of(0x2C2158) with { Mottle = 0.08f };
    private static readonly Paint Silver = Paint.Of(0xE4E2F2, glow: 0.35f);
    private static readonly Paint Steel = Paint.Of(0x8E94BE, glow: 0.15f) with { Mottle = 0.07f };
    private static readonly Paint Gold = Paint.Of(Palette.Gold, glow: 0.45f) with { Mottle = 0.08f };
    private static readonly Paint Spirit = Paint.Of(0xB8FFF4, glow: 1);
    /// <summary>
    /// The first blend ends at 0.5 and the second starts at 0.55, so the middle colour has a short
    /// stretch to itself before the pale tip sets in.
    /// </summary>
    private static readonly Paint Flame = Paint.Of(0x2A50C8, glow: 0.6f)
        .Tipped(Paint.Of(0x1FD8C0, glow: 0.85f), 0.1f, 0.5f).Tipped(Paint.Of(0xD8FFE4, glow: 1), 0.55f);

    /// <summary>
    /// The neck in SculptBody is laid over these five bones, trunk included, so its base can follow
    /// the chest while its top follows the head.
    /// </summary>
    private static readonly string[] Spine = ["hips", "chest", "neck", "crest", "head"];

    public override float WalkSpeed => 55;

    public override Socket Head => new("head", new(0, 52, 26));

    /// <summary>
    /// Sits beside the bright bulge that SculptHead places at (4.3, 52.2, 24.2); move the two
    /// together.
    /// </summary>
    public override Vector3 Eye => new(4.2f, 52.2f, 24);

    public override Socket Tail => new("tail1", new(0, 37, -22));

    /// <summary>
    /// The third entry is a point by the great horn, bound to the head, because the horn strikes as
    /// well as the hooves, as in Gore.
    /// </summary>
    public override Socket[] Fists => [.. Socket.Pair("hoof", new(6.5f, 2, 11)), new("head", new(0, 62, 35))];

    public override Action<Sculptor>[] Gear => [gear => { SculptCrown(gear); SculptWings(gear); }];

    /// <summary>
    /// The wing bones belong to the plain skeleton although only the gear puts shapes on them,
    /// since the motions turn "wing" without asking whether gear is worn. The three chain points
    /// become tail1 to tail3, the names that SculptFlames uses. Front and back feet are both
    /// registered as legs, which the separate "hoof" and "hind" steps of the gaits rely on.
    /// </summary>
    public override Skeleton BuildSkeleton() => new Skeleton()
        .Bone("hips", Skeleton.Root, new(0, 32, -12))
        .Bone("chest", "hips", new(0, 32, -1))
        .Bone("neck", "chest", new(0, 38, 10))
        .Bone("crest", "neck", new(0, 46, 14))
        .Bone("head", "crest", new(0, 52, 18))
        .Bone("jaw", "head", new(0, 48.5f, 21))
        .Bone("mane", "crest", new(0, 52, 11))
        .Bone("withers", "neck", new(0, 44, 6))
        .Pair("wing", "chest", new(7, 39, 4), lag: 0.05f)
        .Chain("tail", "hips", 0.06f, new(0, 37, -20), new(0, 38, -28), new(0, 35, -36))
        .Pair("shoulder", "chest", new(6.5f, 32, 9))
        .Pair("knee", "shoulder", new(6.5f, 16.5f, 12.5f))
        .Pair("hoof", "knee", new(6.5f, 4.5f, 10))
        .Pair("haunch", "hips", new(6.5f, 33, -13))
        .Pair("hock", "haunch", new(7.5f, 16, -20))
        .Pair("hind", "hock", new(7.5f, 4.5f, -15))
        .Legs("hoof")
        .Legs("hind");

    public override void SculptBody(Sculptor body)
    {
        // The trunk narrows to 7.4 at Z -5, between 8.8 at the haunches and 9.4 at the chest. The
        // back plates in SculptArmor follow this waist.
        body.On("hips", "chest").Flesh(
            Violet.Bellied(Lilac), 10, 2,
            new(0, 34, -21.5f, 3.5f), new(0, 33, -15, 8.8f, 8), new(0, 32.5f, -5, 7.4f, 6.8f),
            new(0, 31.5f, 5, 9.4f, 9.8f), new(0, 32, 13, 8, 8.6f), new(0, 32.5f, 17.5f, 3.6f, 4.4f));
        // The first ring sits at Z 8, well inside the chest, so neck and trunk overlap and no gap
        // opens between them when the neck bends.
        body.On(Spine).Flesh(
            Violet.Bellied(Lilac), 8, 2,
            new(0, 34, 8, 7, 8.5f), new(0, 41, 11.5f, 5.8f, 7), new(0, 48, 14.5f, 4.6f, 5.4f),
            new(0, 53.5f, 19, 3.8f, 4.2f));
        SculptHead(body);
        SculptLegs(body);
        SculptArmor(body);
        SculptFlames(body);
    }

    private static void SculptHead(Sculptor body)
    {
        // Built up in layers: skull, silver plate, gold collar and then the great horn. The horn
        // starts between the collar's two rings, which dress its base, and its last ring has
        // radius 0 and closes it to a point.
        body.On("head")
            .Flesh(
                Violet.Tipped(Night, 0.55f, 0.8f), 8, 1,
                new(0, 53.5f, 16, 3, 3), new(0, 52.4f, 20, 4.9f, 5), new(0, 51, 24.5f, 4.4f, 4),
                new(0, 48.4f, 29.5f, 3, 2.6f), new(0, 46.8f, 33, 3.3f, 2.6f), new(0, 46, 35, 2.2f, 1.5f))
            .Flesh(
                Silver, 4, 1,
                new(0, 57, 17, 2.5f, 1), new(0, 55.4f, 23, 4.8f, 2.2f), new(0, 51, 29.5f, 3, 1.7f),
                new(0, 48.6f, 35, 0.4f, 0.4f))
            .Flesh(Gold, 6, 1, new(0, 54.5f, 23, 3.2f), new(0, 57.2f, 25.4f, 2.9f))
            .Flesh(
                Silver.Tipped(Spirit, 0.3f), 5, 3,
                new(0, 56, 24.4f, 2.6f, 3), new(0, 61.5f, 31.5f, 2, 2.9f), new(0, 67.5f, 37.5f, 1.1f, 1.8f),
                new(0, 75, 40.5f, 0));
        // The bright eye is smaller than the dark bulge behind it and lies 0.6 farther out, which
        // leaves a dark rim around it.
        body.Pair("head")
            .Bulge(Night, new(3.7f, 52.2f, 23.8f), new(1.4f, 1.9f, 3.1f), new(25, -14, 0))
            .Bulge(Spirit, new(4.3f, 52.2f, 24.2f), new(1.1f, 1.1f, 2.3f), new(28, -16, 0))
            .Spike(Silver, new(3.4f, 53.2f, 26), new(6.6f, 58, 17), 1.3f)
            .Tongue(Violet.Tipped(Night), new(3, 55, 18), new(5.4f, 62.5f, 14), 1.9f)
            .Bulge(Spirit, new(2.2f, 47.2f, 34.2f), new(0.7f, 0.7f, 1))
            .Spike(Silver, new(2.3f, 45.6f, 32.4f), new(2.5f, 41.8f, 31.8f), 0.85f)
            .Teeth(Silver, 3, new(2.6f, 47.6f, 26.6f), new(2.3f, 46, 30.6f), new(0, -2, -0.6f), 0.65f);
        body.On("jaw").Flesh(
            Night.Backed(Spirit, 0.8f), 6, 1,
            new(0, 48.5f, 19, 3.6f, 3), new(0, 46.6f, 23.5f, 3.6f, 2.4f), new(0, 44.6f, 28.5f, 2.3f, 1.4f),
            new(0, 43.4f, 32.6f, 2.1f, 1.2f));
    }

    private static void SculptLegs(Sculptor body)
    {
        // The leg rings run from the body down, so the dark tip falls on the lower leg, with Night
        // coming in from 0.45 to 0.8 of the way.
        Paint leg = Violet.Tipped(Night, 0.45f, 0.8f);
        // The radius swells to 2.8 at height 15.5, between 2.5 above and 2.1 below, to mark the
        // knee, whose bone is at 16.5.
        body.Pair("shoulder", "knee", "hoof").Flesh(
            leg, 7, 1,
            new(5.5f, 37, 8, 2.6f, 3.6f), new(7, 31, 9, 4.6f, 6), new(6.8f, 24, 10.6f, 3.7f, 4.3f),
            new(6.5f, 18.5f, 12, 2.5f), new(6.5f, 15.5f, 12.4f, 2.8f), new(6.5f, 11, 11.4f, 2.1f),
            new(6.5f, 4, 10, 2.8f));
        body.Pair("haunch", "hock", "hind").Flesh(
            leg, 7, 1,
            new(5, 38.5f, -13, 3, 4), new(6.8f, 32, -12.5f, 5.2f, 7.8f), new(7.6f, 25, -14, 4.4f, 6),
            new(7.5f, 19, -18.4f, 2.7f, 3.4f), new(7.5f, 15.5f, -19.8f, 2.6f, 3), new(7.5f, 10.5f, -17.6f, 2.1f),
            new(7.5f, 4, -15, 2.8f));
        // X and Z repeat those of the last leg ring, and Y 0 is the ground. If a leg moves, its
        // sole has to move with it.
        Hoof(body.Pair("hoof"), new(6.5f, 0, 10));
        Hoof(body.Pair("hind"), new(7.5f, 0, -15));
        body.Pair("knee").Flesh(
            Silver, 4, 1,
            new(6.5f, 21.5f, 15.5f, 0), new(6.5f, 16, 14, 3.2f, 2.2f), new(6.5f, 8, 12.2f, 1.4f, 1));
        body.Pair("hock").Spike(Silver, new(7.5f, 16, -21), new(7.5f, 21, -27), 2);
    }

    private static void Hoof(BodyPart part, Vector3 sole)
    {
        // Heights are measured up from the sole, and ahead pushes a ring toward the head.
        Ring Slice(float height, float ahead, float radius) =>
            new(sole + new Vector3(0, height, ahead), new Vector2(radius));
        // The rings widen on the way down, from 2.8 at height 5.4 to 3.6 at 4 and 4.4 at the
        // ground. The leg ends at height 4 with radius 2.8, inside the hoof, so the joint is
        // hidden. The flames start above the sole and trail backward.
        part.Flesh(Night.Banded(Silver), 7, 1, Slice(5.4f, 0, 2.8f), Slice(4, 0.2f, 3.6f), Slice(0, 1, 4.4f))
            .Tongue(
                Flame, sole + new Vector3(0, 3.5f, -1.5f), sole + new Vector3(0, 12, -7.5f), 2.8f, new(0, -1, -1.5f))
            .Tongue(Flame, sole + new Vector3(2, 4, 0), sole + new Vector3(4.6f, 11, -3.5f), 2.2f, new(1, 0, 0));
    }

    private static void SculptArmor(Sculptor body)
    {
        BodyPart back = body.On("hips", "chest");
        // Lays four plates from the shoulders toward the tail, at z 3, -2.6, -8.2 and -13.8. A
        // plate reaches from z - 5.2 to z + 2, which is 7.2 long against a spacing of 5.6, so
        // neighbours overlap by 1.6. Its rear rim is higher and wider than its front, and so lies
        // over the front of the plate behind it.
        for (int plate = 0; plate < 4; plate++)
        {
            float z = 3 - plate * 5.6f;
            // The second plate covers z -7.8 to -0.6, where the trunk is at its narrowest, so it
            // is cut narrower as well.
            float width = plate == 1 ? 6.8f : 7.6f;
            back.Flesh(
                Night.Banded(Steel), 6, 1,
                new(0, 38.4f, z - 5.2f, width + 0.4f, 4.6f), new(0, 38.2f, z - 4, width + 0.4f, 4.6f),
                new(0, 36.6f, z + 2, width - 0.8f, 4.4f));
        }

        body.On("chest")
            .Flesh(Steel, 4, 1, new(0, 22, 13, 0), new(0, 31, 16, 7.6f, 4.2f), new(0, 39, 16.5f, 5.4f, 2.6f))
            .Bulge(Spirit, new(0, 33, 19.6f), new(1.8f, 2.8f, 1.4f));
        body.Pair("chest")
            .Crystal(Night, new(8, 38, 10), new(11.5f, 22, 9), 5)
            .Bulge(Steel, new(9, 34, 9), new(4, 5.6f, 7.2f), new(0, 0, 24))
            .Spike(Silver, new(11, 34.5f, 9), new(18, 40, 5), 2.2f);
        // Plates and blades that flare past the flanks, so that from behind and from above it is more than a sliver.
        body.Pair("haunch")
            .Bulge(Steel, new(10.6f, 34, -13), new(4.4f, 6, 8), new(-20, 0, 24))
            .Spike(Silver, new(12, 35.5f, -12), new(21, 41, -19), 2.6f)
            .Spike(Night, new(11.5f, 31, -16), new(17.5f, 30, -24), 2);
    }

    private static void SculptFlames(Sculptor body)
    {
        body.On("head").Tongue(Flame, new(0, 56, 19), new(0, 68, 11), 3.4f, new(0, 1, 2));
        // These flames are rooted close to the mane bone at (0, 52, 11), so growing or turning
        // that bone makes them flare from their base.
        body.On("mane")
            .Tongue(Flame, new(0, 54, 15), new(0, 69, -2), 3.8f, new(0, -1, -2))
            .Tongue(Flame, new(0, 50, 11.5f), new(0, 61, -8), 3.8f, new(0, -2, -1));
        body.Pair("mane").Tongue(Flame, new(1.5f, 52, 14), new(12, 61, 1), 3.2f, new(2, -1, 0));
        body.On("withers")
            .Tongue(Flame, new(0, 45, 8), new(0, 54, -11), 3.4f, new(0, -2, -1))
            .Tongue(Flame, new(0, 41, 5), new(0, 47, -7), 3, new(0, -1, -1));
        body.Pair("withers").Tongue(Flame, new(2, 46, 10), new(14, 50, -3), 3.2f, new(2, -1, 0));

        string[] tail = ["tail1", "tail2", "tail3"];
        // The tail starts at Z -19, inside the trunk, which ends at -21.5. It runs on past the
        // last tail bone at -36 and closes to a point at -52.
        body.On(tail)
            .Flesh(
                Flame, 5, 2,
                new(0, 36, -19, 1.8f), new(0, 38.5f, -27, 3.4f, 4), new(0, 35, -36, 3.6f, 4.6f),
                new(0, 33, -44, 1.8f, 2.4f), new(0, 36, -52, 0))
            .Tongue(Flame, new(0, 39, -25), new(0, 47, -39), 3.2f, new(0, -1, -1))
            .Tongue(Flame, new(0, 35, -31), new(0, 25, -43), 3, new(0, -1, 1));
        body.Pair(tail).Tongue(Flame, new(1, 37, -28), new(13, 40, -42), 3.6f, new(2, -1, 0));
    }

    private static void SculptCrown(Sculptor gear)
    {
        gear.Pair("head").Horn(Gold, 1.7f, new(3.6f, 55, 20), new(8.5f, 58, 19), new(10, 62, 24), new(8.5f, 65, 30));
        gear.On("hips", "chest").Teeth(Gold, 3, new(0, 41, -7), new(0, 41, -18), new(0, 7, -4), 2.4f);
        // Has the same tilt of 24 as the steel shoulder bulge in SculptArmor and a centre farther
        // out, so the gold lies along the outer face of the steel.
        gear.Pair("chest").Bulge(Gold, new(10.4f, 35, 9), new(2.6f, 3.6f, 4.6f), new(0, 0, 24));
    }

    private static void SculptWings(Sculptor gear)
    {
        // The horn is the spar of the wing. The part is kept so that the feathers below go on the
        // same bone and swing with it.
        BodyPart wing =
            gear.Pair("wing").Horn(Night, 2.8f, new(6, 38, 6), new(14, 45, 6), new(22, 54, 0), new(28, 63, -10));
        Paint feather = Gold.Tipped(Paint.Of(0xFFF3C4, glow: 0.7f), 0.3f);
        for (int i = 0; i < 5; i++)
        {
            // Runs from 0 to 1 over the five feathers. The divisor is one less than their number,
            // so change both together; it is a float because whole-number division would give 0
            // for the first four.
            float t = i / 4f;
            // Roots climb along the spar while tips fan out behind it. The middle feather, at t
            // 0.5, goes from (16.5, 48, 2) to (27.5, 49.5, -19).
            wing.Tongue(
                feather, Vector3.Lerp(new(10, 41, 5), new(23, 55, -1), t),
                Vector3.Lerp(new(17, 39, -16), new(38, 60, -22), t), 2.8f, new(2, 0, 1));
        }
    }
}

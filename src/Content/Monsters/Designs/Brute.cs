using Rubblewake.Content.Monsters.Rigging;
using Rubblewake.Content.Monsters.Sculpting;

namespace Rubblewake.Content.Monsters.Designs;

/// <summary>Vezi Rire: a hillside that got up. Granite and moss, all shoulders and fists.</summary>
internal sealed partial class Brute : MonsterDesign
{
    private static readonly Paint Moss = Paint.Of(0x5E9E2C, glow: 0.15f) with { Mottle = 0.1f };
    private static readonly Paint DarkMoss = Paint.Of(0x3A7528, glow: 0.05f) with { Mottle = 0.08f };
    private static readonly Paint Basalt = Paint.Of(0x4B4556, glow: 0.15f) with { Mottle = 0.06f };
    private static readonly Paint Granite = Paint.Of(0x938996, glow: 0.25f) with { Mottle = 0.09f };
    private static readonly Paint PaleStone = Paint.Of(0xE0CCAE, glow: 0.35f);
    private static readonly Paint Ivory = Paint.Of(0xFFF4D8, glow: 0.55f);
    private static readonly Paint Slate = Paint.Of(0xB9A88F, glow: 0.3f) with { Mottle = 0.08f };
    private static readonly Paint Hollow = Paint.Of(0x221A1E);

    // Only the shoulders are mossy hilltops, so that from above bare granite shows between them and the monster never
    // melts into the lawns below it.
    private static readonly Paint Mossy = Granite.Topped(DarkMoss, 0.6f).Topped(Moss, 0.78f);
    private static readonly Paint Amber =
        Paint.Of(0xF0700F, glow: 0.35f).Tipped(Paint.Of(0xFFD84D, glow: 0.7f)) with { Mottle = 0.14f };

    private const float FistSpread = 7;
    private const float FistReach = 7;
    private const float ElbowHeight = 32;
    private const float FistHeight = 10;

    public override float WalkSpeed => 45;

    public override Socket Head => new("head", new(0, 41, 23));

    public override Vector3 Eye => new(3.5f, 42.2f, 22.6f);

    public override Socket Tail => new("hips", new(0, 22, -17));

    // At the heart of the drawn fist and about its size, so that a blow meets a wall where the fist does, and not a
    // stride before it, on the wind-up.
    public override Socket[] Fists => Socket.Pair("hand", Out(new Vector3(22.5f, 7, 11)));

    public override float FistRadius => 9;

    public override Action<Sculptor>[] Gear => [gear => { SculptSlabs(gear); SculptGeodes(gear); }];

    public override Skeleton BuildSkeleton() => new Skeleton()
        .Bone("hips", Skeleton.Root, new(0, 21, -9))
        .Bone("chest", "hips", new(0, 27, -4))
        .Bone("head", "chest", new(0, 38, 11))
        .Bone("jaw", "head", new(0, 37, 14))
        .Pair("shoulder", "chest", new(13, 38, 3))
        .Pair("arm", "chest", new(15, 38, 3))
        .Pair("forearm", "arm", Out(new Vector3(23, 24, -2)))
        .Pair("hand", "forearm", Out(new Vector3(20, 9, 8)))
        .Pair("thigh", "hips", new(7, 20, -9))
        .Pair("shin", "thigh", new(10, 12, -3))
        .Pair("foot", "shin", new(10, 4, -10))
        .Arms("hand")
        .Legs("foot");

    public override void SculptBody(Sculptor body)
    {
        SculptTrunk(body);
        SculptHead(body);
        SculptArms(body);
        body.Pair("thigh", "shin", "foot").Crust(
            Basalt, 7, 1,
            new(6, 23, -10, 4), new(8, 18, -7, 6.2f), new(10, 12, -4, 4.6f), new(10, 8, -7, 4.6f), new(10, 3, -10, 4));
        body.Pair("shin").Boulder(Granite, new(10.4f, 12, -1.5f), new(4, 4, 3));
        body.Pair("foot")
            .Block(Granite, new(10, 2.7f, -8), new(5.4f, 2.8f, 6.8f))
            .Teeth(PaleStone, 3, new(6.8f, 2, -2.6f), new(13.2f, 2, -2.6f), new(0, -1.4f, 4), 2);
    }

    private static void SculptTrunk(Sculptor body)
    {
        body.On("hips", "chest").Crust(
            Basalt, 10, 2,
            new(0, 15, -12, 5, 4), new(0, 21, -9, 9.5f, 7.5f), new(0, 27, -5, 10.5f, 8.5f), new(0, 35, 0, 15, 11),
            new(0, 42, 5, 10, 7));

        // The back stays low between the shoulders, so that from behind the head shows over it.
        body.On("hips").Boulder(Granite, new(0, 24, -14), new(7.5f, 4.5f, 5), new(-45, 0, 0));
        body.On("chest")
            .Boulder(Granite, new(0, 41.5f, -1), new(8.5f, 6, 8.5f), new(-20, 0, 0))
            .Boulder(Granite, new(0, 33.5f, -10.5f), new(7, 4.5f, 6), new(-50, 0, 0))
            .Bulge(PaleStone, new(0, 29, 8), new(3, 3.6f, 2.2f), new(30, 0, 0));
        body.Pair("chest")
            .Boulder(Granite, new(8, 37, -7), new(6, 4.5f, 6.5f), new(-45, 0, -25))
            .Boulder(PaleStone, new(7, 30.5f, 7), new(6.5f, 5.2f, 4), new(32, 18, 10));
        body.Pair("hips", "chest")
            .Boulder(PaleStone, new(3.4f, 24, 1.6f), new(3.6f, 2.4f, 2.4f), new(35, 10, 0))
            .Boulder(PaleStone, new(3, 19.8f, -1.8f), new(3.2f, 2.2f, 2.2f), new(40, 10, 0));

        SculptSpine(body);

        // Full-grown pines, to show how big it is.
        Pine(body.On("shoulder"), new(17, 49.5f, 0), 1);
        Pine(body.On("chest"), new(-5, 45.5f, -3), 0.75f);
        Pine(body.On("chest"), new(-3, 38, -11), 0.6f);
    }

    /// <summary>
    /// A ridge of pale slabs from the nape to the hips, bedded in a strip of dark moss, so that from behind and from
    /// above the back has a middle and a run, and is not a heap of stones.
    /// </summary>
    private static void SculptSpine(Sculptor body)
    {
        Ring[] ridge =
        [
            new(0, 26.5f, -19, 1), new(0, 32.5f, -16.5f, 2.2f), new(0, 39.5f, -12.5f, 2.4f), new(0, 45, -6.5f, 2.4f),
            new(0, 47.4f, -0.5f, 2.2f), new(0, 47.2f, 5, 1),
        ];
        BodyPart back = body.On("hips", "chest").Inlay(DarkMoss, 6, 2, ridge);
        Ring[] rings = Shapes.Smooth(ridge, 2);
        for (int i = 1; i + 1 < rings.Length; i++)
        {
            Vector3 heading = (rings[i + 1].Center - rings[i - 1].Center).Normalized();
            Vector3 up = Vector3.Cross(heading, Vector3.UnitX);
            float height = 2.5f + rings[i].Radii.X * 1.5f;
            Vector3 root = rings[i].Center + up * (rings[i].Radii.Y * 0.4f);
            back.Spike(PaleStone.Tipped(Ivory, 0.4f), root, root + (up - heading * 0.5f) * height, 3.4f, 2);
        }
    }

    private static void Pine(BodyPart part, Vector3 root, float size)
    {
        Ring Tier(float height, float radius) =>
            new(root + Vector3.UnitY * (height * size), new Vector2(radius * size));
        part.Flesh(
            Paint.Of(0x1F6B45), 5, 1,
            Tier(-2, 0.7f), Tier(1.5f, 0.7f), Tier(1.6f, 3), Tier(4.6f, 1), Tier(4.7f, 2.2f), Tier(9, 0));
    }

    private static void SculptHead(Sculptor body)
    {
        body.On("head")
            .Boulder(Granite, new(0, 42.5f, 14.5f), new(7.2f, 6, 7))
            .Block(PaleStone, new(0, 47.6f, 13.5f), new(1.9f, 2.4f, 6.4f), new(-12, 0, 0))
            .Block(PaleStone, new(0, 38.9f, 20.5f), new(5.4f, 1.8f, 3.8f))
            .Block(Basalt, new(0, 40.6f, 23.2f), new(2.2f, 1.3f, 1.7f), new(20, 0, 0))
            .Bulge(Paint.Of(0xE0521A, glow: 0.8f), new(0, 36.4f, 17), new(4.8f, 2.4f, 4.6f))
            .Teeth(Ivory, 4, new(-2.7f, 37.8f, 23.3f), new(2.7f, 37.8f, 23.3f), new(0, -2, 0.2f), 0.9f);
        body.Pair("head")
            .Bulge(Hollow, new(3.5f, 42.2f, 20.6f), new(3, 2, 1.7f), new(0, 18, 14))
            .Bulge(Paint.Of(0xFFE45C, glow: 1), new(3.6f, 42.2f, 21.7f), new(2.1f, 1.25f, 1.1f), new(0, 18, 16))
            .Block(Paint.Of(0x5A5064), new(3.9f, 44.4f, 20.4f), new(1.9f, 1.3f, 4.6f), new(-20, 108, 0))
            .Boulder(Granite, new(6.2f, 39.8f, 18.2f), new(2.2f, 2.2f, 3))
            .Horn(
                Ivory.Tipped(PaleStone, 0, 0.5f), 2.4f,
                new(4.2f, 46.5f, 14.5f), new(7.5f, 51, 11), new(9.5f, 57, 6), new(10, 62.5f, 0.5f));
        body.On("jaw")
            .Block(PaleStone, new(0, 34, 19.5f), new(7.2f, 2.5f, 6.8f))
            .Block(Hollow, new(0, 36, 20), new(5, 0.6f, 4.8f))
            .Teeth(Ivory, 3, new(-2.4f, 35.6f, 24.9f), new(2.4f, 35.6f, 24.9f), new(0, 2.4f, 0.4f), 1)
            .Teeth(DarkMoss, 4, new(-3.9f, 32.6f, 22.6f), new(3.9f, 32.6f, 22.6f), new(0, -5.5f, 0.5f), 2.1f);
        // Tusks long enough to rise beside the head, so that from behind one can still tell where the face is.
        body.Pair("jaw").Horn(
            Ivory, 2, new(5, 34.5f, 22.6f), new(8, 38, 25), new(10.5f, 45, 24), new(12.5f, 51.5f, 20.5f));
    }

    private static void SculptArms(Sculptor body)
    {
        body.Pair("shoulder")
            .Boulder(Mossy, new(16.5f, 42.5f, 2.5f), new(9.8f, 8, 10), new(0, 0, -14))
            .Spike(PaleStone, new(23, 45, 3), new(29, 50.5f, 3), 3.2f);
        body.Pair("arm", "forearm").Crust(
            Basalt, 8, 1,
            OutRing(new(15, 40, 3, 4.5f)), OutRing(new(18.5f, 34, 1.5f, 6.6f)), OutRing(new(21, 29, -0.5f, 6)),
            OutRing(new(23, 24, -2, 4.4f)), OutRing(new(22, 19, 1, 4.4f)));
        body.Pair("forearm")
            .Crust(
                Granite.Topped(Moss, 0.7f), 8, 1,
                OutRing(new(23, 25, -2.5f, 3.5f)), OutRing(new(22.6f, 21.5f, -0.5f, 6.4f)), OutRing(new(21.6f, 16, 3.2f, 7.8f)),
                OutRing(new(20.8f, 12, 6, 6.4f)), OutRing(new(20.4f, 10.5f, 7, 4.4f)))
            .Spike(PaleStone, Out(new Vector3(23.5f, 22, -3)), Out(new Vector3(26.5f, 28, -11)), 3.2f);

        // Fists paler and broader than the forearms that carry them, so that they read from any side.
        BodyPart hand = body.Pair("hand")
            .Boulder(Granite, Out(new Vector3(22.5f, 7, 8.6f)), new(9.4f, 6.8f, 7.4f))
            .Block(PaleStone, Out(new Vector3(12, 5, 10.5f)), new(2.6f, 2.6f, 4.4f), new(35, 15, 0));
        for (int finger = 0; finger < 4; finger++)
        {
            float spread = finger - 1.5f;
            var knuckle = new Vector3(22.5f + spread * 4.5f, 4.9f, 14.6f - Math.Abs(spread) * 1);
            hand.Block(PaleStone, Out(knuckle), new(2.3f, 3.3f, 5.2f), new(100, spread * 8, 0));
        }
    }

    // Slabs of hillside that broaden the shoulders further, and geodes that break out of them: blunt and wide, not
    // another crown of spikes.
    private static void SculptSlabs(Sculptor gear)
    {
        Paint ledge = Slate.Topped(Moss, 0.9f);
        gear.Pair("shoulder")
            .Block(ledge, new(26, 49.5f, 2), new(8.6f, 2.4f, 8.6f), new(0, 8, -28))
            .Block(ledge, new(31.5f, 42, 2.5f), new(6.2f, 2.2f, 7.6f), new(0, 4, -55));
        gear.Pair("forearm").Boulder(ledge, Out(new Vector3(22, 14.5f, 4.5f)), new(8.6f, 5.8f, 7.6f), new(0, 0, -10));
        gear.Pair("hand")
            .Block(Slate, Out(new Vector3(21.5f, 10.8f, 9.5f)), new(8, 2.3f, 6.4f))
            .Teeth(PaleStone, 3, Out(new Vector3(17, 12.8f, 8)), Out(new Vector3(26, 12.8f, 8)), new(0, 2.8f, -1), 1.9f);
    }

    private static void SculptGeodes(Sculptor gear)
    {
        Geode(gear.Pair("shoulder"), new(27, 51, 2), Vector3.Normalize(new Vector3(0.7f, 1, -0.1f)), 1.5f);
        Geode(gear.Pair("shoulder"), new(33, 42, 2.5f), Vector3.Normalize(new Vector3(1, 0.3f, -0.2f)), 1.2f);
        Geode(gear.On("chest"), new(0, 45, -4), Vector3.Normalize(new Vector3(0, 1, -0.7f)), 1.3f);
        Geode(gear.On("hips"), new(0, 26, -16), Vector3.Normalize(new Vector3(0, 0.6f, -1)), 1);
        gear.Pair("hand").Teeth(Amber, 3, Out(new Vector3(17.5f, 7, 15)), Out(new Vector3(25.5f, 7, 15)), new(0, 0, 7), 2.2f);
    }

    /// <summary>
    /// Sets a point of the lower arm further out and ahead, the more the lower it lies, so that the fists stand clear of
    /// the shoulders from behind and from above.
    /// </summary>
    private static Vector3 Out(Vector3 point) =>
        point + new Vector3(FistSpread, 0, FistReach) * Maths.InverseLerp(ElbowHeight, FistHeight, point.Y);

    private static Ring OutRing(Ring ring) => ring with { Center = Out(ring.Center) };

    /// <summary>A cluster of three crystals breaking out of the stone at <paramref name="heart"/>.</summary>
    private static void Geode(BodyPart part, Vector3 heart, Vector3 outward, float size)
    {
        Vector3 across = Vector3.Normalize(Vector3.Cross(outward, Vector3.UnitZ + Vector3.UnitX * 0.3f)) * size;
        part.Crystal(Amber, heart, heart + outward * (7 * size), 2.6f * size)
            .Crystal(Amber, heart + across * 1.6f, heart + (outward * size + across) * 5, 2 * size)
            .Crystal(Amber, heart - across * 1.6f, heart + (outward * size - across * 0.8f) * 4.4f, 1.8f * size);
    }
}

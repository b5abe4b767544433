/*
 * Checks how StillCasters sorts shadow casters into moving, rested and kept ones, when it reports
 * parts of the kept map as stale, and whether it slides that map or has it drawn anew. The tests
 * play the renderer's part by hand: a frame is Begin with the map's aim, then Sort for each caster
 * present, then FindStale, and Keep once the map counts as drawn. The Frames helper repeats that
 * round for casters at rest, and several tests use it to reach a settled map before they step
 * further frames themselves.
 */
using Rubblewake.Desktop.Gpu;
using Rubblewake.Desktop.Rendering;
using Rubblewake.Engine.Graphics;
using Fate = Rubblewake.Desktop.Rendering.StillCasters.Fate;

namespace Rubblewake.Tests.Desktop;

public sealed class StillCastersTests
{
    /// <summary>
    /// Runs of Patience + 3 frames, 18 in all, end past index 16, the latest at which a caster may
    /// become kept.
    /// </summary>
    private const int Patience = 15;

    /// <summary>A map 200 texels wide over the world from -100 to 100, one texel to a unit.</summary>
    private const int Texels = 200;

    private static readonly Mesh Shape = new([Corner(Vector3.Zero), Corner(Vector3.UnitX), Corner(Vector3.UnitY)]);
    /// <summary>
    /// Clip space from -1 to 1 holds the 200 texels, so a shift of 0.01 after this matrix is one
    /// texel.
    /// </summary>
    private static readonly Matrix4x4 Aim = Matrix4x4.CreateScale(0.01f);
    private static readonly Bounds Box = new(Vector3.Zero, Vector3.One);

    [Fact]
    public void WhatStandsStillIsDrawnEachFrameUntilTheKeptMapTakesItIn()
    {
        var casters = new StillCasters();
        MeshRenderer house = new(Shape);
        List<Fate> fates = [.. Frames(casters, Patience + 3, house)];

        // At first sight there is no earlier place to compare with, so the house counts as moving;
        // the same place one frame later makes it rested.
        Assert.Equal([Fate.Moving, Fate.Rested], fates[..2]);
        int kept = fates.IndexOf(Fate.Kept);
        Assert.InRange(kept, 2, Patience + 1);
        Assert.All(fates[kept..], fate => Assert.Equal(Fate.Kept, fate));
    }

    public static TheoryData<string> Changes => ["moved", "gone", "reshaped"];

    [Theory]
    [MemberData(nameof(Changes))]
    public void WhereAKeptCasterChangesItsOldShadowIsStale(string change)
    {
        var casters = new StillCasters();
        MeshRenderer house = new(Shape);
        MeshRenderer shed = new(Shape);
        var shedBox = new Bounds(new Vector3(5, 0, 5), new Vector3(6, 2, 6));
        Assert.Equal(Fate.Kept, Frames(casters, Patience + 3, (house, Box), (shed, shedBox)).Last());

        // The aim has not changed, so whatever is stale below is so because of the casters alone.
        Assert.Equal((0, 0), casters.Begin(Aim, Texels));
        casters.Sort(house, Matrix4x4.Identity, Shape, Box);
        if (change != "gone")
        {
            // Each case differs from the settled frames in one thing: the matrix, the shape
            // object, or this call being left out. The box passed stays the same even for the
            // moved shed.
            casters.Sort(
                shed,
                change == "moved" ? Matrix4x4.CreateTranslation(0, 0.5f, 0) : Matrix4x4.Identity,
                change == "reshaped" ? new object() : Shape,
                shedBox);
        }

        // The house was sorted as before and adds nothing; the shed's box comes back once,
        // whichever way it changed.
        Assert.Equal([shedBox], casters.FindStale(isDrawn: false, Patience));
    }

    [Fact]
    public void WhatComesToRestJoinsTheKeptMapOnlyNowAndThen()
    {
        var casters = new StillCasters();
        MeshRenderer house = new(Shape);
        MeshRenderer[] cars = [new(Shape), new(Shape), new(Shape)];
        Assert.Equal(Fate.Kept, Frames(casters, Patience + 3, house).Last());

        List<int> stale = [];
        Fate fate = Fate.Moving;
        for (int frame = 0; frame < 2 * Patience; frame++)
        {
            Assert.Equal((0, 0), casters.Begin(Aim, Texels));
            casters.Sort(house, Matrix4x4.Identity, Shape, Box);
            for (int car = 0; car < cars.Length; car++)
            {
                // The cars stop in frames 3, 5 and 7, so the last is first seen at an unchanged
                // place in frame 8.
                int stop = 3 + 2 * car;
                var at = Matrix4x4.CreateTranslation(Math.Min(frame, stop), 0, 0);
                fate = casters.Sort(cars[car], at, Shape, new Bounds(at.Translation, at.Translation + Vector3.One));
            }

            stale.Add(casters.FindStale(isDrawn: false, Patience).Count);
            if (stale[^1] > 0)
            {
                // Tells the casters that the stale parts have been drawn; the counts after it must
                // then fall back to 0.
                casters.Keep(Aim);
            }
        }

        // Drawn into once, around all three cars, not in each frame in which one of them settles.
        Assert.Equal([3], stale.Where(count => count > 0));
        // Not before frame 8, when the last car has rested, or fewer than three would be taken in;
        // not after Patience, so the wait has an end.
        Assert.InRange(stale.FindIndex(count => count > 0), 8, Patience);
        // Holds what Sort last returned, for the third car in the last frame.
        Assert.Equal(Fate.Kept, fate);
    }

    [Fact]
    public void WhatHasComeToRestIsDrawnWheneverTheKeptMapIsDrawnInto()
    {
        var casters = new StillCasters();
        MeshRenderer house = new(Shape);
        MeshRenderer car = new(Shape);
        Assert.Equal(Fate.Kept, Frames(casters, Patience + 3, house).Last());

        // Two frames make the car rested, but are far too few for it to be taken in for its own
        // sake.
        for (int frame = 0; frame < 2; frame++)
        {
            casters.Begin(Aim, Texels);
            casters.Sort(house, Matrix4x4.Identity, Shape, Box);
            casters.Sort(car, Matrix4x4.Identity, Shape, Box);
        }

        // A slide draws a strip of the map anew, and a caster half drawn into it would never be cleared from it.
        Assert.Empty(casters.FindStale(isDrawn: false, Patience));
        // Asked again in the same frame, but with the map being drawn into anyway, the car is due
        // at once. The house has the same box but is kept already, so the box is listed only once.
        Assert.Equal([Box], casters.FindStale(isDrawn: true, Patience));
    }

    /// <summary>
    /// The translations come after Aim, so they are in clip space: 0.65 / 0.01 = 65 texels and
    /// -0.13 / 0.01 = -13. Half a texel, 0.005, cannot be slid without resampling, and null stands
    /// for a map that must be drawn anew.
    /// </summary>
    public static TheoryData<string, Matrix4x4, (int, int)?> Aims => new()
    {
        { "the same", Aim, (0, 0) },
        { "slid across", Aim * Matrix4x4.CreateTranslation(0.65f, -0.13f, 0), (65, -13) },
        { "slid by part of a texel", Aim * Matrix4x4.CreateTranslation(0.005f, 0, 0), null },
        { "moved in depth", Aim * Matrix4x4.CreateTranslation(0, 0, 0.1f), null },
        { "grown", Matrix4x4.CreateScale(0.02f), null },
        { "turned", Matrix4x4.CreateRotationY(0.1f) * Aim, null },
    };

    [Theory]
    [MemberData(nameof(Aims))]
    public void TheKeptMapIsSlidWhereItCanBeAndDrawnAnewWhereItCannot(
        string change, Matrix4x4 aim, (int, int)? slide)
    {
        var casters = new StillCasters();
        // With nothing kept yet there is no map to slide, whatever the aim.
        Assert.Null(casters.Begin(Aim, Texels));
        casters.Keep(Aim);

        Assert.True(slide == casters.Begin(aim, Texels), change);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(12_000)]
    [InlineData(40_000)]
    public void TheKeptMapSlidesByWholeStepsHoweverFarTheMonsterHasWalked(float far)
    {
        // A map of 1600 texels, each a seventeenth of a unit, that moves in steps of 65 texels.
        const int Wide = 1600;
        const float Texel = 1 / 17f;
        // About 3.82 units. The map is 1600 / 17 units wide, so a step shifts clip space by 130 /
        // 1600, which is 65 of its 1600 texels.
        const float Step = 65 * Texel;
        var casters = new StillCasters();
        Matrix4x4 AimedAt(int step) => Matrix4x4.CreateTranslation(-step * Step, -far, 0)
            * Matrix4x4.CreateOrthographicLeftHanded(Wide * Texel, Wide * Texel, -700, 700);

        // Starts the walk about as far out along x as along y. At 40,000 units neighbouring floats
        // lie 1/256 apart, about a fifteenth of a texel, so the measured slide is not exactly
        // whole and still has to be taken as 65.
        int first = (int)MathF.Round(far / Step);
        casters.Begin(AimedAt(first), Wide);
        casters.Keep(AimedAt(first));
        for (int step = first + 1; step < first + 200; step++)
        {
            Assert.Equal((-65, 0), casters.Begin(AimedAt(step), Wide));
            // Each aim is kept in turn, so the next slide is measured from the step before and not
            // from the start.
            casters.Keep(AimedAt(step));
        }
    }

    /// <summary>
    /// World 0 falls on texel 100. In the first case x runs from 100.5 to 110.5, which touches
    /// texels 100 to 110 and with the spare ones 99 to 111, so 13. The second is cut off at the
    /// map's edges, and the third lies wholly beyond x = 200, which leaves a width of 0.
    /// </summary>
    public static TheoryData<Bounds, PixelRect> Footprints => new()
    {
        // A texel to spare on every side, the box's depth and height being no matter from straight above.
        { new Bounds(new Vector3(0.5f, -50, 0.5f), new Vector3(10.5f, 50, 5.5f)), new PixelRect(99, 99, 13, 8) },
        { new Bounds(new Vector3(95.5f, 0, -120), new Vector3(130, 1, -90.5f)), new PixelRect(194, 0, 6, 11) },
        { new Bounds(new Vector3(150.5f, 0, 0.5f), new Vector3(160.5f, 1, 1.5f)), new PixelRect(200, 99, 0, 4) },
    };

    [Theory]
    [MemberData(nameof(Footprints))]
    public void AShadowsFootprintHoldsEveryTexelItCanTouch(Bounds box, PixelRect footprint)
    {
        // Looking straight down, x across the map and z up it.
        Matrix4x4 fromAbove = Matrix4x4.CreateRotationX(-MathF.PI / 2) * Aim;

        Assert.Equal(footprint, StillCasters.Footprint(box, fromAbove, Texels));
    }

    private static Vertex Corner(Vector3 position) => new(position, Vector3.UnitZ, Color.White);

    private static IEnumerable<Fate> Frames(StillCasters casters, int count, params MeshRenderer[] renderers) =>
        Frames(casters, count, [.. renderers.Select(renderer => (renderer, Box))]);

    /// <summary>Frames in which the casters stand still, the kept map drawn whenever some of it is stale.</summary>
    private static IEnumerable<Fate> Frames(
        StillCasters casters, int count, params (MeshRenderer Renderer, Bounds Box)[] renderers)
    {
        // Runs lazily: a frame is played only when its fate is asked for, so a caller must
        // enumerate to the end, once, to settle the casters.
        for (int frame = 0; frame < count; frame++)
        {
            bool isAimed = casters.Begin(Aim, Texels) is not null;
            Fate first = Fate.Moving;
            foreach ((MeshRenderer renderer, Bounds box) in renderers)
            {
                Fate fate = casters.Sort(renderer, Matrix4x4.Identity, Shape, box);
                // Only the first renderer's fate is reported, though all of them are sorted.
                first = renderer == renderers[0].Renderer ? fate : first;
            }

            // An unaimed map is drawn whole, so FindStale is not asked then.
            if (!isAimed || casters.FindStale(isDrawn: false, Patience).Count > 0)
            {
                casters.Keep(Aim);
            }

            yield return first;
        }
    }
}

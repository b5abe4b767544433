using Rubblewake.Desktop.Rendering;
using Rubblewake.Engine.Graphics;
using Fate = Rubblewake.Desktop.Rendering.StillCasters.Fate;

namespace Rubblewake.Tests.Desktop;

public sealed class StillCastersTests
{
    private const int Patience = 15;

    private static readonly Mesh Shape = new([Corner(Vector3.Zero), Corner(Vector3.UnitX), Corner(Vector3.UnitY)]);
    private static readonly Matrix4x4 Aim = Matrix4x4.CreateScale(0.01f);

    [Fact]
    public void WhatStandsStillIsDrawnEachFrameUntilTheKeptMapTakesItIn()
    {
        var casters = new StillCasters();
        MeshRenderer house = new(Shape);
        List<Fate> fates = [.. Frames(casters, Patience + 3, house)];

        Assert.Equal([Fate.Moving, Fate.Rested], fates[..2]);
        int kept = fates.IndexOf(Fate.Kept);
        Assert.InRange(kept, 2, Patience + 1);
        Assert.All(fates[kept..], fate => Assert.Equal(Fate.Kept, fate));
    }

    public static TheoryData<string> Breaks => ["moved", "gone", "aimed elsewhere", "reshaped"];

    [Theory]
    [MemberData(nameof(Breaks))]
    public void TheKeptMapIsDrawnAnewWhenWhatItHoldsChanges(string change)
    {
        var casters = new StillCasters();
        MeshRenderer house = new(Shape);
        MeshRenderer shed = new(Shape);
        Assert.Equal(Fate.Kept, Frames(casters, Patience + 3, house, shed).Last());

        bool isAimed = casters.Begin(change == "aimed elsewhere" ? Aim * 2 : Aim);
        casters.Sort(house, Matrix4x4.Identity, Shape);
        if (change != "gone")
        {
            casters.Sort(
                shed,
                change == "moved" ? Matrix4x4.CreateTranslation(0, 0.5f, 0) : Matrix4x4.Identity,
                change == "reshaped" ? new object() : Shape);
        }

        Assert.False(isAimed && casters.IsKept(Patience));
    }

    [Fact]
    public void WhatComesToRestJoinsTheKeptMapOnlyNowAndThen()
    {
        var casters = new StillCasters();
        MeshRenderer house = new(Shape);
        MeshRenderer[] cars = [new(Shape), new(Shape), new(Shape)];
        Assert.Equal(Fate.Kept, Frames(casters, Patience + 3, house).Last());

        List<bool> kept = [];
        Fate fate = Fate.Moving;
        for (int frame = 0; frame < 2 * Patience; frame++)
        {
            Assert.True(casters.Begin(Aim));
            casters.Sort(house, Matrix4x4.Identity, Shape);
            for (int car = 0; car < cars.Length; car++)
            {
                int stop = 3 + 2 * car;
                fate = casters.Sort(cars[car], Matrix4x4.CreateTranslation(Math.Min(frame, stop), 0, 0), Shape);
            }

            kept.Add(casters.IsKept(Patience));
            if (!kept[^1])
            {
                casters.Keep(Aim);
            }
        }

        // Drawn anew once, not in each frame in which something settles.
        Assert.Equal(1, kept.Count(isKept => !isKept));
        Assert.InRange(kept.IndexOf(false), 8, Patience);
        Assert.Equal(Fate.Kept, fate);
    }

    private static Vertex Corner(Vector3 position) => new(position, Vector3.UnitZ, Color.White);

    /// <summary>Frames in which the casters stand still, each kept map drawn when it does not hold.</summary>
    private static IEnumerable<Fate> Frames(StillCasters casters, int count, params MeshRenderer[] renderers)
    {
        for (int frame = 0; frame < count; frame++)
        {
            bool isAimed = casters.Begin(Aim);
            Fate first = Fate.Moving;
            foreach (MeshRenderer renderer in renderers)
            {
                Fate fate = casters.Sort(renderer, Matrix4x4.Identity, Shape);
                first = renderer == renderers[0] ? fate : first;
            }

            if (!(isAimed && casters.IsKept(Patience)))
            {
                casters.Keep(Aim);
            }

            yield return first;
        }
    }
}

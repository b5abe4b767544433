using Rubblewake.Desktop.Rendering;

namespace Rubblewake.Tests.Desktop;

public sealed class SightLineTests
{
    // A chase camera behind and above a monster whose middle is at the origin's height of 30, 30 wide either side.
    private static readonly SightLine Line = new(new Vector3(0, 60, -50), new Vector3(0, 30, 0), 30);

    public static TheoryData<string, Vector3, Vector3, bool> Boxes => new()
    {
        { "a tower across the way", new(-20, 0, -30), new(20, 100, -20), true },
        { "a tower beside the way, within the monster's width", new(10, 0, -30), new(40, 100, -20), true },
        { "a tower well beside the way", new(100, 0, -30), new(140, 100, -20), false },
        { "a tower beside the eye, where the screen is still narrow", new(15, 0, -48), new(25, 100, -44), false },
        { "a tower behind the monster", new(-20, 0, 20), new(20, 100, 40), false },
        { "the street under the way", new(-100, -1, -100), new(100, 0.5f, 100), false },
    };

    [Theory]
    [MemberData(nameof(Boxes))]
    public void OnlyWhatStandsBetweenTheEyeAndTheMonsterIsScreened(string what, Vector3 min, Vector3 max, bool crosses)
    {
        Assert.True(Line.Crosses(new Bounds(min, max)) == crosses, $"Wrong about {what}.");
    }

    /// <summary>
    /// A box that the screen cuts into, as the picture's own test of each point tells, is always found to cross it:
    /// one missed would stand whole in front of the monster.
    /// </summary>
    [Fact]
    public void EveryBoxOfWhichThePictureScreensAPointIsFoundToCrossTheWay()
    {
        var random = new Random(7);
        int cut = 0;
        for (int i = 0; i < 3000; i++)
        {
            Vector3 min = new Vector3(random.Next(-60, 60), random.Next(-5, 80), random.Next(-70, 30));
            var box = new Bounds(min, min + new Vector3(random.Next(1, 30), random.Next(1, 40), random.Next(1, 30)));
            bool isCut = false;
            for (int sample = 0; sample < 200 && !isCut; sample++)
            {
                var share = new Vector3(random.NextSingle(), random.NextSingle(), random.NextSingle());
                isCut = IsScreened(box.Min + (box.Max - box.Min) * share);
            }

            cut += isCut ? 1 : 0;
            Assert.True(!isCut || Line.Crosses(box), $"{box} is screened but not found to cross the way");
        }

        Assert.InRange(cut, 100, 2900);
    }

    /// <summary>Whether the picture screens a point away: within the cone from the eye, short of its end.</summary>
    private static bool IsScreened(Vector3 point)
    {
        Vector3 way = Line.To - Line.From;
        Vector3 fromEye = point - Line.From;
        float along = Vector3.Dot(fromEye, way) / way.LengthSquared();
        float off = (fromEye - way * Math.Clamp(along, 0, 1)).Length();
        return off < Line.Radius * Math.Clamp(along, 0, 1) && along <= Line.End && point.Y >= SightLine.LowestCut;
    }
}

using Rubblewake.Desktop.Rendering;

namespace Rubblewake.Tests.Desktop;

public sealed class SightLineTests
{
    // A chase camera behind and above a monster whose middle is at the origin's height of 30, 30 wide either side.
    private static readonly SightLine Line = new(new Vector3(0, 60, -50), new Vector3(0, 30, 0), 30);

    public static TheoryData<string, Vector3, Vector3, bool> Boxes => new()
    {
        { "a tower across the way", new(-20, 0, -30), new(20, 100, -20), true },
        { "a tower beside the way, within the monster's width", new(25, 0, -30), new(40, 100, -20), true },
        { "a tower well beside the way", new(100, 0, -30), new(140, 100, -20), false },
        { "a tower behind the monster", new(-20, 0, 20), new(20, 100, 40), false },
        { "the street under the way", new(-100, -1, -100), new(100, 0.5f, 100), false },
    };

    [Theory]
    [MemberData(nameof(Boxes))]
    public void OnlyWhatStandsBetweenTheEyeAndTheMonsterIsScreened(string what, Vector3 min, Vector3 max, bool crosses)
    {
        Assert.True(Line.Crosses(new Bounds(min, max)) == crosses, $"Wrong about {what}.");
    }
}

/*
 * Checks from which distance the haze lets a mesh lose its detail.
 */
using Rubblewake.Desktop.Rendering;
using Rubblewake.Engine.Graphics;

namespace Rubblewake.Tests.Desktop;

public sealed class FarDetailTests
{
    // The chase view's haze runs from 200 to 460 for the smallest monster: detail goes at 421.
    public static TheoryData<bool, float, bool> Cases => new()
    {
        { true, 100, false },
        { true, 420, false },
        { true, 421, true },
        { true, 460, true },
        { false, 1000, false },
    };

    /// <summary>
    /// The haze is 260 deep, and 421 lies 85 percent of the way into it. Without fog, detail stays
    /// at any distance.
    /// </summary>
    [Theory]
    [MemberData(nameof(Cases))]
    public void DetailGoesOnlyWhereTheHazeHasTakenMostOfAMesh(bool hazy, float distance, bool isLost)
    {
        Fog? fog = hazy ? new Fog { Enabled = true, Start = 200, End = 460 } : null;

        Assert.Equal(isLost, FarDetail.IsLost(fog, distance));
    }
}

/*
 * Checks framework helpers by their results: the singleton rule for components, the time and
 * number formats, the order of achievement entries and the draw of distinct random numbers. xUnit
 * builds the class anew for each test case, so each one gets its own simulation and disposes of
 * it.
 */
using Rubblewake.Game.Core.Save;
using Rubblewake.Game.Framework;

namespace Rubblewake.Tests.Game.Framework;

public sealed class FrameworkTests : IDisposable
{
    private readonly Simulation sim = new();

    public void Dispose() => sim.Dispose();

    [Fact]
    public void ASecondManagerRemovesItselfAndTheFirstStaysRegistered()
    {
        Manager first = sim.Spawn("First").Add(new Manager());
        Manager second = sim.Spawn("Second").Add(new Manager());
        sim.Step();
        Assert.False(second.IsAlive());
        Assert.Same(first, Manager.Instance);
        Assert.Equal(["First instance should be singleton!"], sim.Complaints);

        first.Owner.DestroyNow();
        // Registered answers null once the owner is gone, while Instance throws and names the type
        // that is missing.
        Assert.Null(Manager.Registered);
        var missing = Assert.Throws<InvalidOperationException>(() => Manager.Instance);
        Assert.Contains(nameof(Manager), missing.Message, StringComparison.Ordinal);
    }

    /// <summary>
    /// Without the hour field whole hours are dropped, not folded into the minutes: 3700 seconds
    /// show as 01:40. The human form drops the seconds once there are hours, and keeps its trailing
    /// space.
    /// </summary>
    [Theory]
    [InlineData(59, "00:59", "00:00:59", "59S")]
    [InlineData(125, "02:05", "00:02:05", "2M 5S")]
    [InlineData(3700, "01:40", "01:01:40", "1H 1M ")]
    [InlineData(172800, "00:00", "48:00:00", "48H ")]
    public void TimesAreFormatted(int seconds, string clock, string withHours, string human) => Assert.Equal(
        [clock, withHours, human],
        [
            FormatString.GetClockFormatTime(seconds, false),
            FormatString.GetClockFormatTime(seconds, true),
            FormatString.GetHumanFormatTime(seconds),
        ]);

    [Theory]
    [InlineData(999, "999")]
    [InlineData(1000, "1,000")]
    [InlineData(ulong.MaxValue, "18,446,744,073,709,551,615")]
    public void ThousandsAreGrouped(ulong number, string text) =>
        Assert.Equal(text, FormatString.GetFormatNumber(number));

    [Fact]
    public void AchievementsSortUnclaimedFirstByFallingProgressAndTiesKeepTheirOrder()
    {
        AchievementProgress[] entries =
        [
            new() { No = 0, Progress = 1, Claimed = true },
            new() { No = 1, Progress = 0.5f },
            new() { No = 2, Progress = 1 },
            new() { No = 3, Progress = 0.5f },
        ];
        // Entry 0 is complete but claimed, so it goes last; 1 and 3 tie at 0.5 and stay in that
        // order.
        Assert.Equal([2, 1, 3, 0], Algorithm.BubbleSort(entries).Select(entry => entry.No));
    }

    [Fact]
    public void AShuffleNeverRepeatsAndReachesEveryNumber()
    {
        // With fair draws, a given number is missed by all 200 with a chance of (18/21)^200, about
        // 4 in 10^14, so the test does not fail by bad luck.
        int[][] draws = [.. Enumerable.Range(0, 200).Select(_ => Algorithm.GetShuffle(3, 21))];
        Assert.All(draws, draw => Assert.Equal(3, draw.Distinct().Count()));
        Assert.Equal(Enumerable.Range(0, 21), draws.SelectMany(draw => draw).Distinct().Order());
    }

    private sealed class Manager : Singleton<Manager>;
}

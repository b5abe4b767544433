/*
 * Tests how DataReader turns delimited text into typed rows, and how Performance classes a device
 * by the screen, model and memory given to the simulation.
 */
using Rubblewake.Game.Core.Data;
using Rubblewake.Game.Core.Host;

namespace Rubblewake.Tests.Game.Core;

public sealed class TableAndDeviceTests
{
    [Fact]
    public void BadRowsAndCellsAreLoggedAndTheRestLoads()
    {
        using var sim = new Simulation();
        // The rows end in different line breaks. shed is trimmed and its empty last cell loads as
        // null; wide has eight cells instead of seven and is dropped; barn stays, with 0 for the
        // hp that is no number.
        Resources.Add("T", () => "title\r\n shed ,1.5,2,0.1,3,4,\nwide,1,2,3,4,5,6,7\rbarn,lots,9,,,,note\n");
        Dictionary<string, BuildingInfo> table = DataReader.LoadTable<BuildingInfo>("T", true, ',');

        Assert.Equal(["shed", "barn"], table.Keys);
        Assert.Equal((1.5f, 4, null), (table["shed"].hp, table["shed"].wantedLv, table["shed"].special));
        Assert.Equal((0f, 9f), (table["barn"].hp, table["barn"].value));
        Assert.Collection(
            sim.Complaints,
            line => Assert.Equal("Table cell lost, failed to get value from table T", line),
            line => Assert.StartsWith("T, line barn, hp, value: lots, ", line));
    }

    /// <summary>
    /// The rows stand at the edges: a height of 329 makes a low phone and 330 does not, 399
    /// megabytes give Low and 400 give Media. The second row is a low phone with High memory, so
    /// the two answers are judged apart.
    /// </summary>
    [Theory]
    [InlineData(480, 800, "", 4096, true, MemLevel.Low)]
    [InlineData(800, 329, "", 1999, true, MemLevel.High)]
    [InlineData(800, 330, "droidx", 400, false, MemLevel.Media)]
    [InlineData(800, 480, "A DROID X2", 2048, true, MemLevel.Low)]
    [InlineData(800, 480, "", 399, true, MemLevel.Low)]
    public void DevicesAreClassified(int width, int height, string model, int memory, bool isLowEnd, MemLevel level)
    {
        using var sim = new Simulation(new WorldOptions
        {
            ScreenWidth = width,
            ScreenHeight = height,
            DeviceModel = model,
            MemoryMegabytes = memory,
        });
        Assert.Equal((level, isLowEnd), (Performance.memLevel, Performance.IsLowPhone));
    }
}

using Microsoft.Extensions.Time.Testing;

namespace Rubblewake.Harness;

/// <summary>A simulation with a save folder and a calendar of its own, both of which outlive a relaunch.</summary>
public class SavingSimulation(WorldOptions? options = null) : Simulation((options ?? new WorldOptions()) with
{
    SaveFolder = Directory.CreateTempSubdirectory("rubblewake-").FullName,
    Calendar = new FakeTimeProvider(new DateTimeOffset(2026, 3, 2, 12, 0, 0, TimeSpan.Zero)),
})
{
    public string SaveFolder => Options.SaveFolder;

    public string SaveFile => Path.Combine(SaveFolder, "data");

    public FakeTimeProvider Calendar => (FakeTimeProvider)Options.Calendar;

    /// <summary>Starts again as if the process had been killed: only what is on the disk is kept.</summary>
    public virtual void Relaunch()
    {
        ThrowIfFaulted();
        StartWorld();
    }

    public override void Dispose()
    {
        Directory.Delete(SaveFolder, recursive: true);
        base.Dispose();
    }
}

/*
 * Runs two development scripts in a bare simulation: one sinks a box and reports where it stood,
 * the other logs the letters of a file.
 */
using Rubblewake.Engine.Physics;
using Rubblewake.Game.City.Dev;

namespace Rubblewake.Tests.Game.City;

public sealed class DevScriptTests
{
    [Fact]
    public void SinkAskedForTwiceFinishesOnceWithWhereItStood()
    {
        using var sim = new Simulation();
        SceneObject box = sim.Spawn(position: new Vector3(5, 0, 7));
        box.Add(new BoxCollider { Size = new Vector3(20) });
        RandomShake falls = box.Add(new RandomShake());
        List<Vector3> finished = [];
        falls.onVerticleFinished += finished.Add;

        falls.Reset(Vector3.One);
        falls.VerticleDown();
        // This call lands during the first fall, so it must not add a second entry to the list.
        falls.VerticleDown();
        sim.Run(2);

        Assert.Equal([new Vector3(5, 0, 7)], finished);
        Assert.True(box.Position.Y < -20);
    }

    [Fact]
    public void SeekReadsTheFileItIsGivenBackwardsAndThenItsTail()
    {
        using var sim = new Simulation();
        string path = Path.GetTempFileName();
        File.WriteAllText(path, "abcdefghijklmnopqrstuvwxyz");

        new FSSeek { path = path }.Test();
        File.Delete(path);

        // All 26 letters come from last to first, then the final six, uvwxyz, in file order.
        Assert.Equal("zyxwvutsrqponmlkjihgfedcbauvwxyz", string.Concat(sim.Log.Select(entry => entry.Message)));
    }
}

/*
 * Checks the scheduler, which runs tasks written as iterators of Wait, and the pool, which hands
 * out and takes back scene objects. Simulated frames move the tasks on, and the tests read what
 * they did from a captured time or a list of steps. The pool tests need no frames: spawning,
 * despawning and destroying take effect at once.
 */
using Rubblewake.Engine.Pools;
using Rubblewake.Engine.Tasks;

namespace Rubblewake.Tests.Engine;

public sealed class TaskAndPoolTests : IDisposable
{
    private readonly Simulation sim = new();

    public void Dispose() => sim.Dispose();

    [Theory]
    [InlineData(30, 1, 0.5f)]
    [InlineData(144, 1, 0.5f)]
    [InlineData(60, 2, 0.25f)]
    public void ADelayRunsOnGameTime(int framesPerSecond, float scale, float realSeconds)
    {
        float? firedAt = null;
        (sim.FramesPerSecond, Time.Scale) = (framesPerSecond, 0);
        Scheduler.Shared.Run(Scheduler.Delay(0.5f, () => firedAt = Time.UnscaledNow));
        // With the scale at 0 this second adds nothing to the delay. At scale 2 the half second of
        // game time then passes in 0.25 real seconds, so the task fires at 1.25.
        sim.Run(1);
        Time.Scale = scale;
        sim.Run(1);
        Assert.Equal(1 + realSeconds, firedAt!.Value, 0.001f);
    }

    [Fact]
    public void KillingAllFromInsideATaskEndsItAndItsPeersButNotOtherSchedulers()
    {
        List<string> steps = [];
        var own = new Scheduler();
        Scheduler.Shared.Run(Killer());
        Scheduler.Shared.Run(Scheduler.Delay(0, () => steps.Add("peer")));
        own.Run(Scheduler.Delay(0.1f, () => steps.Add("own")));
        // Run carries a task to its first yield at once, so the killer has started, while even a
        // delay of 0 waits for a frame.
        Assert.Equal(["started"], steps);

        sim.Run(1);
        Assert.Equal(["started", "killed 2", "own"], steps);

        IEnumerator<Wait> Killer()
        {
            steps.Add("started");
            yield return Wait.Frame;
            // The count of 2 includes the killer itself. Its code still runs on to the next yield,
            // so this step is recorded, but it is not resumed after that.
            steps.Add($"killed {Scheduler.Shared.KillAll()}");
            yield return Wait.Frame;
            steps.Add("survived");
        }
    }

    [Fact]
    public void APoolReusesItsInstancesUpToItsLimitAndDestroysThemAll()
    {
        var template = new Template("Crate", _ => { });
        var pool = new Pool("Crates");
        pool.Register(template, preload: 1, limit: 2);
        SceneObject first = Spawn()!;
        SceneObject second = Spawn()!;
        Assert.Null(Spawn());

        pool.Despawn(first);
        // Taking the same object back twice must not list it as free twice, or the second of the
        // two spawns below would succeed.
        pool.Despawn(first);
        Assert.False(first.IsActive);
        Assert.Same(first, Spawn());
        Assert.Null(Spawn());

        // Under another parent, the object can't be reached through the pool's own hierarchy, yet
        // the pool must destroy it.
        second.SetParent(sim.Spawn());
        pool.Destroy();
        Assert.False(first.IsAlive() || second.IsAlive());
        Assert.Null(Spawn());

        SceneObject? Spawn() => pool.Spawn(template, Vector3.One, Quaternion.Identity);
    }

    [Fact]
    public void APoolListsWhatIsOutOldestFirstWhateverIsTakenBack()
    {
        var template = new Template("Crate", _ => { });
        var pool = new Pool("Crates");
        SceneObject[] crates =
            [.. Enumerable.Range(0, 6).Select(_ => pool.Spawn(template, Vector3.Zero, Quaternion.Identity)!)];
        pool.Despawn(crates[1]);
        pool.Despawn(crates[4]);
        pool.Despawn(crates[0]);
        SceneObject again = pool.Spawn(template, Vector3.Zero, Quaternion.Identity)!;

        // The object given back last is reused first, and it rejoins the list at the end as the
        // newest, not in its old place.
        Assert.Same(crates[0], again);
        Assert.Equal([crates[2], crates[3], crates[5], again], Enumerable.Range(0, pool.Count).Select(i => pool[i]));
        Assert.Throws<ArgumentOutOfRangeException>(() => pool[pool.Count]);
    }
}

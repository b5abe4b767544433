/*
 * Pins down when components get their callbacks, and how scene objects are hidden, destroyed and
 * parented. Probe writes a word for each callback into the list the test shares with it, and the
 * tests compare that list with the order they expect. Further tests cover a callback that throws,
 * the cap on a frame's length and the separation of cosmetic random draws from those of play.
 */
namespace Rubblewake.Tests.Engine;

public sealed class SceneTests : IDisposable
{
    private readonly Simulation sim = new();
    private readonly List<string> calls = [];

    public void Dispose() => sim.Dispose();

    [Fact]
    public void HiddenObjectsAreCreatedAtOnceAndStartWhenFirstShown()
    {
        var hidden = new SceneObject("Hidden") { IsActive = false };
        hidden.Add(new Probe(calls));
        sim.World.Scene.Add(hidden);
        sim.Step(3);
        Assert.Equal(["create"], calls);

        // Enabling happens inside the setter, before the next step, while the first-frame callback
        // waits for that step.
        hidden.IsActive = true;
        Assert.Equal(["create", "enable"], calls);
        sim.Step();
        hidden.IsActive = false;
        hidden.IsActive = true;
        sim.Step();
        // Hiding and showing again brings a second "enable" but no second "first": that callback
        // comes once in a component's life.
        Assert.Equal(["first", "update", "late", "disable", "enable", "update", "late"], calls[2..]);
    }

    [Fact]
    public void DestructionWaitsForTheFrameUnlessImmediateAndTakesChildrenAlong()
    {
        SceneObject later = sim.Spawn();
        SceneObject now = sim.Spawn();
        Probe probe = now.AddChild("Child").Add(new Probe(calls));
        later.Destroy();
        now.DestroyNow();
        // Destroy leaves the object alive until the step below, while DestroyNow has already ended
        // both its object and the child under it.
        Assert.Equal((true, false), (later.IsAlive(), probe.IsAlive()));

        sim.Step();
        Assert.Equal(["create", "enable", "disable", "destroy"], calls);
        Assert.Empty(sim.World.Scene.Roots);
    }

    [Fact]
    public void AFaultyCallbackIsLoggedWithItsStackAndTheFrameGoesOn()
    {
        sim.Spawn().Add(new Faulty());
        sim.Spawn().Add(new Probe(calls));
        // Step throws, but not before the frame is finished: the probe, spawned after the faulty
        // component, still gets its late update.
        Assert.Throws<InvalidOperationException>(() => sim.Step());
        Assert.Contains("late", calls);
        Assert.Contains("Faulty.OnUpdate", Assert.Single(sim.Complaints));
    }

    [Fact]
    public void YawNinetyFacesEastAndChildrenFollowTheirParent()
    {
        SceneObject parent = sim.Spawn(position: new Vector3(10, 0, 0));
        SceneObject child = parent.AddChild("Child", new Vector3(0, 0, 5));
        Assert.Equal(new Vector3(10, 0, 5), child.Position);

        parent.EulerAngles = new Vector3(0, 90, 0);
        // Leaving the parent must keep the place and turn in the world. Yaw 90 took the child's 5
        // along Z to 5 along X, so it stays at 15; still attached, it would follow the parent to
        // 5.
        child.SetParent(null);
        parent.Position = Vector3.Zero;
        Assert.True(Vector3.Distance(new Vector3(15, 0, 0), child.Position) < 1e-4f);
        Assert.Equal(new Vector3(0, 90, 0), child.EulerAngles);
    }

    [Fact]
    public void ALongFrameIsCapped()
    {
        // The clock starts at 0, so after this one step of 3 seconds it shows just the length that
        // was let through.
        sim.World.Step(3);
        Assert.Equal(World.LongestFrame, Time.Now);
    }

    [Fact]
    public void CosmeticDrawsDoNotChangePlay()
    {
        float plain = Rng.Value;
        // A new simulation starts the random sequence afresh, so its first draw must equal the
        // first draw before, even with a cosmetic draw in between.
        using var again = new Simulation();
        _ = Rng.Cosmetic.Value;
        Assert.Equal(plain, Rng.Value);
    }

    private sealed class Faulty : Component
    {
        protected override void OnUpdate() => throw new InvalidOperationException();
    }

    private sealed class Probe(List<string> calls) : Component
    {
        protected override void OnCreate() => calls.Add("create");

        protected override void OnEnable() => calls.Add("enable");

        protected override void OnFirstFrame() => calls.Add("first");

        protected override void OnUpdate() => calls.Add("update");

        protected override void OnLateUpdate() => calls.Add("late");

        protected override void OnDisable() => calls.Add("disable");

        protected override void OnDestroy() => calls.Add("destroy");
    }
}

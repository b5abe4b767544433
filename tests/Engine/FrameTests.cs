using Rubblewake.Engine.Animation;

namespace Rubblewake.Tests.Engine;

public sealed class FrameTests : IDisposable
{
    private readonly Simulation sim = new();

    public void Dispose() => sim.Dispose();

    // The camera and the shadow follow the monster in late updates, so they must see this frame's pose and position,
    // not last frame's.
    [Fact]
    public void LateUpdatesComeAfterTheUpdatesTheClipsAndTheFixedStepsOfTheirFrame()
    {
        List<string> calls = [];
        SceneObject model = sim.Spawn("model");
        model.AddChild("arm");
        var clip = new AnimationClip("swing", 1, ["arm"], (_, pose) => pose[0] = JointPose.Rest);
        Animator animator = model.Add(new Animator(clip));
        animator["swing"].AddEvent(0, () => calls.Add("clip"));
        model.Add(new Recorder(calls));
        animator.Play("swing");

        sim.Step();
        Assert.Equal(["update", "clip", "fixed step", "late update"], calls);
    }

    private sealed class Recorder(List<string> calls) : Component
    {
        protected override void OnUpdate() => calls.Add("update");

        protected override void OnFixedStep() => calls.Add("fixed step");

        protected override void OnLateUpdate() => calls.Add("late update");
    }
}

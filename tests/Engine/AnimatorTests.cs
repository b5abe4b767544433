/*
 * Checks the Animator's fading, queueing, layers, events and allocation by stepping a world in
 * fixed frames. The model has one arm, and each clip puts it at an x of its own start plus the
 * clip's time: idle from 0, walk from 10, punch from 100. The arm's x therefore shows which clips
 * are mixed and how far they have got. Listen records fired events in a shared list, and Run moves
 * the time on.
 */
using Rubblewake.Engine.Animation;

namespace Rubblewake.Tests.Engine;

public sealed class AnimatorTests
{
    /// <summary>
    /// An exception that reaches the world's sink fails the test instead of passing unnoticed.
    /// </summary>
    private readonly World world = World.Start(new WorldOptions { ExceptionSink = e => Assert.Fail(e.ToString()) });
    private readonly List<string> heard = [];
    private readonly Animator animator;
    private readonly SceneObject arm;

    public AnimatorTests()
    {
        var model = new SceneObject("model");
        arm = model.AddChild("arm", new Vector3(0, 5, 0));
        animator = model.Add(new Animator(Slide("idle", 2, 0), Slide("walk", 1, 10), Slide("punch", 1, 100)));
        animator["idle"].WrapMode = animator["walk"].WrapMode = WrapMode.Loop;
        // Above the other two, which stay on their layer, so a punch can cover a walk without
        // stopping it.
        animator["punch"].Layer = 3;
        world.Scene.Add(model);
    }

    [Theory]
    [InlineData(20)]
    [InlineData(30)]
    [InlineData(60)]
    [InlineData(144)]
    public void A_clip_queued_several_times_keeps_its_speed_and_fires_every_event_in_order(int frameRate)
    {
        animator["punch"].Speed = 2;
        // Added out of order on purpose: events fire by time, and those at the same time in the
        // order they were added.
        Listen("punch", (1, "end"), (0, "a"), (0, "b"), (0.79f, "late"), (0.81f, "tail"));
        animator.CrossFade("punch", 0.2f, StopScope.All);
        animator.CrossFadeQueued("punch", 0.1f);
        animator.CrossFadeQueued("punch", 0.1f);

        Run(1.2f, frameRate);
        // At speed 2 a punch lasts 0.5 s, and a queued one starts its 0.1 s fade before that end.
        // The starts are at 0, 0.4 and 0.8 s, so at 1.2 s the third is at 0.4 * 2 = 0.8.
        Assert.Equal(0.8f, animator["punch"].NormalizedTime, 0.01f);
        Run(1, frameRate);

        // The next punch starts when the last is at 0.8, between its late and tail events, so a
        // and b come before tail and end.
        Assert.Equal("a b late a b tail end late a b tail end late tail end", string.Join(' ', heard));
        Assert.False(animator.IsPlaying("punch"));
        Assert.Equal(0, animator["punch"].Time);
    }

    [Fact]
    public void A_higher_layer_covers_a_loop_which_plays_on_and_shows_again()
    {
        Listen("walk", (0, "step"));
        animator.Play("walk");
        animator.CrossFade("punch", 0.4f);

        Run(0.2f);
        // Halfway through the fade: the mean of walk's 10.2 and punch's 100.2.
        Assert.Equal(55.2f, arm.LocalPosition.X, 0.01f);
        Run(0.3f);
        Assert.Equal(100.5f, arm.LocalPosition.X, 0.01f);
        Run(1.8f);
        // The punch ended at 1 s; the walk has run 2.3 s and is 0.3 into its third lap, having
        // fired its step at 0, 1 and 2 s even while covered.
        Assert.Equal(10.3f, arm.LocalPosition.X, 0.01f);
        Assert.Equal(5, arm.LocalPosition.Y);
        Assert.Equal(3, heard.Count);
    }

    [Fact]
    public void Stopping_all_ends_a_clamped_clip_and_its_queue_but_stopping_a_layer_does_not()
    {
        animator["punch"].WrapMode = WrapMode.Clamp;
        animator.Play("punch");
        animator.CrossFade("idle");
        Run(3);
        Assert.True(animator.IsPlaying("punch"));
        Assert.Equal(101, arm.LocalPosition.X, 0.01f);

        // Waits behind a clamped punch that does not end by itself, so only the wider stop can
        // clear it.
        animator.CrossFadeQueued("punch");
        animator.CrossFade("walk", 0.3f, StopScope.All);
        Run(0.5f);
        Assert.Equal([animator["walk"]], animator.States.Where(state => state.IsPlaying));
    }

    [Fact]
    public void Fading_to_a_playing_clip_restarts_it_only_if_it_plays_once()
    {
        animator.SyncLayer(0);
        animator.Play();
        Run(1);
        animator.CrossFade("walk");
        animator.CrossFade("punch");
        Run(0.4f);
        animator.CrossFade("walk");
        animator.CrossFade("punch");

        // Idle was halfway, 1 s of 2, so on the synced layer walk began at 0.5 and ran 0.4 more;
        // the second fade left it alone.
        Assert.Equal(0.9f, animator["walk"].Time, 0.01f);
        Assert.Equal(0, animator["punch"].Time);
    }

    [Fact]
    public void An_event_may_destroy_the_model()
    {
        animator["punch"].AddEvent(0.5f, animator.Owner.DestroyNow);
        Listen("punch", (0.5f, "same moment"), (0.6f, "later"));
        animator.Play("punch");
        Run(1);
        // The destroying event was added first, so even the one at the same moment must stay
        // silent.
        Assert.Empty(heard);
    }

    [Fact]
    public void Playing_makes_no_garbage()
    {
        animator["punch"].AddEvent(0.5f, () => { });
        long before = 0;
        for (int lap = 0; lap < 3; lap++)
        {
            // Taken anew in each lap, so only the last is measured; the earlier ones let
            // first-time allocations happen.
            before = GC.GetAllocatedBytesForCurrentThread();
            animator.CrossFade("walk");
            animator.CrossFade("punch");
            animator.CrossFadeQueued("punch");
            Run(3);
        }

        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());
    }

    /// <summary>A clip whose pose tells which it is and how far it has got.</summary>
    private static AnimationClip Slide(string name, float length, float from) =>
        new(name, length, ["arm"], (time, pose) => pose[0] = JointPose.Rest with { Offset = new(from + time, 0, 0) });

    private void Listen(string clip, params (float Time, string Word)[] events)
    {
        foreach ((float time, string word) in events)
        {
            animator[clip].AddEvent(time, () => heard.Add(word));
        }
    }

    private void Run(float seconds, int frameRate = 60)
    {
        // Rounded, so that float error cannot add a frame: 1.2 s at 144 a second is 172.8, run as
        // 173.
        for (int frame = 0; frame < MathF.Round(seconds * frameRate); frame++)
        {
            world.Step(1f / frameRate);
        }
    }
}

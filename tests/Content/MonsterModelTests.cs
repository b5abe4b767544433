/*
 * Builds monster rigs by index and samples their clips at chosen times, without playing a round,
 * to check footfalls, loops, the fury sweep and the evolution gear. Build gives each test a new
 * model on a new scene object. The constructor calls World.Start before each case, as xUnit makes
 * a new instance of the class per case. Animator.Sample poses the joints in place, so a joint read
 * afterwards shows the pose sampled last.
 */
using Rubblewake.Content.Monsters;
using Rubblewake.Engine.Animation;
using Rubblewake.Engine.Graphics;
using Rubblewake.Game.Core;

namespace Rubblewake.Tests.Content;

public sealed class MonsterModelTests
{
    public MonsterModelTests() => World.Start();

    [Theory]
    [InlineData(0, "handR", 0.1f)]
    [InlineData(0, "handL", 0.6f)]
    [InlineData(1, "footR", 0.1667f)]
    [InlineData(1, "footL", 0.7667f)]
    [InlineData(2, "hoofR", 0.4333f)]
    [InlineData(2, "hindR", 0.9333f)]
    public void A_foot_lands_on_its_step_sound_and_keeps_pace_with_the_ground(int monster, string foot, float lands)
    {
        MonsterRig rig = Build(monster);
        SceneObject joint = rig.Model.Descendants().First(part => part.Name == foot);
        // Read before any clip is sampled, so the print has the height of the foot at rest with
        // the X and Z of its landing.
        float restingHeight = joint.Position.Y;
        rig.Animator.Sample(ClipNames.Walk, lands);
        Vector3 print = joint.Position with { Y = restingHeight };

        for (float elapsed = 0; elapsed < 0.4f; elapsed += 0.05f)
        {
            rig.Animator.Sample(ClipNames.Walk, (lands + elapsed) % rig.Animator[ClipNames.Walk].Length);
            // The clip walks on the spot, so the ground covered is added back: a planted foot must
            // slide backwards in the model as fast as WalkSpeed carries the body forwards, which
            // keeps the sum within one unit of the print.
            Vector3 onGround = joint.Position + Vector3.UnitZ * (rig.WalkSpeed * elapsed);
            Assert.InRange(Vector3.Distance(print, onGround), 0, 1);
        }
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void The_idle_and_the_walk_loop_without_a_jump(int monster)
    {
        MonsterRig rig = Build(monster);
        foreach (AnimationClip clip in new[] { rig.Animator[ClipNames.Idle].Clip, rig.Animator[ClipNames.Walk].Clip })
        {
            for (int joint = 0; joint < clip.Joints.Count; joint++)
            {
                // The last frame wraps round to the first by construction, so the one before it tells.
                JointPose last = clip.Sample(joint, clip.Length - 1 / 60f);
                JointPose first = clip.Sample(joint, 0);
                Assert.InRange(Vector3.Distance(last.Offset, first.Offset), 0, 0.5f);
                Assert.True(Rotations.Angle(last.Rotation, first.Rotation) < 10, $"{clip.Name} {clip.Joints[joint]}");
            }
        }
    }

    [Fact]
    public void The_fire_breath_sweeps_to_both_sides()
    {
        MonsterRig rig = Build(1);
        var headings = new List<float>();
        for (float time = 0; time < 3; time += 0.1f)
        {
            rig.Animator.Sample(ClipNames.Fury, time);
            // The signed difference makes a heading of 290 degrees read as -70, so the smallest
            // and largest values are the two ends of the sweep.
            headings.Add(Maths.DeltaAngle(0, rig.Head.EulerAngles.Y));
        }

        Assert.InRange(headings.Min(), -90, -60);
        Assert.InRange(headings.Max(), 60, 90);
    }

    [Fact]
    public void Every_evolution_step_has_gear_of_its_own()
    {
        for (int monster = 0; monster < MonsterModels.Count; monster++)
        {
            Assert.Equal(GameController.evolutionLevel.GetLength(1), Build(monster).Gear.Length);
        }
    }

    [Fact]
    public void Gear_is_sculpted_for_each_evolution_that_the_monster_can_reach_and_for_no_other()
    {
        for (int monster = 0; monster < MonsterModels.Count; monster++)
        {
            MonsterRig rig = Build(monster);
            for (int step = 0; step < rig.Gear.Length; step++)
            {
                // A step above the monster's top level is never shown, so whatever it carried no player would see.
                bool isReached = GameController.evolutionLevel[monster, step] <= GameController.maxLevel[monster];
                // A step without a renderer counts as zero triangles, the same as one with an
                // empty mesh.
                int triangles = rig.Gear[step].Get<MeshRenderer>()?.Mesh.TriangleCount ?? 0;
                // The comparison with zero binds tighter than the equality, so this demands gear
                // on a reachable step and none on an unreachable one.
                Assert.True(isReached == triangles > 0, $"monster {monster}, evolution {step}: {triangles} triangles");
            }
        }
    }

    private static MonsterRig Build(int monster) => MonsterModels.Build(monster, new SceneObject("Monster"));
}

using Jitter2;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Rubblewake.Engine.Scene;
using Solver = Jitter2.World;
using SolverBody = Jitter2.Dynamics.RigidBody;

namespace Rubblewake.Engine.Physics;

/// <summary>
/// The loose rigid bodies of a world, on endless ground at height 0, and the fixed step that moves them.
/// </summary>
internal sealed class BodySet
{
    /// <summary>The solver is tuned for things about a metre across.</summary>
    public const float UnitsPerMetre = 10;

    private const float GroundWidth = 1000;
    private const float GroundDepth = 20;

    // A frame as long as a step must not lose that step through rounding.
    private const double Tolerance = 1e-6;

    private readonly ActiveList<RigidBody> bodies = new();
    private Solver? solver;
    private SolverBody? ground;
    private double unspent;

    public SolverBody Add(RigidBody body)
    {
        solver ??= CreateSolver();
        bodies.Add(body);
        KeepGroundUnder(body.Owner.Position / UnitsPerMetre);
        return solver.CreateRigidBody();
    }

    public void Remove(RigidBody body, SolverBody solverBody)
    {
        bodies.Remove(body);
        solver!.Remove(solverBody);
    }

    public void Step(float seconds, SceneGraph scene)
    {
        for (unspent += seconds; unspent >= Physics.FixedStep - Tolerance; unspent -= Physics.FixedStep)
        {
            scene.RunFixedSteps();
            foreach (RigidBody body in bodies)
            {
                body.RememberPose();
            }

            if (bodies.Count > 0)
            {
                solver!.Step(Physics.FixedStep, multiThread: false);
            }
        }

        foreach (RigidBody body in bodies)
        {
            body.ShowPose((float)(unspent / Physics.FixedStep));
        }
    }

    private Solver CreateSolver()
    {
        var created = new Solver
        {
            Gravity = -Vector3.UnitY * Physics.Gravity / UnitsPerMetre,
            SolveMode = SolveMode.Deterministic,
        };
        ground = created.CreateRigidBody();
        ground.AddShape(new BoxShape(GroundWidth, GroundDepth, GroundWidth));
        ground.Position = -Vector3.UnitY * GroundDepth / 2;
        ground.MotionType = MotionType.Static;
        return created;
    }

    // One slab follows the action, because a slab as wide as the world would make contacts imprecise.
    private void KeepGroundUnder(Vector3 point)
    {
        Vector3 wanted = point with { Y = -GroundDepth / 2 };
        if (Vector3.Distance(ground!.Position, wanted) > GroundWidth / 4)
        {
            ground.Position = wanted;
        }
    }
}

using System.Numerics;
using Rubblewake.Engine.Physics;

namespace Rubblewake.Game.Monster;

/// <summary>Walks the rigid body on its object in a direction, and turns it to face one.</summary>
public sealed class MovementMotor : Component
{
    public Vector3 movementDirection;

    /// <summary>While this is zero the body faces the way it moves.</summary>
    public Vector3 facingDirection;
    public float walkingSpeed = 30;
    public float walkingSnappyness = 60;
    public float turningSmoothing = 0.3f;

    private RigidBody body = null!;

    /// <summary>The signed angle from one direction to another, seen along an axis.</summary>
    public static float AngleAroundAxis(Vector3 dirA, Vector3 dirB, Vector3 axis)
    {
        axis = axis.Normalized();
        dirA -= axis * Vector3.Dot(dirA, axis);
        dirB -= axis * Vector3.Dot(dirB, axis);
        return Maths.Angle(dirA, dirB) * (Vector3.Dot(axis, Vector3.Cross(dirA, dirB)) < 0 ? -1 : 1);
    }

    public static float AngleAroundUpAxis(Vector3 dirA, Vector3 dirB) => AngleAroundAxis(dirA, dirB, Vector3.UnitY);

    public float AngleAroundUpAxis(Vector3 direction) => AngleAroundUpAxis(Owner.Forward, direction);

    public void RunNormalSpeed() => (walkingSpeed, walkingSnappyness) = (45, 60);

    public void RunFastSpeed() => (walkingSpeed, walkingSnappyness) = (80, 100);

    public void Stop() => body.Velocity = Vector3.Zero;

    protected override void OnCreate() => body = Owner.Require<RigidBody>();

    protected override void OnFixedStep()
    {
        Vector3 shortfall = movementDirection * walkingSpeed - body.Velocity;
        body.Accelerate((body.UseGravity ? shortfall with { Y = 0 } : shortfall) * walkingSnappyness);

        Vector3 faceDir = facingDirection == Vector3.Zero ? movementDirection : facingDirection;
        body.AngularVelocity = Vector3.UnitY * AngleAroundUpAxis(faceDir) * turningSmoothing;
    }
}

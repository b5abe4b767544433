using Jitter2.Collision.Shapes;
using Rubblewake.Engine.Scene;
using SolverBody = Jitter2.Dynamics.RigidBody;

namespace Rubblewake.Engine.Physics;

/// <summary>
/// A loose box that moves its object. It strikes the ground and other loose bodies; no query or trigger finds it.
/// While it is kinematic or hidden it costs nothing.
/// </summary>
public sealed class RigidBody : Component
{
    private const float Friction = 0.7f;
    private const float Bounce = 0.15f;
    private const float ThinnestSide = 1;
    private const float FastestTumble = 4;

    private SolverBody? body;
    private Vector3 lastPosition;
    private Quaternion lastRotation;

    /// <summary>The box's size. A change takes effect when the body is next set loose.</summary>
    public Vector3 Size { get; set; } = Vector3.One;

    /// <summary>The middle of the box, in the object's own frame.</summary>
    public Vector3 Center { get; init; }

    public float Mass { get; init; } = 1;

    public bool UseGravity { get; init; } = true;

    /// <summary>A kinematic body stays where its object is put, and has no velocity.</summary>
    public bool IsKinematic
    {
        get;
        set
        {
            field = value;
            MatchSolver();
        }
    }

    public Vector3 Velocity
    {
        get => body is null ? Vector3.Zero : (Vector3)body.Velocity * BodySet.UnitsPerMetre;
        set => body?.Velocity = value / BodySet.UnitsPerMetre;
    }

    /// <summary>In radians a second about the world's axes.</summary>
    public Vector3 AngularVelocity
    {
        get => body?.AngularVelocity ?? Vector3.Zero;
        set => body?.AngularVelocity = value;
    }

    /// <summary>Speeds the body up for one fixed step.</summary>
    public void Accelerate(Vector3 acceleration) => Velocity += acceleration * Physics.FixedStep;

    /// <summary>
    /// Throws the body away from a point, less strongly towards the edge of the radius. A blast centred on the body
    /// itself throws it up and outward from its parent.
    /// </summary>
    public void AddExplosionImpulse(float strength, Vector3 center, float radius)
    {
        Vector3 away = Owner.Position - center;
        float falloff = 1 - away.Length() / radius;
        if (falloff <= 0)
        {
            return;
        }

        Vector3 direction = away.Normalized();
        if (direction == Vector3.Zero)
        {
            Vector3 outward = (Owner.TransformPoint(Center) - (Owner.Parent ?? Owner).Position) with { Y = 0 };
            direction = (outward.Normalized() + Vector3.UnitY + Rng.Cosmetic.InsideUnitSphere / 2).Normalized();
        }

        float speed = strength * falloff / Mass;
        Velocity += direction * speed;

        // No blast strikes dead centre.
        AngularVelocity += Rng.Cosmetic.InsideUnitSphere * Math.Min(2 * speed / Size.Length(), FastestTumble);
    }

    internal void RememberPose() => (lastPosition, lastRotation) = (body!.Position, body.Orientation);

    /// <summary>
    /// Puts the object part of the way through the last step, so that motion is smooth at any frame rate.
    /// </summary>
    internal void ShowPose(float fraction)
    {
        Quaternion rotation = Rotations.Lerp(lastRotation, body!.Orientation, fraction);
        Vector3 middle = Maths.Lerp(lastPosition, body.Position, fraction) * BodySet.UnitsPerMetre;
        Owner.Place(middle - rotation.Rotate(Center), rotation);
    }

    protected override void OnEnable() => MatchSolver();

    protected override void OnDisable() => MatchSolver();

    private void MatchSolver()
    {
        bool isLoose = IsRunning && !IsKinematic;
        if (isLoose && body is null)
        {
            body = World.Current.Bodies.Add(this);
            body.Position = Owner.TransformPoint(Center) / BodySet.UnitsPerMetre;
            body.Orientation = Owner.Rotation;
            body.AddShape(new BoxShape(Vector3.Max(Size, new Vector3(ThinnestSide)) / BodySet.UnitsPerMetre));
            body.SetMassInertia(Mass);
            (body.AffectedByGravity, body.Friction, body.Restitution) = (UseGravity, Friction, Bounce);
            RememberPose();
        }
        else if (!isLoose && body is not null)
        {
            World.Current.Bodies.Remove(this, body);
            body = null;
        }
    }
}

/*
 * Gives vehicles their ray tests for sight and obstacles, and the small per-frame steps that turn,
 * push and speed them up. The rays depend on the box collider and the distances that OnCreate
 * derives from it, so none of the instance tests work before that. SteerRoundObstacle joins both
 * halves: it looks ahead, then turns and shifts the unit.
 */
using Rubblewake.Engine.Physics;
using Rubblewake.Game.Framework;

namespace Rubblewake.Game.Military;

public abstract partial class Vehicle
{
    private const float RayHeight = 1;
    private const float SeeAheadMargin = 10;

    protected float HalfDepth => mBoxCollider.Size.Z / 2;

    protected float Yaw => Owner.LocalEulerAngles.Y;

    /// <summary>How far ahead a unit that has left the road looks for obstacles at full speed.</summary>
    protected float MAX_SEE_AHEAD => HalfDepth + SeeAheadMargin;

    private Vector3 RayOrigin => Owner.Position + Vector3.UnitY * RayHeight;

    public static bool IsVehicleInPosition(Vector3 pos, float radius) =>
        Physics.CheckSphere(pos, radius, vehicleLayerMask);

    /// <summary>
    /// Only buildings block the view; other units and props do not.
    /// </summary>
    public bool CanSeePlayer(Vector3 playerPos)
    {
        Vector3 front = Owner.TransformPoint(headstockPos);
        return !Physics.Raycast(front, playerPos - front, Vector3.Distance(front, playerPos), Layers.BuildingMask);
    }

    /// <summary>Whether something stands within <paramref name="range"/> of the unit's front.</summary>
    public bool IsBlockInFront(bool isCheckSide, float range) => IsBlockInFront(isCheckSide, out _, HalfDepth + range);

    /// <summary>
    /// Range counts from the unit's front, so half its depth is added for a ray that starts at its
    /// middle.
    /// </summary>
    public bool IsBlockInFront(out RayHit hit, float range) => IsBlockInFront(false, out hit, HalfDepth + range);

    /// <summary>Whether something stands ahead within <paramref name="distance"/> of the unit's middle.</summary>
    public bool IsBlockInFront(bool isCheckSide, out RayHit hit, float distance) =>
        Physics.Raycast(RayOrigin, Owner.Forward, out hit, distance, blockLayerMask)
        || isCheckSide && (IsCornerBlocked(-1, out hit) || IsCornerBlocked(1, out hit));

    public bool IsVehicleInFront() => IsVehicleInFront(rayDistance);

    /// <summary>
    /// The ray runs at a fixed world height whatever the unit's own height, unlike RayOrigin, which
    /// rises with the unit.
    /// </summary>
    public bool IsVehicleInFront(float dist) =>
        Physics.Raycast(Owner.Position with { Y = RayHeight }, Owner.Forward, dist, vehicleLayerMask);

    /// <summary>The bearing of a direction, within half a turn of the unit's yaw.</summary>
    public float GetTargetDirectionAngle(Vector3 direction) => Algorithm.ClampAngle(Yaw, Heading.Bearing(direction));

    public void LookAt(Vector3 direction, bool isReverse = false)
    {
        float bearing = GetTargetDirectionAngle(direction);
        EaseYaw(isReverse ? -bearing : bearing);
    }

    /// <summary>
    /// Lerp works on plain numbers, so the goal must lie near Yaw: from 350 to 370 turns 20
    /// degrees, but from 350 to 10 would swing back 340.
    /// </summary>
    protected void EaseYaw(float goal) =>
        Owner.LocalRotation = Rotations.Yaw(Maths.Lerp(Yaw, goal, Time.Delta * turnSpeed));

    protected void Face(Vector3 point) => Owner.Rotation = Rotations.Yaw(Heading.Bearing(point - Owner.Position));

    protected void Advance(float unitsPerSecond) => Owner.Position += Owner.Forward * (unitsPerSecond * Time.Delta);

    protected void SpeedUp(float limit, float acceleration)
    {
        // The last step may carry speed slightly past the limit, as the result is not capped.
        if (speed < limit)
        {
            speed += acceleration * Time.Delta;
        }
    }

    /// <summary>Slides away from the middle of whatever lies ahead. False when the way is clear.</summary>
    protected bool SteerRoundObstacle(bool isCheckSide)
    {
        // Sight shrinks with speed: with a HalfDepth of 3, half of maxSpeed gives (3 + 10) / 2 =
        // 6.5.
        float reach = MAX_SEE_AHEAD * speed / maxSpeed;
        if (!IsBlockInFront(isCheckSide, out RayHit hit, reach))
        {
            return false;
        }

        // Flattened so the unit keeps its height, and not normalised, so a longer offset pushes
        // harder.
        Vector3 away = (Owner.Position + Owner.Forward * reach - hit.Collider.Owner.Position) with { Y = 0 };
        LookAt(away);
        Owner.Position += away * Time.Delta;
        return true;
    }

    /// <summary>
    /// Side is -1 or 1 along the unit's local X axis; the ray is always rayLength long, whatever
    /// distance the caller asked for.
    /// </summary>
    private bool IsCornerBlocked(int side, out RayHit hit)
    {
        Vector3 corner = Owner.TransformPoint(new Vector3(side * mBoxCollider.Size.X / 2, RayHeight, HalfDepth));
        return Physics.Raycast(corner, Owner.Forward, out hit, rayLength, blockLayerMask);
    }
}

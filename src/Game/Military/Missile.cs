using Rubblewake.Engine.Physics;
using Rubblewake.Game.City;
using Rubblewake.Game.Core;
using Rubblewake.Game.Core.Host;
using Rubblewake.Game.Effects;
using Rubblewake.Game.Framework;
using Rubblewake.Game.Monster;

namespace Rubblewake.Game.Military;

/// <summary>A shell or rocket on its way to the monster, on a line or an arc. A homing one takes aim again.</summary>
public sealed class Missile : FXSystem
{
    private const float ArcHeight = 30;
    private const float TurnRate = 10;
    private const float BuildingFuse = 3;
    private const float BuildingBlast = 6;
    private const float MonsterFuse = 5;
    private const float RestHeight = 3;

    public float damage = 1;
    public Vector3 startPoint;
    public Vector3 endPoint;

    /// <summary>The control point of the arc.</summary>
    public Vector3 midPoint;
    public float speed = 40;

    /// <summary>The seconds that this flight takes.</summary>
    public float normalizedSpeed;

    /// <summary>How much of this flight is done, from 0 to 1.</summary>
    public float countTime;
    public Quaternion targetRotation = Quaternion.Identity;

    /// <summary>How often it has taken aim again.</summary>
    public int count;
    public bool isTrackable;
    public bool isLinear = true;

    /// <summary>A <see cref="MissileKind"/>.</summary>
    public int fxType;

    private readonly List<Collider> struck = [];

    protected override bool DespawnsItself => false;

    public void Init(Vector3 startPoint, Vector3 endPoint, float speed, float damage, bool isTrackable, bool isLinear)
    {
        (count, isDespawned) = (0, false);
        (this.speed, this.damage, this.isTrackable, this.isLinear) = (speed, damage, isTrackable, isLinear);
        Launch(startPoint, endPoint);
    }

    public void ResetTarget()
    {
        count++;
        Launch(Owner.Position, Vehicle.GetTargetPos(PlayerController.Instance.character.Position));
    }

    public float GetTargetRotation() => Heading.Bearing(endPoint - midPoint);

    public new void Despawn()
    {
        if (Leave())
        {
            MissileManager.Instance.Despawn(this, fxType);
        }
    }

    /// <summary>For a caller that knows the missile's place in its active list.</summary>
    public void Despawn(int index)
    {
        if (Leave())
        {
            MissileManager.Instance.Despawn(index, fxType);
        }
    }

    public void DespawnWithFX()
    {
        Despawn();
        Burst();
    }

    public void DespawnWithFX(int index)
    {
        Despawn(index);
        Burst();
    }

    /// <summary>Tests for a hit or the end of the flight, and does what follows from it.</summary>
    public override bool IsFinished() =>
        StrikeBuildings() || StrikeMonster() || StrikeGround() || countTime >= 1 && EndFlight();

    protected override void OnUpdate()
    {
        if (GameController.IsPaused)
        {
            return;
        }

        if (IsFinished())
        {
            Despawn();
            return;
        }

        // A homing missile can take aim again from the very point it aims at.
        countTime = normalizedSpeed > 0 ? countTime + Time.Delta / normalizedSpeed : 1;
        Owner.Place(
            isLinear
                ? Maths.Lerp(startPoint, endPoint, countTime)
                : Algorithm.GetBezier(startPoint, midPoint, endPoint, countTime),
            Rotations.Slerp(Owner.Rotation, targetRotation, Time.Delta * TurnRate));
    }

    private void Launch(Vector3 from, Vector3 to)
    {
        (startPoint, endPoint, countTime) = (from, to, 0);
        midPoint = (from + to) / 2 + Vector3.UnitY * ArcHeight;
        targetRotation = Rotations.Yaw(GetTargetRotation());
        normalizedSpeed = Vector3.Distance(from, to) / speed;
    }

    private bool StrikeBuildings()
    {
        if (!Physics.CheckSphere(Owner.Position, BuildingFuse, Layers.BuildingMask))
        {
            return false;
        }

        Physics.OverlapSphere(Owner.Position, BuildingBlast, Layers.BuildingMask, struck);
        foreach (Collider collider in struck)
        {
            Building? building = collider.Owner.Get<Building>();
            if (building is { IsTarget: false })
            {
                building.Attack(false, false);
            }
            else if (fxType != MissileKind.Turret)
            {
                building?.Attack(damage, false, false);
            }
        }

        return true;
    }

    private bool StrikeMonster()
    {
        if (!Physics.CheckSphere(Owner.Position, MonsterFuse, Layers.MonsterMask))
        {
            return false;
        }

        AudioManager.Instance.PlaySound(AudioManager.BOOM);
        CharacterStatus.Instance.UpdateHp(-damage);
        if (!Performance.IsLowPhone)
        {
            FXManager.Instance.Spawn("woundFX", Owner.Position);
        }

        return true;
    }

    private bool StrikeGround()
    {
        bool isDown = Owner.Position.Y < 0;
        if (isDown)
        {
            Owner.Position = Owner.Position with { Y = RestHeight };
        }

        return isDown;
    }

    /// <summary>False when the missile sets out again instead.</summary>
    private bool EndFlight()
    {
        if (!isTrackable)
        {
            return true;
        }

        if (count < CharacterStatus.Instance.GetMissileThres())
        {
            ResetTarget();
            return false;
        }

        Burst();
        return true;
    }

    private void Burst() => FXManager.Instance.Spawn("carExplosionFX", Owner.Position);

    private bool Leave()
    {
        bool wasOut = !isDespawned;
        isDespawned = true;
        return wasOut;
    }
}

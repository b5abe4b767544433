using System.Numerics;
using Rubblewake.Engine.Physics;
using Rubblewake.Engine.Tasks;
using Rubblewake.Game.City;
using Rubblewake.Game.Core.Host;
using Rubblewake.Game.Effects;
using Rubblewake.Game.Military;

namespace Rubblewake.Game.Monster;

public sealed partial class PlayerController
{
    public const float critIntervalTime = 30;

    private const float RayHeight = 2;

    /// <summary>How far to each side the outer rays of the fan point.</summary>
    private const float FanSpread = 25;

    /// <summary>How far a charging monster goes between two casts of its fan.</summary>
    private const float FuryFanStep = 2;

    /// <summary>A building lower than this gets the downward blow.</summary>
    private const float LowBuildingHeight = 40;
    private const float CritHealShare = 0.05f;
    private const float BlastLead = 20;
    private const float BlastHeight = 1;
    private const float FuryBlastRange = 100;
    private const float SpitHeight = 45;
    private const float SpitPitch = 45;

    /// <summary>A building a little behind the flank still counts as beside it: a slide may have passed it.</summary>
    private const float LeanBehind = 0.2f;

    /// <summary>How far past the walker's skin a wall still counts as leaned on.</summary>
    private const float LeanMargin = 3;

    /// <summary>A building out of touch counts as ahead within 60 degrees of the monster's facing.</summary>
    private const float AheadCosine = 0.5f;

    public float rayIntervalTime = 0.1f;

    private float rayCountTime;
    private Vector3 startPos = new(0, RayHeight, 0);
    private SceneObject? curAttackTrans;
    private Building? curAttackBuilding;
    private SceneObject? critHeadFX;
    private TaskHandle? critTask;
    private TaskHandle? smashVehicleTask;
    private TaskHandle? smashBuildingTask;

    /// <summary>No attack clip is playing.</summary>
    public bool IsCanAtk { get; set; }

    /// <summary>An attack waits for the next ray frame.</summary>
    public bool IsAtk { get; set; }

    /// <summary>The critical's clip is not playing.</summary>
    public bool IsCanCrit { get; set; }

    /// <summary>A critical waits for the next ray frame.</summary>
    public bool IsCrit { get; set; }

    public bool IsNotAtk { get; set; }

    /// <summary>The last ray fan met no building.</summary>
    public bool IsNotOnCollision { get; set; }

    public bool isCritEnabled { get; private set; } = true;

    /// <summary>
    /// Arms an attack, unless a critical is armed: its cool-down has already begun, and a quick press of attack
    /// would otherwise leave the player the dial and no blast.
    /// </summary>
    public void Attack()
    {
        if (IsCanAtk && !IsCrit)
        {
            IsAtk = true;
        }
    }

    public void Crit()
    {
        if (isCritEnabled)
        {
            (IsAtk, IsCrit) = (false, true);
            characterStatus.skillNum[CharacterStatus.CritUses]++;
            critTask = Scheduler.Shared.Run(CoolCritDown());
        }
    }

    /// <summary>The blast of a critical. In fury it levels buildings too; otherwise it sweeps missiles away.</summary>
    public void PlayCritFX()
    {
        Vector3 center = (character.Position + character.Forward * BlastLead) with { Y = BlastHeight };
        SpawnFX(CharacterFXManager.critFX[current], center, Quaternion.Identity);
        if (IsFury)
        {
            SmashBuilding(center, FuryBlastRange);
        }

        smashVehicleTask = VehicleManager.Instance.SmashVehicle(center, characterStatus.CritRange);
        if (!IsFury && !Performance.IsLowPhone)
        {
            MissileManager.Instance.Clear(character.Position);
        }
    }

    public void PlayAtkFX() => SpawnFX(
        CharacterFXManager.gsAtkFX,
        headTrans.Position with { Y = SpitHeight },
        Rotations.Euler(SpitPitch, character.EulerAngles.Y, 0));

    public void GenCritHeadFX()
    {
        if (!IsSpawned(critHeadFX))
        {
            critHeadFX = SpawnFX(CharacterFXManager.maCritHeadFX, headTrans.Position, character.Rotation);
            critHeadFX?.SetParent(headTrans);
        }
    }

    /// <summary>Fells every building and prop within range, one a frame.</summary>
    public void SmashBuilding(Vector3 pos, float range) =>
        smashBuildingTask = Scheduler.Shared.Run(SmashInTurn(pos with { Y = BlastHeight }, range));

    /// <summary>Wobbles the building that was last struck.</summary>
    public void RandomShake()
    {
        if (curAttackBuilding.IsAlive())
        {
            Scheduler.Shared.Run(curAttackBuilding.RandomShake());
        }
    }

    /// <summary>The thud of a fist. The other monsters sound their blows as they begin them.</summary>
    public void PlayAtkSound()
    {
        if (current == MonsterIndex.VeziRire)
        {
            AudioManager.Instance.PlaySound(AudioManager.ATTACK);
        }
    }

    /// <summary>Ends the cool-downs, blasts and breath that are under way, wherever they have got to.</summary>
    public void KillTasks()
    {
        foreach (TaskHandle? task in new[] { runTask, critTask, smashVehicleTask, smashBuildingTask, breathTask })
        {
            task?.Kill();
        }
    }

    private static IEnumerator<Wait> SmashInTurn(Vector3 center, float range)
    {
        List<Collider> caught = [];
        Physics.OverlapSphere(center, range, buildingOrnamentLayerMask, caught);
        foreach (Collider collider in caught)
        {
            if (collider.Owner.IsActiveInHierarchy)
            {
                collider.Owner.Get<Building>()?.Attack(true, false);
            }

            yield return Wait.Frame;
        }
    }

    /// <summary>Null on a low-end device, which has no effects.</summary>
    private static SceneObject? SpawnFX(string name, Vector3 position, Quaternion rotation) =>
        Performance.IsLowPhone ? null : CharacterFXManager.Instance.Spawn(name, position, rotation);

    private static bool IsSpawned(SceneObject? effect) =>
        effect.IsAlive() && !Performance.IsLowPhone && CharacterFXManager.Instance.IsSpawned(effect);

    private IEnumerator<Wait> CoolCritDown()
    {
        isCritEnabled = false;
        if (SkillManager.IsActive(SkillManager.Atk41))
        {
            characterStatus.UpdateHp(characterStatus.MaxHp * CritHealShare);
        }

        InputManager.Instance.EnableCritTicking();
        if (current == MonsterIndex.Phantom)
        {
            GenCritHeadFX();
        }

        yield return Wait.Seconds(critIntervalTime);
        isCritEnabled = true;
    }

    /// <summary>Casts the ray fan, hits what it meets, and starts the clip of an attack that was waiting.</summary>
    private void Strike()
    {
        Vector3 here = character.Position with { Y = RayHeight };
        RayHit hit;
        bool isHit = IsFury ? SweepFan(here, out hit) : CastFan(here, out hit);

        // A punch thrown while the monster is still turning to where the player sent it goes that way, not at what
        // its fan passes on the way round.
        if ((!isHit || IsStillTurning) && IsSquaringUp && SquareUp(here))
        {
            isHit = CastFan(here, out hit);
        }

        IsNotOnCollision = !isHit;
        Building? building = isHit ? Attack(hit.Collider.Owner, IsFury) : null;
        if (curState == PlayerState.Attacking || (IsFury && !isHit))
        {
            return;
        }

        if (IsAtk)
        {
            IsAtk = false;
            if (IsCanAtk)
            {
                Swing(isHit, building);
            }
        }
        else if (IsCrit)
        {
            IsCrit = isMoving = false;
            curState = PlayerState.Attacking;
            playerAnim.Crit();
            if (isHit)
            {
                AudioManager.Instance.PlaySound(AudioManager.HOWL[current]);
            }
        }
    }

    private bool CastFan(Vector3 origin, out RayHit hit)
    {
        startPos = origin;
        return CastRay(0, out hit) || CastRay(-FanSpread, out hit) || CastRay(FanSpread, out hit);
    }

    /// <summary>
    /// Casts the fan at even steps of the ground that a charge covers, not once a frame, so that a fury fells the same
    /// buildings at any frame rate. Each step fells what it meets. Between steps the last one is cast again.
    /// </summary>
    private bool SweepFan(Vector3 here, out RayHit hit)
    {
        Vector3 from = startPos;
        float distance = Vector3.Distance(from, here);
        if (distance < FuryFanStep)
        {
            return CastFan(from, out hit);
        }

        (hit, bool isHit) = (default, false);
        for (float along = FuryFanStep; along <= distance; along += FuryFanStep)
        {
            if (CastFan(Vector3.Lerp(from, here, along / distance), out RayHit met))
            {
                (hit, isHit) = (met, true);
                Attack(met.Collider.Owner, isFury: true);
            }
        }

        return isHit;
    }

    private bool IsStillTurning => askedWay is { } way && !IsFacing(way);

    /// <summary>
    /// Only a punch squares up: a critical blasts where the player aimed it, a fury charges straight on, and in the
    /// chase view, where the camera turns with the monster, the whole picture would swing at once.
    /// </summary>
    private bool IsSquaringUp =>
        IsAtk && !IsFury && curState != PlayerState.Attacking && CameraManager.Instance.IsTps;

    /// <summary>
    /// Turns the monster to the nearest building that it leans on before it or beside it, or that stands within its
    /// reach ahead of it. Ahead is the way the player last sent it, which it may still be turning to: a punch soon
    /// after a tapped key lands where the key pointed. A monster that has slid along a building past its corner, or is
    /// still turning, has such a building outside its fan, and its blows would otherwise go into the air beside it.
    /// What stands behind it, or off to its side out of touch, is left alone: the player did not face it.
    /// </summary>
    private bool SquareUp(Vector3 here)
    {
        float touch = characterController.Radius + LeanMargin;
        Vector3 facing = askedWay ?? (character.Forward with { Y = 0 });
        (Collider? wall, Vector3 way) = NearestWall(here, characterStatus.AtkRange, (_, towards, distance) =>
            Vector3.Dot(towards, facing) >= (distance <= touch ? -LeanBehind : AheadCosine) * distance);
        if (wall is null || way == Vector3.Zero)
        {
            return false;
        }

        float yaw = character.EulerAngles.Y;
        float squared = MathF.Atan2(way.X, way.Z) * Maths.RadiansToDegrees;
        character.Rotation = Rotations.Yaw(squared);
        turnEase?.Trail(Maths.DeltaAngle(squared, yaw));
        return true;
    }

    private bool CastRay(float sideways, out RayHit hit)
    {
        float range = characterStatus.AtkRange;
        Vector3 direction = character.TransformDirection(new Vector3(sideways, 0, range)).Normalized();
        return Physics.Raycast(startPos, direction, out hit, range, buildingLayerMask);
    }

    private Building? Attack(SceneObject trans, bool isFury)
    {
        if (trans != curAttackTrans)
        {
            (curAttackTrans, curAttackBuilding) = (trans, trans.Get<Building>());
        }

        if (curAttackBuilding is not { } building)
        {
            return null;
        }

        if (isFury || !building.IsBuilding || building.IsWeak)
        {
            building.Attack(true, isFury);
        }
        else if (IsAtk || IsCrit)
        {
            // The wobble shows the blow as it lands, before the smoke does and whether or not a fist meets the wall; a
            // building that takes no blow, as one spared for a lesson, does not wobble as if it had. The low-end
            // profile has no fist, and its buildings stand still under blows.
            bool isTaken = !building.RefusesBlows;
            building.Attack(characterStatus.Attack, true, false);
            if (isTaken && !Performance.IsLowPhone)
            {
                RandomShake();
            }
        }

        return building;
    }

    private void Swing(bool isHit, Building? building)
    {
        isMoving = false;
        curState = PlayerState.Attacking;
        bool isLow = building?.Height < LowBuildingHeight && current != MonsterIndex.Vidireva;
        int firstClip = isHit && current == MonsterIndex.Phantom ? 1 : 0;
        playerAnim.Attack(isLow ? 0 : firstClip + Rng.Range(0, 2));

        // Vezi Rire's fists sound as they land, but a low-end device has no fist trigger.
        if (isHit && (current != MonsterIndex.VeziRire || Performance.IsLowPhone))
        {
            AudioManager.Instance.PlaySound(AudioManager.ATTACK);
        }
    }
}

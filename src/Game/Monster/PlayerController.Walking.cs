using System.Numerics;
using Rubblewake.Engine.Physics;
using Rubblewake.Engine.Tasks;
using Rubblewake.Game.City;
using Rubblewake.Game.Core.Host;
using Rubblewake.Game.Effects;

namespace Rubblewake.Game.Monster;

public sealed partial class PlayerController
{
    public const float runMaxTime = 5;
    public const float runIntervalTime = 30;

    /// <summary>The squared length below which the joystick counts as centred.</summary>
    private const float DeadZone = 0.01f;
    private const float AttackPerSpeed = 0.4f;

    /// <summary>A stride cut to less than this share of what was asked has been stopped by a wall.</summary>
    private const float StoppedShare = 0.5f;

    /// <summary>Seconds between two shows that a wall holds the monster up, while it keeps pressing on it.</summary>
    private const float ContactPause = 0.9f;

    /// <summary>How far past its reach the monster feels for the wall that stopped it.</summary>
    private const float ContactFeel = 8;

    /// <summary>How far the face and fists stand out before the monster's middle, in radii of its body.</summary>
    private const float BodyReachPerRadius = 1.6f;

    /// <summary>Within this many degrees of a way, the monster is seen to face it.</summary>
    private const float FacedWithin = 5;

    public float maxSpeed = 50;

    /// <summary>How much faster a run or a fury is than a walk.</summary>
    public float fastScaler = 3;
    public float normalTurnSpeed = 1;

    /// <summary>Slows turns in the chase view, where the whole picture swings with the monster.</summary>
    public float turnSpeedScaler = 0.5f;

    private readonly Quaternion screenMovementSpace = Rotations.Yaw(CameraManager.ScreenMovementSpace);
    private readonly List<Collider> underfoot = [];
    private Vector3 moveDirection;

    /// <summary>
    /// The way of the world that the player last sent the monster in the top view, which it may not face yet: a turn
    /// takes a while, and a tapped key or a punch may come before it is done.
    /// </summary>
    private Vector3? askedWay;

    private float contactCountTime = ContactPause;
    private float bodyReach;
    private bool isMoving;
    private bool isRunReady = true;
    private TaskHandle? runTask;

    public float speed { get; private set; }

    public float turnSpeed { get; private set; } = 1;

    public bool isRun { get; private set; }

    /// <summary>The same heading as <paramref name="targetAngle"/>, but within half a turn of the other.</summary>
    public static float ClampAngle(float curAngle, float targetAngle) => (targetAngle - curAngle) switch
    {
        > 180 => targetAngle - 360,
        < -180 => targetAngle + 360,
        _ => targetAngle,
    };

    public static float AngleAroundAxisUp(Vector3 dirA, Vector3 dirB) =>
        Maths.Angle(dirA with { Y = 0 }, dirB with { Y = 0 });

    public void SetMaxSpeed(float spd)
    {
        maxSpeed = spd;
        SetSpeed(spd);
    }

    public void SetSpeed(float spd)
    {
        speed = spd;
        if (spd > 0 && SkillManager.IsActive(SkillManager.Dex53))
        {
            characterStatus.Attack = SkillManager.attack[current] + AttackPerSpeed * speed;
        }
    }

    public void SetTurnSpeed() => turnSpeed =
        normalTurnSpeed * SkillManager.turnScaler[current] * (CameraManager.Instance.IsTps ? 1 : turnSpeedScaler);

    public void Move(bool state) => isMoving = state;

    public void Run() => runTask = isRun || !isRunReady ? runTask : Scheduler.Shared.Run(Sprint());

    public void OnJoystickMoveEnd(Joystick joystick) => Rest();

    /// <summary>
    /// Whether the monster is done with the way a stick pushed towards an axis sent it, so that the stick may be let
    /// go: in the top view it faces that way. In the chase view the stick steers it round for as long as it is pushed,
    /// so there it is done at once.
    /// </summary>
    public bool IsDoneWith(Vector2 axis) => IsFury || !CameraManager.Instance.IsTps
        || IsFacing(screenMovementSpace.Rotate(new Vector3(axis.X, 0, axis.Y)));

    /// <summary>Turns part of the way towards a direction.</summary>
    public void LookAt(Vector3 direction)
    {
        if (direction.LengthSquared() > DeadZone)
        {
            float yaw = character.LocalEulerAngles.Y;
            float target = ClampAngle(yaw, MathF.Atan2(direction.X, direction.Z) * Maths.RadiansToDegrees);
            character.LocalRotation = Rotations.Yaw(Maths.Lerp(yaw, target, Time.Delta * turnSpeed));
        }
    }

    private void Steer()
    {
        if (IsFury)
        {
            curState = PlayerState.Walking;
            moveDirection = character.Forward;
            return;
        }

        Vector2 joystickAxis = InputManager.Instance.JoystickAxis;
        bool isPushed = joystickAxis.LengthSquared() > DeadZone;
        if (IsNotAtk && isPushed && curState != PlayerState.Walking)
        {
            SetOff();
        }
        else if (IsNotAtk && !isPushed && curState != PlayerState.Idle)
        {
            curState = PlayerState.Idle;
            playerAnim.Idle();
            idleLongCountTime = idleSkillCountTime = 0;
        }

        bool isTopView = CameraManager.Instance.IsTps;
        Quaternion frame = isTopView ? screenMovementSpace : character.Rotation;
        moveDirection = frame.Rotate(new Vector3(joystickAxis.X, 0, joystickAxis.Y));
        if (isPushed || !isTopView)
        {
            askedWay = isPushed && isTopView ? Vector3.Normalize(moveDirection) : null;
        }
    }

    private bool IsFacing(Vector3 way) =>
        Vector3.Dot(character.Forward with { Y = 0 }, Vector3.Normalize(way with { Y = 0 }))
        >= MathF.Cos(FacedWithin * Maths.DegreesToRadians);

    private void SetOff()
    {
        isMoving = true;
        curState = PlayerState.Walking;
        if (isIdleLongPlaying)
        {
            isIdleLongPlaying = false;
            idleLongCountTime = 0;
            playerAnim.WalkNow();
        }
        else if (isRun)
        {
            playerAnim.Run();
        }
        else
        {
            playerAnim.Walk();
        }
    }

    private void Walk()
    {
        LookAt(moveDirection);
        if (!isMoving)
        {
            return;
        }

        if (IsFury && speed <= maxSpeed)
        {
            float haste = SkillManager.IsActive(SkillManager.Dex32) ? SkillManager.furyAnimSpeed[current] : 1;
            SetSpeed(maxSpeed * fastScaler * haste);
        }

        if (speed <= 0)
        {
            SetSpeed(maxSpeed);
        }

        Vector3 stride = moveDirection * speed * Time.Delta;
        Vector3 before = character.Position;
        characterController.Move(HeldOffWalls(stride));
        ShowContact(stride, character.Position - before);
        Physics.OverlapSphere(startPos, characterStatus.AtkRange, ornamentLayerMask, underfoot);
        foreach (Collider prop in underfoot)
        {
            prop.Owner.Get<Building>()?.Attack(true, IsFury);
        }
    }

    /// <summary>
    /// How far from the wall it walks into the monster's middle stops, so that the face and fists held out before
    /// the slim walker do not sink into it. The walker itself stays slim for the narrowest street.
    /// </summary>
    private void FitReachToBody()
    {
        foreach (SceneObject child in Owner.Children)
        {
            if (child.Tag == Layers.PlayerTag && child.Get<CapsuleCollider>() is { } body)
            {
                bodyReach = Math.Max(characterController.Radius, body.Radius * BodyReachPerRadius);
            }
        }
    }

    /// <summary>
    /// The part of a stride that would take the monster's middle nearer than its reach to the wall ahead is left out;
    /// what runs along the wall is kept, so the monster still slides along it, and it is never pushed back.
    /// </summary>
    private Vector3 HeldOffWalls(Vector3 stride)
    {
        float length = stride.Length();
        Vector3 from = character.Position with { Y = RayHeight };
        if (length <= 0
            || !Physics.Raycast(from, stride / length, out RayHit hit, bodyReach + length, buildingLayerMask))
        {
            return stride;
        }

        Vector3 outward = hit.Normal with { Y = 0 };
        if (outward.LengthSquared() < DeadZone)
        {
            return stride;
        }

        outward = Vector3.Normalize(outward);
        float into = -Vector3.Dot(stride, outward);
        float room = Math.Max(0, Vector3.Dot(from - hit.Point, outward) - bodyReach);
        return into > room ? stride + (outward * (into - room)) : stride;
    }

    /// <summary>
    /// A wall that stops the monster wobbles and puffs dust where it was met, so that the player sees why the walk
    /// went no further. The low-end profile keeps its buildings still and has no effects, as under blows.
    /// </summary>
    private void ShowContact(Vector3 asked, Vector3 moved)
    {
        contactCountTime += Time.Delta;
        float length = asked.Length();
        if (contactCountTime < ContactPause || length <= 0 || moved.Length() >= StoppedShare * length)
        {
            return;
        }

        Vector3 from = character.Position with { Y = RayHeight };
        float reach = bodyReach + ContactFeel;
        if (!Physics.Raycast(from, asked / length, out RayHit hit, reach, buildingLayerMask)
            || hit.Collider.Owner.Get<Building>() is not { IsFalling: false } wall)
        {
            return;
        }

        contactCountTime = 0;
        if (!Performance.IsLowPhone)
        {
            Scheduler.Shared.Run(wall.RandomShake());
            FXManager.Instance.Spawn(FXManager.dustFX, hit.Point with { Y = 0 });
        }
    }

    private IEnumerator<Wait> Sprint()
    {
        isRun = true;
        isRunReady = false;
        SetSpeed(maxSpeed * fastScaler);
        playerAnim.SpeedUpWalkAnim(true);
        InputManager.Instance.EnableRunTicking();
        characterStatus.skillNum[CharacterStatus.RunUses]++;
        yield return Wait.Seconds(runMaxTime);

        isRun = false;
        SetSpeed(maxSpeed);
        playerAnim.SpeedUpWalkAnim(false);
        yield return Wait.Seconds(runIntervalTime);

        isRunReady = true;
    }
}

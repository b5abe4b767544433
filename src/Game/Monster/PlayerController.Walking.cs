using System.Numerics;
using Rubblewake.Engine.Physics;
using Rubblewake.Engine.Tasks;
using Rubblewake.Game.City;

namespace Rubblewake.Game.Monster;

public sealed partial class PlayerController
{
    public const float runMaxTime = 5;
    public const float runIntervalTime = 30;

    /// <summary>The squared length below which the joystick counts as centred.</summary>
    private const float DeadZone = 0.01f;
    private const float AttackPerSpeed = 0.4f;

    public float maxSpeed = 50;

    /// <summary>How much faster a run or a fury is than a walk.</summary>
    public float fastScaler = 3;
    public float normalTurnSpeed = 1;

    /// <summary>Slows turns in the chase view, where the whole picture swings with the monster.</summary>
    public float turnSpeedScaler = 0.5f;

    private readonly Quaternion screenMovementSpace = Rotations.Yaw(CameraManager.ScreenMovementSpace);
    private readonly List<Collider> underfoot = [];
    private Vector3 moveDirection;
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

        Quaternion frame = CameraManager.Instance.IsTps ? screenMovementSpace : character.Rotation;
        moveDirection = frame.Rotate(new Vector3(joystickAxis.X, 0, joystickAxis.Y));
    }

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

        characterController.Move(moveDirection * speed * Time.Delta);
        Physics.OverlapSphere(startPos, characterStatus.AtkRange, ornamentLayerMask, underfoot);
        foreach (Collider prop in underfoot)
        {
            prop.Owner.Get<Building>()?.Attack(true, IsFury);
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

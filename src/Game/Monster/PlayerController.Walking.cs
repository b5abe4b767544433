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

    /// <summary>How far the fists swing out before the monster's middle, as a share of its reach.</summary>
    private const float FistsAhead = 0.75f;

    /// <summary>How far from square to its box the way to a wall's nearest point turns at a corner.</summary>
    private const float CornerSkew = 0.05f;

    /// <summary>How far within the punch's reach a wall that holds the monster off stays.</summary>
    private const float PunchMargin = 4;

    /// <summary>How near its walker's side a wall stands when the monster is wedged against it.</summary>
    private const float WedgedSkin = 0.5f;

    /// <summary>Walls met together, at a corner inside, take a second look at the stride the first left.</summary>
    private const int HoldRounds = 2;

    public float maxSpeed = 50;

    /// <summary>How much faster a run or a fury is than a walk.</summary>
    public float fastScaler = 3;
    public float normalTurnSpeed = 1;

    /// <summary>
    /// Half the width of the drawn monster as it walks, its swinging fists included: how far its middle stays from a
    /// wall that it passes close beside. Its walker and its hit box are slimmer.
    /// </summary>
    public float flank;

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

    private readonly List<Collider> nearWalls = [];
    private readonly List<Hold> holds = [];
    private float contactCountTime = ContactPause;
    private float bodyReach;
    private float bodyWidth;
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
    /// How far from a wall the monster's middle stops: its body's width beside the wall, and the face and fists held
    /// out before it where it walks into one. The walker itself stays slim for the narrowest street.
    /// </summary>
    private void FitReachToBody()
    {
        foreach (SceneObject child in Owner.Children)
        {
            if (child.Tag == Layers.PlayerTag && child.Get<CapsuleCollider>() is { } body)
            {
                bodyWidth = Math.Max(Math.Max(characterController.Radius, body.Radius), flank);
                bodyReach = Math.Max(characterController.Radius, body.Radius * BodyReachPerRadius);
            }
        }
    }

    /// <summary>
    /// The part of a stride that would take the monster's middle nearer a wall than its body stands out that way is
    /// left out: its reach where it walks straight at the wall, its width where it passes beside it, and between the
    /// two as it walks at a slant, round a corner too. What runs along a wall is kept, so the monster still slides
    /// along it, and it is never pushed back. Between walls on both its sides that the walker fits but the body does
    /// not, only the walker holds it, so that it squeezes through rather than stops.
    /// </summary>
    private Vector3 HeldOffWalls(Vector3 stride)
    {
        float length = stride.Length();
        if (length <= 0 || bodyReach <= 0)
        {
            return stride;
        }

        if (IsFury)
        {
            return HeldOffWallAhead(stride, length);
        }

        Vector3 ahead = stride / length;
        var right = new Vector3(ahead.Z, 0, -ahead.X);
        Vector3 middle = character.Position + (Vector3.UnitY * RayHeight);
        float furthest = Math.Max(bodyReach, bodyWidth + (FistsAhead * bodyReach));
        Physics.OverlapSphere(middle, furthest + length, buildingLayerMask, nearWalls);
        holds.Clear();
        (bool isLeftHeld, bool isRightHeld) = (false, false);
        foreach (Collider wall in nearWalls)
        {
            Vector3 away = (middle - wall.ClosestPoint(middle)) with { Y = 0 };
            float gap = away.Length();
            if (gap <= characterController.Radius + WedgedSkin)
            {
                // Wedged already: the walker's own way out is the one to take.
                return stride;
            }

            float facing = Math.Min(1, -Vector3.Dot(ahead, away) / gap);
            if (facing <= 0)
            {
                continue;
            }

            // The closest point's place across the way: out of the walker's path, it is a wall passed, not met.
            float across = -Vector3.Dot(away, right);
            bool isBeside = Math.Abs(across) > characterController.Radius;

            // How far the body stands out towards the wall: its face before it, its fists out to either side and a
            // little ahead, so that they come nearest the wall when it is met at a slant. Never beyond its punch,
            // though: a wall that stops the monster must still be one that it can fell.
            float stand = Math.Min(
                Math.Max(
                    bodyReach * facing,
                    (bodyWidth * MathF.Sqrt(1 - (facing * facing))) + (FistsAhead * bodyReach * facing)),
                characterStatus.AtkRange - PunchMargin);
            Vector3 square = Quaternion.Inverse(wall.Owner.Rotation).Rotate(away / gap);
            bool isCorner = Math.Min(Math.Abs(square.X), Math.Abs(square.Z)) > CornerSkew;
            var hold = new Hold(away / gap, gap - stand, isBeside, isCorner ? Math.Sign(across) : 0);
            if (hold.Room - length >= 0)
            {
                continue;
            }

            holds.Add(hold);
            isLeftHeld |= isBeside && across < 0;
            isRightHeld |= isBeside && across > 0;
        }

        bool isSqueezing = isLeftHeld && isRightHeld;
        for (int round = 0; round < HoldRounds; round++)
        {
            foreach (Hold hold in holds)
            {
                if (isSqueezing && hold.IsBeside)
                {
                    continue;
                }

                float into = -Vector3.Dot(stride, hold.Outward);
                float room = Math.Max(0, hold.Room);
                if (into <= room)
                {
                    continue;
                }

                stride += hold.Outward * (into - room);

                // Met nearly head on, a corner would leave the monster creeping round it: it walks round it at its
                // pace instead, on the side it is already on.
                if (hold.Side != 0 && stride.Length() < length)
                {
                    var about = new Vector3(hold.Outward.Z, 0, -hold.Outward.X);
                    about *= Vector3.Dot(about, right) * hold.Side > 0 ? -1 : 1;
                    stride = (hold.Outward * Math.Max(0, Vector3.Dot(stride, hold.Outward)))
                        + (about * length);
                }
            }
        }

        return Vector3.Dot(stride, ahead) < 0 ? stride - (ahead * Vector3.Dot(stride, ahead)) : stride;
    }

    /// <summary>
    /// A fury charges straight on, felling what stands across its way: only the wall straight ahead holds its middle
    /// off, and what it passes does not turn it aside.
    /// </summary>
    private Vector3 HeldOffWallAhead(Vector3 stride, float length)
    {
        Vector3 from = character.Position with { Y = RayHeight };
        if (!Physics.Raycast(from, stride / length, out RayHit hit, bodyReach + length, buildingLayerMask))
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

    /// <param name="Outward">Level, from the wall's nearest point to the monster's middle.</param>
    /// <param name="Room">How much nearer the middle may come.</param>
    /// <param name="IsBeside">Whether the wall stands to one side of the way rather than across it.</param>
    /// <param name="Side">For a corner, the side of the way it stands on, right positive; zero for a face.</param>
    private readonly record struct Hold(Vector3 Outward, float Room, bool IsBeside, int Side);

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
        Vector3 way = asked / length;
        float reach = bodyReach + ContactFeel;
        (Building? wall, Vector3 point) =
            Physics.Raycast(from, way, out RayHit hit, reach, buildingLayerMask) && Standing(hit.Collider) is { } ahead
                ? (ahead, hit.Point)
                : (null, default);

        // Stopped in a gap between two buildings, the way the monster is sent runs between their walls and meets
        // neither: the nearer on that side shows why.
        if (wall is null && NearestWall(from, reach, (found, towards, _) => Vector3.Dot(towards, way) > 0
            && Standing(found) is not null) is ({ } beside, Vector3 towards))
        {
            (wall, point) = (Standing(beside), from + towards);
        }

        if (wall is null)
        {
            return;
        }

        contactCountTime = 0;
        if (!Performance.IsLowPhone)
        {
            Scheduler.Shared.Run(wall.RandomShake());
            FXManager.Instance.Spawn(FXManager.dustFX, point with { Y = 0 });
        }
    }

    private static Building? Standing(Collider wall) => wall.Owner.Get<Building>() is { IsFalling: false } building
        ? building : null;

    /// <summary>
    /// The wall within reach whose nearest point is nearest, of those that <paramref name="isWanted"/> lets through,
    /// and the level way to that point.
    /// </summary>
    private (Collider? Wall, Vector3 Towards) NearestWall(
        Vector3 from, float reach, Func<Collider, Vector3, float, bool> isWanted)
    {
        Physics.OverlapSphere(from, reach, buildingLayerMask, nearWalls);
        (Collider? nearest, Vector3 way, float least) = (null, default, float.MaxValue);
        foreach (Collider wall in nearWalls)
        {
            Vector3 towards = (wall.ClosestPoint(from) - from) with { Y = 0 };
            float distance = towards.Length();
            if (distance < least && isWanted(wall, towards, distance))
            {
                (nearest, way, least) = (wall, towards, distance);
            }
        }

        return (nearest, way);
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

using Rubblewake.Engine.Input;
using Rubblewake.Engine.Widgets;
using Rubblewake.Game.City;
using Rubblewake.Game.Core;
using Rubblewake.Game.Core.Save;
using Rubblewake.Game.Framework;
using Rubblewake.Game.Military;
using Rubblewake.Game.Monster;
using Rubblewake.Game.UI.Hud;
using Rubblewake.Game.UI.Screens;

namespace Rubblewake.Harness.Autopilot;

// Playing a round: one finger on the joystick, one on the attack button, and the keys for the rest.
public sealed partial class Pilot
{
    /// <summary>How often the pilot looks round and decides again, in seconds.</summary>
    private const float Tick = 0.25f;

    /// <summary>A stage round that lasts longer than this is a fault of the game or of the pilot.</summary>
    private const float StageRoundLimit = 20 * 60;

    /// <summary>An endless round is played until the monster falls, but not for longer than this.</summary>
    private const float EndlessRoundLimit = 40 * 60;

    /// <summary>Below this share of its health, the monster looks for a hospital.</summary>
    private const float HospitalHealth = 0.35f;
    private const float HospitalReach = 400;

    /// <summary>Missions are worth the detour above this share of health, and in the first minutes.</summary>
    private const float MissionHealth = 0.45f;
    private const float MissionMinutes = 5;

    /// <summary>How far the pilot goes for a mission: on the way to a target, and before the last one.</summary>
    private const float NearReach = 120;
    private const float FarReach = 400;

    /// <summary>Armed units near enough to be worth a critical blast.</summary>
    private const int CritCrowd = 3;
    private const float RunDistance = 200;

    /// <summary>A blow is worth striking at a building this much beyond the monster's reach.</summary>
    private const float ReachMargin = 12;

    /// <summary>Fury charges straight ahead: it is let loose only with the target within this angle.</summary>
    private const float FuryAim = 25;
    private const float FuryRange = 200;

    /// <summary>Below this share of health, fury's invincibility is worth a charge.</summary>
    private const float FuryHealth = 0.4f;

    /// <summary>How far from the target an errand may lead: before the last one, further, as nothing follows.</summary>
    private const float ErrandLeash = 260;
    private const float LastErrandLeash = 600;

    /// <summary>While the target is held off, the buildings to smash stand at least this far from its corner.</summary>
    private const float TargetClearance = 160;

    /// <summary>How far the parts of a target stand from its corner, and how wide round its facing the fan sweeps.</summary>
    private const float TargetSpread = 75;
    private const float FanCone = 70;

    /// <summary>How far ahead the pilot aims while it looks for a lost target.</summary>
    private const float LostTargetStride = 300;

    /// <summary>The trace gets a line every five seconds of play.</summary>
    private const int TraceTicks = 20;

    private const float LooseStick = 0.01f;

    private readonly Senses senses = new();
    private float roundClock;
    private Vector3? lastTarget;
    private int shownTargetIndex;
    private float targetWait;
    private float roundTargetWait;
    private Vector2 heading = Vector2.UnitY;
    private bool isStickDown;
    private float lastRoundSeconds;

    /// <summary>Whether the last target is left standing for a mission that needs more of the round first.</summary>
    private bool isHoldingOff;

    private static CharacterStatus Status => CharacterStatus.Instance;

    private static SceneObject Monster => PlayerController.Instance.character;

    private RoundResult PlayRound()
    {
        int? stage = GameController.IsStageMode ? StageManager.Instance.Current : null;
        BeginRound();
        float limit = stage is null ? EndlessRoundLimit : StageRoundLimit;
        while (!IsRoundOver)
        {
            if (roundClock > limit)
            {
                throw new TimeoutException($"The round of {(stage is { } n ? $"stage {n}" : "endless play")} "
                    + $"was still going after {limit / 60} minutes.");
            }

            PlayTick();
        }

        LiftStick();
        game.RunUntil(() => UIManager.Peek() is UIState.GameOver or UIState.Rating or UIState.Sale
            && !ScreenTransition.IsRunning);
        bool isWon = stage is not null && UIGameOver.isStageSuccess;
        return new RoundResult(
            stage,
            isWon,
            RoundSeconds,
            Math.Max(Status.Hp, 0) / Status.MaxHp,
            stage is { } number ? Enumerable.Range(0, 3).Count(i => GameData.stageMissionState[number - 1, i]) : 0,
            Played,
            GameData.level[Played],
            GameData.coinNum,
            roundTargetWait,
            [.. Enumerable.Range(0, 3).Where(i => !UIMission.missionState[i]).Select(UIMission.GetDescription)]);
    }

    /// <summary>
    /// Plays on in the round in progress for some seconds, then lets go of the stick, for a player who does other
    /// things between. Stops early when the round ends or another screen comes up.
    /// </summary>
    public void PlayFor(float seconds)
    {
        // A clock behind the one of the last call means a new round, however the last one ended.
        if (RoundSeconds < lastRoundSeconds)
        {
            BeginRound();
        }

        for (int tick = 0; tick < seconds / Tick && !IsRoundOver && UIManager.Peek() == UIState.Playing; tick++)
        {
            PlayTick();
        }

        LiftStick();
        (lastRoundSeconds, isShopped) = (RoundSeconds, false);
    }

    private void BeginRound()
    {
        (roundClock, targetWait, roundTargetWait, lastTarget, isHoldingOff) = (0, 0, 0, null, false);
        senses.Forget();
    }

    /// <summary>
    /// One look and one tick of play: the tutorial's step answered, a pause waited out, or a move made.
    /// </summary>
    private void PlayTick()
    {
        if (IsGuideShown)
        {
            LiftStick();
            if (!AnswerGuide())
            {
                game.Step();
            }

            return;
        }

        if (GameController.CurState != GameState.Playing || GameController.IsPaused || ScreenTransition.IsRunning)
        {
            game.Run(Tick);
            return;
        }

        Act();
        game.Run(Tick);
        roundClock += Tick;
        WatchForTarget();
        if ((int)(roundClock / Tick) % TraceTicks == 0)
        {
            TraceRound();
        }
    }

    /// <summary>The round's clock, without its pauses.</summary>
    private static float RoundSeconds => UIStatus.ElapsedTime - PauseTimer.ElapsedTime;

    private static bool IsRoundOver => GameController.CurState == GameState.GameOver;

    /// <summary>The target last shown has gone from the radar without falling.</summary>
    private bool IsTargetLost => GameController.IsStageMode && !StageManager.Instance.IsAllTargetFinished
        && StageManager.Instance.targetIndex == shownTargetIndex;

    private void TraceRound()
    {
        string target = UIRadar.Instance.IsThereTarget
            ? $"{TileManager.Instance.curTargetPosition.ToVector2xz()}"
            : "none";
        Trace?.WriteLine(FormattableString.Invariant($"{roundClock,6:F1} s  at {Monster.Position.ToVector2xz()}  ")
            + FormattableString.Invariant($"hp {Status.Hp:F0}  fury {Status.Fp}  wanted {Status.WantedLevel}  ")
            + $"target {target}");
    }

    /// <summary>One look round: where to walk, what to hit, and which of the monster's powers to use.</summary>
    private void Act()
    {
        senses.Look(game, roundClock);
        if (ChooseGoal() is { } goal)
        {
            Vector2 away = (goal - Monster.Position).ToVector2xz();
            senses.DistanceToGoal = away.Length();
            if (away.LengthSquared() > 1)
            {
                heading = ToScreen(away);
            }
        }

        // Held off, the monster keeps the target out of its fan: a target weak enough falls to a fan that only brushes
        // it, blow or no blow.
        if (isHoldingOff && lastTarget is { } target)
        {
            Vector2 toTarget = (target - Monster.Position).ToVector2xz();
            if (toTarget.Length() < Status.AtkRange + TargetSpread + ReachMargin
                && Maths.Angle(toTarget, Monster.Forward.ToVector2xz()) < FanCone)
            {
                heading = ToScreen(-toTarget);
            }
        }

        bool isStuck = senses.IsStuck(Monster.Position, roundClock);
        Vector2 push = isStuck && !senses.IsInReach(Monster, Status.AtkRange + ReachMargin)
            ? Turned(heading, roundClock) : heading;
        if (!isStickDown)
        {
            game.HoldStick();
            isStickDown = true;
        }

        game.PushStick(push);

        // Something may have made the pad let go of the finger, as a tutorial step or the close-up does.
        if (InputManager.Instance.JoystickAxis.LengthSquared() < LooseStick)
        {
            game.ReleaseStick();
            game.HoldStick();
            game.PushStick(push);
        }

        UsePowers();
        if ((isStuck && !isHoldingOff)
            || senses.IsInReach(Monster, Status.AtkRange + ReachMargin, isTargetSpared: isHoldingOff))
        {
            game.TapAttack();
        }
    }

    private void LiftStick()
    {
        if (isStickDown)
        {
            game.ReleaseStick();
            isStickDown = false;
        }
    }

    /// <summary>Hurt: a hospital. Then the missions, when it is time for them. Then the target.</summary>
    private Vector3? ChooseGoal()
    {
        isHoldingOff = false;
        float health = Status.Hp / Status.MaxHp;
        if (health < HospitalHealth && senses.Nearest(BuildingType.Hospital, HospitalReach) is { } hospital)
        {
            return hospital;
        }

        bool isLast = !GameController.IsStageMode
            || StageManager.Instance.targetIndex >= StageManager.Instance.targetCount - 1;
        if (UIRadar.Instance.IsThereTarget)
        {
            (lastTarget, shownTargetIndex) =
                (TileManager.Instance.curTargetPosition, StageManager.Instance.targetIndex);
        }
        else if (lastTarget is not null && IsTargetLost)
        {
            // The city lets a target go when the monster strays too far, and looks for the next one in the
            // direction in which the lost one was shown: that is where the radar's dot went off its rim.
            Vector2 way = UIRadar.Instance.initDirection;
            return Monster.Position + new Vector3(way.X, 0, way.Y) * LostTargetStride;
        }
        else
        {
            // The next target is only ever looked for far from the monster: walk on the way it goes.
            lastTarget = null;
        }

        // Errands stay near the target, or the city would unload it behind the monster.
        bool isMissionTime = health > MissionHealth && roundClock < MissionMinutes * 60
            && UIRadar.Instance.IsThereTarget;

        // Held off, the last target is spared any blow, on errands too; the monster smashes what stands round it,
        // but not so near that a blow goes astray into it.
        isHoldingOff = isMissionTime && isLast && GameController.IsStageMode && IsWorthHoldingOff();
        if (isMissionTime && senses.MissionGoal(
            isLast ? FarReach : NearReach, lastTarget, isLast ? LastErrandLeash : ErrandLeash) is { } errand)
        {
            return errand;
        }

        if (isHoldingOff && senses.NearestBuilding(FarReach, lastTarget, ErrandLeash, TargetClearance) is { } building)
        {
            return building;
        }

        return UIRadar.Instance.IsThereTarget && senses.TargetPart(lastTarget!.Value) is { } part ? part : lastTarget;
    }

    /// <summary>
    /// A mission counts time, score or uses of a power, which only more play before the last target brings; or it
    /// counts units of the army, which come only as the round goes on and the damage done calls them up.
    /// </summary>
    private bool IsWorthHoldingOff() =>
        senses.IsMissionOpen(MissionKinds.Survive) || senses.IsMissionOpen(MissionKinds.Score)
        || senses.IsMissionOpen(MissionKinds.Haste) || senses.IsMissionOpen(MissionKinds.Critical)
        || senses.IsMissionOpen(MissionKinds.Rampage) || MissionKinds.Army.Any(senses.IsMissionOpen);

    private void UsePowers()
    {
        // The charge runs far: worth it for a mission, or to shrug off the army when hurt, and only into the target.
        bool isFuryWanted = senses.IsMissionOpen(MissionKinds.Rampage) || Status.Hp < FuryHealth * Status.MaxHp;
        if (Status.Fp >= CharacterStatus.maxFp && !Status.IsFury && UIFury.Instance.furyButton.IsActive
            && (senses.IsMissionOpen(MissionKinds.Rampage) || (isFuryWanted && IsFacingTarget())))
        {
            game.Press(Key.F);
        }

        InputManager controls = InputManager.Instance;
        bool isCritReady = controls.critButton.IsActive && controls.critUIButton.IsEnabled;
        if (isCritReady && (senses.Threats(Monster.Position, Status.CritRange) >= CritCrowd
            || senses.IsMissionOpen(MissionKinds.Critical)))
        {
            game.Press(Key.Q);
        }

        bool isRunReady = controls.runButton.IsActive && controls.runUIButton.IsEnabled;
        if (isRunReady && (senses.IsMissionOpen(MissionKinds.Haste) || senses.DistanceToGoal > RunDistance))
        {
            game.Press(Key.Shift);
        }
    }

    /// <summary>Whether the target lies close ahead, so that a charge of fury runs into it and not away.</summary>
    private bool IsFacingTarget()
    {
        if (!UIRadar.Instance.IsThereTarget)
        {
            return false;
        }

        Vector3 corner = TileManager.Instance.curTargetPosition;
        Vector2 toward = ((senses.TargetPart(corner) ?? corner) - Monster.Position).ToVector2xz();
        return toward.Length() < FuryRange
            && (toward.LengthSquared() < 1 || Maths.Angle(toward, Monster.Forward.ToVector2xz()) < FuryAim);
    }

    private void WatchForTarget()
    {
        bool isWaiting = GameController.IsStageMode && !StageManager.Instance.IsAllTargetFinished
            && !UIRadar.Instance.IsThereTarget;
        targetWait = isWaiting ? targetWait + Tick : 0;
        roundTargetWait = Math.Max(roundTargetWait, targetWait);
        LongestTargetWait = Math.Max(LongestTargetWait, targetWait);
    }

    /// <summary>From a direction on the ground to the joystick, in the top view that the pilot plays in.</summary>
    private static Vector2 ToScreen(Vector2 ground)
    {
        Vector3 onScreen = GameController.isTps
            ? UIRadar.RotateVector135ClockWise(ground)
            : Vector3.Transform(new Vector3(ground.X, 0, ground.Y), Quaternion.Inverse(Monster.Rotation)) is var local
                ? new Vector3(local.X, local.Z, 0)
                : default;
        return new Vector2(onScreen.X, onScreen.Y).Normalized();
    }

    /// <summary>A way round what blocks the monster: a quarter turn, to one side and then the other.</summary>
    private static Vector2 Turned(Vector2 direction, float clock) =>
        (int)(clock / 3) % 2 == 0 ? new Vector2(-direction.Y, direction.X) : new Vector2(direction.Y, -direction.X);
}

using System.Numerics;
using Rubblewake.Engine.Physics;
using Rubblewake.Engine.Tasks;
using Rubblewake.Game.City;
using Rubblewake.Game.Core;
using Rubblewake.Game.Core.Host;
using Rubblewake.Game.Effects;
using Rubblewake.Game.Military;

namespace Rubblewake.Game.Monster;

public sealed partial class PlayerController
{
    private const float BreathSeconds = 3;
    private const float BreathLength = 350;
    private const float BreathExtraBlastRange = 100;

    /// <summary>A step of the breath's heading, about 3 units across at the far end of the flame.</summary>
    private const float BreathStepDegrees = 0.5f;

    private SceneObject? furyFX;
    private SceneObject? eyeFX;
    private TaskHandle? breathTask;

    /// <summary>Plays the fury that the status has just begun.</summary>
    public void Fury()
    {
        GameController.EnablePause(false);
        InputManager.Instance.DisableControl();
        AudioManager.Instance.PlaySound(AudioManager.FURY[current]);
        characterStatus.skillNum[CharacterStatus.FuryUses]++;
        startPos = character.Position with { Y = RayHeight };
        playerAnim.Fury();
        PlayFuryFX();
        PlayEyeFX();
    }

    /// <summary>Ends a fury, if there is one, and leaves the monster standing idle.</summary>
    public void ResetFuryStatus()
    {
        if (IsFury)
        {
            characterStatus.ResetFuryStatus();
            InputManager.Instance.EnableControl();
        }

        StopFuryFX();
        StopEyeFX();
        SetSpeed(maxSpeed);
        Rest();
        askedWay = null;
        rayCountTime = 0;
        GameController.EnablePause(true);
    }

    public void Shake() => Shake(ShakeCamera.StompAmount, ShakeCamera.StompSeconds);

    /// <summary>Lands from a leap.</summary>
    public void Shake(float amplitude, float duration)
    {
        isMoving = false;
        ShakeCamera.Instance.Shake(amplitude, duration);
        AudioManager.Instance.PlaySound(AudioManager.JUMP);
    }

    public void PlayFuryFX()
    {
        if (current == MonsterIndex.Vidireva)
        {
            BreatheFire();
        }
        else if (current != MonsterIndex.VeziRire)
        {
            furyFX = SpawnFX(CharacterFXManager.furyFX[current], tailTrans.Position, Quaternion.Identity);
            furyFX?.SetParent(tailTrans);
        }
    }

    public void PlayEyeFX()
    {
        eyeFX = SpawnFX(CharacterFXManager.eyeFX[current], headTrans.Position, Quaternion.Identity);
        if (eyeFX is not null)
        {
            eyeFX.SetParent(headTrans);
            (eyeFX.LocalPosition, eyeFX.LocalRotation, eyeFX.LocalScale) = (default, Quaternion.Identity, Vector3.One);
        }
    }

    public void StopFuryFX()
    {
        if (Performance.IsLowPhone)
        {
            furyFX?.Destroy();
        }

        Despawn(ref furyFX);
    }

    public void StopEyeFX() => Despawn(ref eyeFX);

    // The end of a round empties the pool, so the effect may have gone back already.
    private static void Despawn(ref SceneObject? effect)
    {
        if (IsSpawned(effect))
        {
            CharacterFXManager.Instance.Despawn(effect!);
        }

        effect = null;
    }

    private void BreatheFire()
    {
        Vector3 head = headTrans.Position;

        // The effect's facing aims the breath, so a device without effects needs something to stand in for it.
        furyFX = Performance.IsLowPhone
            ? new SceneObject("Breath", headTrans)
            : SpawnFX(CharacterFXManager.furyFX[current], head, character.Rotation);
        furyFX?.SetParent(headTrans);

        // Along the jaws, not the body: a fury that began in mid-roar would otherwise breathe askew to its end.
        furyFX?.LocalRotation = Quaternion.Identity;

        Vector3 origin = head with { Y = RayHeight };
        breathTask = Scheduler.Shared.Run(GsFuryFireAtk(origin));
        if (GameController.isTps)
        {
            Scheduler.Shared.Run(CameraManager.Instance.AnimCameraFarly());
        }

        float range = characterStatus.CritRange + BreathExtraBlastRange;
        smashVehicleTask = VehicleManager.Instance.SmashVehicle(origin, range);
    }

    /// <summary>
    /// Burns along the jaws for a few seconds. The rays are cast at fixed steps of the swept heading, never one a
    /// frame, so that a sweep fells the same buildings at any frame rate.
    /// </summary>
    private IEnumerator<Wait> GsFuryFireAtk(Vector3 origin)
    {
        float? swept = null;
        for (float time = 0; time <= BreathSeconds && furyFX is { IsActiveInHierarchy: true }; time += Time.Delta)
        {
            Vector3 forward = furyFX.Forward;
            float heading = MathF.Atan2(forward.X, forward.Z) * Maths.RadiansToDegrees;
            if (swept is not { } from)
            {
                Breathe(origin, heading);
            }
            else
            {
                float to = from + Maths.DeltaAngle(from, heading);
                float step = BreathStepDegrees * MathF.Sign(to - from);
                for (float mark = NextMark(from, step); step != 0 && (to - mark) * step >= 0; mark += step)
                {
                    Breathe(origin, mark);
                }
            }

            swept = heading;
            yield return Wait.Frame;
        }
    }

    /// <summary>The first step of the heading grid beyond a heading, in the direction of the step.</summary>
    private static float NextMark(float heading, float step) =>
        step > 0
            ? (MathF.Floor(heading / step) + 1) * step
            : (MathF.Ceiling(heading / -step) - 1) * -step;

    private static void Breathe(Vector3 origin, float heading)
    {
        (float sin, float cos) = MathF.SinCos(heading * Maths.DegreesToRadians);
        if (Physics.Raycast(origin, new Vector3(sin, 0, cos), out RayHit hit, BreathLength, buildingOrnamentLayerMask))
        {
            hit.Collider.Owner.Get<Building>()?.Attack(true, true);
        }
    }
}

/*
 * Wobbles a building when it is hit and brings it down when it is beaten. FallDown ends any
 * wobble, picks the kind of fall, and either starts Shake or Slope as a task over many frames or
 * breaks the building up at once; each way leads to OnFinished, which settles the rewards. Wobble
 * and fall both write the owner's position, so isDown and stoppedWobbles keep them apart.
 */
using Rubblewake.Engine.Tasks;
using Rubblewake.Game.Core.Host;
using Rubblewake.Game.Effects;
using Rubblewake.Game.Framework;
using Rubblewake.Game.Monster;

namespace Rubblewake.Game.City;

public partial class Building
{
    private const float amplitude = 2;
    private const float shakeAmount = 15;
    private const float WobbleTime = 0.3f;
    private const float SinkEffectDelay = 0.5f;
    private const float SpentRootHeight = -0.5f;

    private TaskHandle? fall;
    private Vector3 originPos;
    private bool isMoving;
    private bool isShaking;
    private bool isDown;

    /// <summary>Counts the wobbles that were cut short, so that each can tell whether it is still wanted.</summary>
    private int stoppedWobbles;

    /// <summary>The task that makes the building wobble from a blow.</summary>
    public IEnumerator<Wait> RandomShake()
    {
        if (isShaking || isDown || !IsRunning)
        {
            yield break;
        }

        isShaking = true;
        originPos = Owner.Position;
        int stoppedBefore = stoppedWobbles;
        for (float countTime = WobbleTime; countTime > 0;)
        {
            // The reach shrinks with the time left: at 0.05 seconds a frame it is at most 15 *
            // 0.25 = 3.75 units at first, then 3, and so on down to about nothing. Each offset
            // starts from originPos, so they do not add up.
            countTime -= Time.Delta;
            Owner.Position = originPos + Rng.Cosmetic.InsideUnitSphere * shakeAmount * countTime;
            CarrySmoke();
            yield return Wait.Frame;
            // StopWobble has already put the building back. Going on to the reset would drag a
            // building that has begun to fall back to originPos.
            if (stoppedWobbles != stoppedBefore)
            {
                yield break;
            }
        }

        ResetRandomShake();
    }

    private void ResetRandomShake()
    {
        Owner.Position = originPos;
        isShaking = false;
    }

    private void StopWobble()
    {
        if (isShaking)
        {
            stoppedWobbles++;
            ResetRandomShake();
        }
    }

    /// <summary>
    /// The order matters: isDown bars new wobbles, InitFxAudioType must come before the sound, and
    /// StopWobble must restore the position before orgPos is read, or the fall would start from a
    /// shaken place.
    /// </summary>
    private void FallDown(bool isWeak, bool isFromPlayer, bool isFury)
    {
        isDown = true;
        InitFxAudioType();
        StopWobble();
        CountFall(isFromPlayer);
        PlayFallSound();
        if (IsBuilding && !Performance.IsLowPhone)
        {
            destroyType = ChooseFall(isWeak);
        }

        Vector3 orgPos = Owner.Position;
        FallStarted?.Invoke(destroyType);
        switch (destroyType)
        {
            case DestroyType.VerticleDown:
                VerticleDown(orgPos, isFromPlayer, isFury);
                break;
            case DestroyType.SlopeDown:
                StartMoving(Slope(orgPos, isFromPlayer, isFury));
                break;
            default:
                SpawnPieces(orgPos, Quaternion.Identity);
                GetBuildingFX(orgPos);
                OnFinished(orgPos, isFromPlayer, isFury);
                break;
        }
    }

    private void CountFall(bool isFromPlayer)
    {
        if (IsBuilding)
        {
            CharacterStatus.Instance.destroyedBuilding++;
        }

        // The counter above takes buildings whoever felled them; this one takes only the player's,
        // and only types up to Tree.
        if (isFromPlayer && buildingType is >= 0 and <= BuildingType.Tree)
        {
            CharacterStatus.Instance.destroyedMissionBuilding[buildingType]++;
        }
    }

    /// <summary>
    /// A skyscraper topples half the time and otherwise keeps its destroyType, without reaching the
    /// fracture test below. There a weak building breaks with no random draw and others on an even
    /// chance, provided that FracturedManager knows goName.
    /// </summary>
    private DestroyType ChooseFall(bool isWeak) => buildingType switch
    {
        BuildingType.Statue or BuildingType.GreatTower => DestroyType.SlopeDown,
        BuildingType.Skyscraper => Rng.Value <= 0.5f ? DestroyType.SlopeDown : destroyType,
        BuildingType.House => DestroyType.Fractured,
        _ when FracturedManager.Registered.IsAlive()
            && FracturedManager.Instance.Contains(goName)
            && (isWeak || Rng.Value <= 0.5f) => DestroyType.Fractured,
        _ => destroyType,
    };

    private void VerticleDown(Vector3 orgPos, bool isFromPlayer, bool isFury)
    {
        StartMoving(Shake(orgPos, isFromPlayer, isFury));
        if (fxType != FallEffect.None)
        {
            // Uses orgPos because the owner has already sunk some way when this runs.
            MyAction.After(SinkEffectDelay, () => GetBuildingFX(orgPos));
        }

        if (buildingType == BuildingType.FuryLesson && !isFury)
        {
            TriggerGuide();
        }
    }

    /// <summary>
    /// While one motion runs, another is dropped whole. An iterator's body does not start until it
    /// is first stepped, so the rejected one has changed nothing and will not reach OnFinished.
    /// </summary>
    private void StartMoving(IEnumerator<Wait> motion)
    {
        if (!isMoving)
        {
            isMoving = true;
            fall = Scheduler.Shared.Run(motion);
        }
    }

    private IEnumerator<Wait> Shake(Vector3 orgPos, bool isFromPlayer, bool isFury)
    {
        var sinking = new Sinking(Owner, Height, amplitude);
        while (sinking.Step())
        {
            CarrySmoke();
            yield return Wait.Frame;
        }

        StopMoving(orgPos);
        OnFinished(orgPos, isFromPlayer, isFury);
    }

    private IEnumerator<Wait> Slope(Vector3 orgPos, bool isFromPlayer, bool isFury)
    {
        var toppling = new Toppling(Owner, Height);
        while (toppling.Step())
        {
            CarrySmoke(Owner.Rotation);
            yield return Wait.Frame;
        }

        StopMoving(orgPos);
        OnFractured(toppling);
        OnFinished(orgPos, isFromPlayer, isFury);
    }

    private void StopMoving(Vector3 orgPos)
    {
        isMoving = false;
        // A single building must have a parent here. The parent goes to where the fall began, but
        // at a fixed height: (100, 3, 40) becomes (100, -0.5, 40).
        if (isSingle)
        {
            Owner.Parent!.Position = orgPos with { Y = SpentRootHeight };
        }
    }

    private void OnFractured(Toppling toppling)
    {
        SpawnPieces(toppling.Goal, Owner.Rotation);
        SpawnEffect(FXManager.buildingExplosionFX, toppling.DustPoint);
    }

    private void SpawnPieces(Vector3 position, Quaternion rotation)
    {
        if (FracturedManager.Registered.IsAlive())
        {
            FracturedManager.Instance.Spawn(goName, position, rotation);
        }
    }
}

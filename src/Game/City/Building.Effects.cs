/*
 * Gives a building the smoke and fire of its damage and the sound and effect of its fall. A fall
 * runs InitFxAudioType first, which sets fxType and audioType from the building type;
 * PlayFallSound and GetBuildingFX act on them and do nothing while they are None. Smoke and fire
 * are borrowed from FXManager, so CarrySmoke must move them whenever the building moves, and
 * DespawnSmoke hands them back once the fall is settled.
 */
using Rubblewake.Game.Core.Host;
using Rubblewake.Game.Effects;
using Rubblewake.Game.Military;
using Rubblewake.Game.Monster;

namespace Rubblewake.Game.City;

public partial class Building
{
    /// <summary>
    /// Shares of fxHp: with fxHp at 100, smoke starts once hp is under 90 and fire once it is under
    /// 40.
    /// </summary>
    private const float SmokeBelow = 0.9f;
    private const float FireBelow = 0.4f;
    private const float NukeShake = 15;
    private const float NukeShakeTime = 1;
    private const float NukeBuildingRadius = 200;
    private const float NukeVehicleRadius = 150;
    private const float NukeSoundFadeOut = 0.2f;

    private static readonly Vector3 EffectLift = new(0, 10, 0);
    private static readonly Vector3 LightningLift = new(0, 60, 0);
    private static readonly Vector3 FountainLift = new(0, 2, 0);

    private FallEffect fxType = FallEffect.None;
    private FallSound audioType = FallSound.None;
    private float fxHp;
    private Vector3 fxPos;
    private SceneObject? smokeFX;
    private SceneObject? fireFX;
    private bool isSmoking;
    private bool isFiring;
    private bool isDespawned;

    private enum FallEffect
    {
        None = -1,
        Explosion,
        NuclearBlast,
        Lightning,
        Fountain,
    }

    /// <summary>In the order of <see cref="AudioManager.BUILDING"/>.</summary>
    private enum FallSound
    {
        /// <summary>
        /// Minus one leaves Collapse at 0, Electric at 1 and Nuclear at 2, which serve as indexes
        /// into the sound table. None is no index, so PlayFallSound must test for it first.
        /// </summary>
        None = -1,
        Collapse,
        Electric,
        Nuclear,
    }

    protected override void OnBecameVisible() => ShowSmoke(true);

    protected override void OnBecameInvisible() => ShowSmoke(false);

    /// <summary>
    /// Gives null on a low phone, without a living FXManager or when the pool has nothing to spare,
    /// so callers must cope with having no effect.
    /// </summary>
    private static SceneObject? SpawnEffect(string name, Vector3 position) =>
        !Performance.IsLowPhone && FXManager.Registered.IsAlive() ? FXManager.Instance.Spawn(name, position) : null;

    // The end of a round takes every effect back without telling its owner. Shown again, it would burn for good.
    private static void ShowEffect(SceneObject? effect, bool isShown)
    {
        if (effect.IsAlive() && FXManager.Registered.IsAlive() && FXManager.Instance.IsSpawned(effect))
        {
            effect.IsActive = isShown;
        }
    }

    /// <summary>
    /// Takes the field by reference so as to empty it even when there is no manager to return the
    /// effect to. A second call then finds nothing to do.
    /// </summary>
    private static void ReturnEffect(ref SceneObject? effect)
    {
        if (effect.IsAlive() && FXManager.Registered.IsAlive())
        {
            FXManager.Instance.Despawn(effect);
        }

        effect = null;
    }

    /// <summary>
    /// More than a show: besides the flash and the shake it clears missiles and smashes buildings
    /// and vehicles around the place, each with its own radius.
    /// </summary>
    private static void NuclearBlast(Vector3 pos)
    {
        SpawnEffect(FXManager.nukeFX, pos + EffectLift);
        ShakeCamera.Instance.Shake(NukeShake, NukeShakeTime);
        MissileManager.Instance.Clear(pos);
        PlayerController.Instance.SmashBuilding(pos, NukeBuildingRadius);
        VehicleManager.Instance.SmashVehicle(pos, NukeVehicleRadius);
    }

    /// <summary>
    /// The arms are tried in order, so the named types keep their own effect even when IsBuilding
    /// is true for them as well.
    /// </summary>
    private void InitFxAudioType()
    {
        (fxType, audioType) = buildingType switch
        {
            BuildingType.NuclearPlant => (FallEffect.NuclearBlast, FallSound.Nuclear),
            BuildingType.PowerStation => (FallEffect.Lightning, FallSound.Electric),
            BuildingType.Fountain => (FallEffect.Fountain, IsBuilding ? FallSound.Collapse : FallSound.None),
            _ when IsBuilding || buildingType == BuildingType.Fuel => (FallEffect.Explosion, FallSound.Collapse),
            _ => (FallEffect.None, FallSound.None),
        };
        // Drops the effect alone; the sound of the fall still plays.
        if (Performance.IsLowPhone)
        {
            fxType = FallEffect.None;
        }
    }

    private void PlayFallSound()
    {
        if (audioType != FallSound.None)
        {
            float fadeOut = audioType == FallSound.Nuclear ? NukeSoundFadeOut : 0;
            AudioManager.Instance.PlaySound(AudioManager.BUILDING[(int)audioType], fadeOut: fadeOut);
        }
    }

    private void GetBuildingFX(Vector3 pos)
    {
        switch (fxType)
        {
            case FallEffect.Explosion: SpawnEffect(FXManager.buildingExplosionFX, pos + EffectLift); break;
            case FallEffect.NuclearBlast: NuclearBlast(pos); break;
            case FallEffect.Lightning: SpawnEffect(FXManager.lightningFX, pos + LightningLift); break;
            case FallEffect.Fountain: SpawnEffect(FXManager.fountainFX, pos + FountainLift); break;
        }
    }

    // An effect that the pool could not spare is asked for again at the next blow.
    private void ShowDamage()
    {
        // The two tests are independent, so a single blow that takes hp from 100 to 30 of 100
        // starts both smoke and fire.
        if (!isSmoking && hp < SmokeBelow * fxHp)
        {
            smokeFX = SpawnEffect(FXManager.buildingSmokeFX, Owner.Position + fxPos);
            isSmoking = smokeFX is not null;
        }

        if (!isFiring && hp < FireBelow * fxHp)
        {
            fireFX = SpawnEffect(FXManager.buildingFireFX, Owner.Position + fxPos);
            isFiring = fireFX is not null;
        }
    }

    private void ShowSmoke(bool isShown)
    {
        if (!isDespawned)
        {
            ShowEffect(smokeFX, isShown);
            ShowEffect(fireFX, isShown);
        }
    }

    private void CarrySmoke()
    {
        smokeFX?.Position = Owner.Position + fxPos;
        fireFX?.Position = Owner.Position + fxPos;
    }

    /// <summary>
    /// Turns the offset as well, so that the flames stay on the same spot of the building while it
    /// topples.
    /// </summary>
    private void CarrySmoke(Quaternion rotation)
    {
        smokeFX?.Place(Owner.Position + rotation.Rotate(fxPos), rotation);
        fireFX?.Place(Owner.Position + rotation.Rotate(fxPos), rotation);
    }

    private void DespawnSmoke()
    {
        isDespawned = true;
        ReturnEffect(ref smokeFX);
        ReturnEffect(ref fireFX);
    }
}

/*
 * Readies a pool of named effects before play needs them. The pool gets its name at creation, the
 * first frame preloads seven kinds, and from then on callers such as FXOnTrigger spawn by name
 * while FXSystem hands finished effects back. A low phone preloads nothing.
 */
using Rubblewake.Game.Core.Host;

namespace Rubblewake.Game.Effects;

/// <summary>The effects of the city and the army.</summary>
public sealed class FXManager : EffectPool<FXManager>
{
    public const string dustFX = "dustFX";
    public const string buildingExplosionFX = "buildingExplosionFX";
    public const string coinFX = "coinFX";
    public const string carExplosionFX = "carExplosionFX";
    public const string fountainFX = "fountainFX";
    public const string lightningFX = "lightningFX";
    public const string nukeFX = "nukeFX";
    public const string woundFX = "woundFX";
    public const string atkFX = "atkFX";
    public const string addHpFX = "jiaxueFX";
    public const string buildingSmokeFX = "buildingSmokeFX";
    public const string buildingFireFX = "buildingFireFX";

    public int preloadAmount = 1;

    public void PreloadFX(string name) => PreloadFX(name, preloadAmount);

    public void PreloadFX(string name, int count, int limit = int.MaxValue) => Preload(name, count, limit);

    protected override void OnCreate()
    {
        // Set before the base call, because ObjectSpawnPool names its pool from this field there
        // and uses the class name when it is empty.
        poolName = "FXSystem";
        base.OnCreate();
    }

    protected override void OnFirstFrame()
    {
        if (Performance.IsLowPhone)
        {
            RemoveFromScene();
            return;
        }

        PreloadFX(dustFX, 2, limit: 4);
        PreloadFX(buildingExplosionFX, preloadAmount, limit: 3);
        PreloadFX(buildingFireFX, 2, limit: 3);
        PreloadFX(buildingSmokeFX, 2, limit: 3);
        // With no limit given, int.MaxValue applies.
        PreloadFX(carExplosionFX, 2);
        PreloadFX(atkFX, 2, limit: 4);
        PreloadFX(woundFX, 2, limit: 3);
    }
}

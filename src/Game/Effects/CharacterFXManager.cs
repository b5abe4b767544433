/*
 * Loads the templates of the played monster's effects on the first frame, one name from each of
 * four tables, and leaves spawning to the base pool. On a low-end phone it instead destroys its
 * pool and its object. Further names can be added through PreloadFX.
 */
using Rubblewake.Game.Core;
using Rubblewake.Game.Core.Host;

namespace Rubblewake.Game.Effects;

/// <summary>The played monster's own effects. It sits under the monster's object and is replaced with it.</summary>
public sealed class CharacterFXManager : EffectPool<CharacterFXManager>
{
    public const string gsAtkFX = "gsAtkFX";
    public const string maCritHeadFX = "maCritHeadFX";

    public static readonly ImmutableArray<string> critFX = ["jgCritFX", "gsCritFX", "maCritFX", "blCritFX"];
    public static readonly ImmutableArray<string> eyeFX = ["jgEyeFX", "gsEyeFX", "maEyeFX", "blEyeFX"];
    public static readonly ImmutableArray<string> furyFX = ["", "gsFuryFX", "maFuryFX", "blFuryFX"];

    private static readonly ImmutableArray<string> extraFX = ["", gsAtkFX, maCritHeadFX, ""];

    public void PreloadFX(string name)
    {
        // Skips an empty name, and one already in fxDict, so a template that Spawn loaded earlier
        // gets no prefab pool here.
        if (name.Length > 0 && !fxDict.ContainsKey(name))
        {
            Preload(name, count: 0, limit: int.MaxValue);
        }
    }

    /// <summary>Destroys the pool and all its effects, ahead of the monster itself.</summary>
    public new void Destroy()
    {
        fxDict.Clear();
        DestroyPool();
    }

    protected override void OnCreate()
    {
        poolName = "CharacterFXSystem" + Owner.Id;
        base.OnCreate();
    }

    protected override void OnFirstFrame()
    {
        if (Performance.IsLowPhone)
        {
            RemoveFromScene();
            Unregister();
            return;
        }

        // The tables share one index, so they must keep the same monster order: 2 gives maCritFX,
        // maFuryFX, maEyeFX and maCritHeadFX.
        foreach (ImmutableArray<string> names in (ImmutableArray<string>[])[critFX, furyFX, eyeFX, extraFX])
        {
            PreloadFX(names[GameController.current]);
        }
    }
}

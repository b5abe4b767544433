using Rubblewake.Game.Framework;

namespace Rubblewake.Game.Effects;

/// <summary>A pool of effects that are spawned by name. Low-end devices have none.</summary>
public abstract class EffectPool<T> : SharedPool<T>
    where T : EffectPool<T>
{
    protected readonly Dictionary<string, Template> fxDict = [];

    /// <summary>
    /// Null for an unknown effect or one at its limit. The identity rotation stands for the template's own.
    /// </summary>
    public SceneObject? Spawn(string name, Vector3 position, Quaternion rot)
    {
        if (!LoadFX(name))
        {
            return null;
        }

        Template template = fxDict[name];
        return Spawn(template, position, rot.IsIdentity ? template.Rotation : rot);
    }

    public SceneObject? Spawn(string name, Vector3 position = default) => Spawn(name, position, Quaternion.Identity);

    /// <summary>Makes sure that the effect's template is known.</summary>
    public bool LoadFX(string name)
    {
        if (fxDict.ContainsKey(name))
        {
            return true;
        }

        if (Resources.Load<Template>("FX/" + name) is not { } template)
        {
            Log.Warning("error!!! " + name + " not found!!!");
            return false;
        }

        fxDict.Add(name, template);
        return true;
    }

    protected void Preload(string name, int count, int limit)
    {
        if (LoadFX(name))
        {
            CreatePrefabPool(fxDict[name], count, limit);
        }
    }

    protected void RemoveFromScene()
    {
        DestroyPool();
        Owner.Destroy();
    }
}

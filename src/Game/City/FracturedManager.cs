using Rubblewake.Engine.Tasks;
using Rubblewake.Game.Core.Host;
using Rubblewake.Game.Framework;

namespace Rubblewake.Game.City;

/// <summary>
/// The pool of pre-broken models, each named after the building it replaces. Low-end devices have none.
/// </summary>
public sealed class FracturedManager : SharedPool<FracturedManager>
{
    public const string Folder = "FracturedObject/";

    /// <summary>How long a model's pieces fly and lie before they are taken back.</summary>
    public const float Lifetime = 2.3f;

    public int preloadAmount = 1;

    public string[] prefabName =
    [
        "bieshu1", "bieshu2", "bieshu3", "bieshu4",
        "gaolou1", "gaolou2", "gaolou3", "gaolou4", "gaolou5", "gaolou6",
        "gongyu1", "gongyu2", "gongyu3", "gongyu4", "gongyu5", "gongyu6", "gongyu7", "gongyu8",
        "yiyuan1", "yiyuan2", "yiyuan3",
        "shangchang1", "shangchang2", "shangchang3", "shangchang4",
        "ziyounvshen", "hedianzhan", "fadianzhan", "jingchaju", "jinianbei", "dibaita",
    ];

    private readonly Dictionary<string, Template> fracturedDict = [];
    private readonly Dictionary<SceneObject, TaskHandle> removals = [];

    public bool Contains(string name) => fracturedDict.ContainsKey(name);

    public SceneObject? Spawn(string name, Vector3 position) => Spawn(name, position, Quaternion.Identity);

    /// <summary>
    /// Bursts a model apart. Null for an unknown name. The identity stands for the template's rotation.
    /// </summary>
    public SceneObject? Spawn(string name, Vector3 position, Quaternion rot)
    {
        if (!fracturedDict.TryGetValue(name, out Template? template)
            || Spawn(template, position, rot.IsIdentity ? template.Rotation : rot) is not { } model)
        {
            return null;
        }

        model.Get<FracturedExplosion>()?.Explosion();
        removals[model] = Scheduler.Shared.Run(MyAction.PluginDelay(Lifetime, () => TakeBack(model)));
        return model;
    }

    /// <summary>Takes back every model, including those whose removal the end of a round cancelled.</summary>
    public void ResetData()
    {
        while (Count > 0)
        {
            TakeBack(this[Count - 1]);
        }
    }

    protected override void OnCreate()
    {
        poolName = "FracturedObject";
        base.OnCreate();
    }

    protected override void OnFirstFrame()
    {
        if (Performance.IsLowPhone)
        {
            DestroyPool();
            Owner.Destroy();
            return;
        }

        foreach (string name in prefabName)
        {
            if (Resources.Load<Template>(Folder + name) is { } template)
            {
                fracturedDict[name] = template;
                CreatePrefabPool(template, preloadAmount);
            }
        }
    }

    private void TakeBack(SceneObject model)
    {
        if (removals.Remove(model, out TaskHandle? removal))
        {
            removal.Kill();
        }

        model.Get<FracturedExplosion>()?.ResetRigidbody();
        Despawn(model);
    }
}

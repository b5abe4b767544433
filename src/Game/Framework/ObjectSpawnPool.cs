using Rubblewake.Engine.Pools;

namespace Rubblewake.Game.Framework;

/// <summary>The base of a manager that owns one named pool.</summary>
public class ObjectSpawnPool : Component
{
    /// <summary>The class's name is used when this is left empty.</summary>
    public string poolName = "";

    private Pool? pool;

    public Pool Pool => pool ?? throw new InvalidOperationException($"{GetType().Name} has no pool yet.");

    /// <summary>How many instances are out.</summary>
    public int Count => Pool.Count;

    public SceneObject this[int index] => Pool[index];

    public void CreatePrefabPool(Template template, int preloadAmount = 0, int limitAmount = int.MaxValue) =>
        Pool.Register(template, preloadAmount, limitAmount);

    /// <summary>Null when the template is at its limit.</summary>
    public SceneObject? Spawn(Template template, Vector3 position, Quaternion rotation) =>
        Pool.Spawn(template, position, rotation);

    public SceneObject? Spawn(Template template, Vector3 position = default) =>
        Spawn(template, position, template.Rotation);

    public void Despawn(SceneObject inst) => Pool.Despawn(inst);

    public bool IsSpawned(SceneObject inst) => Pool.IsSpawned(inst);

    /// <summary>Takes back everything that is out, newest first.</summary>
    public void Clear()
    {
        while (Count > 0)
        {
            Despawn(this[Count - 1]);
        }
    }

    public void DestroyPool() => pool?.Destroy();

    public void Reparent(SceneObject inst) => inst.SetParent(Pool.Group);

    protected override void OnCreate()
    {
        if (poolName.Length == 0)
        {
            poolName = GetType().Name;
        }

        pool = new Pool(poolName);
    }
}

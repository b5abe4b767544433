using Rubblewake.Engine.Scene;

namespace Rubblewake.Engine.Pools;

/// <summary>A named stock of reusable instances of any number of templates, kept under one group object.</summary>
public sealed class Pool
{
    private readonly Dictionary<Template, Shelf> shelves = [];
    private readonly Dictionary<SceneObject, Shelf> lentFrom = [];
    private readonly List<SceneObject> spawned = [];

    public Pool(string name)
    {
        Group = new SceneObject(name);
        World.Current.Scene.Add(Group);
    }

    public string Name => Group.Name;

    public SceneObject Group { get; }

    /// <summary>How many instances are out.</summary>
    public int Count => spawned.Count;

    /// <summary>The instances that are out, oldest first.</summary>
    public SceneObject this[int index] => spawned[index];

    public void Register(Template template, int preload = 0, int limit = int.MaxValue)
    {
        Shelf shelf = ShelfOf(template);
        shelf.Limit = limit;
        while (Group.IsAlive() && shelf.Idle.Count + shelf.Lent < Math.Min(preload, limit))
        {
            shelf.Idle.Push(Make(template));
        }
    }

    /// <summary>Shows an instance. Null when the template is at its limit or the pool has been destroyed.</summary>
    public SceneObject? Spawn(Template template, Vector3 position, Quaternion rotation)
    {
        Shelf shelf = ShelfOf(template);
        if (!Group.IsAlive() || shelf.Lent >= shelf.Limit)
        {
            return null;
        }

        SceneObject instance = shelf.TakeIdle() ?? Make(template);
        shelf.Lent++;
        lentFrom.Add(instance, shelf);
        spawned.Add(instance);
        instance.SetParent(Group);
        instance.Place(position, rotation);
        instance.IsActive = true;
        return instance;
    }

    /// <summary>Hides an instance and takes it back. One that is not out is left alone.</summary>
    public void Despawn(SceneObject instance)
    {
        if (!lentFrom.Remove(instance, out Shelf? shelf))
        {
            return;
        }

        shelf.Lent--;
        spawned.RemoveAt(spawned.LastIndexOf(instance));
        instance.IsActive = false;
        shelf.Idle.Push(instance);
    }

    public bool IsSpawned(SceneObject instance) => lentFrom.ContainsKey(instance);

    /// <summary>Destroys the group and every instance, wherever it has been attached since.</summary>
    public void Destroy()
    {
        SceneObject[] instances = [.. spawned, .. shelves.Values.SelectMany(shelf => shelf.Idle)];
        spawned.Clear();
        lentFrom.Clear();
        shelves.Clear();
        Group.DestroyNow();
        Array.ForEach(instances, instance => instance.DestroyNow());
    }

    private Shelf ShelfOf(Template template) =>
        shelves.TryGetValue(template, out Shelf? shelf) ? shelf : shelves[template] = new Shelf();

    private SceneObject Make(Template template)
    {
        SceneObject instance = template.Draft();
        instance.IsActive = false;
        instance.SetParent(Group);
        return instance;
    }

    private sealed class Shelf
    {
        public Stack<SceneObject> Idle { get; } = new();

        public int Lent { get; set; }

        public int Limit { get; set; } = int.MaxValue;

        // An instance that was attached to something else may have been destroyed with it.
        public SceneObject? TakeIdle()
        {
            while (Idle.TryPop(out SceneObject? instance))
            {
                if (instance.IsAlive())
                {
                    return instance;
                }
            }

            return null;
        }
    }
}

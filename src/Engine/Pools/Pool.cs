using Rubblewake.Engine.Scene;

namespace Rubblewake.Engine.Pools;

/// <summary>A named stock of reusable instances of any number of templates, kept under one group object.</summary>
public sealed class Pool
{
    private readonly Dictionary<Template, Shelf> shelves = [];
    private readonly Dictionary<SceneObject, Shelf> lentFrom = [];
    // Oldest first. A city's pool has thousands out, and a list would shift them all for each one taken back.
    private readonly LinkedList<SceneObject> spawned = new();

    // Each instance keeps its own place in that order, so that spawning it again makes no garbage.
    private readonly Dictionary<SceneObject, LinkedListNode<SceneObject>> places = [];

    public Pool(string name)
    {
        Group = new SceneObject(name);
        World.Current.Scene.Add(Group);
    }

    public string Name => Group.Name;

    public SceneObject Group { get; }

    /// <summary>How many instances are out.</summary>
    public int Count => spawned.Count;

    /// <summary>The instances that are out, oldest first. Quick at either end.</summary>
    public SceneObject this[int index]
    {
        get
        {
            ArgumentOutOfRangeException.ThrowIfNegative(index);
            ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual(index, spawned.Count);
            LinkedListNode<SceneObject> place;
            if (index < spawned.Count / 2)
            {
                for (place = spawned.First!; index > 0; index--)
                {
                    place = place.Next!;
                }
            }
            else
            {
                for (place = spawned.Last!; index < spawned.Count - 1; index++)
                {
                    place = place.Previous!;
                }
            }

            return place.Value;
        }
    }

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

        SceneObject instance = TakeIdle(shelf) ?? Make(template);
        shelf.Lent++;
        lentFrom.Add(instance, shelf);
        spawned.AddLast(places.TryGetValue(instance, out var place) ? place : places[instance] = new(instance));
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
        spawned.Remove(places[instance]);
        instance.IsActive = false;
        shelf.Idle.Push(instance);
    }

    public bool IsSpawned(SceneObject instance) => lentFrom.ContainsKey(instance);

    /// <summary>Destroys the group and every instance, wherever it has been attached since.</summary>
    public void Destroy()
    {
        SceneObject[] instances = [.. spawned, .. shelves.Values.SelectMany(shelf => shelf.Idle)];
        spawned.Clear();
        places.Clear();
        lentFrom.Clear();
        shelves.Clear();
        Group.DestroyNow();
        Array.ForEach(instances, instance => instance.DestroyNow());
    }

    private Shelf ShelfOf(Template template) =>
        shelves.TryGetValue(template, out Shelf? shelf) ? shelf : shelves[template] = new Shelf();

    // An instance that was attached to something else may have been destroyed with it.
    private SceneObject? TakeIdle(Shelf shelf)
    {
        while (shelf.Idle.TryPop(out SceneObject? instance))
        {
            if (instance.IsAlive())
            {
                return instance;
            }

            places.Remove(instance);
        }

        return null;
    }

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
    }
}

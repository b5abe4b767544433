namespace Rubblewake.Game.Military;

/// <summary>
/// The units or missiles of one kind: those that are out, and the hidden ones that wait to be reused.
/// </summary>
public sealed class Roster<T>(Func<T, SceneObject> objectOf)
    where T : class
{
    public List<T> Active { get; } = [];

    public List<T> Inactive { get; } = [];

    /// <summary>Brings out the one that went in last, or a new one.</summary>
    public T Take(Template template, SceneObject root) => Take(Inactive.Count - 1, template, root);

    /// <summary>Brings out the waiting one at an index, or a new one for a negative index.</summary>
    public T Take(int index, Template template, SceneObject root)
    {
        T item;
        if (index < 0)
        {
            SceneObject made = template.Instantiate(root);
            item = made as T ?? made.Require<T>();
        }
        else
        {
            item = Inactive[index];
            Inactive.RemoveAt(index);
            objectOf(item).IsActive = true;
        }

        Active.Add(item);
        return item;
    }

    /// <summary>Takes one back. False, with a warning, when it was not out.</summary>
    public bool Return(T item) => ReturnAt(Find(item));

    public bool ReturnAt(int index)
    {
        if (index < 0)
        {
            return false;
        }

        Park(Active[index]);
        Active.RemoveAt(index);
        return true;
    }

    /// <summary>
    /// Takes one back but leaves it listed as active, for a caller that walks that list and then clears it.
    /// </summary>
    public bool Recall(T item)
    {
        bool isOut = Find(item) >= 0;
        if (isOut)
        {
            Park(item);
        }

        return isOut;
    }

    public void Park(T item)
    {
        Inactive.Add(item);
        objectOf(item).IsActive = false;
    }

    private int Find(T item)
    {
        int index = Active.IndexOf(item);
        if (index < 0)
        {
            Log.Warning(objectOf(item).Name + " out of index = -1");
        }

        return index;
    }
}

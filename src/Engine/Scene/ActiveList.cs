namespace Rubblewake.Engine.Scene;

/// <summary>The running components of one engine system, in no set order. Adding and removing take one step.</summary>
public sealed class ActiveList<T>
    where T : Component
{
    private readonly List<T> items = [];

    public int Count => items.Count;

    public T this[int index] => items[index];

    public List<T>.Enumerator GetEnumerator() => items.GetEnumerator();

    internal void Add(T item)
    {
        if (item.Slot < 0)
        {
            item.Slot = items.Count;
            items.Add(item);
        }
    }

    internal void Remove(T item)
    {
        if (item.Slot < 0)
        {
            return;
        }

        T last = items[^1];
        items[item.Slot] = last;
        last.Slot = item.Slot;
        items.RemoveAt(items.Count - 1);
        item.Slot = -1;
    }
}

namespace Rubblewake.Engine.Scene;

public sealed partial class SceneObject
{
    private readonly List<Component> components = [];

    public IReadOnlyList<Component> Components => components;

    /// <summary>Attaches a component. On an object that is in the world it is created and enabled at once.</summary>
    public T Add<T>(T component)
        where T : Component
    {
        component.Owner = this;
        components.Add(component);
        if (IsInWorld)
        {
            component.Create();
            component.Refresh();
        }

        return component;
    }

    public T? Get<T>()
        where T : class
    {
        foreach (Component component in components)
        {
            if (component is T found)
            {
                return found;
            }
        }

        return null;
    }

    /// <summary>A component that the object is known to carry.</summary>
    public T Require<T>()
        where T : class =>
        Get<T>() ?? throw new InvalidOperationException($"\"{Name}\" has no {typeof(T).Name}.");

    public T? GetInParents<T>()
        where T : class =>
        Get<T>() ?? Parent?.GetInParents<T>();

    /// <summary>The first such component on this object or under it.</summary>
    public T? GetInChildren<T>(bool includeHidden = false)
        where T : class
    {
        T? found = Get<T>();
        for (int i = 0; found is null && i < children.Count; i++)
        {
            if (includeHidden || children[i].IsActive)
            {
                found = children[i].GetInChildren<T>(includeHidden);
            }
        }

        return found;
    }

    /// <summary>Every such component on this object and under it, parents first.</summary>
    public List<T> GetAllInChildren<T>(bool includeHidden = false)
        where T : class
    {
        List<T> found = [];
        Collect(found, includeHidden);
        return found;
    }

    internal void Remove(Component component) => components.Remove(component);

    // These two count with an index, because a callback may add to either list.
    internal void CreateComponents()
    {
        for (int i = 0; i < components.Count; i++)
        {
            components[i].Create();
        }

        for (int i = 0; i < children.Count; i++)
        {
            children[i].CreateComponents();
        }
    }

    internal void RefreshComponents()
    {
        for (int i = 0; i < components.Count; i++)
        {
            components[i].Refresh();
        }

        for (int i = 0; i < children.Count; i++)
        {
            SceneObject child = children[i];
            child.RefreshComponents();

            // A callback that moved the child away has shifted its next sibling into this place.
            if (i >= children.Count || children[i] != child)
            {
                i--;
            }
        }
    }

    private void Collect<T>(List<T> found, bool includeHidden)
        where T : class
    {
        foreach (Component component in components)
        {
            if (component is T match)
            {
                found.Add(match);
            }
        }

        foreach (SceneObject child in children)
        {
            if (includeHidden || child.IsActive)
            {
                child.Collect(found, includeHidden);
            }
        }
    }
}

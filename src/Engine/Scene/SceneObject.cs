namespace Rubblewake.Engine.Scene;

/// <summary>
/// A named place in the scene's tree that carries components. A new object without a parent is a draft: nothing on
/// it runs until <see cref="SceneGraph.Add"/> or a parent brings it into the world.
/// </summary>
public sealed partial class SceneObject : ISceneItem
{
    private readonly List<SceneObject> children = [];
    private bool isFinished;

    /// <summary>A child starts on its parent's layer, at its parent's origin.</summary>
    public SceneObject(string name, SceneObject? parent = null)
    {
        Name = name;
        Id = World.Current.Scene.NextId();
        if (parent is not null)
        {
            Layer = parent.Layer;
            SetParent(parent, keepWorldPose: false);
        }
    }

    public string Name { get; set; }

    public int Id { get; }

    public int Layer { get; set; }

    public string Tag { get; set; } = "";

    public SceneObject? Parent { get; private set; }

    public IReadOnlyList<SceneObject> Children => children;

    /// <summary>The object's own switch. Setting it enables or disables the components under it at once.</summary>
    public bool IsActive
    {
        get;
        set
        {
            field = value;
            RefreshActivity();
        }
    } = true;

    /// <summary>In the world, with its own switch and those of all its parents on.</summary>
    public bool IsActiveInHierarchy { get; private set; }

    public bool IsInWorld { get; private set; }

    public bool IsDestroyed { get; private set; }

    private bool ShouldBeActive => IsInWorld && IsActive && (Parent?.IsActiveInHierarchy ?? true);

    public SceneObject AddChild(string name, Vector3 localPosition = default) =>
        new(name, this) { LocalPosition = localPosition };

    /// <summary>The descendant at a path of names joined by "/".</summary>
    public SceneObject? Find(string path)
    {
        SceneObject? found = this;
        foreach (string name in path.Split('/'))
        {
            found = found?.children.Find(child => child.Name == name);
        }

        return found;
    }

    /// <summary>This object and everything under it, parents first.</summary>
    public IEnumerable<SceneObject> Descendants() => children.SelectMany(child => child.Descendants()).Prepend(this);

    public bool IsWithin(SceneObject ancestor) => this == ancestor || (Parent?.IsWithin(ancestor) ?? false);

    public void SetLayerDeep(int layer)
    {
        Layer = layer;
        foreach (SceneObject child in children)
        {
            child.SetLayerDeep(layer);
        }
    }

    public void SetParent(SceneObject? parent, bool keepWorldPose = true)
    {
        if (parent == Parent || isFinished)
        {
            return;
        }

        (Vector3 position, Quaternion rotation, Vector3 scale) = (Position, Rotation, WorldScale);
        Detach();
        Parent = parent;
        if (parent is not null)
        {
            parent.children.Add(this);
        }
        else if (IsInWorld)
        {
            World.Current.Scene.AddRoot(this);
        }

        Invalidate();
        if (keepWorldPose)
        {
            Place(position, rotation);
            LocalScale = Unscale(scale, parent?.WorldScale ?? Vector3.One);
        }

        if (!IsInWorld && parent is { IsInWorld: true })
        {
            MarkInWorld();
            CreateComponents();
            RefreshComponents();
        }

        RefreshActivity();
    }

    /// <summary>Removes the object and everything under it at the end of the frame.</summary>
    public void Destroy() => World.Current.Scene.Doom(this);

    public void DestroyNow()
    {
        if (isFinished)
        {
            return;
        }

        SceneObject[] all = [.. Descendants()];
        foreach (SceneObject item in all)
        {
            item.isFinished = true;
            item.IsInWorld = item.IsInWorld && item != this;
        }

        // Components hear of their end while their neighbours can still be reached.
        Component[] doomed = [.. all.SelectMany(item => item.components)];
        RefreshActivity();
        Array.ForEach(doomed, component => component.Finish());
        Array.ForEach(doomed, component => component.MarkDestroyed());
        Array.ForEach(all, item => item.IsDestroyed = true);
        Detach();
    }

    public override string ToString() => Name;

    internal void MarkInWorld()
    {
        IsInWorld = true;
        IsActiveInHierarchy = ShouldBeActive;
        foreach (SceneObject child in children)
        {
            child.MarkInWorld();
        }
    }

    private void Detach()
    {
        if (Parent is null)
        {
            World.Current.Scene.RemoveRoot(this);
        }
        else
        {
            Parent.children.Remove(this);
        }
    }

    private void RefreshActivity()
    {
        if (MarkActivity())
        {
            RefreshComponents();
        }
    }

    private bool MarkActivity()
    {
        if (IsActiveInHierarchy == ShouldBeActive)
        {
            return false;
        }

        IsActiveInHierarchy = ShouldBeActive;
        foreach (SceneObject child in children)
        {
            child.MarkActivity();
        }

        return true;
    }
}

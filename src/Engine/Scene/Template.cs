namespace Rubblewake.Engine.Scene;

/// <summary>A recipe for a scene object: <paramref name="build"/> furnishes each new, empty instance.</summary>
public sealed class Template(string name, Action<SceneObject> build)
{
    public string Name => name;

    /// <summary>How an instance is turned when whoever makes it does not say.</summary>
    public Quaternion Rotation { get; init; } = Quaternion.Identity;

    /// <summary>
    /// An instance that is not yet in the world, named after the template with its number in brackets.
    /// </summary>
    public SceneObject Draft()
    {
        var instance = new SceneObject(name) { LocalRotation = Rotation };
        build(instance);
        instance.Name = $"{name}({instance.Id})";
        return instance;
    }

    public SceneObject Instantiate(SceneObject? parent = null) => Instantiate(Vector3.Zero, Rotation, parent);

    /// <summary>Makes an instance at a place in the world. Its components are created before this returns.</summary>
    public SceneObject Instantiate(Vector3 position, Quaternion rotation, SceneObject? parent = null)
    {
        SceneObject instance = Draft();
        instance.Place(position, rotation);
        if (parent is null)
        {
            World.Current.Scene.Add(instance);
        }
        else
        {
            instance.SetParent(parent);
        }

        return instance;
    }

    public override string ToString() => name;
}

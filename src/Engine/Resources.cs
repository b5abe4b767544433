using Rubblewake.Engine.Scene;

namespace Rubblewake.Engine;

/// <summary>Templates, texts, clips and textures by path. Each is made when it is first asked for.</summary>
public static class Resources
{
    public static IEnumerable<string> Paths => World.Current.Resources.Keys;

    /// <summary>Registers a resource, in place of any earlier one of that path.</summary>
    public static void Add(string path, Func<object> make) => World.Current.Resources[path] = new Lazy<object>(make);

    /// <summary>Registers a template under <paramref name="folder"/> (with its "/") and its own name.</summary>
    public static void Add(string folder, Template template) => Add(folder + template.Name, () => template);

    /// <summary>The resource, or null when there is none of that path and type.</summary>
    public static T? Load<T>(string path)
        where T : class =>
        World.Current.Resources.TryGetValue(path, out Lazy<object>? entry) ? entry.Value as T : null;

    /// <summary>A resource that the game cannot do without.</summary>
    public static T Require<T>(string path)
        where T : class =>
        Load<T>(path) ?? throw new KeyNotFoundException($"There is no {typeof(T).Name} at \"{path}\".");
}

namespace Rubblewake.Game.Framework;

/// <summary>The one manager of its kind that the current world has registered, if any.</summary>
internal sealed class Registration<T>
    where T : class
{
    public static Registration<T> Current => WorldState<Registration<T>>.Current;

    public T? Manager { get; set; }

    /// <summary>The registered manager, which the caller is sure is there.</summary>
    public static T Required => Current.Manager ?? throw new InvalidOperationException(
        $"This world has no {typeof(T).Name}: a manager is there from its creation with the scene until its "
        + $"destruction, and some scenes and devices never make one. Read {typeof(T).Name}.Registered where it may "
        + "be missing.");
}

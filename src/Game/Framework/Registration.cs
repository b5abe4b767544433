namespace Rubblewake.Game.Framework;

/// <summary>The one manager of its kind that the current world has registered, if any.</summary>
internal sealed class Registration<T>
    where T : class
{
    public static Registration<T> Current => WorldState<Registration<T>>.Current;

    public T? Manager { get; set; }
}

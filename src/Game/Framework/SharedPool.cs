namespace Rubblewake.Game.Framework;

/// <summary>A pool manager that the scene holds one of. A second one removes itself without a word.</summary>
public abstract class SharedPool<T> : ObjectSpawnPool
    where T : SharedPool<T>
{
    /// <inheritdoc cref="Singleton{T}.Instance"/>
    public static T Instance => Registration<T>.Required;

    /// <inheritdoc cref="Singleton{T}.Registered"/>
    public static T? Registered => Registration<T>.Current.Manager;

    protected override void OnCreate()
    {
        Registration<T> registration = Registration<T>.Current;
        if (registration.Manager.IsAlive())
        {
            Owner.Destroy();
            return;
        }

        registration.Manager = (T)this;
        base.OnCreate();
    }

    protected override void OnDestroy() => Unregister();

    protected void Unregister()
    {
        Registration<T> registration = Registration<T>.Current;
        if (registration.Manager == this)
        {
            registration.Manager = null;
        }
    }
}

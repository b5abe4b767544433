namespace Rubblewake.Game.Framework;

/// <summary>A pool manager that the scene holds one of. A second one removes itself without a word.</summary>
public abstract class SharedPool<T> : ObjectSpawnPool
    where T : SharedPool<T>
{
    private static T? _instance;

    /// <inheritdoc cref="Singleton{T}.Instance"/>
    public static T Instance => _instance!;

    protected override void OnCreate()
    {
        if (_instance.IsAlive())
        {
            Owner.Destroy();
            return;
        }

        _instance = (T)this;
        base.OnCreate();
    }

    protected override void OnDestroy() => Unregister();

    protected void Unregister()
    {
        if (_instance == this)
        {
            _instance = null;
        }
    }
}

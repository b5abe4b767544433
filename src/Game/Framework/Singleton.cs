namespace Rubblewake.Game.Framework;

/// <summary>The base of a manager that the scene holds one of and that any code may reach.</summary>
public abstract class Singleton<T> : Component
    where T : Singleton<T>
{
    private static T? _instance;

    /// <summary>
    /// The registered manager. Nothing is ever created here: it is null before the manager's creation and after its
    /// destruction, so test it with <c>IsAlive()</c> where the manager may be missing.
    /// </summary>
    public static T Instance => _instance!;

    protected override void OnCreate()
    {
        if (_instance.IsAlive())
        {
            Owner.Destroy();
            Log.Warning(_instance.Owner.Name + " instance should be singleton!");
            return;
        }

        _instance = (T)this;
    }

    protected override void OnDestroy()
    {
        if (_instance == this)
        {
            _instance = null;
        }
    }
}

namespace Rubblewake.Game.Framework;

/// <summary>
/// The base of a manager that the scene holds one of and that any code may reach. The registration is the current
/// world's, so that it dies with its world.
/// </summary>
public abstract class Singleton<T> : Component
    where T : Singleton<T>
{
    /// <summary>
    /// The registered manager. Nothing is ever created here: there is none before the manager's creation and after
    /// its destruction, and reading it then fails with a message that names the manager.
    /// </summary>
    public static T Instance => Registration<T>.Required;

    /// <summary>The registered manager, or null where it may be missing. Test it with <c>IsAlive()</c>.</summary>
    public static T? Registered => Registration<T>.Current.Manager;

    protected override void OnCreate()
    {
        Registration<T> registration = Registration<T>.Current;
        if (registration.Manager.IsAlive())
        {
            Owner.Destroy();
            Log.Warning(registration.Manager.Owner.Name + " instance should be singleton!");
            return;
        }

        registration.Manager = (T)this;
    }

    protected override void OnDestroy()
    {
        Registration<T> registration = Registration<T>.Current;
        if (registration.Manager == this)
        {
            registration.Manager = null;
        }
    }
}

namespace Rubblewake.Game.Framework;

/// <summary>
/// The base of a manager that the scene holds one of and that any code may reach. The registration is the current
/// world's, so that it dies with its world.
/// </summary>
public abstract class Singleton<T> : Component
    where T : Singleton<T>
{
    /// <summary>
    /// The registered manager. Nothing is ever created here: it is null before the manager's creation and after its
    /// destruction, so test it with <c>IsAlive()</c> where the manager may be missing.
    /// </summary>
    public static T Instance => Registration<T>.Current.Manager!;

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

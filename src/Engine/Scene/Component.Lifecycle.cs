/*
 * Takes a component from creation through running and stopping to its end, and delivers the
 * engine's callbacks to it. Until Create has run, Refresh does nothing; after that it compares
 * what should be running with IsRunning and acts on a difference. Finish goes through Refresh too,
 * which is how a running component is disabled before it is destroyed. Callbacks go out through
 * Send, or through SendTrigger where a collider is passed along.
 */
using System.Collections.Concurrent;
using System.Reflection;
using Rubblewake.Engine.Physics;

namespace Rubblewake.Engine.Scene;

public abstract partial class Component
{
    private static readonly ConcurrentDictionary<Type, Callback> OverridesByType = new();

    private Callback overrides;
    private bool isCreated;
    private bool isFinished;

    internal bool HasStarted { get; set; }

    /// <summary>The per-frame lists that hold this component; they drop it lazily.</summary>
    internal Callback ListedFor { get; set; }

    /// <summary>Its place in the <see cref="ActiveList{T}"/> of its engine system.</summary>
    internal int Slot { get; set; } = -1;

    internal bool IsInView { get; private set; }

    internal bool Handles(Callback callback) => (overrides & callback) != 0;

    internal void Create()
    {
        if (isCreated || isFinished)
        {
            return;
        }

        // Both fields are set before OnCreate runs, because assigning Enabled in there calls
        // Refresh, which needs isCreated and enlists by overrides.
        isCreated = true;
        overrides = OverridesByType.GetOrAdd(GetType(), FindOverrides);
        Send(Callback.Create);
    }

    /// <summary>Starts or stops the component to match its own switch and its object's.</summary>
    internal void Refresh()
    {
        if (!isCreated)
        {
            return;
        }

        bool shouldRun = enabled && !isFinished && Owner.IsActiveInHierarchy;
        if (shouldRun != IsRunning)
        {
            // Changed before the callbacks, so that a Refresh made inside one compares against the
            // new state and does not repeat it.
            IsRunning = shouldRun;
            if (shouldRun)
            {
                World.Current.Scene.Enlist(this);
                Send(Callback.Enable);
            }
            else
            {
                SetInView(false);
                Send(Callback.Disable);
            }
        }

        // Hiding the object ends the tasks, but switching off only the component leaves them
        // running. Delayed calls survive both.
        if (!Owner.IsActiveInHierarchy)
        {
            tasks?.KillAll();
        }
    }

    internal void SetInView(bool isInView)
    {
        if (isInView != IsInView)
        {
            IsInView = isInView;
            Send(isInView ? Callback.BecameVisible : Callback.BecameInvisible);
        }
    }

    internal void Finish()
    {
        if (isFinished)
        {
            return;
        }

        // Set first, because it makes shouldRun false in Refresh. A component that was never
        // created gets neither OnDisable nor OnDestroy.
        isFinished = true;
        Refresh();
        if (isCreated)
        {
            Send(Callback.Destroy);
        }

        // After OnDestroy, so that tasks and delayed calls begun in it are ended too.
        tasks?.KillAll();
        CancelDelayedCalls();
    }

    internal void MarkDestroyed() => IsDestroyed = true;

    /// <summary>
    /// Exceptions are logged here, so one failing component does not stop the loop that is calling
    /// the others.
    /// </summary>
    internal void Send(Callback callback)
    {
        try
        {
            switch (callback)
            {
                case Callback.Create: OnCreate(); break;
                case Callback.Enable: OnEnable(); break;
                case Callback.FirstFrame: OnFirstFrame(); break;
                case Callback.Update: OnUpdate(); break;
                case Callback.FixedStep: OnFixedStep(); break;
                case Callback.LateUpdate: OnLateUpdate(); break;
                case Callback.BecameVisible: OnBecameVisible(); break;
                case Callback.BecameInvisible: OnBecameInvisible(); break;
                case Callback.FocusGained: OnFocusChanged(true); break;
                case Callback.FocusLost: OnFocusChanged(false); break;
                case Callback.Quit: OnQuit(); break;
                case Callback.Disable: OnDisable(); break;
                case Callback.Destroy: OnDestroy(); break;
            }
        }
        catch (Exception exception)
        {
            Log.Exception(exception);
        }
    }

    internal void SendTrigger(Collider other, bool isEntering)
    {
        if (!IsRunning)
        {
            return;
        }

        try
        {
            if (isEntering)
            {
                OnTriggerEnter(other);
            }
            else
            {
                OnTriggerExit(other);
            }
        }
        catch (Exception exception)
        {
            Log.Exception(exception);
        }
    }

    // Most components want no per-frame call, and leaving them off the lists keeps a frame cheap.
    private static Callback FindOverrides(Type type)
    {
        // Both visibility methods map to BecameVisible, since one list watches for either change.
        // Only these five methods are looked up, so Handles is false for the other callbacks.
        return If(nameof(OnUpdate), Callback.Update)
            | If(nameof(OnFixedStep), Callback.FixedStep)
            | If(nameof(OnLateUpdate), Callback.LateUpdate)
            | If(nameof(OnBecameVisible), Callback.BecameVisible)
            | If(nameof(OnBecameInvisible), Callback.BecameVisible);

        // GetMethod finds the most derived version, so an override inherited from a class in
        // between counts as well.
        Callback If(string method, Callback callback) =>
            type.GetMethod(method, BindingFlags.Instance | BindingFlags.NonPublic, [])!.DeclaringType
            == typeof(Component) ? Callback.None : callback;
    }
}

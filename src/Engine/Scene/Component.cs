using Rubblewake.Engine.Physics;
using Rubblewake.Engine.Tasks;

namespace Rubblewake.Engine.Scene;

/// <summary>A piece of behaviour or data on a scene object. Override the callbacks you need.</summary>
public abstract partial class Component : ISceneItem
{
    private bool enabled = true;
    private Scheduler? tasks;
    private Scheduler? delayedCalls;

    public SceneObject Owner { get; internal set; } = null!;

    public bool Enabled
    {
        get => enabled;
        set
        {
            enabled = value;
            Refresh();
        }
    }

    /// <summary>Enabled, on an object that is active in the world.</summary>
    public bool IsRunning { get; private set; }

    public bool IsDestroyed { get; private set; }

    /// <summary>
    /// This component's own scheduler. Its tasks outlive a kill of the shared one's, and end when the object is
    /// hidden or the component destroyed.
    /// </summary>
    public Scheduler Tasks => tasks ??= new Scheduler();

    /// <summary>Calls back after some game time, hidden or not, unless cancelled or destroyed before.</summary>
    public void CallAfter(float seconds, Action callback) =>
        (delayedCalls ??= new Scheduler()).Run(Scheduler.Delay(seconds, callback));

    public void CancelDelayedCalls() => delayedCalls?.KillAll();

    /// <summary>Removes this component, but not its object, at the end of the frame.</summary>
    public void Destroy() => World.Current.Scene.Doom(this);

    public void DestroyNow()
    {
        Finish();
        MarkDestroyed();
        Owner.Remove(this);
    }

    /// <summary>Once, when the object enters the world, even if it is hidden.</summary>
    protected virtual void OnCreate()
    {
    }

    protected virtual void OnEnable()
    {
    }

    /// <summary>Once, at the start of the first frame in which the component is running.</summary>
    protected virtual void OnFirstFrame()
    {
    }

    protected virtual void OnUpdate()
    {
    }

    /// <summary>Before each step of the rigid bodies.</summary>
    protected virtual void OnFixedStep()
    {
    }

    /// <summary>A collider has come into a trigger on this object.</summary>
    protected virtual void OnTriggerEnter(Collider other)
    {
    }

    /// <summary>That collider has left the trigger, or has been switched off.</summary>
    protected virtual void OnTriggerExit(Collider other)
    {
    }

    /// <summary>Every frame, after updates, tasks, animation and physics.</summary>
    protected virtual void OnLateUpdate()
    {
    }

    /// <summary>A mesh on the object or under it has come into the main camera's view.</summary>
    protected virtual void OnBecameVisible()
    {
    }

    /// <summary>The last such mesh has left the view, or the component has stopped running.</summary>
    protected virtual void OnBecameInvisible()
    {
    }

    protected virtual void OnFocusChanged(bool hasFocus)
    {
    }

    protected virtual void OnQuit()
    {
    }

    protected virtual void OnDisable()
    {
    }

    protected virtual void OnDestroy()
    {
    }

    /// <summary>
    /// For engine systems that mirror a transform. Called on the first move since the object's world transform
    /// was last read; it must only take note.
    /// </summary>
    internal virtual void OnMoved()
    {
    }
}

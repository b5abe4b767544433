/*
 * Holds the root objects and drives their components through call lists and two queues. A
 * component that begins to run comes in through Enlist, which offers it to the per-frame lists
 * and, if it has not started, queues it for its first frame. The lists skip components that have
 * not started, so RunFirstFrames has to reach them before they get updates. Destruction is queued
 * by Doom and carried out by DestroyDoomed.
 */
namespace Rubblewake.Engine.Scene;

/// <summary>The objects of a world, and the calls that each frame makes into their components.</summary>
public sealed class SceneGraph
{
    private readonly List<SceneObject> roots = [];
    private readonly Queue<Component> starting = new();
    private readonly Queue<ISceneItem> doomed = new();
    private readonly CallList updates = new(Callback.Update, component => component.Send(Callback.Update));
    private readonly CallList fixedSteps = new(Callback.FixedStep, component => component.Send(Callback.FixedStep));
    private readonly CallList lateUpdates = new(Callback.LateUpdate, component => component.Send(Callback.LateUpdate));
    /// <summary>
    /// Serves OnBecameInvisible as well: SetInView compares the answer with the last one and sends
    /// whichever callback fits a change.
    /// </summary>
    private readonly CallList watchers = new(
        Callback.BecameVisible, component => component.SetInView(World.Current.Graphics.Sees(component.Owner)));

    private int lastId;

    public IReadOnlyList<SceneObject> Roots => roots;

    /// <summary>
    /// Brings finished objects into the world. Every component is created before any is enabled, and first frames
    /// follow in the same order: parents before children.
    /// </summary>
    public void Add(params ReadOnlySpan<SceneObject> objects)
    {
        // Marking all the objects first lets a callback of one find the others already in the
        // world.
        foreach (SceneObject item in objects)
        {
            roots.Add(item);
            item.MarkInWorld();
        }

        foreach (SceneObject item in objects)
        {
            item.CreateComponents();
        }

        foreach (SceneObject item in objects)
        {
            item.RefreshComponents();
        }
    }

    /// <summary>Every component of a type, by a search of the whole scene.</summary>
    public List<T> FindAll<T>(bool includeHidden = false)
        where T : class =>
        [.. roots.SelectMany(root => root.GetAllInChildren<T>(includeHidden))];

    internal int NextId() => ++lastId;

    internal void AddRoot(SceneObject item) => roots.Add(item);

    internal void RemoveRoot(SceneObject item) => roots.Remove(item);

    internal void Doom(ISceneItem item) => doomed.Enqueue(item);

    internal void Enlist(Component component)
    {
        if (!component.HasStarted)
        {
            starting.Enqueue(component);
        }

        updates.Offer(component);
        fixedSteps.Offer(component);
        lateUpdates.Offer(component);
        watchers.Offer(component);
    }

    internal void RunFirstFrames()
    {
        // Components that OnFirstFrame itself sets running are served in this same call. One that
        // has stopped meanwhile is dropped, and Enlist queues it again when it next runs; a
        // duplicate entry fails the HasStarted test.
        while (starting.TryDequeue(out Component? component))
        {
            if (component.IsRunning && !component.HasStarted)
            {
                component.HasStarted = true;
                component.Send(Callback.FirstFrame);
            }
        }
    }

    internal void RunUpdates() => updates.Run();

    internal void RunFixedSteps() => fixedSteps.Run();

    internal void RunLateUpdates() => lateUpdates.Run();

    internal void ReportVisibility() => watchers.Run();

    internal void Broadcast(Callback callback)
    {
        // FindAll returns a new list, so callbacks may alter the scene; components destroyed on
        // the way are skipped, but disabled ones are called.
        foreach (Component component in FindAll<Component>())
        {
            if (!component.IsDestroyed)
            {
                component.Send(callback);
            }
        }
    }

    internal void DestroyDoomed()
    {
        // Items doomed by the callbacks of others are destroyed in the same call.
        while (doomed.TryDequeue(out ISceneItem? item))
        {
            (item as SceneObject)?.DestroyNow();
            (item as Component)?.DestroyNow();
        }
    }
}

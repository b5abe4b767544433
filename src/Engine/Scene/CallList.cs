namespace Rubblewake.Engine.Scene;

/// <summary>The components that want one per-frame callback, in the order in which they asked.</summary>
internal sealed class CallList(Callback callback, Action<Component> call)
{
    private readonly List<Component> components = [];

    public void Offer(Component component)
    {
        if (component.Handles(callback) && (component.ListedFor & callback) == 0)
        {
            component.ListedFor |= callback;
            components.Add(component);
        }
    }

    public void Run()
    {
        // Whatever is added on the way waits for the next frame.
        int count = components.Count;
        int kept = 0;
        for (int i = 0; i < count; i++)
        {
            Component component = components[i];
            if (!component.IsRunning)
            {
                component.ListedFor &= ~callback;
                continue;
            }

            components[kept++] = component;
            if (component.HasStarted)
            {
                call(component);
            }
        }

        components.RemoveRange(kept, count - kept);
    }
}

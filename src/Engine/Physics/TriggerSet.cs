using Rubblewake.Engine.Scene;

namespace Rubblewake.Engine.Physics;

/// <summary>The running triggers of a world, and what each of them holds.</summary>
internal sealed class TriggerSet
{
    private readonly ActiveList<Collider> triggers = new();
    private readonly List<Collider> near = [];
    private readonly Queue<(Contact Contact, bool IsEntering)> news = new();
    private List<Contact> contacts = [];
    private List<Contact> previous = [];

    public void Add(Collider trigger) => triggers.Add(trigger);

    /// <summary>A trigger that is switched off forgets what it held, and meets it anew when it comes back.</summary>
    public void Remove(Collider trigger)
    {
        triggers.Remove(trigger);
        for (int i = contacts.Count - 1; i >= 0; i--)
        {
            if (contacts[i].Trigger == trigger)
            {
                contacts.RemoveAt(i);
            }
        }
    }

    public void Step(ColliderSet colliders)
    {
        (previous, contacts) = (contacts, previous);
        contacts.Clear();
        foreach (Collider trigger in triggers)
        {
            Solid volume = trigger.Measure();
            colliders.FindNear(volume.Bounds, Physics.AllLayers, near);
            foreach (Collider other in near)
            {
                if (!trigger.Owner.IsWithin(other.Owner) && volume.Touches(other.Entry.Solid))
                {
                    contacts.Add(new Contact(trigger, other));
                }
            }
        }

        // All the news is gathered first, because a callback may switch any collider on or off.
        Gather(previous, contacts, isEntering: false);
        Gather(contacts, previous, isEntering: true);
        while (news.TryDequeue(out (Contact Contact, bool IsEntering) item))
        {
            IReadOnlyList<Component> listeners = item.Contact.Trigger.Owner.Components;
            for (int i = 0; i < listeners.Count; i++)
            {
                listeners[i].SendTrigger(item.Contact.Other, item.IsEntering);
            }
        }
    }

    private void Gather(List<Contact> from, List<Contact> except, bool isEntering)
    {
        foreach (Contact contact in from)
        {
            if (!except.Contains(contact))
            {
                news.Enqueue((contact, isEntering));
            }
        }
    }

    private readonly record struct Contact(Collider Trigger, Collider Other);
}

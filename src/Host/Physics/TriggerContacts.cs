/*
 * Turns overlaps into enter and exit calls in two phases. During a physics step, Refresh runs for
 * each changed collider and only queues differences from its proxy's Contacts; Report then runs
 * once, updates Contacts on both sides and calls the listeners. A pair is thus stored in both
 * proxies or in neither.
 */
namespace Tidehaven.Host;

/// <summary>Finds the pairs that began or ceased to overlap, and tells the objects of both colliders.</summary>
internal sealed class TriggerContacts
{
    private readonly List<(ColliderProxy A, ColliderProxy B)> _entries = [];
    private readonly List<(ColliderProxy A, ColliderProxy B)> _exits = [];
    private readonly List<ColliderProxy> _touching = [];
    private readonly List<Component> _listeners = [];

    /// <summary>Compares a changed collider's contacts with what it touches now.</summary>
    public void Refresh(ColliderProxy proxy, List<Collider> nearby)
    {
        _touching.Clear();
        foreach (var other in nearby)
        {
            if (CanMeet(proxy.Collider, other) && proxy.Collider.Volume.Touches(other.Volume)) _touching.Add(other.Proxy!);
        }

        foreach (var other in proxy.Contacts)
        {
            if (!_touching.Contains(other)) _exits.Add((proxy, other));
        }

        foreach (var other in _touching)
        {
            if (!proxy.Contacts.Contains(other)) _entries.Add((proxy, other));
        }
    }

    /// <summary>Reports each change once, even if both colliders noticed it, and drops those that an earlier listener overtook.</summary>
    public void Report()
    {
        foreach (var (a, b) in _exits)
        {
            // If both colliders queued this exit, the second removal finds nothing and stays
            // silent.
            if (a.Contacts.Remove(b) && b.Contacts.Remove(a)) TellBoth(a, b, entered: false);
        }

        foreach (var (a, b) in _entries)
        {
            // A listener told earlier in this report may have taken either collider out, and the
            // pair may be queued in both orders.
            if (!a.IsListed || !b.IsListed || a.Contacts.Contains(b)) continue;
            a.Contacts.Add(b);
            b.Contacts.Add(a);
            TellBoth(a, b, entered: true);
        }

        _exits.Clear();
        _entries.Clear();
    }

    /// <summary>
    /// The null check lets two colliders without a body meet, since two nulls would count as the
    /// same body.
    /// </summary>
    private static bool CanMeet(Collider a, Collider b) =>
        (a.IsTrigger || b.IsTrigger) && !ReferenceEquals(a.Object, b.Object) && (a.Body is null || !ReferenceEquals(a.Body, b.Body));

    private void TellBoth(ColliderProxy a, ColliderProxy b, bool entered)
    {
        // When both are triggers, a takes the trigger's part and its object hears first.
        var (trigger, visitor) = a.Collider.IsTrigger ? (a, b) : (b, a);
        Tell(trigger.Collider, visitor.Collider, entered);
        Tell(visitor.Collider, trigger.Collider, entered);
    }

    private void Tell(Collider own, Collider other, bool entered)
    {
        // Checked on each call, because the first object's listeners may destroy either collider
        // before the second is told.
        if (own.IsDestroyed || other.IsDestroyed) return;
        _listeners.Clear();
        // Loops over a copy, so a listener may add or remove components on its object.
        _listeners.AddRange(own.Object.ComponentList);
        foreach (var listener in _listeners) listener.ReceiveTrigger(other, entered);
    }
}

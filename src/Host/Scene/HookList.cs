/*
 * Calls one hook on its components in Rank order. A bit in Listed keeps Add from holding one
 * twice, and Run drops those not running or already started.
 */
namespace Tidehaven.Host;

/// <summary>The components due for one hook, in a stable order, safe to change while it is being run.</summary>
internal sealed class HookList(Hook hook)
{
    private readonly List<Component> _members = [];
    private bool _unsorted;

    public bool IsEmpty => _members.Count == 0;

    public void Add(Component component)
    {
        if ((component.Listed & hook) != 0) return;
        component.Listed |= hook;
        _members.Add(component);
        _unsorted = true;
    }

    public void Run()
    {
        if (_unsorted) _members.Sort(static (a, b) => a.Rank.CompareTo(b.Rank));
        _unsorted = false;

        // Components added by a hook land past count and wait for the next run. With A, B, C
        // listed for a hook other than Start and B not running, C moves to slot 1 and
        // RemoveRange(2, 1) follows.
        int count = _members.Count, kept = 0;
        for (int i = 0; i < count; i++)
        {
            var component = _members[i];
            if (component.IsRunning && hook != Hook.Start)
            {
                _members[kept++] = component;
                component.Call(hook);
                continue;
            }

            // Cleared first, so that the hook itself may list the component again.
            component.Listed &= ~hook;
            if (!component.IsRunning) continue;
            component.HasStarted = true;
            World.Current.Schedule(component);
            component.Call(hook);
        }

        _members.RemoveRange(kept, count - kept);
    }
}

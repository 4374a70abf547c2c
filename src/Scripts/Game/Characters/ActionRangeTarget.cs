/*
 * Tracks which action ranges currently touch this object and keeps their target lists in step with
 * its own. Trigger exit, disabling the target and disabling the range all end in
 * OnUnregisterTarget.
 */
namespace Tidehaven.Scripts;

/// <summary>Something that a swing can hit. It signs in with every action range that touches its collider.</summary>
public class ActionRangeTarget : Component
{
    private readonly List<ActionRange> _enteredActionRanges = [];

    public IReadOnlyCollection<ActionRange> EnteredActionRanges => _enteredActionRanges;

    protected override void OnTriggerEnter(Collider other)
    {
        // A range already listed is ignored, so it never holds this target twice.
        if (!ActionRange.TryGetFrom(other, out var range) || _enteredActionRanges.Contains(range))
            return;
        _enteredActionRanges.Add(range);
        range.RegisterTarget(this);
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (ActionRange.TryGetFrom(other, out var range))
            OnUnregisterTarget(range);
    }

    protected override void OnDisable()
    {
        while (_enteredActionRanges.Count > 0)
            OnUnregisterTarget(_enteredActionRanges[0]);
    }

    public void OnUnregisterTarget(ActionRange range)
    {
        // The range goes first, so handlers of TargetExited still see it in EnteredActionRanges.
        range.UnregisterTarget(this);
        _enteredActionRanges.Remove(range);
    }
}

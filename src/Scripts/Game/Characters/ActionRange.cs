/*
 * Keeps the list of targets within a swing's reach and raises events as it changes. The range
 * doesn't detect targets itself: ActionRangeTarget gets the trigger callbacks, finds the range
 * through the static collider table and calls RegisterTarget or UnregisterTarget. Both sides hold
 * a list of the other, so a removal should start at the target's OnUnregisterTarget, which updates
 * both.
 */
using System.Diagnostics.CodeAnalysis;

namespace Tidehaven.Scripts;

/// <summary>The reach of a crewmate's swing: a trigger that lists the targets inside it, in order of entry.</summary>
public sealed class ActionRange : Component
{
    public delegate void EventHandler(ActionRange sender, ActionRangeTarget target);

    private static readonly Dictionary<Collider, ActionRange> ColliderToActionRanges = [];

    private readonly List<ActionRangeTarget> _targets = [];
    private Collider _collider = null!;

    public event EventHandler? TargetEntered;

    /// <summary>Can also be raised for a target that never entered.</summary>
    public event EventHandler? TargetExited;

    public IReadOnlyList<ActionRangeTarget> Targets => _targets;

    public static bool TryGetFrom(Collider collider, [NotNullWhen(true)] out ActionRange? range) =>
        ColliderToActionRanges.TryGetValue(collider, out range);

    protected override void Awake()
    {
        _collider = GetComponent<Collider>()!;
        _collider.Enabled = Enabled;
        // Add throws on a key it already has, so a collider can serve one range at a time;
        // OnDestroy frees the entry.
        ColliderToActionRanges.Add(_collider, this);
    }

    protected override void OnEnable() => _collider.Enabled = true;

    protected override void OnDisable()
    {
        // Each call comes back through UnregisterTarget and shortens _targets, which is what ends
        // the loop.
        while (_targets.Count > 0)
            _targets[^1].OnUnregisterTarget(this);
        _collider.Enabled = false;
    }

    protected override void OnDestroy() => ColliderToActionRanges.Remove(_collider);

    public bool IsSelf(Collider collider) => ReferenceEquals(collider, _collider);

    public void RegisterTarget(ActionRangeTarget? target)
    {
        if (target is null)
            return;
        _targets.Add(target);
        TargetEntered?.Invoke(this, target);
    }

    public void UnregisterTarget(ActionRangeTarget? target)
    {
        if (target is null)
            return;
        _targets.Remove(target);
        TargetExited?.Invoke(this, target);
    }
}

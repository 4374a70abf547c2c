namespace Tidehaven.Host;

/// <summary>Keeps at most one of its live toggles on.</summary>
public sealed class ToggleGroup : Component
{
    /// <summary>Whether tapping the toggle that is on switches it off.</summary>
    public bool AllowsNone { get; set; }

    [Transient] internal List<Toggle> Members { get; } = [];

    public void SwitchAllOff() => SwitchOffOthers(null, notifies: true);

    internal void SwitchOffOthers(Toggle? kept, bool notifies)
    {
        // Listeners may add or remove members.
        foreach (var member in Members.ToArray())
            if (member != kept) member.Set(false, notifies);
    }
}

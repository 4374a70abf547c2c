/*
 * Holds an on/off state, shows it through two optional objects, and keeps it in step with a group.
 * Taps, the property and silent changes all go through Set, while enabling and disabling joins and
 * leaves the group.
 */
namespace Tidehaven.Host;

/// <summary>A control that a tap switches on and off.</summary>
public class Toggle : Control
{
    [Cloned] private bool _isOn;

    public Signal<bool> Changed { get; } = new();

    /// <summary>Active exactly while the toggle is on.</summary>
    public SceneObject? OnLook { get; set; }

    /// <summary>Active exactly while the toggle is off.</summary>
    public SceneObject? OffLook { get; set; }

    public ToggleGroup? Group
    {
        get;
        set
        {
            // Leaves the old group before the field changes; a toggle that isn't live joins the
            // new one in OnEnable.
            field?.Members.Remove(this);
            field = value;
            if (IsActiveAndEnabled) Join();
        }
    }

    public bool IsOn
    {
        get => _isOn;
        set => Set(value, notifies: true);
    }

    public void SetSilently(bool isOn) => Set(isOn, notifies: false);

    protected override void OnEnable()
    {
        base.OnEnable();
        ShowState();
        Join();
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        Group?.Members.Remove(this);
    }

    protected override void Activate()
    {
        // Only a group that forbids none ignores a tap on the toggle that is on.
        if (!_isOn || Group is not { AllowsNone: false }) IsOn = !_isOn;
    }

    private void Join()
    {
        if (Group == null || Group.Members.Contains(this)) return;
        Group.Members.Add(this);
        // A toggle that joins while on wins over the members already on.
        if (_isOn) Group.SwitchOffOthers(this, notifies: true);
    }

    internal void Set(bool isOn, bool notifies)
    {
        if (_isOn == isOn) return;
        _isOn = isOn;
        ShowState();
        // The others go off before Changed is raised here.
        if (isOn && IsActiveAndEnabled) Group?.SwitchOffOthers(this, notifies);
        if (notifies) Changed.Invoke(isOn);
    }

    private void ShowState()
    {
        OnLook?.SetActive(_isOn);
        OffLook?.SetActive(!_isOn);
    }
}

/*
 * Matches a toggle's look to its state through ControlLook, both when isOn is set to a new value
 * here and whenever the component is enabled.
 */
namespace Tidehaven.Scripts;

/// <summary>Gives a toggle a designed look for when it is off.</summary>
public sealed class TogglePlus : ControlLook
{
    public Toggle Toggle => field ??= GetComponent<Toggle>() ?? Object.AddComponent<Toggle>();

    public bool isOn
    {
        get
        {
            TryInitialize();
            return Toggle.IsOn;
        }
        set
        {
            if (value == isOn)
                return;
            Toggle.IsOn = value;
            Refresh();
        }
    }

    public Signal<bool> onValueChanged
    {
        get
        {
            TryInitialize();
            return Toggle.Changed;
        }
    }

    protected override Control Control => Toggle;
    protected override bool ShowsAuthoredLook => isOn;

    /// <summary>
    /// Catches up with a state that was set on the Toggle itself while this component was disabled.
    /// </summary>
    protected override void OnEnable() => Refresh();
}

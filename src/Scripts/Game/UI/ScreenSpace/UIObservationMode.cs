/*
 * Switches the ObservationMode component on the same object on and off together with this screen.
 */
namespace Tidehaven.Scripts;

/// <summary>The screen under which the camera looks freely over the island.</summary>
public sealed class UIObservationMode : UIMenu
{
    private ObservationMode _observationMode = null!;

    public override bool DisableMainCamera => false;

    protected override void Awake()
    {
        // Fetched before the base runs, because OnEnable and OnDisable use it without a null
        // check.
        _observationMode = GetComponent<ObservationMode>()!;
        _observationMode.Enabled = Enabled;
        base.Awake();
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        _observationMode.Enabled = true;
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        _observationMode.Enabled = false;
    }
}

/*
 * Passes engine callbacks on to listeners elsewhere. TriggerListener receives a collider's
 * contacts, drops them while disabled and hands the rest to Relay, which its two subclasses
 * implement with plain events or with signals. EnableListener stands apart and does the same for
 * being enabled and disabled.
 */
namespace Tidehaven.Library;

/// <summary>Makes its object's collider a trigger, and relays that trigger's contacts while it is enabled.</summary>
public abstract class TriggerListener : Component
{
    private Collider _collider = null!;

    protected override void Awake() => _collider = GetComponent<Collider>()!;
    /// <summary>
    /// Disabling stops the relaying but leaves the collider a trigger.
    /// </summary>
    protected override void OnEnable() => _collider.IsTrigger = true;

    protected sealed override void OnTriggerEnter(Collider other)
    {
        if (Enabled) Relay(other, entered: true);
    }

    protected sealed override void OnTriggerExit(Collider other)
    {
        if (Enabled) Relay(other, entered: false);
    }

    /// <summary>
    /// Can be implemented within this assembly alone, which keeps further kinds of listener here.
    /// </summary>
    private protected abstract void Relay(Collider other, bool entered);
}

/// <summary>Relays trigger contacts to subscribers in code.</summary>
public sealed class EventTriggerListener : TriggerListener
{
    public delegate void EventHandler(Collider other);

    public event EventHandler? Enter;
    public event EventHandler? Exit;

    /// <summary>
    /// The chosen event is null when nobody has subscribed, and the contact is then dropped.
    /// </summary>
    private protected override void Relay(Collider other, bool entered) => (entered ? Enter : Exit)?.Invoke(other);
}

/// <summary>Relays trigger contacts to signals, which content can bind too.</summary>
public sealed class BindableEventTriggerListener : TriggerListener
{
    public Signal<Collider> OnEnterEvent { get; } = new();
    public Signal<Collider> OnExitEvent { get; } = new();

    private protected override void Relay(Collider other, bool entered) => (entered ? OnEnterEvent : OnExitEvent).Invoke(other);
}

public sealed class EnableListener : Component
{
    public Signal OnEnableEvent { get; } = new();
    public Signal OnDisableEvent { get; } = new();

    protected override void OnEnable() => OnEnableEvent.Invoke();
    protected override void OnDisable() => OnDisableEvent.Invoke();
}

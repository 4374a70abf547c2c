namespace Tidehaven.Library;

/// <summary>A target that registers itself with every interactor inside its trigger.</summary>
public abstract class Interactable : Component, IInteractable
{
    /// <summary>Passes on the contacts of the trigger, which may be on another object.</summary>
    public sealed class RemoteTriggerListener : Component
    {
        // A clone of a live target makes its own relay, so a copied one must stay silent.
        [Transient] public Interactable? Interactable;

        protected override void OnTriggerEnter(Collider other) => Interactable?.Enter(other);
        protected override void OnTriggerExit(Collider other) => Interactable?.Exit(other);
    }

    /// <summary>When left empty, the collider on the same object.</summary>
    internal Collider _trigger = null!;

    private readonly List<IInteractor> _enteredInteractors = [];
    private RemoteTriggerListener? _remoteTriggerListener;

    public Collider Trigger => _trigger;
    public virtual int Priority => 0;
    public virtual float MaxAngle => float.PositiveInfinity;
    public virtual Vector3 UITargetPosition => Transform.Position + Vector3.Up;
    public virtual Transform? HeadTrackingTarget => null;

    /// <summary>The trigger's centre, at the target's own height.</summary>
    public Vector3 TriggerPosition => _trigger.Bounds.Center.WithY(Transform.Position.Y);

    protected AudioSourcePlus? AudioSourcePlus { get; private set; }

    protected override void Awake()
    {
        if (!_trigger) _trigger = GetComponent<Collider>() ?? throw new InvalidOperationException($"{Object.Path} has no trigger.");
        AudioSourcePlus = GetComponent<AudioSourcePlus>();
        _remoteTriggerListener = _trigger.Object.AddComponent<RemoteTriggerListener>(relay => relay.Interactable = this);
        _trigger.Enabled = Enabled;
    }

    protected override void OnEnable() => _trigger.Enabled = true;

    protected override void OnDisable()
    {
        foreach (var interactor in _enteredInteractors.ToArray())
        {
            if (!interactor.IsDestroyed) interactor.UnregisterInteractable(this);
        }

        _enteredInteractors.Clear();
        _trigger.Enabled = false;
    }

    protected override void OnDestroy() => Destroy(_remoteTriggerListener);

    public abstract bool CanInteract(IInteractor interactor);
    public abstract void OnBeginInteract(IInteractor interactor);
    public abstract void OnEndInteract(IInteractor interactor);

    public void OnInteractorDisable(IInteractor interactor) => _enteredInteractors.Remove(interactor);

    /// <summary>Call whenever the answer of <see cref="CanInteract"/> may have changed.</summary>
    public void NotifyCanInteractChanged()
    {
        _enteredInteractors.RemoveAll(static interactor => interactor.IsDestroyed);
        foreach (var interactor in _enteredInteractors.ToArray())
        {
            if (_enteredInteractors.Contains(interactor)) interactor.OnCanInteractChanged(this);
        }
    }

    private void Enter(Collider other)
    {
        if (!other.TryGetComponent(out IInteractor? interactor) || _enteredInteractors.Contains(interactor)) return;
        _enteredInteractors.Add(interactor);
        interactor.RegisterInteractable(this);
    }

    private void Exit(Collider other)
    {
        if (other.TryGetComponent(out IInteractor? interactor) && _enteredInteractors.Remove(interactor)) interactor.UnregisterInteractable(this);
    }
}

/// <summary>A target whose saved record is found by a persistent identifier.</summary>
public abstract class EGuidInteractable : Interactable, IEGuidProvider
{
    internal UniqueEGuid _eGuid = new();

    public EGuid EGuid => _eGuid;
}

/// <summary>A target whose behaviour is handed to it at run time.</summary>
public class DelegateInteractable : Interactable
{
    public delegate bool CanInteractEventHandler(IInteractable sender, IInteractor interactor);
    public delegate void InteractEventHandler(IInteractable sender, IInteractor interactor);

    private CanInteractEventHandler? _canInteract;
    private InteractEventHandler? _beginInteract, _endInteract;

    public void Set(CanInteractEventHandler? canInteract, InteractEventHandler? beginInteract, InteractEventHandler? endInteract) =>
        (_canInteract, _beginInteract, _endInteract) = (canInteract, beginInteract, endInteract);

    public override bool CanInteract(IInteractor interactor) => _canInteract?.Invoke(this, interactor) ?? true;
    public override void OnBeginInteract(IInteractor interactor) => _beginInteract?.Invoke(this, interactor);
    public override void OnEndInteract(IInteractor interactor) => _endInteract?.Invoke(this, interactor);
}

namespace Tidehaven.Library;

/// <summary>Keeps the targets whose triggers a character stands in, and interacts with one of them at a time.</summary>
public class SimpleInteractor : Component, IInteractor
{
    private readonly List<IInteractable> _interactables = [];
    private bool _disableInteractions;

    public event EventHandler<SimpleInteractor>? InteractionChanged;

    public IInteractable? CurrentInteractable
    {
        get;
        private set
        {
            if (field == value) return;
            if (!_disableInteractions) field?.OnEndInteract(this);
            field = value;
            if (!_disableInteractions) value?.OnBeginInteract(this);
            InteractionChanged?.Invoke(this);
        }
    }

    /// <summary>Pauses the interaction without changing the target.</summary>
    public bool DisableInteractions
    {
        get => _disableInteractions;
        set
        {
            if (_disableInteractions == value) return;
            _disableInteractions = value;
            if (value) CurrentInteractable?.OnEndInteract(this);
            else CurrentInteractable?.OnBeginInteract(this);
        }
    }

    protected override void OnDisable()
    {
        foreach (var interactable in _interactables) interactable.OnInteractorDisable(this);
        CurrentInteractable = null;
        _interactables.Clear();
    }

    /// <summary>A newcomer displaces the current target only with a higher priority, never by being nearer.</summary>
    public void RegisterInteractable(IInteractable interactable)
    {
        _interactables.Add(interactable);
        if (interactable.CanInteract(this) && !(CurrentInteractable?.Priority >= interactable.Priority)) CurrentInteractable = interactable;
    }

    public void UnregisterInteractable(IInteractable interactable)
    {
        if (_interactables.Remove(interactable) && CurrentInteractable == interactable) TryUpdateCurrentInteractable();
    }

    public void OnCanInteractChanged(IInteractable interactable)
    {
        bool known = _interactables.Contains(interactable), willing = interactable.CanInteract(this);
        if (known && !willing) UnregisterInteractable(interactable);
        else if (!known && willing) RegisterInteractable(interactable);
    }

    /// <summary>Chooses the highest priority, then the nearest to the point one unit ahead, then the first registered.</summary>
    public void TryUpdateCurrentInteractable()
    {
        var ahead = Transform.Position + Transform.Forward;
        (IInteractable? Target, int Priority, float Distance) best = (null, int.MinValue, float.MaxValue);
        for (int i = 0; i < _interactables.Count; i++)
        {
            var target = _interactables[i];
            if (!target.CanInteract(this)) continue;

            float distance = Vector3Utils.SqrDistanceXZ(ahead, target.Transform.Position);
            if (target.Priority > best.Priority || target.Priority == best.Priority && distance < best.Distance) best = (target, target.Priority, distance);
        }

        CurrentInteractable = best.Target;
    }
}

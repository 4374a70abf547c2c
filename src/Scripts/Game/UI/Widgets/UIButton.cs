/*
 * Polls the button's flag in each Update and, when it differs from the last one seen, switches the
 * two object lists and raises the events. A flag that flips and returns between two updates goes
 * unnoticed.
 */
namespace Tidehaven.Scripts;

/// <summary>Follows a button's interactable flag with two lists of objects and authored events.</summary>
public sealed class UIButton : Component
{
    internal SceneObject[] _objectsShownWhenInteractable = [];
    internal SceneObject[] _objectsHiddenWhenInteractable = [];
    internal Signal<bool> _onInteractableChanged = new();
    internal Signal _onInteractable = new();
    internal Signal _onNotInteractable = new();

    private Button _button = null!;
    private bool _wasInteractable;

    protected override void Awake()
    {
        _button = GetComponent<Button>()!;
        // Sets the starting state, so the events are raised once here even though nothing has
        // changed yet.
        Apply();
    }

    protected override void Update()
    {
        if (_button.Interactable != _wasInteractable)
            Apply();
    }

    private void Apply()
    {
        // The flag is stored before the events go out, so if a listener changes it, the next
        // Update sees a difference and applies again.
        var interactable = _wasInteractable = _button.Interactable;
        foreach (var part in _objectsShownWhenInteractable)
            part.SetActive(interactable);
        foreach (var part in _objectsHiddenWhenInteractable)
            part.SetActive(!interactable);
        _onInteractableChanged.Invoke(interactable);
        (interactable ? _onInteractable : _onNotInteractable).Invoke();
    }
}

namespace Tidehaven.Scripts;

/// <summary>Locks a button for a moment each time its screen opens, while a fill drains to show the wait.</summary>
public sealed class UIDelayButton : Component
{
    internal float _delay = 1f;
    internal Image _fillImage = null!;

    protected override void OnEnable() => SetInteractable(false);

    protected override void Update()
    {
        _fillImage.FillAmount -= Time.Delta / _delay;
        if (_fillImage.FillAmount <= 0f)
            Enabled = false;
    }

    protected override void OnDisable() => SetInteractable(true);

    public void SetInteractable(bool interactable)
    {
        if (TryGetComponent<ButtonPlus>(out var buttonPlus))
            buttonPlus.interactable = interactable;
        else
            GetComponent<Button>()!.Interactable = interactable;
        _fillImage.FillAmount = interactable ? 0f : 1f;
    }
}

namespace Tidehaven.Library;

/// <summary>Repeats a button's action, in game time, while it is held.</summary>
public abstract class ButtonRepeater : Component, IPointerDownHandler, IPointerUpHandler
{
    internal float _firstTimeDelay = 0.5f;
    internal float _timeBetweenCall = 0.1f;

    private PointerEvent? _pointerData;
    private float _lastTriggerEvent;

    private protected abstract Button Repeated { get; }

    protected override void Update()
    {
        if (_pointerData == null || Time.Now - _lastTriggerEvent <= _timeBetweenCall) return;
        _lastTriggerEvent = Time.Now;
        Repeated.Submit();
    }

    protected override void OnDisable() => Release();

    public void OnPointerDown(PointerEvent pointer) => (_pointerData, _lastTriggerEvent) = (pointer, Time.Now + _firstTimeDelay);

    public void OnPointerUp(PointerEvent pointer) => Release();

    private void Release() => (_pointerData, _lastTriggerEvent) = (null, 0);
}

/// <summary>Repeats the button that its object has when it is created.</summary>
public class HoldButton : ButtonRepeater
{
    private Button _button = null!;

    private protected override Button Repeated => _button;

    protected override void Awake() => _button = GetComponent<Button>()!;
}

/// <summary>Repeats the button on its object, adding one when there is none.</summary>
public class RepeatButton : ButtonRepeater
{
    private Button? _button;

    public Button Button => _button ??= GetOrAddComponent<Button>();

    private protected override Button Repeated => Button;
}

namespace Tidehaven.Host;

/// <summary>The tints that a control gives its target graphic in each state.</summary>
public record struct ColorBlock(
    Color Normal, Color Highlighted, Color Pressed, Color Selected, Color Disabled, float Multiplier, float FadeDuration)
{
    public static ColorBlock Default =>
        new(Color.White, Color.White, new(0.88f, 0.88f, 0.92f, 1), Color.White, new(0.72f, 0.72f, 0.76f, 1), 1, 0.08f);
}

/// <summary>The base of buttons and toggles: whether they can be used, and how they look while held.</summary>
public abstract class Control : Component, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler
{
    private const float SinkTime = 0.06f;
    private const float SubmitFlashTime = 0.08f;

    private PointerEvent? _pointer;
    private float _pressedUntil;
    private bool _wasLastUsed;

    public bool Interactable { get; set => SetAndRestyle(ref field, value); } = true;
    public ColorBlock Colors { get; set => SetAndRestyle(ref field, value); } = ColorBlock.Default;

    /// <summary>The graphic that shows <see cref="Colors"/>, if any.</summary>
    public Graphic? TargetGraphic { get; set; }

    /// <summary>How far the control is drawn lower while held, in canvas units.</summary>
    public float Sink { get; set; }

    /// <summary>Whether the control and all that is on it is drawn in grey while it is not interactable.</summary>
    public bool GreysOut { get; set; }

    /// <summary>Whether a press would work: the control is live and interactable, and so are the groups above it.</summary>
    public bool IsUsable
    {
        get
        {
            if (!Interactable || !IsActiveAndEnabled) return false;
            for (var node = Transform; node != null; node = node.Parent)
                if (node is RectTransform { Group.Interactable: false }) return false;
            return true;
        }
    }

    /// <summary>How much lower it is drawn right now. Layout and presses don't see this.</summary>
    internal float Sunk { get; private set; }

    private bool IsHeld => Time.UnscaledNow < _pressedUntil || (_pointer != null && RectTransform.ContainsScreenPoint(_pointer.Position));

    private Color WantedTint
    {
        get
        {
            var tint = !Interactable ? Colors.Disabled
                : IsHeld ? Colors.Pressed
                : _pointer != null ? Colors.Highlighted
                : _wasLastUsed ? Colors.Selected
                : Colors.Normal;
            return new(tint.R * Colors.Multiplier, tint.G * Colors.Multiplier, tint.B * Colors.Multiplier, tint.A);
        }
    }

    /// <summary>Works the control as a tap would, with its pressed look, when it is usable.</summary>
    public void Submit()
    {
        if (!IsUsable) return;
        _pressedUntil = Time.UnscaledNow + SubmitFlashTime;
        Restyle();
        Activate();
    }

    public void OnPointerDown(PointerEvent pointer)
    {
        if (!IsUsable) return;
        (_pointer, _wasLastUsed) = (pointer, true);
        Restyle();
    }

    public void OnPointerUp(PointerEvent pointer) => _pointer = null;

    public void OnPointerClick(PointerEvent pointer) => Submit();

    protected abstract void Activate();

    protected override void OnEnable()
    {
        RectTransform.OwnControl = this;
        TargetGraphic?.Tint = WantedTint;
    }

    protected override void OnDisable()
    {
        (_pointer, _pressedUntil, _wasLastUsed, Sunk) = (null, 0, false, 0);
        RectTransform.OwnControl = null;
    }

    /// <summary>Moves the look one frame towards the state. False once there is nothing left to animate.</summary>
    internal bool Animate()
    {
        if (!IsActiveAndEnabled) return false;
        var depth = IsHeld ? Sink : 0;
        Sunk = Maths.MoveTowards(Sunk, depth, Sink * Time.UnscaledDelta / SinkTime);
        var isBusy = _pointer != null || IsHeld || Sunk != depth;
        if (TargetGraphic is not { } graphic) return isBusy;

        var (from, to) = (graphic.Tint, WantedTint);
        var step = Colors.FadeDuration > 0 ? Time.UnscaledDelta / Colors.FadeDuration : float.PositiveInfinity;
        graphic.Tint = new(
            Maths.MoveTowards(from.R, to.R, step), Maths.MoveTowards(from.G, to.G, step),
            Maths.MoveTowards(from.B, to.B, step), Maths.MoveTowards(from.A, to.A, step));
        return isBusy || graphic.Tint != to;
    }

    private void SetAndRestyle<T>(ref T setting, T value)
    {
        if (EqualityComparer<T>.Default.Equals(setting, value)) return;
        setting = value;
        Restyle();
    }

    private void Restyle()
    {
        if (IsActiveAndEnabled) UISystem.Current.Animate(this);
    }
}

namespace Tidehaven.Scripts;

/// <summary>A panel that floats over an island object and faces the camera. It shows while this component is enabled.</summary>
public class UIWorldspacePopup : Component
{
    private const float ReadableScale = 0.0115f;

    private CanvasGroup? _canvasGroup;
    private Billboard? _billboard;
    private Vector3 _initialScale;
    private bool _isScaledUp;
    private Tween? _scaleTween;

    protected override void Awake()
    {
        TryInitialize();
        this.UseUICamera();
        Enabled = false;
    }

    protected override void OnEnable() => Show(true);

    protected override void OnDisable() => Fade(false);

    protected override void OnDestroy() => _canvasGroup?.KillTweens();

    public void TryInitialize()
    {
        if (_canvasGroup is not null)
            return;
        _canvasGroup = GetComponent<CanvasGroup>();
        _billboard = GetComponent<Billboard>();
        _initialScale = Transform.LocalScale;
    }

    public void Show(bool show)
    {
        if (show != Enabled)
            Enabled = show;
        else
            Fade(show);
    }

    /// <summary>Grows the panel to a fixed, readable size, or brings it back to its own.</summary>
    public void SetScaleUp(bool value)
    {
        if (value == _isScaledUp)
            return;

        TryInitialize();
        _isScaledUp = value;
        _scaleTween?.Kill();
        _scaleTween = Transform.TweenScale(value ? new Vector3(ReadableScale) : _initialScale, 0.33f).LinkedTo(Object);
    }

    private void Fade(bool show)
    {
        TryInitialize();
        _billboard?.Enabled = show;
        _canvasGroup!.KillTweens();
        _canvasGroup!.TweenAlpha(show ? 1f : 0f, 0.1f);
    }
}

/*
 * Both levels are kept as the right anchor of their bars, and Fill reads the front one.
 * SetFillWithFade drops the front bar, sets the time at which the trail may start and enables the
 * component, which makes it visible. Update then eases the trail down to the front bar. Setting
 * Fill moves both bars at once, without a trail.
 */
namespace Tidehaven.Scripts;

/// <summary>An enemy's health: the fill drops at once, and a trail behind it catches up. Hidden until the first hit.</summary>
public sealed class UIHealthBar : Component
{
    public const float FadeDelay = 0.2f;

    internal RectTransform _fillRectTransform = null!;
    internal RectTransform _fadeRectTransform = null!;
    internal RectTransform _canvasRectTransform = null!;
    internal CanvasGroup _canvasGroup = null!;
    internal Image _fillImage = null!;
    internal SceneObject[] _stars = [];

    /// <summary>
    /// Positive infinity means that no trail is due, which also makes Update return at once.
    /// </summary>
    private double _timeToFade = double.PositiveInfinity;
    private float _smoothFadeVelocity;

    public float Fill
    {
        get => _fillRectTransform.AnchorMax.X;
        set
        {
            SetLevel(_fillRectTransform, value);
            SetLevel(_fadeRectTransform, value);
        }
    }

    public float Width
    {
        get => _canvasRectTransform.Width;
        set => _canvasRectTransform.SizeDelta = _canvasRectTransform.SizeDelta with { X = value };
    }

    public Color FillColor
    {
        get => _fillImage.Color;
        set => _fillImage.Color = value;
    }

    protected override void Awake()
    {
        Enabled = false;
        _canvasGroup.Alpha = 0f;
        Fill = 1f;
    }

    protected override void OnEnable() => _canvasGroup.Alpha = 1f;

    protected override void Update()
    {
        if (Time.Now < _timeToFade)
            return;

        var trail = _fadeRectTransform.AnchorMax.X;
        // Smoothing only creeps towards the fill, so the last hundredth is closed in one step and
        // the trail is marked as finished.
        if (MathF.Abs(trail - Fill) < 0.01f)
        {
            SetLevel(_fadeRectTransform, Fill);
            _timeToFade = double.PositiveInfinity;
        }
        else
            SetLevel(_fadeRectTransform, Maths.SmoothDamp(trail, Fill, ref _smoothFadeVelocity, 0.2f));
    }

    protected override void OnDisable() => _canvasGroup.Alpha = 0f;

    public void SetFillWithFade(float value)
    {
        SetLevel(_fillRectTransform, value);
        // A hit during a running delay or trail does not restart it: after hits at 10.0 and 10.1
        // the trail starts at 10.2 and heads for the newer level. Keeping the velocity avoids a
        // jerk.
        if (double.IsPositiveInfinity(_timeToFade))
        {
            _timeToFade = Time.Now + FadeDelay;
            _smoothFadeVelocity = 0f;
        }

        Enabled = true;
    }

    public void SetStars(int count) => _stars.ShowFirst(count);

    /// <summary>
    /// Clamping keeps the bar inside its frame: a level of -0.3 shows as empty and 1.2 as full.
    /// </summary>
    private static void SetLevel(RectTransform bar, float level) => bar.AnchorMax = bar.AnchorMax with { X = Maths.Clamp01(level) };
}

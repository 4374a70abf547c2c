/*
 * Draws an energy level as a coloured, partly filled bar with a glow behind it. Setting Value or
 * Max ends in Refresh, which derives colour, gradient and fill from both numbers. Max first widens
 * the bar and spaces out the separators between stages. Update repeats Flash on a timer while the
 * level is low.
 */
namespace Tidehaven.Scripts;

/// <summary>The food or cave energy bar: it changes colour by stage, grows with more stages and glows when nearly empty.</summary>
public sealed class UIEnergyBar : Component
{
    private const float LowEnergy = 0.25f;
    private const float AutoflashInterval = 2f;

    public static readonly Color LowColor = new(1f, 0.45f, 0f, 1f);
    public static readonly Color Stage1Color = new(0.38f, 1f, 0f, 1f);
    public static readonly Color Stage2Color = new(0f, 1f, 0.69f, 1f);
    public static readonly Color Stage3Color = new(0f, 0.77f, 1f, 1f);

    internal ShapeGraphic _fillImage = null!;
    internal Image _glowCircleImage = null!;
    internal RectTransform _bar = null!;
    internal RectTransform _separatorTemplate = null!;
    internal Image _glowImage = null!;
    internal Gradient _lowGradient = null!, _stage1Gradient = null!, _stage2Gradient = null!, _stage3Gradient = null!;

    private readonly List<RectTransform> _separators = [];
    private float _value = 1f;
    private float _max = 1f;
    private float? _initialWidth;
    private double _nextAutoflashTime;

    public Transform GlowTransform => _glowImage.Transform;

    /// <summary>The energy, in stages.</summary>
    public float Value
    {
        get => _value;
        set
        {
            _value = value;
            Refresh();
        }
    }

    /// <summary>The number of stages.</summary>
    public float Max
    {
        get => _max;
        set
        {
            _max = value;
            // Taken once, before the offset first changes, so that later growth is measured from
            // the starting width and does not compound.
            _initialWidth ??= _bar.Width;
            // Up to two stages leave the offset at 0, and each further stage adds half the
            // starting width: 3 stages on a width of 200 give 100.
            _bar.OffsetMax = _bar.OffsetMax with { X = MathF.Max((value - 2f) * _initialWidth.Value * 0.5f, 0f) };

            var placed = 0;
            // Separators stand between stages, so 3 stages get two, at 1/3 and 2/3 of the width,
            // and 1 stage gets none. A maximum of 2.5 also gets two, at 0.4 and 0.8.
            for (; placed + 1 < value; placed++)
            {
                var separator = _separators.TakeRow(placed, _separatorTemplate);
                separator.AnchoredPosition = separator.AnchoredPosition with { X = _bar.Width * (placed + 1) / value };
            }

            _separators.HideRowsFrom(placed);
            Refresh();
        }
    }

    protected override void Awake()
    {
        _separatorTemplate.SetActive(false);
        Refresh();
    }

    protected override void Update()
    {
        // The comparison is strict here but inclusive in Refresh: at exactly 0.25 the bar has its
        // low colour and does not flash.
        if (_value >= LowEnergy || Time.Now <= _nextAutoflashTime)
            return;
        Flash(0.4f);
        _nextAutoflashTime = Time.Now + AutoflashInterval;
    }

    public void Flash(float intensity)
    {
        // Completing the running flash puts the alpha back at its resting level, which the next
        // line reads as its target. Killed halfway, each flash would leave the glow brighter.
        _glowImage.KillTweens(complete: true);
        _glowImage.TweenAlpha(_glowImage.Color.A, 0.3f).From(intensity).Eased(Ease.InQuart);
    }

    public void Shake()
    {
        Transform.KillTweens(complete: true);
        Transform.ShakePosition(0.5f, new Vector3(0f, -10f, 0f), vibrato: 15, randomness: 30f);
    }

    private void Refresh()
    {
        // The first match wins and upper bounds are inclusive: 1 is still stage 1, and 1.2 is
        // stage 2.
        var (color, gradient) = _value switch
        {
            <= LowEnergy => (LowColor, _lowGradient),
            <= 1f => (Stage1Color, _stage1Gradient),
            <= 2f => (Stage2Color, _stage2Gradient),
            _ => (Stage3Color, _stage3Gradient),
        };
        _glowCircleImage.Color = color;
        // The alpha belongs to Flash, so a change of colour must carry it over.
        _glowImage.Color = color.WithAlpha(_glowImage.Color.A);
        _fillImage.Gradient = gradient;
        _fillImage.FillAmount = _value / _max;
    }
}

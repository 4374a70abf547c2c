/*
 * The fill amount of the image is the only store of the percentage, and the text is worked out
 * from it and MaxValue, so both setters rewrite the text after a change. Enabling and disabling
 * the component start fades in real time, which go on while game time is paused. Each fade first
 * kills the one still running on the canvas group.
 */
namespace Tidehaven.Scripts;

/// <summary>The download bar: bytes loaded of the total. It fades in when enabled and out when disabled.</summary>
public sealed class UILoadingBar : Component
{
    internal Image _fillImage = null!;
    internal Label _text = null!;

    private CanvasGroup _canvasGroup = null!;

    public float Percent
    {
        get => _fillImage.FillAmount;
        set
        {
            // The comparison is with the last accepted value, so small steps add up: from 0.5, a
            // value of 0.5005 is skipped and 0.502 is written.
            if (MathF.Abs(value - Percent) < 0.001f)
                return;
            _fillImage.FillAmount = value;
            WriteText();
        }
    }

    public long MaxValue
    {
        get;
        set
        {
            if (value == field)
                return;
            field = value;
            WriteText();
        }
    } = 1;

    protected override void Awake() => _canvasGroup = GetComponent<CanvasGroup>()!;

    protected override void OnEnable() => FadeTo(1f, 1f);

    protected override void OnDisable() => FadeTo(0f, 0.5f);

    private void FadeTo(float alpha, float seconds)
    {
        _canvasGroup.KillTweens();
        _canvasGroup.TweenAlpha(alpha, seconds).RealTime().LinkedTo(Object);
    }

    private void WriteText() => _text.Text = $"{((long)(Percent * MaxValue)).ToSizeString(2, true)} / {MaxValue.ToSizeString(2, true)}";
}

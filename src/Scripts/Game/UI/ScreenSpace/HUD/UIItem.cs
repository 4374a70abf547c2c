/*
 * Shows an item's count as a number that rolls towards its target. Count holds the target and
 * DisplayedCount the number on screen; a tween moves the second to the first through Display, and
 * the two differ while it runs. SetCountInstant skips the roll. The colour methods change only the
 * label's look, starting from a default look that is remembered on first use.
 */
namespace Tidehaven.Scripts;

/// <summary>An item's icon and count. The count runs up or down to its new value.</summary>
public sealed class UIItem : Component
{
    public const float MaxAnimationDuration = 1.5f;
    public const float TimePerItem = 0.07f;
    public const float AnimTime = 0.3f;
    public const float AnimAmplitude = 20f;

    private static readonly Color InsufficientColor = new(1f, 0.5f, 0.5f, 1f);
    private static readonly Color FullColor = new(1f, 0.75f, 0f, 1f);
    private static readonly float[] ShakeOffsets = [-10f, 10f, -10f, 10f, 0f];

    internal Image _icon = null!;
    internal Label _countText = null!;
    internal CanvasGroup _canvasGroup = null!;
    internal FontMaterial _fullCountFontMaterial = null!;

    private (Color Color, FontMaterial Font)? _defaultLook;
    private int _count;
    private Tween? _tween;
    private float _tweenDuration;
    private RoutineHandle _shake;

    public int DisplayedCount { get; set; }
    public bool IsAnimationRunning => Count != DisplayedCount;
    public Transform IconTransform => _icon.Transform;
    public CanvasGroup CanvasGroup => _canvasGroup;

    public ItemData? Data
    {
        get;
        set
        {
            field = value;
            if (value != null)
                _icon.Sprite = value.Icon;
        }
    }

    public int Count
    {
        get => _count;
        set
        {
            value = Math.Max(value, 0);
            var change = Math.Abs(value - _count);
            if (change == 0)
                return;
            // A step of one has nothing to roll through, and counts set before the game is
            // initialized appear at once.
            if (change < 2 || !Game.Instance.IsInitialized)
            {
                SetCountInstant(value);
                return;
            }

            // The target changes before the tween starts, so further changes add to the final
            // count and not to the number on screen.
            _count = value;
            // A change of 11 takes 10 * 0.07 = 0.7 seconds, and from 23 upwards the cap of 1.5
            // applies. A change during a roll keeps that roll's duration and starts from the
            // number now shown.
            if (_tween is not { IsActive: true })
                _tweenDuration = MathF.Min((change - 1) * TimePerItem, MaxAnimationDuration);
            _tween?.Kill();
            _tween = Tweens.To(() => DisplayedCount, Display, value, _tweenDuration).Eased(Ease.OutSine);
        }
    }

    // Counters are coloured before their object has ever been active, so the authored look is taken on first use.
    private (Color Color, FontMaterial Font) DefaultLook => _defaultLook ??= (_countText.Color, _countText.FontMaterial);

    protected override void Awake() => Display(DisplayedCount);

    protected override void OnDestroy() => _tween?.Kill();

    public void SetCountInstant(int count)
    {
        _count = Math.Max(count, 0);
        // A tween left running would write over the number shown next.
        _tween?.Kill();
        Display(_count);
    }

    public void SetInsufficientColors(bool insufficient)
    {
        (_countText.Color, _countText.FontMaterial) = DefaultLook;
        if (insufficient)
            _countText.Color = InsufficientColor;
    }

    /// <summary>
    /// Only the label changes: Count and DisplayedCount keep their values, and the next Display
    /// puts a number back in place of the word.
    /// </summary>
    public void SetFullFeedback()
    {
        // Besides clearing the tint, this makes sure the default look is remembered before the
        // colour and font are replaced.
        SetInsufficientColors(false);
        _countText.Text = "FULL";
        _countText.Color = FullColor;
        _countText.FontMaterial = _fullCountFontMaterial;
    }

    /// <summary>Shakes the counter half a second from now, unless a shake is already on its way.</summary>
    public IEnumerator<Wait> NotEnoughItemsAnim()
    {
        if (!_shake.IsRunning)
            yield return _shake = Run(Shake());
    }

    private IEnumerator<Wait> Shake()
    {
        yield return Wait.Seconds(0.5f);
        // Read after the wait, so the shake centres on where the counter is by then. The last
        // offset is 0, which brings it back there; each of the five steps takes 0.3 / 5 = 0.06
        // seconds.
        var rest = RectTransform.AnchoredPosition.X;
        var shake = Tweens.Sequence();
        foreach (var offset in ShakeOffsets)
            shake.Append(RectTransform.TweenAnchoredPositionX(rest + offset, AnimTime / ShakeOffsets.Length));
        yield return shake.LinkedTo(Object);
    }

    private void Display(int count)
    {
        DisplayedCount = count;
        _countText.Text = count.ToShortString();
    }
}

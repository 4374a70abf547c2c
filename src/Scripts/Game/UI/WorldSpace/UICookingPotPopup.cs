/*
 * Initialize binds the pot and Refresh copies its meal count into Count, so Initialize has to come
 * first. The first count is written at once, and later ones count up or down from the number on
 * screen, even if that was still moving.
 */
namespace Tidehaven.Scripts;

/// <summary>The number of meals stacked at the cooking pot.</summary>
public sealed class UICookingPotPopup : UIWorldspacePopup
{
    private const float SecondsPerMeal = 0.007f;
    private const float MaxCountingSeconds = 1.5f;

    internal Label _text = null!;

    private CookingPotInteractable _target = null!;
    private int _count;
    private int? _displayedCount;
    private Tween? _tween;

    public int Count
    {
        get => _count;
        set
        {
            _count = value;
            _tween?.Kill();
            if (_displayedCount is { } shown)
            {
                // A change of 100 meals takes 0.7 seconds, and from 215 meals on the limit of 1.5
                // applies.
                var seconds = MathF.Min(Math.Abs(shown - value) * SecondsPerMeal, MaxCountingSeconds);
                _tween = Tweens.To(() => shown, Display, value, seconds).Eased(Ease.OutSine);
            }
            else
                Display(value);
        }
    }

    public void Initialize(CookingPotInteractable pot)
    {
        _target = pot;
        Refresh();
    }

    public void Refresh() => Count = _target.MealsCount;

    private void Display(int count)
    {
        _displayedCount = count;
        _text.Text = $"{count}";
    }
}

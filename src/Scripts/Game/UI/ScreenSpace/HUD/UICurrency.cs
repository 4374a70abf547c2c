/*
 * Shows an amount that runs to its new value within a second, starting from the number currently
 * on screen.
 */
namespace Tidehaven.Scripts;

/// <summary>A gold or gem counter. Tapping it opens the shop on its own currency.</summary>
public sealed class UICurrency : Component
{
    public enum CurrencyType { Gold, Gem }

    internal int _maxValueDisplayed = 999999;
    internal Label _countText = null!;
    internal CurrencyType _currencyType;
    internal Transform _currencyIconTransform = null!;

    private int _displayedCount;
    private Tween? _tween;

    public Transform CurrencyIconTransform => _currencyIconTransform;

    public void Refresh(int count, bool instant = false)
    {
        // Larger amounts stop at the cap: by default 1250000 shows as 999999.
        count = Math.Min(count, _maxValueDisplayed);
        _tween?.Kill();
        // A hidden counter jumps straight to the value, as nobody would see it run.
        if (instant || !Object.ActiveInHierarchy)
            Display(count);
        else
            _tween = Tweens.To(() => _displayedCount, Display, count, 1f).Eased(Ease.OutSine);
    }

    public void Shop()
    {
        var shop = GameUI.Instance.Shop;
        shop.Show();
        (_currencyType == CurrencyType.Gold ? shop.CoinToggle : shop.GemToggle).isOn = true;
    }

    private void Display(int count)
    {
        // Updated at every step, so a refresh that cuts a run short continues from the number
        // shown.
        _displayedCount = count;
        _countText.Text = count.ToSpaceCurrency();
    }
}

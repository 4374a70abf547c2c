/*
 * Shows one pack, or hides itself when Data is null. Every five seconds it rewrites the time left,
 * and once the pack has run out it asks UICurrentPacks to deal the slots again, which sets Data
 * anew.
 */
namespace Tidehaven.Scripts;

/// <summary>A HUD slot that advertises one offer pack and the time it has left.</summary>
public sealed class UICurrentPack : Component
{
    private const float TimerInterval = 5f;

    internal Image _icon = null!;
    internal Label _timer = null!;
    internal Button _button = null!;

    private float _time;

    public IAPPackData? Data
    {
        get;
        set
        {
            field = value;
            SetActive(value != null);
            _icon.Sprite = value?.Icon;
            WriteTimer();
            // Data is set again on each refresh, and without this one tap would open several
            // popups.
            _button.Clicked.RemoveAll();
            if (value != null)
                _button.Clicked.Add(() => Instantiate(value.UIPopup, GameUI.Instance.ScreenSpaceTransform));
        }
    }

    protected override void Update()
    {
        _time += Time.Delta;
        if (_time < TimerInterval)
            return;

        _time = 0f;
        WriteTimer();
        if (Data != null && UICurrentPacks.HasTimedOut(Data))
            GameUI.Instance.CurrentPacks.Refresh();
    }

    /// <summary>
    /// An empty slot or a pack without a time limit gives an empty text.
    /// </summary>
    private void WriteTimer() =>
        _timer.Text = Data is { HasTimeout: true } ? CountdownText.RoundedUp(Game.Instance.IAPPacks.GetRemainingDisplayableTime(Data)) : "";
}

/*
 * Shows one craft of the queue and counts it down. Setting CraftInProgress redraws the whole slot,
 * after which Update passes the craft's TimeLeft to SetTimer each frame while the factory screen
 * is enabled. The slot only reads that time, except in SkipTime, which sets it to zero for gems.
 * Cancelling is left to a popup opened through UIFactory.
 */
namespace Tidehaven.Scripts;

/// <summary>One slot of a factory's queue. Tapping it offers to cancel the craft; the running one can be finished for gems.</summary>
public sealed class UIQueuedFactoryItem : Component
{
    internal Image _icon = null!;
    internal Image _iconShadow = null!;
    internal Label _timerText = null!;
    internal Button _interactionButton = null!;
    internal Button? _skipButton;
    internal Label? _valueGemText;
    internal Image _fillImage = null!;

    private FactoryHub.CraftInProgress? _craftInProgress;
    /// <summary>
    /// The whole seconds now on the label, kept so that the texts are rebuilt only when the number
    /// changes.
    /// </summary>
    private int _shownSeconds;

    public FactoryHub.CraftInProgress? CraftInProgress
    {
        get => _craftInProgress;
        set => Refresh(_craftInProgress = value);
    }

    private static UIFactory Screen => GameUI.Instance.Factory;

    protected override void Awake()
    {
        _interactionButton.Clicked.Add(Interact);
        _skipButton?.Clicked.Add(SkipTime);
    }

    protected override void Update()
    {
        if (_craftInProgress?.Data is not null && Screen.Enabled)
            SetTimer(_craftInProgress.TimeLeft);
    }

    public void Refresh(FactoryHub.CraftInProgress? craft)
    {
        var item = craft?.Data;
        var isFilled = item is not null;
        _icon.SetActive(isFilled);
        _iconShadow.SetActive(isFilled);
        _timerText.SetParentActive(isFilled);
        _icon.Sprite = _iconShadow.Sprite = item?.Icon;
        _fillImage.FillAmount = 0f;
        _interactionButton.Interactable = isFilled;
        _skipButton?.SetActive(isFilled && this == Screen.UISelectedFactoryItem);

        // SetTimer never computes a value below 0, so -1 forces the texts to be written even if
        // the new craft has as many seconds left as the old one.
        _shownSeconds = -1;
        if (isFilled)
            SetTimer(craft!.TimeLeft);
    }

    public void SetTimer(float timeLeft)
    {
        if (timeLeft <= 0f)
        {
            // SetTimer only hides the timer and the skip button; showing them again is up to
            // Refresh.
            _timerText.SetParentActive(false);
            _skipButton?.SetActive(false);
        }

        var gems = HubPrices.GemsToSkip(timeLeft);
        // The fill shrinks as the craft advances: 30 seconds left of 120 give 0.25.
        _fillImage.FillAmount = timeLeft / _craftInProgress!.Data!.Duration;
        _skipButton?.Interactable = HubScreens.Inventory.Gem >= gems;

        // The cast drops the fraction, so 89.9 shows as "1m 29s".
        var seconds = Math.Max(0, (int)timeLeft);
        if (seconds == _shownSeconds)
            return;

        _shownSeconds = seconds;
        _timerText.Text = UIFactory.FormatDuration(seconds);
        _valueGemText?.Text = $"{gems}";
    }

    public void SkipTime()
    {
        if (_craftInProgress is not { TimeLeft: > 0f } craft)
            return;

        // Price and gems are read afresh at the click, as the button's state dates from the last
        // SetTimer.
        var gems = HubPrices.GemsToSkip(craft.TimeLeft);
        if (HubScreens.Inventory.Gem < gems)
            return;

        // The craft stays in the queue with no time left; taking it out and delivering it is the
        // hub's work.
        craft.TimeLeft = 0f;
        HubScreens.Inventory.RemoveGems(gems, false);
        Screen.RefreshCraftingItem();
    }

    public void Interact()
    {
        if (_craftInProgress is { TimeLeft: > 0f } craft)
            Screen.OpenPopupCancel(craft);
    }
}

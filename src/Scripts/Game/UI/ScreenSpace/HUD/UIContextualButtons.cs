/*
 * Lends buttons from a pool into a fixed set of screen slots. Each Set method takes the lowest
 * free slot and an inactive button, dresses the button and hands it out; the first one handed out
 * fades the whole stack in. Giving a button back frees its slot at once, but the object is reset
 * only after the stack has faded, or straight away if other buttons are still on show. Slots and
 * objects are therefore tracked apart: _slotHolders says which slots are lent, and an inactive
 * object is one that can be reused.
 */
namespace Tidehaven.Scripts;

/// <summary>The stack of buttons that whatever the player stands beside may borrow, and gives back when he leaves.</summary>
public sealed class UIContextualButtons : Component
{
    public enum Type { Neutral, Go, Gem, Ad }

    internal List<UIContextualButton> _uiContextualButtons = [];
    internal Sprite _gemIcon = null!;
    internal Color _neutralColor1, _neutralColor2, _neutralColor3, _neutralTextColor;
    internal Gradient _goColor1 = null!, _gemColor1 = null!, _adColor1 = null!;
    internal Color _goColor2, _gemColor2, _adColor2;
    internal Color _goRayColor, _gemRayColor, _adRayColor;
    internal FontMaterial _neutralTextMaterial = null!, _goTextMaterial = null!, _gemTextMaterial = null!, _adTextMaterial = null!;
    internal UITutorialInteractive _leaveIslandTutorial = null!;
    internal UITutorialInteractive _buildingSpendGemTutorial = null!;

    private CanvasGroup _canvasGroup = null!;
    /// <summary>
    /// Indexed by slot and read once in Awake, since the slides and later loans move the buttons.
    /// </summary>
    private Vector2[] _uiContextualButtonsPositions = [];
    /// <summary>
    /// Null marks a free slot. The length stays at the number of buttons present in Awake, even
    /// when clones enlarge the pool.
    /// </summary>
    private UIContextualButton?[] _slotHolders = [];
    private int _displayedButtons;
    private bool _isDisplayed;

    public UITutorialInteractive LeaveIslandTutorial => _leaveIslandTutorial;
    public UITutorialInteractive BuildingSpendGemTutorial => _buildingSpendGemTutorial;

    public int DisplayedButtons
    {
        get => _displayedButtons;
        set
        {
            // Tested before the field is written, so that only the step up from zero starts the
            // fade-in.
            if (value > 0 && _displayedButtons == 0)
                Show();
            _displayedButtons = Math.Max(value, 0);
        }
    }

    protected override void Awake()
    {
        _canvasGroup = GetComponent<CanvasGroup>()!;
        _uiContextualButtonsPositions = [.. _uiContextualButtons.Select(button => button.RectTransform.AnchoredPosition)];
        _slotHolders = new UIContextualButton?[_uiContextualButtons.Count];
    }

    public UIContextualButton SetNeutralButton(Sprite? icon, string label, Action? onClick)
    {
        var button = GetAvailableContextualButton();
        button.SetContent(icon, label, currencyIcon: null);
        button.SetPlainLook(_neutralColor1, _neutralColor2, _neutralColor3, _neutralTextColor, _neutralTextMaterial);
        return HandOut(button, onClick);
    }

    public UIContextualButton SetGoButton(Sprite? icon, string label, Action? onClick)
    {
        var button = GetAvailableContextualButton();
        button.SetContent(icon, label, currencyIcon: null);
        button.SetShiningLook(_goColor1, _goColor2, _goRayColor, _goTextMaterial);
        return HandOut(button, onClick);
    }

    public UIContextualButton SetGemButton(Sprite? icon, int count, Action? onClick)
    {
        var button = GetAvailableContextualButton();
        button.SetContent(icon, count.ToSpaceCurrency(), _gemIcon);
        button.SetShiningLook(_gemColor1, _gemColor2, _gemRayColor, _gemTextMaterial);
        return HandOut(button, onClick);
    }

    public UIContextualButton SetAdButton(Sprite? icon, string label, string placementId, Action? onAdSuccess, Action? onAdFailed)
    {
        var button = GetAvailableContextualButton();
        // The callbacks and the id are in place before the ad button is enabled. Presses are left
        // to it, so no click listener is added below.
        button.AdButton.OnAdSuccess = onAdSuccess;
        button.AdButton.OnAdFailed = onAdFailed;
        button.AdButton.Id = placementId;
        button.AdButton.Enabled = true;
        Analytics.Instance.TryAdRewardedSuggested(placementId);

        button.SetContent(icon, label, GameResources.Instance.AdIcon);
        button.SetShiningLook(_adColor1, _adColor2, _adRayColor, _adTextMaterial);
        return HandOut(button, onClick: null);
    }

    /// <summary>Gives one button back. It is reset a frame later, so that the press in progress reaches all its listeners.</summary>
    public void ResetContextualButton(UIContextualButton button)
    {
        // A button that holds no slot, such as one already given back, is ignored and not counted
        // twice.
        if (TakeBack(button))
            Run(ResetWhenUnseen([button], afterAFrame: true));
    }

    public void ResetContextualButtons(IEnumerable<UIContextualButton> buttons)
    {
        // ToList makes TakeBack run exactly once for each button, and before the routine reads the
        // count.
        if (buttons.Where(TakeBack).ToList() is { Count: > 0 } returned)
            Run(ResetWhenUnseen(returned, afterAFrame: false));
    }

    public void Show()
    {
        // Also tells a waiting ResetWhenUnseen that the fade-out has been interrupted.
        _isDisplayed = true;
        _canvasGroup.KillTweens();
        _canvasGroup.TweenAlpha(1f, 0.5f).RealTime().LinkedTo(Object);
    }

    public IEnumerator<Wait> Hide()
    {
        _isDisplayed = false;
        _canvasGroup.KillTweens();
        yield return _canvasGroup.TweenAlpha(0f, 0.2f).LinkedTo(Object);
    }

    private UIContextualButton GetAvailableContextualButton()
    {
        var slot = Array.IndexOf(_slotHolders, null);
        // Borrowers have to give buttons back; the pool can grow, but the number of slots can't.
        if (slot < 0)
            throw new InvalidOperationException($"All {_slotHolders.Length} contextual buttons are in use.");

        // Buttons that were given back stay active until they have faded, so there may be a free slot but no free button.
        var button = _uiContextualButtons.Find(candidate => !candidate.Object.ActiveSelf);
        if (button is null)
        {
            // The first button may be in use when it is cloned, so Reset clears the copy and
            // leaves it inactive until it is handed out.
            _uiContextualButtons.Add(button = _uiContextualButtons[0].CloneBeside());
            button.Reset();
        }

        // Must come before activation, because the slide reads this as its resting place.
        button.RectTransform.AnchoredPosition = _uiContextualButtonsPositions[slot];
        return _slotHolders[slot] = button;
    }

    private UIContextualButton HandOut(UIContextualButton button, Action? onClick)
    {
        if (onClick is not null)
            button.Button.Clicked.Add(onClick);
        // Activation starts the slide, so content, look and position must all be set by now.
        button.SetActive(true);
        DisplayedButtons++;
        return button;
    }

    private bool TakeBack(UIContextualButton button)
    {
        var slot = Array.IndexOf(_slotHolders, button);
        if (slot < 0)
            return false;

        _slotHolders[slot] = null;
        // Blocks new presses during the fade, while the listeners stay attached until the reset.
        button.Button.Enabled = false;
        DisplayedButtons--;
        return true;
    }

    private IEnumerator<Wait> ResetWhenUnseen(List<UIContextualButton> buttons, bool afterAFrame)
    {
        if (afterAFrame)
            yield return Wait.Frame;

        // The count is read after the optional frame, so a button lent during that frame keeps the
        // stack up. With others on show there is no fade to wait for, and the reset follows at
        // once.
        var fadeOut = DisplayedButtons == 0 ? Run(Hide()) : default;
        // If Show interrupts the fade, the wait ends early, so that returned buttons disappear
        // instead of fading back in with the new ones.
        while (fadeOut.IsRunning && !_isDisplayed)
        {
            yield return Wait.Frame;
            if (!Enabled)
                yield break;
        }

        UIContextualButton.ResetContextualButtons(buttons);
    }
}

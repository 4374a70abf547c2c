/*
 * Holds the parts of one reusable button and the operations that dress and clear it. A borrower's
 * content comes from SetContent and its colours from either the plain or the shining look, after
 * which activating the object plays the slide. Reset drops the borrower's listeners and callbacks
 * and deactivates the object, which makes it available again.
 */
namespace Tidehaven.Scripts;

/// <summary>One button of the contextual stack. It slides in from the right when it is handed out.</summary>
public sealed class UIContextualButton : Component
{
    private const float SlideDistance = 500f;

    internal Button _button = null!;
    internal Image _icon = null!;
    internal Image _iconOuterBackground = null!;
    internal ShadowEffect _iconOuterBackgroundShadow = null!;
    internal ColorOverTime _iconOuterBackgroundColorOverTime = null!;
    internal Image _iconInnerBackground = null!;
    internal Image _labelBackground = null!;
    internal ColorOverTime _labelBackgroundColorOverTime = null!;
    internal ShadowEffect _labelBackgroundShadow = null!;
    internal Label _labelText = null!;
    internal Image _currencyIcon = null!;
    internal UIAdButton _adButton = null!;
    internal Image _rayImage = null!;

    public Button Button => _button;
    public UIAdButton AdButton => _adButton;
    public Image Icon => _icon;
    public Image IconOuterBackground => _iconOuterBackground;
    public ShadowEffect IconOuterBackgroundShadow => _iconOuterBackgroundShadow;
    public ColorOverTime IconOuterBackgroundColorOverTime => _iconOuterBackgroundColorOverTime;
    public Image IconInnerBackground => _iconInnerBackground;
    public Image LabelBackground => _labelBackground;
    public ColorOverTime LabelBackgroundColorOverTime => _labelBackgroundColorOverTime;
    public ShadowEffect LabelBackgroundShadow => _labelBackgroundShadow;
    public Label LabelText => _labelText;
    public Image CurrencyIcon => _currencyIcon;
    public Image RayImage => _rayImage;

    protected override void OnEnable()
    {
        // The position at this moment is taken as the resting place, so the button must be put in
        // its slot before it is activated.
        var x = RectTransform.AnchoredPosition.X;

        // In real time, or a tutorial that stops the game could freeze its own target off the screen.
        RectTransform.TweenAnchoredPositionX(x, 0.5f).From(x + SlideDistance).Eased(Ease.OutQuart).RealTime();
    }

    /// <summary>
    /// A slide left running would keep moving the button after it had been placed in another slot.
    /// </summary>
    protected override void OnDisable() => RectTransform.KillTweens();

    public static void ResetContextualButtons(IEnumerable<UIContextualButton> buttons)
    {
        foreach (var button in buttons)
            button.Reset();
    }

    public void RefreshCount(int count)
    {
        // Zero or less hides the label instead of showing the number.
        _labelText.Text = $"{count}";
        _labelText.SetActive(count > 0);
    }

    public void Reset()
    {
        _adButton.Enabled = false;
        // Cleared so that an ad started by the next borrower cannot call back into the previous
        // one.
        _adButton.OnAdSuccess = _adButton.OnAdFailed = null;
        _adButton.Id = "";
        _button.Clicked.RemoveAll();
        // The stack disables the button when it is given back, so it has to be enabled again for
        // the next borrower.
        _button.Enabled = true;
        _button.Interactable = true;
        // Being inactive is what marks a button as free to the stack, so this comes after
        // everything has been cleared.
        SetActive(false);
    }

    internal void SetContent(Sprite? icon, string label, Sprite? currencyIcon)
    {
        _icon.Sprite = icon;
        _labelText.Text = label;
        // An earlier RefreshCount may have left the label hidden.
        _labelText.SetActive(true);
        _currencyIcon.Sprite = currencyIcon;
        _currencyIcon.SetActive(currencyIcon != null);
    }

    internal void SetPlainLook(Color plate, Color shadow, Color innerDisc, Color text, FontMaterial font)
    {
        Transform.LocalRotation = Quaternion.Identity;
        // A gradient still running would paint over the flat colour set next.
        _iconOuterBackgroundColorOverTime.Enabled = _labelBackgroundColorOverTime.Enabled = false;
        _iconOuterBackground.Color = _labelBackground.Color = plate;
        _rayImage.SetActive(false);
        Paint(shadow, innerDisc, text, font);
    }

    internal void SetShiningLook(Gradient plate, Color shade, Color ray, FontMaterial font)
    {
        _icon.Transform.LocalRotation = Quaternion.Identity;
        // The gradient is replaced before the components are enabled, so they don't start on the
        // previous borrower's colours.
        _iconOuterBackgroundColorOverTime.Gradient = _labelBackgroundColorOverTime.Gradient = plate;
        _iconOuterBackgroundColorOverTime.Enabled = _labelBackgroundColorOverTime.Enabled = true;
        _rayImage.Color = ray;
        _rayImage.SetActive(true);
        // One shade serves as both shadow and inner disc here, and the text is always white.
        Paint(shade, shade, Color.White, font);
    }

    private void Paint(Color shadow, Color innerDisc, Color text, FontMaterial font)
    {
        _iconOuterBackgroundShadow.Color = _labelBackgroundShadow.Color = shadow;
        _iconInnerBackground.Color = innerDisc;
        _labelText.Color = text;
        _labelText.FontMaterial = font;
    }
}

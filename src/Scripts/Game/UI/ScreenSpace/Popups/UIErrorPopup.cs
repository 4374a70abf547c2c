/*
 * Shows a caller's message with a button the caller names; both labels are written before the
 * popup opens, and the button is bound once, in Awake.
 */
namespace Tidehaven.Scripts;

/// <summary>A message, and one button that closes it.</summary>
public sealed class UIErrorPopup : UIMenu
{
    internal Label _message = null!;
    internal Label _buttonText = null!;
    internal Button _mainButton = null!;

    public override bool UsePopupAnimation => true;

    protected override void Awake()
    {
        base.Awake();
        _mainButton.Clicked.Add(Hide);
    }

    public void Show(string message, string buttonText)
    {
        _message.Text = message;
        _buttonText.Text = buttonText;
        Show();
    }
}

namespace Tidehaven.Scripts;

/// <summary>A header, a description and one button that runs the caller's action.</summary>
public sealed class UIConfirmationPopup : UIMenu
{
    internal Label _description = null!;
    internal Label _headerText = null!;
    internal Button _button = null!;

    public void Show(string description, Action? action, string headerText)
    {
        _description.Text = description;
        _headerText.Text = headerText;
        _button.Clicked.RemoveAll();
        if (action is not null)
            _button.Clicked.Add(action);
        Show();
    }
}

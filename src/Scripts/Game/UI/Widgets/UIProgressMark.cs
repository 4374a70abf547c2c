namespace Tidehaven.Scripts;

/// <summary>One numbered mark of a <see cref="UIProgressBar"/>.</summary>
public sealed class UIProgressMark : Component
{
    internal Label _text = null!;
    internal Image _uiProgressMarkFilled = null!;

    public Label Text => _text;
    public Image UIProgressMarkFilled => _uiProgressMarkFilled;
}

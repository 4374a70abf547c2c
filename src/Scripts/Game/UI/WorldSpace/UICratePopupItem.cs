/*
 * Initialize writes the icon and count before it activates the cell, and being active is also what
 * tells the popup that the cell is taken.
 */
namespace Tidehaven.Scripts;

/// <summary>One item of a <see cref="UICratePopup"/>.</summary>
public sealed class UICratePopupItem : Component
{
    internal Image _icon = null!;
    internal Label _countTxt = null!;

    public Transform IconTransform => _icon.Transform;

    public Sprite? Icon
    {
        get => _icon.Sprite;
        set => _icon.Sprite = value;
    }

    public void Initialize(Sprite? icon, int count)
    {
        Icon = icon;
        _countTxt.Text = $"{count}";
        SetActive(true);
    }
}

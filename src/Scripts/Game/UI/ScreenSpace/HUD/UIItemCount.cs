namespace Tidehaven.Scripts;

/// <summary>A plain item icon with a count beside it.</summary>
public sealed class UIItemCount : Component
{
    internal Image _itemIcon = null!;
    internal Label _countText = null!;

    public Image ItemIcon => _itemIcon;
    public Label CountText => _countText;
}

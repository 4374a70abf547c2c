namespace Tidehaven.Scripts;

/// <summary>One thing that an offer pack holds.</summary>
public sealed class UIPackShopItem : Component
{
    internal Image _icon = null!;
    internal Label _text = null!;

    public Image Icon => _icon;
    public Label Text => _text;
}

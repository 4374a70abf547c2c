namespace Tidehaven.Scripts;

/// <summary>An item that is gathered or given rather than crafted.</summary>
public sealed class RawItemData : ItemData
{
    internal ItemType _type = ItemType.RawMaterial;
    internal int _coinValue;

    public override ItemType Type => _type;
    public override int CoinValue => _coinValue;
}

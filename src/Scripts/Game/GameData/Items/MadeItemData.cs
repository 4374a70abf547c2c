namespace Tidehaven.Scripts;

/// <summary>An item crafted in a factory; it is worth its ingredients and its crafting time.</summary>
public sealed class MadeItemData : ItemData
{
    public const float CoinValuePerCraftSeconds = 2f;

    internal List<DataCount<ItemData>> _recipe = [];
    internal int _duration;

    private int _coinValue = -1;

    public override ItemType Type => ItemType.MadeMaterial;
    public IReadOnlyList<DataCount<ItemData>> Recipe => _recipe;
    public int Duration => _duration;

    public override int CoinValue
    {
        get
        {
            if (_coinValue >= 0)
                return _coinValue;

            // Summing in the cache itself lets a recipe that leads back here read the partial sum instead of recursing.
            _coinValue = 0;
            foreach (var (ingredient, count) in _recipe)
                _coinValue += count * (ingredient?.CoinValue ?? 0);
            return _coinValue += Maths.RoundToInt(_duration * CoinValuePerCraftSeconds);
        }
    }
}

namespace Tidehaven.Content;

/// <summary>What the two shops sell, and its pictures.</summary>
internal static class ShopGoods
{
    public const int SmallChestGems = 5, LargeChestGems = 20;

    /// <summary>The larger the heap, the more gold each gem buys.</summary>
    public static (Sprite Picture, int Gold, int Gems)[] Gold =>
        [(Symbols.Coins, 500, 5), (Symbols.Purse, 2200, 20), (Symbols.Chest, 6000, 50)];

    public static Sprite Picture(ChestType chest) => chest switch
    {
        ChestType.SmallChest => RewardChests.Small.Icon,
        ChestType.Chest => RewardChests.Medium.Icon,
        _ => RewardChests.Large.Icon,
    };
}

/*
 * Builds the shop's offer packs once, on the first read of the list, with a helper that fills in
 * each pack's data and then its popup.
 */
namespace Tidehaven.Content;

/// <summary>The offer packs, each on show for a stretch of islands. The first one is the shop's featured pack.</summary>
public static class Packs
{
    /// <summary>
    /// The stretches leave gaps and do not overlap: the first ends at (2, 2) and the next starts at
    /// (2, 4).
    /// </summary>
    public static IReadOnlyList<IAPPackData> All => field ??=
    [
        Pack("Castaway", "Castaway's Kit", Symbols.Gift, from: (1, 5), to: (2, 2), bonus: 0, ChestType.NoChest,
            [Items.Gold * 500, Items.Gem * 20, Items.Crowbar * 3]),
        Pack("Miner", "Miner's Haul", Symbols.Pickaxe, from: (2, 4), to: (3, 1), bonus: 30, ChestType.Chest,
            [Items.Gem * 40, Items.CaveTicket * 3, Items.IronOre * 20]),
        Pack("Explorer", "Explorer's Trove", Symbols.Crown, from: (3, 5), to: (4, 3), bonus: 50, ChestType.LargeChest,
            [Items.Gold * 3000, Items.Gem * 100, Items.Crowbar * 5]),
    ];

    private static IAPPackData Pack(
        string name, string title, Sprite icon, (int Chapter, int Island) from, (int Chapter, int Island) to, int bonus,
        ChestType extraChest, DataCount<ItemData>[] items)
    {
        // The rewards start from an ordinary chest in each pack; extraChest goes only into _chest.
        var pack = new IAPPackData
        {
            Name = name, _packName = title, _icon = icon, _bonus = bonus, _chest = extraChest,
            _rewards = new(ChestType.Chest, items: items),
            _chapterNumberStart = from.Chapter, _chapterLevelNumberStart = from.Island,
            _chapterNumberEnd = to.Chapter, _chapterLevelNumberEnd = to.Island,
        };
        // Comes last because Build takes the pack itself and so finds the fields above already
        // set.
        pack._uiPopup = PackPopups.Build(pack);
        return pack;
    }
}

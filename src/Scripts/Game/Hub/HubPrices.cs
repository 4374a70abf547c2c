namespace Tidehaven.Scripts;

/// <summary>How the hub's buildings and quests charge and pay the player.</summary>
public static class HubPrices
{
    /// <summary>One gem per started five minutes, and never less than one.</summary>
    public static int GemsToSkip(float secondsLeft) => Math.Max(1, Maths.CeilToInt(secondsLeft / 60f / 5f));

    public static void Spend(this PlayerInventory inventory, IEnumerable<DataCount<ItemData>> items)
    {
        foreach (var (item, count) in items)
            inventory.RemoveItems(item, count);
    }

    /// <summary>Quests pay only the items of their bundle, and only what the player can carry.</summary>
    public static void PayQuestRewards(this PlayerInventory inventory, Rewards rewards)
    {
        foreach (var (item, count) in rewards.Items ?? [])
        {
            if (item == GameResources.Instance.GoldCoinItemData)
                inventory.AddGold(count, true, 0f);
            else
                inventory.AddItems(item, count, false);
        }
    }
}

/*
 * Draws, prices and settles a delivery order whose state lives in a replaceable record. Generate
 * fills three rows, preferring goods the player holds, and sums a price that scarcity raises.
 * Claim takes the goods, pays in gold or gems and restarts the board's countdown, so the claimed
 * order stays until that runs out.
 */
namespace Tidehaven.Scripts;

/// <summary>A request for three kinds of goods. It pays best for what the player is shortest of.</summary>
public sealed class Order
{
    public sealed class GameProfile
    {
        public DataCountTable<ItemData> ItemsToCollect = new();
        public int GoldReward;
        public int GemReward;
        public bool Claimed;
    }

    public const int RowCount = 3;

    private const float GemRewardChance = 0.1f;
    private const float CounterDelay = 0.8f;

    private GameProfile _profile = new();

    public static event Library.EventHandler<Order>? OrderClaimed;

    public IDataCountTable<ItemData> ItemsToCollect => _profile.ItemsToCollect;
    public int GoldReward => _profile.GoldReward;
    public int GemReward => _profile.GemReward;
    public bool IsClaimed => _profile.Claimed;

    private static PlayerInventory Inventory => Game.Instance.Player.Inventory;

    public void LoadProfile(GameProfile profile) => _profile = profile;

    public bool CanClaim() => ItemsToCollect.All(row => Held(row.Data) >= row.Count);

    public void Claim()
    {
        if (IsClaimed || !CanClaim())
            return;

        using var origin = Analytics.SetResourceOrigin(ResourceOrigin.OrderQuest);
        // Listeners run while the order is still unclaimed and the goods are still in the
        // inventory.
        OrderClaimed?.Invoke(this);
        _profile.Claimed = true;
        foreach (var row in ItemsToCollect)
            Inventory.RemoveItems(row.Data, row.Count);

        if (GoldReward != 0)
            Inventory.AddGold(GoldReward, false, CounterDelay);
        if (GemReward != 0)
            Inventory.AddGems(GemReward, false, CounterDelay);
        Game.Instance.Hub.OrderBoard.ResetTimeLeft();
        Analytics.Instance.TownHallOrderCompleted();
    }

    public void Generate()
    {
        _profile.ItemsToCollect.Clear();
        var collected = Game.Instance.GameStats.ItemsCollected.Select(slot => slot.Data);
        // Sorting puts the least stocked goods first. The held list inherits this order, and
        // MostValuable turns it into a price multiplier.
        List<ItemData> known = [.. collected.Where(CanBeOrdered).OrderBy(item => item.InventoryFillPercentage)];
        // Taken before the defaults may replace the known goods, so held goods stay eligible even
        // when fewer than three kinds are known.
        var held = known.FindAll(item => Held(item) > 0);
        if (known.Count < RowCount)
            known = [.. Game.Instance.Hub.DefaultCollectDatas];

        var worth = 0;
        // The first row always tries a held item, the second three times in four, the third half
        // the time.
        foreach (var chanceOfHeldItem in (ReadOnlySpan<float>)[1f, 0.75f, 0.5f])
        {
            var asksForHeldItem = Rng.Value <= chanceOfHeldItem;
            var value = Rng.Range(150, 250).RoundToNearest(10);
            // When no held item is wanted or none is left, a random known one fills the row.
            var (item, multiplier) = (asksForHeldItem ? MostValuable(held) : null) ?? AnyOf(known);
            // Keeps a later random draw from repeating this item.
            known.Remove(item);

            // Whole division rounds down: a value of 200 at 30 coins each asks for 6. A maximum of
            // zero or less means no cap.
            var count = Math.Min(value / item.CoinValue, item.ActualMaxCount > 0 ? item.ActualMaxCount : int.MaxValue);
            _profile.ItemsToCollect.Add(item, count);
            // Six items at 30 coins with a multiplier of 1.5 add 270.
            worth += Maths.RoundToInt(multiplier * count * item.CoinValue);
        }

        var reward = worth.RoundToNearest(5);
        var gemValue = GameResources.Instance.GemItemData.CoinValue;
        // A reward worth less than one gem is paid in gold. Otherwise one time in ten it becomes
        // whole gems and the remainder is dropped: 250 at 100 a gem gives 2.
        var paysGems = reward >= gemValue && Rng.Value < GemRewardChance;
        (_profile.GoldReward, _profile.GemReward) = paysGems ? (0, reward / gemValue) : (reward, 0);
        _profile.Claimed = false;
    }

    private static int Held(ItemData item) => Inventory.Items.GetDataCount(item);

    private static bool CanBeOrdered(ItemData item) =>
        item.Type is ItemType.RawMaterial or ItemType.MadeMaterial or ItemType.Ore or ItemType.Gemstone
        && item.CoinValue > 0
        && item.Id != GameResources.Instance.LeaveData.Id;

    private static (ItemData Item, float Multiplier) AnyOf(List<ItemData> known)
    {
        var item = known.GetRandom();
        // The multiplier runs from 1.5 for an empty stock down to 0.5 for a full one; a fill of
        // 0.2 gives 1.3.
        return (item, 0.5f + Maths.Clamp01(1f - item.InventoryFillPercentage));
    }

    /// <summary>
    /// Picks the held item whose whole stock is worth most, computed in long so the product cannot
    /// overflow an int. With four held goods the least stocked gets 0.5 + 4/4 = 1.5 and the last
    /// 0.5 + 1/4 = 0.75.
    /// </summary>
    private (ItemData Item, float Multiplier)? MostValuable(List<ItemData> held) =>
        held.Where(item => ItemsToCollect.GetDataCount(item) == 0).MaxBy(item => (long)item.CoinValue * Held(item)) is { } best
            ? (best, 0.5f + (float)(held.Count - held.IndexOf(best)) / held.Count)
            : null;
}

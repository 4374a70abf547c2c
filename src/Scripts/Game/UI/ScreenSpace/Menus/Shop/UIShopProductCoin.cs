/*
 * Sells a fixed amount of gold: Reward takes the gems first, then hands the gold to the base
 * class's OpenRewards, which reopens the shop on the gold section.
 */
namespace Tidehaven.Scripts;

/// <summary>An offer of gold for gems. Without the gems, it leads to the gem section instead.</summary>
public sealed class UIShopProductCoin : UIShopItem
{
    internal int _reward;
    internal int _price;

    public void Refresh()
    {
        RewardText.Text = _reward.ToShortString();
        PriceText.Text = $"{_price}";
    }

    public override void Reward()
    {
        var inventory = Game.Instance.Player.Inventory;
        // Holding exactly the price is enough. One gem less spends nothing.
        if (inventory.Gem < _price)
        {
            Shop.GemToggle.isOn = true;
            return;
        }

        using (Analytics.SetResourceOrigin(ResourceOrigin.GoldShop))
        {
            if (_price > 0)
                inventory.RemoveGems(_price);
        }

        OpenRewards(new Rewards(ChestType.NoChest, items: [GameResources.Instance.GoldCoinItemData * _reward]), ResourceOrigin.GoldShop);
    }
}

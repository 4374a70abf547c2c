/*
 * Turns an offer pack's data into a shop row. UIShop clones the row and calls Refresh, which fills
 * in the name, gems, bonus and timer and clones one entry for each other thing that Contents
 * yields. Update keeps the timer going, and a tap reaches Reward through the base class's Buy.
 */
namespace Tidehaven.Scripts;

/// <summary>An offer pack's row in the shop: its contents and its time left. Its button leads to the pack's own popup.</summary>
public sealed class UIShopPack : UIShopItem
{
    internal Label _name = null!;
    internal Label _gemBonus = null!;
    internal UIPackShopItem _uiPackShopItem = null!;
    internal Sprite _smallChest = null!, _chest = null!, _largeChest = null!, _crewmateCard = null!;
    internal SceneObject _gem = null!;
    internal Label _timer = null!;

    private int? _shownMinute;

    protected override void Update()
    {
        if (PackData is { HasTimeout: true })
            CountdownText.Write(_timer, Game.Instance.IAPPacks.GetRemainingDisplayableTime(PackData), ref _shownMinute);
    }

    /// <summary>
    /// Adds entries without removing earlier ones, so call it once per row. A pack without an icon
    /// keeps the template's picture.
    /// </summary>
    public void Refresh(IAPPackData pack)
    {
        PackData = pack;
        if (pack.Icon != null)
            Icon.Sprite = IconShadow.Sprite = pack.Icon;
        _name.Text = pack.PackName;

        var gemItem = GameResources.Instance.GemItemData;
        var gems = pack.Rewards.Items?.LastOrDefault(item => item.Data == gemItem).Count ?? 0;
        RewardText.Text = gems.ToShortString();
        _gem.SetActive(gems > 0);

        // Gems are left out here because RewardText already shows them.
        foreach (var (sprite, text) in Contents(pack, except: gemItem))
        {
            var entry = _uiPackShopItem.CloneBeside();
            entry.Icon.Sprite = sprite;
            entry.Text.Text = text;
        }

        _uiPackShopItem.SetActive(false);
        _gemBonus.SetParentActive(pack.Bonus > 0);
        _gemBonus.Text = $"{pack.Bonus.ToShortString()}%";
        _timer.SetParentActive(pack.HasTimeout);
        Update();
    }

    /// <summary>
    /// Grants nothing itself: it swaps the shop for the pack's popup, whose Claim opens the pack.
    /// </summary>
    public override void Reward()
    {
        Shop.Hide();
        Instantiate(PackData!.UIPopup, GameUI.Instance.ScreenSpaceTransform);
    }

    /// <summary>
    /// Yields crewmates, chest, meals, items and skins in that order, which is the order of the
    /// entries on screen. A missing list counts as empty, and a chest that is neither SmallChest
    /// nor Chest gets the large sprite.
    /// </summary>
    private IEnumerable<(Sprite Sprite, string Text)> Contents(IAPPackData pack, ItemData except)
    {
        var rewards = pack.Rewards;
        foreach (var crewmate in rewards.Crewmates ?? [])
            yield return (_crewmateCard, crewmate.DisplayedName);
        if (pack.Chest != ChestType.NoChest)
            yield return (pack.Chest switch { ChestType.SmallChest => _smallChest, ChestType.Chest => _chest, _ => _largeChest }, "1");
        foreach (var meal in rewards.Meals ?? [])
            yield return (meal.Icon, meal.DisplayedName);
        foreach (var item in (rewards.Items ?? []).Where(item => item.Data != except))
            yield return (item.Data.Icon, item.Count.ToShortString());
        foreach (var skin in rewards.Skins ?? [])
            yield return (skin.Icon, "");
    }
}

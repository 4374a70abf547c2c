/*
 * Shows, sells and delivers one offer of the hub's shop. Refresh derives the lock, price, picture
 * and button state from the offer's fields and the shared Shop and inventory. A tap, or a finished
 * video, calls Buy, which checks availability, takes the payment and calls GiveRewards. That
 * starts the delivery, marks the offer as sold or counted, and refreshes the whole screen. Deliver
 * hides the shop for the reward sequence and shows it again afterwards. Daily offers get their
 * contents from SetDailyShop; the others keep the fields they were set up with.
 */
namespace Tidehaven.Scripts;

/// <summary>One offer of the hub's shop: a chest, a daily offer or a heap of gold.</summary>
public sealed class UIShopNateItem : Component
{
    public enum ShopSection { Chest = 0, Daily = 2, Gold = 3 }

    /// <summary><see cref="Other"/> is paid by watching a video.</summary>
    public enum CostCurrency { Gold = 0, Gem = 2, Other = 3 }

    public enum ItemType { Material, Booster, Gold, Gem, Card, Lootbox }

    internal ShopSection _section;
    internal CostCurrency _costCurrency;
    internal int _costCount;
    internal ItemType _itemType;
    internal int _rewardCount;
    internal ItemData? _rewardItemData;
    internal ChestType _rewardLootbox;
    internal Image _icon = null!;
    internal Image _iconShadow = null!;
    internal Image _currencyIcon = null!;
    internal Label _countText = null!;
    internal Image _background = null!;
    internal SceneObject _price = null!;
    internal Label _priceText = null!;
    internal UICard? _card;
    internal Button _buyButton = null!;
    internal Color _baseBackgroundColor, _baseIconShadowColor;
    internal SceneObject? _sold;
    internal SceneObject? _nextAvailable;
    internal Label? _nextAvailableValueText;

    private Shop.DailyShopItem? _dailyShopItem;

    /// <summary>Raised when a chest has been granted, with true for the free one.</summary>
    public static event Action<bool>? ChestOpened;

    /// <summary>Sold, or for the free chest, already claimed.</summary>
    public bool Locked { get; private set; }

    public int Index { get; set; } = -1;
    /// <summary>
    /// Recognised by its fields and not by a flag: a small chest that costs 0.
    /// </summary>
    public bool IsFreeChest => _costCount == 0 && _itemType == ItemType.Lootbox && _rewardLootbox == ChestType.SmallChest;
    public Image Icon => _icon;
    public Label CountText => _countText;
    public Label PriceText => _priceText;
    public CostCurrency CostCur => _costCurrency;

    private static Shop Shop => Game.Instance.Hub.Shop;
    private static PlayerInventory Inventory => Game.Instance.Player.Inventory;
    /// <summary>
    /// Looked up once and kept. Inactive parents are included, so that it is found while the shop
    /// is hidden too.
    /// </summary>
    private UIShopNate ShopNate => field ??= GetComponentInParent<UIShopNate>(includeInactive: true)!;
    /// <summary>
    /// Only a ChestType.Chest offer is looked at for a video button. Without one there, the offer
    /// works as a plain button.
    /// </summary>
    private UIAdButton? AdButton => _rewardLootbox == ChestType.Chest ? _buyButton.GetComponent<UIAdButton>() : null;

    private ResourceOrigin Origin => _section switch
    {
        ShopSection.Chest => ResourceOrigin.ChestShop,
        ShopSection.Daily => ResourceOrigin.DailyShop,
        _ => ResourceOrigin.GoldShop,
    };

    /// <summary>
    /// A card is never available. A video offer depends only on the chests left, not on Locked. A
    /// price of 0 passes the gold or gem test, so the free chest is held back by Locked alone.
    /// </summary>
    private bool IsAvailable => _itemType != ItemType.Card && _costCurrency switch
    {
        CostCurrency.Gold => !Locked && Inventory.Gold >= _costCount,
        CostCurrency.Gem => !Locked && Inventory.Gem >= _costCount,
        CostCurrency.Other => Shop.RVChestCount > 0,
        _ => throw new ArgumentOutOfRangeException(nameof(_costCurrency)),
    };

    protected override void Awake()
    {
        // Either the video or the tap leads to Buy, not both; otherwise the tap would grant the
        // chest before the video was watched.
        if (AdButton is { } video)
            video.OnAdSuccess = Buy;
        else
            _buyButton.Clicked.Add(Buy);
    }

    public void SetDailyShop(Shop.DailyShopItem offer)
    {
        _dailyShopItem = offer;
        _background.Color = _baseBackgroundColor;
        _iconShadow.Color = _baseIconShadowColor;
        _costCount = offer.Cost;
        _rewardItemData = offer.ItemData.Data;
        _rewardCount = offer.Count;
        // Anything but a booster, missing item data included, counts as a material.
        _itemType = _rewardItemData?.Type == Scripts.ItemType.Booster ? ItemType.Booster : ItemType.Material;
        // With the shop closed, the refresh is left to its next OnEnable.
        if (ShopNate.Enabled)
            Refresh();
    }

    public void Refresh()
    {
        // Only daily offers and the free chest can be locked; the others skip both branches and
        // stay unlocked.
        if (_dailyShopItem is not null)
            Lock(_dailyShopItem.Sold, _sold);
        else if (IsFreeChest)
            Lock(Shop.FreeChestClaimed, _nextAvailable);

        var isVideo = _costCurrency == CostCurrency.Other;
        // With 2 chests left, a video offer reads "2: Free". Otherwise a cost of 0 reads "Free"
        // and a cost of 150 reads "150"; only that last case shows the currency icon.
        _priceText.Text = isVideo ? $"{Shop.RVChestCount}: Free" : _costCount == 0 ? "Free" : $"{_costCount}";
        _currencyIcon.Sprite = _costCurrency == CostCurrency.Gem ? GameResources.Instance.GemSprite : GameResources.Instance.CoinSprite;
        _currencyIcon.SetActive(!isVideo && _costCount != 0);

        if (_itemType is ItemType.Material or ItemType.Booster)
            _icon.Sprite = _iconShadow.Sprite = _rewardItemData?.Icon;
        if (_itemType is not (ItemType.Card or ItemType.Lootbox))
            _countText.Text = _rewardCount.ToCommaCurrency();

        _card?.SetActive(_itemType == ItemType.Card);
        foreach (var part in (Component[])[_icon, _iconShadow, _countText])
            part.SetActive(_itemType != ItemType.Card);
        // Comes after the lock is set above, because IsAvailable reads Locked.
        SetIsInteractable(IsAvailable);
    }

    public void SetIsInteractable(bool interactable)
    {
        if (AdButton is { } video)
            video.IsInteractable = interactable;
        else
            _buyButton.Interactable = interactable;
        _priceText.Color = interactable ? Color.Black : Color.Red;
    }

    public void RefreshCountdown(TimeSpan remaining) => _nextAvailableValueText?.Text = CountdownText.RoundedUp(remaining);

    public void Buy()
    {
        // The screen still takes taps while it closes.
        if (!ShopNate.Enabled || !IsAvailable)
            return;

        using (Analytics.SetResourceOrigin(Origin))
        {
            // A cost of 0 and a video offer take nothing from the inventory. IsAvailable has
            // already made sure that the rest can be paid.
            if (_costCount > 0 && _costCurrency == CostCurrency.Gold)
                Inventory.RemoveGold(_costCount);
            else if (_costCount > 0 && _costCurrency == CostCurrency.Gem)
                Inventory.RemoveGems(_costCount);
        }

        GiveRewards();
    }

    /// <summary>
    /// Grants without checking or charging, so callers must have done both, as Buy does. A card has
    /// no case here and grants nothing.
    /// </summary>
    public void GiveRewards()
    {
        var resources = GameResources.Instance;
        switch (_itemType)
        {
            case ItemType.Material or ItemType.Booster:
                OpenRewards(Bundle(_rewardItemData!), ResourceOrigin.DailyShop);
                break;
            case ItemType.Gold:
                OpenRewards(Bundle(resources.GoldCoinItemData), ResourceOrigin.GoldShop);
                break;
            case ItemType.Gem:
                OpenRewards(Bundle(resources.GemItemData), ResourceOrigin.GemShop);
                break;
            // Until this tutorial step is done, every chest gives the shop's TutorialReward in
            // place of its own contents.
            case ItemType.Lootbox when Game.Instance.TutorialProgression.UIShop01:
                Run(Deliver(() => Rewards.BeginOpenLootbox(_rewardLootbox), ResourceOrigin.ChestShop));
                break;
            case ItemType.Lootbox:
                OpenRewards(ShopNate.TutorialReward, ResourceOrigin.ChestShop);
                break;
        }

        // The sale is recorded without waiting for the reward sequence, so the save that
        // ShopDelivery.Open makes after the sequence includes it.
        _dailyShopItem?.Sold = true;
        if (_section == ShopSection.Chest)
            CountChest();
        ShopNate.Refresh();
    }

    public void OpenRewards(Rewards rewards, ResourceOrigin origin) =>
        Run(Deliver(() => GameUI.Instance.Rewards.BeginOpen(rewards), origin));

    private Rewards Bundle(ItemData item) => new(ChestType.NoChest, items: [item * _rewardCount]);

    private IEnumerator<Wait> Deliver(Func<RoutineHandle> beginRewards, ResourceOrigin origin)
    {
        yield return Wait.For(ShopDelivery.Open(ShopNate, beginRewards, origin));
        // Showing the shop again runs its OnEnable, which brings prices and locks up to date with
        // what was just received.
        ShopNate.Show();
    }

    private void CountChest()
    {
        ChestOpened?.Invoke(IsFreeChest);
        // The free chest locks at once, and the video chest uses up one of RVChestCount; other
        // chests are only reported. The report counts from 1, so Index 0 becomes "Chest_1".
        if (IsFreeChest)
        {
            Shop.FreeChestClaimed = Locked = true;
            UINotificationBadge.Hide(UINotificationBadge.GetShopFreeChestKeyPath());
        }
        else if (_rewardLootbox == ChestType.Chest)
            Shop.RVChestCount--;
        Analytics.Instance.ShopChestOpened($"Chest_{Index + 1}");
    }

    /// <summary>
    /// The marker and the price take turns: a locked offer shows the marker in place of the price.
    /// An offer without a marker only loses its price.
    /// </summary>
    private void Lock(bool locked, SceneObject? marker)
    {
        Locked = locked;
        marker?.SetActive(locked);
        _price.SetActive(!locked);
    }
}

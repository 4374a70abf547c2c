namespace Tidehaven.Scripts;

/// <summary>One offer of the shop popup.</summary>
public abstract class UIShopItem : Component
{
    internal Image Icon = null!;
    internal Image IconShadow = null!;
    internal Label RewardText = null!;
    internal Label PriceText = null!;
    internal Button BuyButton = null!;

    public IAPPackData? PackData { get; protected set; }

    protected static UIShop Shop => GameUI.Instance.Shop;

    protected override void Awake() => BuyButton.Clicked.Add(Buy);

    public void Buy()
    {
        // The popup still takes taps while it closes.
        if (Shop.Enabled)
            Reward();
    }

    public abstract void Reward();

    public void OpenRewards(Rewards rewards, ResourceOrigin origin) => Run(Open(rewards, origin));

    private static IEnumerator<Wait> Open(Rewards rewards, ResourceOrigin origin)
    {
        yield return Wait.For(ShopDelivery.Open(Shop, () => GameUI.Instance.Rewards.BeginOpen(rewards), origin));

        // Showing the popup has switched to the gem section, which ends this routine at its next wait; there is none.
        Shop.Show();
        if (origin == ResourceOrigin.GoldShop)
            Shop.CoinToggle.isOn = true;
    }
}

/*
 * Runs the hub shop's screen over the state kept in the hub's Shop. Awake numbers the offers and
 * finds the free chest; OnEnable refreshes every offer, the currency texts and the timers, then
 * starts whichever tutorial is still due. While the screen is open, Update follows the refresh
 * video's availability and renews the timers every few seconds. The offers handle their own
 * purchases and call Refresh here afterwards, since one purchase can change what the others can be
 * bought for.
 */
namespace Tidehaven.Scripts;

/// <summary>The hub's shop: chests, six daily offers and gold. It mirrors the hub's <see cref="Scripts.Shop"/>.</summary>
public sealed class UIShopNate : UIMenu
{
    private const float RefreshInterval = 5f;
    private const float GoldSectionPosition = 0.275f;
    private const float TutorialPosition = 0.5f;

    internal Label _currentGoldText = null!;
    internal Label _currentGemText = null!;
    internal List<UIShopNateItem> _dailyShopItems = [];
    internal Label _dailyShopResetText = null!;
    internal UIAdButton _dailyShopRefreshButton = null!;
    internal List<UIShopNateItem> _chestItems = [];
    internal ScrollView _scrollRect = null!;
    internal UITutorialInteractive _tutorialInteractive = null!;
    internal UITutorialInteractive _tutorialInteractive2 = null!;
    internal Rewards _tutorialRewards;

    private readonly List<UIShopNateItem> _allItems = [];
    private double _lastRefreshTime = double.NegativeInfinity;
    private RoutineHandle _dailyNotificationBadgeRoutine;

    public UIShopNateItem FreeChestItem { get; private set; } = null!;

    /// <summary>What a chest holds until the shop's first tutorial is done.</summary>
    public Rewards TutorialReward => _tutorialRewards;

    private static Shop Shop => Game.Instance.Hub.Shop;

    protected override void Awake()
    {
        base.Awake();
        // Daily offers and chests are numbered separately, each from 0. Offers in neither list,
        // such as gold, keep -1.
        foreach (var (i, item) in _dailyShopItems.Index().Concat(_chestItems.Index()))
            item.Index = i;
        // Throws if no chest in the list qualifies as the free one, so the list must hold one.
        FreeChestItem = _chestItems.First(item => item.IsFreeChest);
        _allItems.AddRange(GetComponentsInChildren<UIShopNateItem>(includeInactive: true));
        _dailyShopRefreshButton.OnAdSuccess = () =>
        {
            Shop.ResetDailyShop();
            Shop.DailyShopRefreshAdAvailable = false;
            RefreshTimers();
        };
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        _scrollRect.VerticalPosition = 1f;
        GameUI.Instance.QuestsButton.SetActive(true);
        if (Shop.IsFirstTimeOpen)
        {
            Shop.OnFirstTimeOpen();
            Shop.IsFirstTimeOpen = false;
        }

        // The badge goes only after the shop has been open for a second; OnDisable stops the wait,
        // so a shorter visit leaves it on.
        _dailyNotificationBadgeRoutine =
            Routines.After(1f, () => UINotificationBadge.Hide(UINotificationBadge.GetShopDailyKeyPath()), Object);
        Refresh();
        RefreshTimers();
        _dailyShopRefreshButton.IsInteractable = Shop.DailyShopRefreshAdAvailable;
        if (_dailyShopRefreshButton.IsInteractable)
            Analytics.Instance.TryAdRewardedSuggested(_dailyShopRefreshButton.Id);

        // The second tutorial waits for a later showing: it starts only if the first was already
        // done when the shop opened.
        if (!_tutorialInteractive.IsDone)
            Run(IntroduceShop());
        else if (!_tutorialInteractive2.IsDone)
            _tutorialInteractive2.SetActive(true);
    }

    protected override void Update()
    {
        // Reports the video once, when it turns from unavailable to available. The test must come
        // before the assignment below, which wipes out the difference.
        if (!_dailyShopRefreshButton.IsInteractable && Shop.DailyShopRefreshAdAvailable)
            Analytics.Instance.TryAdRewardedSuggested(_dailyShopRefreshButton.Id);
        _dailyShopRefreshButton.IsInteractable = Shop.DailyShopRefreshAdAvailable;

        // Unscaled time keeps the countdowns going even when the game's time scale is 0.
        if (Time.UnscaledNow - _lastRefreshTime >= RefreshInterval)
            RefreshTimers();
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        _dailyNotificationBadgeRoutine.Kill();
    }

    public void Refresh()
    {
        // A hidden shop can skip this, because OnEnable refreshes it at the next showing.
        if (!IsActiveAndEnabled)
            return;

        _allItems.ForEach(item => item.Refresh());
        var inventory = Game.Instance.Player.Inventory;
        _currentGoldText.Text = inventory.Gold.ToSpaceCurrency();
        _currentGemText.Text = inventory.Gem.ToSpaceCurrency();
    }

    public void SetDailyShop(IReadOnlyList<Shop.DailyShopItem?> offers)
    {
        // Slots and offers are paired by position. A null offer hides its slot, and a slot beyond
        // the end of the list stays as it was.
        foreach (var (slot, offer) in _dailyShopItems.Zip(offers))
        {
            if (offer is not null)
                slot.SetDailyShop(offer);
            slot.SetActive(offer is not null);
        }
    }

    public void ShowGoldSection() => ShowAt(GoldSectionPosition, 0.5f);

    public void ShowGemSection() => ShowAt(0f, 0.5f);

    public void ShowGems() => ShowAt(0f, 0f);

    private void ShowAt(float position, float seconds)
    {
        // Show comes first because OnEnable puts the list at 1; the scroll then runs from there,
        // for gold from 1 to 0.275 in half a second.
        Show();
        _scrollRect.TweenVerticalPosition(position, seconds);
    }

    private void RefreshTimers()
    {
        // The reset comes first, so that the texts below count towards the next reset and not one
        // already due.
        Shop.TryReset();
        if (FreeChestItem.Locked)
            FreeChestItem.RefreshCountdown(Shop.GetTimeUntilChestReset());
        _dailyShopResetText.Text = $"Next: {CountdownText.RoundedUp(Shop.GetTimeUntilDailyShopReset(), "min")}";
        _lastRefreshTime = Time.UnscaledNow;
    }

    private IEnumerator<Wait> IntroduceShop()
    {
        _tutorialInteractive.SetActive(true);
        // Taps are off for about 2.3 s, the pause plus the scroll. They come back only if the shop
        // is still enabled, so a closing shop doesn't take them again.
        GraphicRaycaster!.Enabled = false;
        yield return Wait.Seconds(0.8f);
        yield return _scrollRect.TweenVerticalPosition(TutorialPosition, 1.5f);
        GraphicRaycaster.Enabled = Enabled;
    }
}

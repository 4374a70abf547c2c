/*
 * Runs two independent timers, one for the chests and one for the daily offers, both derived from
 * saved reset times and the UTC clock. LoadProfile must run first; it shows the saved offers if
 * they are intact and draws new ones otherwise. OnUpdate only raises badges when something is due,
 * while TryReset does the actual renewal. ResetDailyShop can also be called early, and it restarts
 * the eight hours from that moment.
 */
namespace Tidehaven.Scripts;

/// <summary>The shopkeeper's timed stock: six daily offers, and the chests that come back at midnight UTC.</summary>
public sealed class Shop
{
    public sealed class GameProfile
    {
        public bool IsFirstTimeOpen = true;
        public SaveDate LastChestReset = new();
        public bool FreeChestClaimed;
        public int RVChestCount;
        public bool DailyShopRefreshAdAvailable = true;
        public SaveDate LastDailyShopReset = new();
        /// <summary>
        /// Null in a new profile. When fewer than six items can be drawn, the slots at the end stay
        /// null.
        /// </summary>
        public DailyShopItem?[]? DailyShopItems;
    }

    public sealed class DailyShopItem
    {
        public DataIdReference<ItemData> ItemData;
        public int Count;
        public int Cost;
        public bool Sold;

        /// <summary>
        /// Sold is left out on purpose of the test, so a stock with sold offers still loads as it
        /// was.
        /// </summary>
        public bool CheckIntegrity() => ItemData.Data is not null && Count >= 1 && Cost > 0;
    }

    public const double ChestResetHour = 0;
    public const double DailyShopResetIntervalHours = 8;

    private const int OfferCount = 6;
    private const int VideoChestsPerDay = 2;
    private const float BadgeCheckInterval = 5f;

    private GameProfile _profile = null!;
    /// <summary>
    /// Minus infinity makes the first OnUpdate check at once instead of after five seconds.
    /// </summary>
    private float _lastRefreshTime = float.NegativeInfinity;

    public bool IsFirstTimeOpen { get => _profile.IsFirstTimeOpen; set => _profile.IsFirstTimeOpen = value; }
    public bool FreeChestClaimed { get => _profile.FreeChestClaimed; set => _profile.FreeChestClaimed = value; }
    public int RVChestCount { get => _profile.RVChestCount; set => _profile.RVChestCount = value; }

    public bool DailyShopRefreshAdAvailable
    {
        get => _profile.DailyShopRefreshAdAvailable;
        set => _profile.DailyShopRefreshAdAvailable = value;
    }

    private bool ChestsAreDue => GetTimeUntilChestReset() <= TimeSpan.Zero;
    private bool OffersAreDue => GetTimeUntilDailyShopReset() <= TimeSpan.Zero;

    public static void AddDailyShopNotificationBadge() =>
        UINotificationBadge.Show(UINotificationBadge.GetShopDailyKeyPath(), NotificationBadgeType.Dot);

    public static void AddFreeChestNotificationBadge() =>
        UINotificationBadge.Show(UINotificationBadge.GetShopFreeChestKeyPath(), NotificationBadgeType.Dot);

    public void LoadProfile(GameProfile profile)
    {
        _profile = profile;
        // One missing or broken offer is enough to have the whole stock drawn again. Age is not
        // tested here; that is left to TryReset.
        if (profile.DailyShopItems is { Length: OfferCount } offers && offers.All(offer => offer?.CheckIntegrity() == true))
            GameUI.Instance.ShopNate.SetDailyShop(offers);
        else
            ResetDailyShop();
    }

    public void OnUpdate()
    {
        // Unscaled time keeps the checks coming at the same pace when the game's time is slowed or
        // stopped.
        if (Time.UnscaledNow - _lastRefreshTime < BadgeCheckInterval)
            return;

        if (OffersAreDue)
            AddDailyShopNotificationBadge();
        if (ChestsAreDue)
            AddFreeChestNotificationBadge();
        _lastRefreshTime = Time.UnscaledNow;
    }

    public void FastForwardData() => TryReset();

    public void OnFirstTimeOpen() => ResetDailyShop();

    /// <summary>
    /// Counts to the midnight after the last reset, not 24 hours from it: a reset at 15:30 leaves
    /// 8.5 hours. The result is negative once overdue, and zero when no reset was ever saved, which
    /// also counts as due.
    /// </summary>
    public TimeSpan GetTimeUntilChestReset() => _profile.LastChestReset.Ticks <= 0
        ? TimeSpan.Zero
        : new DateTime(_profile.LastChestReset.Ticks).Date.AddHours(24 + ChestResetHour) - Clock.UtcNow;

    /// <summary>
    /// Runs from the moment of the last renewal: offers drawn at 10:00 are due at 18:00, so at
    /// 16:30 the result is 1.5 hours.
    /// </summary>
    public TimeSpan GetTimeUntilDailyShopReset() => _profile.LastDailyShopReset.Ticks <= 0
        ? TimeSpan.Zero
        : new DateTime(_profile.LastDailyShopReset.Ticks).AddHours(DailyShopResetIntervalHours) - Clock.UtcNow;

    public void TryReset()
    {
        // Both answers are taken before anything is renewed, because renewing saves a new time and
        // the check for the screen refresh below would then find nothing due.
        var (chests, offers) = (ChestsAreDue, OffersAreDue);
        if (chests)
        {
            RVChestCount = VideoChestsPerDay;
            FreeChestClaimed = false;
            AddFreeChestNotificationBadge();
            _profile.LastChestReset.SaveNow();
        }

        if (offers)
            ResetDailyShop();
        if (chests || offers)
            GameUI.Instance.ShopNate.Refresh();
    }

    public void ResetDailyShop()
    {
        // A renewal bought with a video comes early, and so does not earn another video.
        if (OffersAreDue)
            DailyShopRefreshAdAvailable = true;

        var offers = _profile.DailyShopItems = new DailyShopItem?[OfferCount];
        // Must come after the OffersAreDue test above, which this new time turns false. The timer
        // restarts even if the draw below finds nothing.
        _profile.LastDailyShopReset.SaveNow();

        // Only items found in the player's collection statistics can be offered.
        var pool = Game.Instance.GameStats.ItemsCollected.Select(slot => slot.Data).Where(IsForSale).ToList();
        var drawn = pool.GetRandom(OfferCount).ToList();
        if (drawn.Count == 0)
            return;

        for (var i = 0; i < drawn.Count; i++)
            offers[i] = MakeOffer(drawn[i]);

        var screen = GameUI.Instance.ShopNate;
        screen.SetDailyShop(offers);
        // A player who is already looking at the shop needs no badge to lead him there.
        if (!screen.IsShown)
            AddDailyShopNotificationBadge();
    }

    /// <summary>
    /// The positive coin value also keeps an offer's cost above zero, as CheckIntegrity demands on
    /// the next load.
    /// </summary>
    private static bool IsForSale(ItemData item) =>
        item.Type is not (ItemType.Gem or ItemType.Crowbar or ItemType.CaveTicket)
        && item.Id != GameResources.Instance.LeaveData.Id
        && item.CoinValue > 0;

    private static DailyShopItem MakeOffer(ItemData item)
    {
        // Rounded before pricing, so that cost and count agree: a roll of 1234 becomes 1250, and
        // at a coin value of 3 the offer costs 3750.
        var count = (item.Type == ItemType.RawMaterial ? Rng.Range(500, 1501) : Rng.Range(250, 751)).RoundToNearest(50);
        return new DailyShopItem { ItemData = item, Count = count, Cost = item.CoinValue * count };
    }
}

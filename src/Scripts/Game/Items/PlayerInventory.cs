/*
 * Keeps the player's holdings in one saved profile and mirrors changes to the on-screen counters.
 * LoadPlayerProfile has to run before play, since the balances, item table and ticket clock are
 * read straight from the profile it installs. AddItems sends gold and gems to their own balances
 * and everything else to the base item table, then tells listeners what was really added. Gold and
 * gem changes end in Store, which writes the balance, and then ShowCounter, which draws it.
 */
namespace Tidehaven.Scripts;

/// <summary>The player's items, gold, gems and cave tickets. Every count lives in the saved player record.</summary>
public sealed partial class PlayerInventory(GamePlayer owner) : Inventory<GamePlayer>(owner)
{
    public const float CaveTicketRefillTime = 43200f;
    /// <summary>
    /// Only unforced additions respect this limit. A forced one, such as a chest being paid out,
    /// can leave the player holding more.
    /// </summary>
    public const int MaxCaveTicket = 1;

    private const float DiscardDuration = 0.5f;

    private GamePlayer.GameProfile _playerProfile = new();

    public static event Action<ItemData, int>? ItemsCollected;
    public static event Action<ItemData, int>? ItemsSpent;
    public static event Action<int>? GoldSpent;

    public int Gold => _playerProfile.Gold;
    public int Gem => _playerProfile.Gem;
    public bool AlreadyGainedGold => _playerProfile.AlreadyGainedGold;
    public bool AlreadyGainedGem => _playerProfile.AlreadyGainedGem;
    public int CaveTicketCount => Items.GetDataCount(GameResources.Instance.CaveTicketItemData);

    /// <summary>
    /// Reading narrows the stored value to float. The running clock therefore subtracts from the
    /// profile field itself and not through this property.
    /// </summary>
    public float CaveTicketRefillTimeLeft
    {
        get => (float)_playerProfile.CaveTicketRefillTimeLeft;
        set => _playerProfile.CaveTicketRefillTimeLeft = value;
    }

    protected override DataCountTable<ItemData> ItemsInternal => _playerProfile.Items;

    private static GameUI UI => GameUI.Instance;

    public void LoadPlayerProfile(GamePlayer.GameProfile playerProfile)
    {
        _playerProfile = playerProfile;
        // Add takes an amount to add, as in AddItems, so the item counters must be empty before a
        // profile is loaded.
        for (var i = 0; i < Items.Count; i++)
            UI.Items.Add(Items[i].Data, Items[i].Count);
        // A balance above zero proves the currency was gained, even if the record's flag is unset.
        // The flag then stays true at a balance of zero, which keeps the counter visible. This
        // must come before the SetActive calls that read it.
        playerProfile.AlreadyGainedGold |= Gold > 0;
        playerProfile.AlreadyGainedGem |= Gem > 0;
        // Negative infinity marks a clock that was never started. Left in place, it would count as
        // run out and yield a ticket on the first tick.
        if (float.IsNegativeInfinity(CaveTicketRefillTimeLeft))
            CaveTicketRefillTimeLeft = CaveTicketRefillTime;

        UI.GoldCoin.SetActive(AlreadyGainedGold);
        UI.Gem.SetActive(AlreadyGainedGem);
        UI.GoldCoin.Refresh(Gold, true);
        UI.Gem.Refresh(Gem, true);
    }

    public override bool CanCollect(ItemData itemData, out int countCanCollect)
    {
        // A cap below 1 means no limit. With a cap of 50, holding 48 leaves room for 2, while
        // holding 60 gives 0 and false. Tickets count as unlimited here because AddItems applies
        // their limit.
        var cap = itemData.Type is ItemType.GoldCoin or ItemType.Gem or ItemType.CaveTicket ? 0 : itemData.ActualMaxCount;
        countCanCollect = cap < 1 ? int.MaxValue : Math.Max(cap - Items.GetDataCount(itemData), 0);
        return countCanCollect > 0;
    }

    /// <summary>
    /// Returns the number really added, and 0 without raising ItemsCollected when nothing was.
    /// </summary>
    public override int AddItems(ItemData itemData, int count, bool force = false)
    {
        if (itemData.Type == ItemType.CaveTicket && !force)
            count = Math.Min(count, MaxCaveTicket - CaveTicketCount);
        // Has to follow the ticket limit, which can bring the count to zero or below: with 4
        // forced tickets held, 1 - 4 gives -3.
        if (count < 1)
            return 0;

        switch (itemData.Type)
        {
            case ItemType.GoldCoin:
                AddGold(count);
                break;
            case ItemType.Gem:
                AddGems(count);
                break;
            default:
                // The base reports how many it accepted, and the counter and event use that
                // number, not the requested one.
                count = base.AddItems(itemData, count, force);
                if (count < 1)
                    return 0;
                UI.Items.Add(itemData, count);
                break;
        }

        ItemsCollected?.Invoke(itemData, count);
        return count;
    }

    /// <summary>
    /// Room for a single unit is enough to pass the object on to the base. Only with no room at all
    /// is it discarded.
    /// </summary>
    public override RoutineHandle AddItemObject(ItemObject itemObject, bool force = false) =>
        force || CanCollect(itemObject.Data, out _) ? base.AddItemObject(itemObject, force) : Discard(itemObject);

    public override RoutineHandle AddItemObject(ItemObject itemObject, AudioClip[] collectingItemsAudioClips, bool force = false) =>
        force || CanCollect(itemObject.Data, out _)
            ? base.AddItemObject(itemObject, collectingItemsAudioClips, force)
            : Discard(itemObject);

    public override int RemoveItems(ItemData itemData, int count)
    {
        var removed = base.RemoveItems(itemData, count);
        if (removed > 0)
            UI.Items.Remove(itemData, removed);
        // Raised even when nothing was removed, so listeners must cope with a count of zero.
        ItemsSpent?.Invoke(itemData, removed);
        return removed;
    }

    public override void ClearItems()
    {
        base.ClearItems();
        UI.Items.Clear();
    }

    public void AddGold(int count, bool isInstant = false, float delay = 0f) => SetGold(Gold + count, isInstant, delay);

    public void AddGems(int count, bool isInstant = false, float delay = 0f) => SetGem(Gem + count, isInstant, delay);

    public void RemoveGold(int count, bool isInstant = false)
    {
        SetGold(Gold - count, isInstant);
        GoldSpent?.Invoke(count);
    }

    public void RemoveGems(int count, bool isInstant = false) => SetGem(Gem - count, isInstant);

    public void SetGold(int count, bool instantUIRefresh = false, float delay = 0f)
    {
        _playerProfile.AlreadyGainedGold = true;
        Store("Coin", ref _playerProfile.Gold, count);
        // The balance has already changed; only the counter waits for the delay. The lambda reads
        // Gold when it runs, so a late refresh shows the balance of that moment.
        ShowCounter(UI.GoldCoin, () => UI.GoldCoin.Refresh(Gold, instantUIRefresh), delay);
    }

    public void SetGem(int count, bool instantUIRefresh = false, float delay = 0f)
    {
        _playerProfile.AlreadyGainedGem = true;
        Store("Gem", ref _playerProfile.Gem, count);
        ShowCounter(UI.Gem, () => UI.Gem.Refresh(Gem, instantUIRefresh), delay);
    }

    /// <summary>Runs the clock of the free ticket, which stands still while one is held. Time past its end is not carried over.</summary>
    public void RemoveCaveTicketRefillTime(float deltaTime)
    {
        // Forced tickets can push the count past the limit, hence the comparison with >= and not
        // equality.
        if (CaveTicketCount >= MaxCaveTicket)
            return;
        _playerProfile.CaveTicketRefillTimeLeft -= deltaTime;
        if (_playerProfile.CaveTicketRefillTimeLeft > 0d)
            return;
        AddItems(GameResources.Instance.CaveTicketItemData, MaxCaveTicket);
        CaveTicketRefillTimeLeft = CaveTicketRefillTime;
    }

    /// <summary>
    /// Writes through the reference into the profile and reports the change that really took place.
    /// With a balance of 30 and a count of -20, it stores 0 and reports -30.
    /// </summary>
    private static void Store(string currency, ref int balance, int count)
    {
        var before = balance;
        balance = Math.Max(count, 0);
        Analytics.Instance.ResourceChanged(currency, balance - before, GameLevel.Current?.Object.Name ?? "");
    }

    private static void ShowCounter(UICurrency counter, Action refresh, float delay)
    {
        counter.SetActive(true);
        if (delay == 0f)
            refresh();
        else
            Routines.After(delay, refresh, counter.Object);
    }

    /// <summary>
    /// Shrinks the object away and unspawns it once the tween ends. If the item has no counter on
    /// screen, the object is left untouched.
    /// </summary>
    private static RoutineHandle Discard(ItemObject itemObject)
    {
        if (UI.Items.Get(itemObject.Data) is { } counter)
        {
            counter.SetFullFeedback();
            itemObject.Transform.TweenScale(Vector3.Zero, DiscardDuration).LinkedTo(itemObject.Object).OnComplete(itemObject.Unspawn);
        }

        return default;
    }
}

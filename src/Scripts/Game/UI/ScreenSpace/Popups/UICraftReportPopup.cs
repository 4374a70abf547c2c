/*
 * Gathers what each factory made in a profile and lists it when the popup opens. LoadProfile
 * supplies the profile, Register adds counts to it and posts a notification, and OnEnable draws
 * the rows and then empties the list. The rows keep what they have drawn, so the report stays
 * visible after the data is gone.
 */
namespace Tidehaven.Scripts;

/// <summary>What one hub factory made while the game was closed.</summary>
public struct CraftReportItem
{
    public DataIdReference<SpecialHubBuildingData> FactoryData;
    public DataCountTable<MadeItemData> MadeItemDatas;
}

/// <summary>Lists what the hub's factories made while the player was away. Showing it empties the saved report.</summary>
public sealed class UICraftReportPopup : UIMenu
{
    internal UICraftReportItem _itemTemplate = null!;
    internal Button _closeButton = null!;

    private readonly List<UICraftReportItem> _items = [];
    /// <summary>
    /// Starts empty so that Register works before LoadProfile, which replaces the whole object and
    /// carries nothing over.
    /// </summary>
    private GameProfile _profile = new();

    public override bool UsePopupAnimation => true;

    protected override void Awake()
    {
        base.Awake();
        _itemTemplate.SetActive(false);
        _closeButton.Clicked.Add(Hide);
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        // Must come before Clear: drawing from the emptied list would hide all the rows.
        Refresh();
        Clear();
    }

    public void LoadProfile(GameProfile profile)
    {
        _profile = profile;
        // Drops entries whose factory no longer resolves, because a report row reads the factory's
        // icon and name without a null check.
        profile.CraftReportItems.RemoveAll(entry => entry.FactoryData.Data == null);
    }

    public void Register(SpecialHubBuildingData factoryData, DataIdReference<MadeItemData> madeItemData, int count)
    {
        var entries = _profile.CraftReportItems;
        if (!entries.Exists(IsThisFactory))
            entries.Add(new CraftReportItem { FactoryData = new(factoryData), MadeItemDatas = new() });
        // Find returns a copy of the struct, so the count reaches the stored entry through the
        // table both share. The entry must exist by now, or Find would give a default one without
        // a table.
        entries.Find(IsThisFactory).MadeItemDatas.Add(madeItemData.Data!, count);

        var notifications = Game.Instance.GameNotification;
        // Several calls to Register share one pending notification.
        if (!notifications.Contains(GameNotificationActionType.OpenCraftReportPopup))
            notifications.Add(GameNotificationActionType.OpenCraftReportPopup, "", "", timeout: -1f);

        bool IsThisFactory(CraftReportItem entry) => entry.FactoryData.Data == factoryData;
    }

    public void Refresh()
    {
        foreach (var (i, entry) in _profile.CraftReportItems.Index())
            _items.TakeRow(i, _itemTemplate).Refresh(entry);
        _items.HideRowsFrom(_profile.CraftReportItems.Count);
    }

    public void Clear() => _profile.CraftReportItems.Clear();

    public sealed class GameProfile
    {
        public List<CraftReportItem> CraftReportItems = [];
    }
}

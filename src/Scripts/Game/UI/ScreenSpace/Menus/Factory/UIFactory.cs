/*
 * Runs the crafting screen of one hub factory. Assigning CurrentFactoryHub shows the screen and
 * builds one row per recipe. The queue itself lives in the hub and is only mirrored here, with
 * craft 0 in the selected slot and the later ones in cloned slots. A tapped recipe comes back
 * through Craft and a tapped slot through OpenPopupCancel. Update compares the craft on show with
 * the hub's first one, so the slots follow changes that did not start here.
 */
namespace Tidehaven.Scripts;

/// <summary>A hub factory's recipes and its queue of crafts.</summary>
public sealed class UIFactory : UIMenu
{
    public const int QueueMaxCount = 5;

    internal RectTransform _labelFactory = null!;
    internal UIQueuedFactoryItem _uiQueuedFactoryItem = null!;
    internal UIQueuedFactoryItem _uiSelectedFactoryItem = null!;
    internal UIFactoryItem _uiFactoryItem = null!;
    internal Button _closeButton = null!;
    internal Label _label = null!;
    internal UIMenuPopupUIFactory _uiMenuPopupUIFactory = null!;

    private readonly List<UIFactoryItem> _uiFactoryItems = [];
    private readonly List<UIQueuedFactoryItem> _uiQueuedFactoryItems = [];
    private FactoryHub? _currentFactoryHub;
    private Vector2 _initPosUpContent;

    public override bool DisableMainCamera => false;
    public UIQueuedFactoryItem UISelectedFactoryItem => _uiSelectedFactoryItem;
    public IReadOnlyList<UIFactoryItem> Recipes => _uiFactoryItems;

    /// <summary>Setting a factory opens the screen on it.</summary>
    public FactoryHub? CurrentFactoryHub
    {
        get => _currentFactoryHub;
        set
        {
            // Stored before Refresh, which reads the hub through this field without a null check.
            // Null only clears the field and leaves the screen as it is.
            _currentFactoryHub = value;
            if (value == null)
                return;

            _label.Text = value.Data.DisplayedName;
            Show();
            Refresh();
        }
    }

    private IReadOnlyList<FactoryHub.CraftInProgress> Queue => _currentFactoryHub?.CraftsInProgress ?? [];

    /// <summary>"1m 30s" below an hour and "25h 5min" from then on.</summary>
    public static string FormatDuration(int seconds) =>
        seconds < 3600 ? $"{seconds / 60}m {seconds % 60}s" : $"{seconds / 3600}h {seconds / 60 % 60}min";

    protected override void Awake()
    {
        base.Awake();
        // Taken before OnEnable first moves the banner, so that DropIn can bring it back to its
        // laid-out place each time.
        _initPosUpContent = _labelFactory.AnchoredPosition;
        _closeButton.Clicked.Add(Hide);
        _uiFactoryItem.SetActive(false);
        _uiQueuedFactoryItem.SetActive(false);
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        HubScreens.DropIn(_labelFactory, _initPosUpContent);
        RefreshCraftingItem();
    }

    protected override void Update()
    {
        // The hub delivers finished crafts by itself, and a delivery may be the ingredient of another recipe.
        if (_uiSelectedFactoryItem.CraftInProgress != (Queue.Count > 0 ? Queue[0] : null))
            RefreshCraftingItem();
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        // The recipe rows go with the screen. OnEnable does not rebuild them, so the way to reopen
        // the screen is to assign CurrentFactoryHub, whose Refresh does.
        DestroyUIFactoryItems();
    }

    public void Refresh()
    {
        DestroyUIFactoryItems();
        foreach (var (item, threshold) in _currentFactoryHub!.MadeMaterialUnlockAtFactoryRank)
        {
            var row = _uiFactoryItem.CloneBeside();
            row.Data = item;
            // With a threshold of 2, a factory of rank 2 or less shows the recipe locked with 3 as
            // the rank it needs. Otherwise Rank stays 0, which counts as unlocked.
            if (_currentFactoryHub.Data.UpgradeRank <= threshold)
                row.Rank = threshold + 1;
            _uiFactoryItems.Add(row);
        }

        RefreshCraftingItem();
    }

    public void RefreshCraftingItem()
    {
        _uiSelectedFactoryItem.CraftInProgress = Queue.ElementAtOrDefault(0);
        // Crafts 1 to 4 go to rows 0 to 3. Places past the end of the queue get null, which blanks
        // the slot.
        for (var i = 1; i < QueueMaxCount; i++)
            _uiQueuedFactoryItems.TakeRow(i - 1, _uiQueuedFactoryItem).CraftInProgress = Queue.ElementAtOrDefault(i);
        // Worked out again after each change to the queue, because starting or finishing a craft
        // can change which recipes the inventory can pay for.
        foreach (var row in _uiFactoryItems)
            row.Button.Interactable = !row.IsLocked && HubScreens.Inventory.Holds(row.Data!.Recipe);
    }

    public void Craft(MadeItemData? item)
    {
        // The recipe buttons do not take the queue's length into account, so this test is what
        // turns down a sixth craft.
        if (!Enabled || item is null || Queue.Count >= QueueMaxCount || !HubScreens.Inventory.Holds(item.Recipe))
            return;

        _currentFactoryHub!.StartCraftingItem(item);
        RefreshCraftingItem();
    }

    public void DestroyUIFactoryItems() => _uiFactoryItems.DestroyRows();

    public void OpenPopupCancel(FactoryHub.CraftInProgress craft)
    {
        if (!Enabled)
            return;

        Hide();
        var popup = Instantiate(_uiMenuPopupUIFactory, GameUI.Instance.ScreenSpaceTransform, false);
        popup.FactoryHub = _currentFactoryHub;
        popup.CraftInProgress = craft;
        popup.RefreshCancel();
    }
}

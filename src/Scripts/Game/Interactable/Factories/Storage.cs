/*
 * Keeps the stock of a raw-item store, its capacity per kind and its visible piles. Awake connects
 * the interactable to the streams in the other half of the class, and Start applies the building's
 * rank, which picks the model, the capacity and the piles. AddItem is the bounded way in: it cuts
 * a delivery to the free space and redraws. Code that changes Items directly has to call
 * RefreshModels itself.
 */
namespace Tidehaven.Scripts;

/// <summary>A store of raw items that the crew fills and the player empties.</summary>
public partial class Storage : EGuidBehaviour, ICrewmateAccessible, IItemDataProvider
{
    public class GameProfile : EGuidObject
    {
        public DataCountTable<ItemData> Items = new();
    }

    /// <summary>The visible pile of one item.</summary>
    public class DynamicStorageItem
    {
        internal ItemData _itemData = null!;
        internal List<SceneObject> _linkedObjects = [];

        public void UpdateDynamicMeshes(int count, int maxCount)
        {
            var filled = MathF.Max(count, 0.001f) / maxCount;
            // Object i appears once the share reaches (i + 1) / count: of 4 objects at 50 out of
            // 100, two are shown. The first also appears for a single item, so a small stock stays
            // visible.
            for (var i = 0; i < _linkedObjects.Count; i++)
                _linkedObjects[i].SetActive((i + 1f) / _linkedObjects.Count <= filled || (i == 0 && count >= 1));
        }
    }

    internal DelegatePlayerHoldInteractable _interactable = null!;
    /// <summary>
    /// Needs at least one entry, as Awake reads the first; ranks beyond the end of the list use the
    /// last.
    /// </summary>
    internal List<int> _capacityPerRank = [100];
    internal List<ItemData> _acceptedItems = [];
    internal UIStoragePopup _popup = null!;
    internal ExpeditionBuildingData _storageBuildingData = null!;
    internal List<StorageRankModel> _storageRankModels = [];

    private GameProfile _profile = new();
    private IReadOnlyList<DynamicStorageItem> _dynamicItems = [];
    private Transform? _container;
    /// <summary>
    /// No clamped rank equals -1, so the first refresh is never skipped.
    /// </summary>
    private int _upgradeRank = -1;
    private float _jumpToOffsetMultiplicator;

    /// <summary>A crewmate is done unloading that kind; repeats for as long as he stays.</summary>
    public static event Library.EventHandler<Storage, ItemData>? ItemsStored;

    /// <summary>What the player took of one kind, reported when he walks away.</summary>
    public static event Library.EventHandler<ItemData, int>? ItemsCollected;

    public static event Library.EventHandler<Storage, float>? PlayerCollectStopped;

    /// <summary>The capacity for each accepted kind.</summary>
    public int CurrentCapacity { get; set; }

    public bool IsAccessible { get; set; }

    [Transient]
    public BuildingInteractable? LinkedBuildingInteractable => field ??= GetComponentInParent<BuildingInteractable>(true);

    public DataCountTable<ItemData> Items => _profile.Items;
    public IReadOnlyList<ItemData> AcceptedItems => _acceptedItems;
    public DelegatePlayerHoldInteractable Interactable => _interactable;
    /// <summary>
    /// Falls back on the store's own transform until a rank model has been applied.
    /// </summary>
    public Transform Container => _container ?? Transform;
    public bool IsHidden => LinkedBuildingInteractable is { IsHidden: true };
    public Collider Trigger => _interactable.Trigger;
    public ItemData? ItemData => _acceptedItems.Count > 0 ? _acceptedItems[0] : null;
    public bool IsEmpty => Items.Count == 0;
    public int TotalDataCount => Items.TotalDataCount;

    public bool IsCompletelyFull
    {
        get
        {
            foreach (var item in _acceptedItems)
            {
                if (!IsFull(item))
                    return false;
            }
            // With no accepted kinds the loop finds nothing to object to, so an empty store is
            // ruled out here.
            return !IsEmpty;
        }
    }

    protected override void Awake()
    {
        _interactable.Set(null, OnBeginInteract, OnEndInteract);
        // Leaves a capacity that was set earlier alone; the rank applied in Start replaces either.
        if (CurrentCapacity == 0)
            CurrentCapacity = _capacityPerRank[0];
    }

    protected override void Start() => RefreshStorageModel(_storageBuildingData);

    protected override void OnDestroy()
    {
        // These routines were started on the crewmates' objects, not on this one, so they are
        // ended by hand.
        foreach (var routine in _crewmatesStoreRoutine.Values)
            routine.Kill();
    }

    public void LoadProfile(GameProfile profile)
    {
        // The passed object is kept, not copied, and has to be in place before the popup is
        // initialised with this store.
        _profile = profile;
        _popup.Initialize(this);
    }

    public void SetIsAccessible() => IsAccessible = true;

    public bool AcceptedItemsContains(ItemData item) => _acceptedItems.Contains(item);

    /// <summary>
    /// The limit holds for each kind separately; null counts as not full.
    /// </summary>
    public bool IsFull(ItemData? item) => item != null && Items.GetDataCount(item) >= CurrentCapacity;

    public bool HasItemCount(ItemData? item, int neededCount) => item != null && Items.GetDataCount(item) >= neededCount;

    /// <summary>Adds as much as fits; false when that is nothing.</summary>
    public bool AddItem(ItemData item, int count)
    {
        // With a capacity of 100 and 95 held, adding 20 stores 5 and still returns true, so a
        // caller cannot tell from the result that some were left over.
        count = Math.Min(count, CurrentCapacity - Items.GetDataCount(item));
        if (count <= 0 || !AcceptedItemsContains(item))
            return false;
        Items.Add(item, count);
        RefreshModels();
        return true;
    }

    public bool DebugAddItem(int count)
    {
        var added = 0;
        // Hands out single items in turn: 5 items over 3 kinds become 2, 2 and 1. It stops at the
        // first kind that takes no more, and the check for an empty list keeps the remainder from
        // dividing by zero.
        while (added < count && _acceptedItems.Count > 0 && AddItem(_acceptedItems[added % _acceptedItems.Count], 1))
            added++;
        return added > 0;
    }

    public void RefreshStorageModel(BuildingData sender)
    {
        var rank = Math.Clamp(_storageBuildingData.UpgradeRank, 0, _storageRankModels.Count);
        // Ignores news of other buildings, and a rank that is already shown.
        if (sender != _storageBuildingData || rank == _upgradeRank)
            return;
        _upgradeRank = rank;
        var index = Math.Max(rank - 1, 0);
        // Ranks 0 and 1 both use the first entry. With capacities of 100 and 200, rank 3 gives
        // index 2, which is cut to 1, so 200.
        CurrentCapacity = _capacityPerRank[Math.Min(index, _capacityPerRank.Count - 1)];
        _storageRankModels.ShowOnly(index);

        var model = _storageRankModels[index];
        _container = model.Container;
        _dynamicItems = model.DynamicStorageItems;
        // The mean of the two half widths: a box of 2 by 4 gives 6 * 0.25 = 1.5.
        _jumpToOffsetMultiplicator = (model.BoxColliderSize.X + model.BoxColliderSize.Z) * 0.25f;
        RefreshModels();
    }

    public void RefreshModels()
    {
        // Before the first rank is applied the list is empty, and only the popup is refreshed.
        foreach (var pile in _dynamicItems)
            pile.UpdateDynamicMeshes(Items.GetDataCount(pile._itemData), CurrentCapacity);
        _popup.Refresh();
    }
}

/*
 * Keeps a factory's stock and streams it in small batches to or from the player's pack.
 * BeginInteract picks the direction by _storageIn: Store brings in whole sets of ingredients,
 * Collect hands out the product, and the factory can start Collect too, through TryCollect. Counts
 * change at once while the flying items are only for show; the piles are redrawn when these land.
 * What was handed out is tallied along the way and reported by EndInteract.
 */
namespace Tidehaven.Scripts;

/// <summary>The pile beside a factory, which the player empties by standing at it; or, as an input store, fills.</summary>
public class FactoryStorage : DelegatePlayerHoldInteractable
{
    public class GameProfile
    {
        public DataCountTable<ItemData> Items = new();
    }

    /// <summary>The visible pile of one item.</summary>
    public class DynamicStorage
    {
        internal ItemData _data = null!;
        internal Transform _jumpToTransform = null!;
        internal List<SceneObject> _linkedObjects = [];

        public ItemData Data => _data;
        public Transform JumpToTransform => _jumpToTransform;

        /// <summary>
        /// Null when no pile shows that item; PileAnchor then falls back on the store's own
        /// position.
        /// </summary>
        public static DynamicStorage? GetDynamicStorageFrom(IEnumerable<DynamicStorage> list, ItemData data) =>
            list.FirstOrDefault(model => model.Data == data);

        public void Refresh(float filledPercent)
        {
            // Rounds up, so the smallest stock shows something: of 10 objects, a share of 0.01
            // shows 1, a share of 0 none, and anything above 0.9 all 10.
            var shown = Maths.CeilToInt(_linkedObjects.Count * filledPercent);
            for (var i = 0; i < _linkedObjects.Count; i++)
                _linkedObjects[i].SetActive(i < shown);
        }
    }

    /// <summary>
    /// Seconds between two batches, so no more than about 20 batches a second.
    /// </summary>
    public const float ItemRemoveDelay = 0.05f;
    public const float ItemCollectSpeedAcceleration = 4f;

    /// <summary>
    /// True makes this an input store, which the player fills; false one that he empties.
    /// </summary>
    internal bool _storageIn;
    internal List<DynamicStorage> _dynamicStorages = [];
    internal UIFactoryPopup _uiFactoryPopup = null!;
    internal Factory _factory = null!;
    internal AudioClip[] _depositAudioClips = [];

    private GameProfile _profile = new();
    private RoutineHandle _stream;
    /// <summary>
    /// Counts what any Collect stream took, including one begun by TryCollect, until EndInteract
    /// reports it.
    /// </summary>
    private int _playerCountItemsCollected;

    /// <summary>What the player took, reported when he walks away.</summary>
    public static event Library.EventHandler<ItemData, int>? ItemsCollected;

    /// <summary>
    /// A copy of the factory's figure; 100 holds only until the first RefreshUpgradeRank.
    /// </summary>
    public int MaxOutputs { get; private set; } = 100;

    public IReadOnlyList<DataCount<ItemData>> CraftIn => _factory.FactoryProduct.Recipe;
    public MadeItemData CraftOut => _factory.FactoryProduct;
    public DataCountTable<ItemData> Items => _profile.Items;
    public IReadOnlyList<DynamicStorage> DynamicStorages => _dynamicStorages;
    public float ItemsCount => Items.TotalDataCount;
    public bool IsFull => Items.GetDataCount(CraftOut) >= MaxOutputs;
    public bool CanCollect => !_storageIn && ItemsCount > 0;
    public bool CanStore => _storageIn && !IsFull && InventoryCanMakeOneRecipe(Pack);

    private static PlayerInventory Pack => Game.Instance.Player.Inventory;
    private static Transform PlayerBody => Game.Instance.Player.ControlledCharacter.Transform;

    protected override void Awake()
    {
        base.Awake();
        Set(CanInteract, BeginInteract, EndInteract);
    }

    protected override void Start()
    {
        // The piles show stock as a share of the capacity, so the capacity has to be fetched
        // first.
        RefreshUpgradeRank();
        RefreshPiles();
    }

    public void LoadProfile(GameProfile profile)
    {
        // The object itself is kept, so later changes of the stock are made in the profile that
        // was passed in.
        _profile = profile;
        _uiFactoryPopup.StoragePopup.Refresh();
    }

    public void RefreshUpgradeRank() => MaxOutputs = _factory.MaxOutputs;

    public bool InventoryCanMakeOneRecipe(IInventory inventory) => inventory.Holds(CraftIn);

    public bool CanInteract(IInteractable sender, IInteractor interactor) => GamePlayer.IsPlayer(interactor);

    public void BeginInteract(IInteractable sender, IInteractor interactor)
    {
        if (_storageIn)
        {
            if (CanStore)
                _stream = Run(Store());
            return;
        }

        // The popup opens even if there is nothing to collect.
        var popup = _uiFactoryPopup.StoragePopup;
        popup.SetActive(true);
        popup.Enabled = true;
        if (popup.TryGetComponent<Billboard>(out var billboard))
            billboard.Enabled = true;
        if (!CanCollect)
            return;
        // Said here because Collect would stay silent: with a full pack its loop ends before the
        // first batch.
        if (!Pack.CanCollect(CraftOut, out _))
            ItemCounters.ShowFull(CraftOut);
        // A stream that the factory's bench started is left to run on: walking off the pallet ends only this one.
        _stream = Run(Collect());
    }

    public void EndInteract(IInteractable sender, IInteractor interactor)
    {
        _stream.Kill();
        var count = _playerCountItemsCollected;
        // Cleared before the event is raised, so the same items cannot be reported twice.
        _playerCountItemsCollected = 0;
        if (count > 0)
            ItemsCollected?.Invoke(CraftOut, count);
    }

    /// <summary>Starts handing the stock to the player, unless that is under way; it runs until the pallet is empty or his pack full.</summary>
    public void TryCollect()
    {
        if (CanCollect && !_stream.IsRunning)
            _stream = Run(Collect());
    }

    public void RefreshDynamicStorage(DynamicStorage model)
    {
        // An input pile is full when it holds the ingredients for MaxOutputs products: at 2 planks
        // each and a capacity of 100 that is 200 planks, so 50 show as 0.25. The lower limit of 1
        // prevents a division by zero for an item outside the recipe.
        var perProduct = _storageIn ? DataCount.GetCountFrom(CraftIn, model.Data) : 1;
        model.Refresh(Items.GetDataCount(model.Data) / (float)Math.Max(perProduct * MaxOutputs, 1));
    }

    internal void RefreshPiles() => _dynamicStorages.ForEach(RefreshDynamicStorage);

    internal Transform PileAnchor(ItemData item) =>
        DynamicStorage.GetDynamicStorageFrom(_dynamicStorages, item)?.JumpToTransform ?? Transform;

    private IEnumerator<Wait> Collect()
    {
        for (var pace = new ItemStream(); Pack.CanCollect(CraftOut, out var room); pace.Step())
        {
            // The smallest of pace, room and stock wins: 8, 5 and 3 give 3.
            var count = Math.Min(pace.Batch(ItemCollectSpeedAcceleration), Math.Min(room, Items.GetDataCount(CraftOut)));
            // The loop condition asks only about the pack, so this is what ends the stream once
            // the stock is gone.
            if (count == 0)
                yield break;
            // No wait may come between taking and adding: a stream killed in between would lose
            // the items.
            Items.Remove(CraftOut, count);
            Pack.AddItems(CraftOut, count, false);
            _playerCountItemsCollected += count;
            if (count == room)
                ItemCounters.ShowFull(CraftOut);

            // Runs on its own, so the next batch need not wait for the landing.
            Run(FlyToPlayer());
            _uiFactoryPopup.Refresh();
            _uiFactoryPopup.StoragePopup.Refresh();
            yield return Wait.Seconds(ItemRemoveDelay);
        }
    }

    private IEnumerator<Wait> Store()
    {
        for (var pace = new ItemStream(); CanStore; pace.Step())
        {
            // The batch counts sets of ingredients, not single items, and CanStore is asked again
            // before each set because the previous one has emptied the pack a little.
            for (var left = pace.Batch(ItemCollectSpeedAcceleration); left > 0 && CanStore; left--)
            {
                foreach (var pair in CraftIn)
                    Items.Add(pair.Data, Pack.RemoveItems(pair.Data, pair.Count));
            }
            // One flying item per ingredient stands for the whole batch.
            foreach (var pair in CraftIn)
                Run(FlyToPile(pair.Data));
            yield return Wait.Seconds(ItemRemoveDelay);
        }
    }

    private IEnumerator<Wait> FlyToPlayer()
    {
        yield return Wait.For(Fly(CraftOut, PileAnchor(CraftOut).Position, PlayerBody, ItemFlight.PackOffset));
        _factory.AudioSourcePlus.PlayAnyNow(_depositAudioClips);
    }

    private IEnumerator<Wait> FlyToPile(ItemData item)
    {
        // This method is no iterator itself, so the sound plays at the call, as the item sets off;
        // FlyToPlayer plays it on arrival.
        _factory.AudioSourcePlus.PlayAnyNow(_depositAudioClips);
        return Fly(item, PlayerBody.Position + ItemFlight.PackOffset, PileAnchor(item), Vector3.Zero);
    }

    private IEnumerator<Wait> Fly(ItemData item, Vector3 from, Transform to, Vector3 offset)
    {
        var flyer = ItemFlight.SpawnModel(item.Model, from, Quaternion.Identity);
        yield return Wait.For(ItemFlight.Jump(flyer, to, offset, height: 3f, seconds: 0.5f, Rng.Rotation));
        // The stock changed when the flight began; the pile follows only now.
        RefreshPiles();
        _uiFactoryPopup.Refresh();
    }
}

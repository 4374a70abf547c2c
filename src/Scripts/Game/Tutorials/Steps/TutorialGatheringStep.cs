/*
 * Finds a source for an item and aims the arrow again when game events change the answer. A
 * subclass's Guide calls TryFetch, which prefers a storage with enough over a supply, or
 * TryGetAndSetFactory; both leave behind cues that say which events matter next. The handlers
 * ignore an event whose cue is not set, and otherwise adjust ItemDroppedCount, call SetStepTarget
 * to start over, or do both. TargetedItem, ItemNeededCount and ItemDroppedCount describe one fetch
 * at a time and are shared with the subclasses.
 */
namespace Tidehaven.Scripts;

/// <summary>A step that needs items first: it leads the player to a storage, a supply or a factory until he has them.</summary>
public abstract class TutorialGatheringStep : TutorialStep
{
    protected const float ArrowHeight = 1.5f;

    public ItemData? TargetedItem { get; private set; }
    public int ItemNeededCount { get; protected set; }

    /// <summary>How many of the targeted item are flying to the player and not yet counted by his inventory.</summary>
    public int ItemDroppedCount { get; protected set; }

    /// <summary>
    /// These events are static, so each subscription needs its twin in OnDestroy; otherwise the
    /// event would keep a destroyed step alive and go on calling it.
    /// </summary>
    protected override void Awake()
    {
        base.Awake();
        SupplyInteractable.Hit += SupplyInteractableHit;
        SupplyInteractable.Depleted += SupplyInteractableDepleted;
        SupplyInteractable.Refilled += SupplyInteractableRefilled;
        Storage.ItemsStored += StorageItemsStored;
        Storage.ItemsCollected += StorageItemsCollected;
        Factory.ItemsCrafted += FactoryItemsCrafted;
        FactoryStorage.ItemsCollected += FactoryStorageItemsCollected;
        PlayerInventory.ItemsCollected += OnItemsCollected;
        BuildingInteractableManual.ItemsSpended += OnBuildingItemsSpent;
    }

    protected override void OnDestroy()
    {
        SupplyInteractable.Hit -= SupplyInteractableHit;
        SupplyInteractable.Depleted -= SupplyInteractableDepleted;
        SupplyInteractable.Refilled -= SupplyInteractableRefilled;
        Storage.ItemsStored -= StorageItemsStored;
        Storage.ItemsCollected -= StorageItemsCollected;
        Factory.ItemsCrafted -= FactoryItemsCrafted;
        FactoryStorage.ItemsCollected -= FactoryStorageItemsCollected;
        PlayerInventory.ItemsCollected -= OnItemsCollected;
        BuildingInteractableManual.ItemsSpended -= OnBuildingItemsSpent;
    }

    public Storage? TryGetStorage(ItemData item, int neededCount) =>
        ExpeditionLevel.Current!.GetStorageToCollect(item) is { } storage && storage.HasItemCount(item, neededCount) ? storage : null;

    public SupplyInteractable? TryGetSupply(ItemData item) =>
        ExpeditionLevel.Current!.GetClosestSupplyInteractable(item, Game.Instance.Player.ControlledCharacter.Transform.Position);

    public Factory? TryGetFactory(ItemData item) =>
        ExpeditionLevel.Current!.Factories.FirstOrDefault(factory => factory.FactoryProduct == item);

    public void SetStorage(Transform node) => SetSupply(node);

    public void SetSupply(Transform node)
    {
        // The cue is set even when collect help is off: the arrow is then cleared, but the step
        // still follows hits, depletion and pickups. With help on, a node at height 2 gets the
        // arrow at 3.5.
        Cues |= TutorialCues.Gathering;
        if (_activeCollectHelp)
            Tutorial.PointAt(node, "COLLECT", node.Position.Y + ArrowHeight);
        else
            ResetArrow();
    }

    /// <summary>Leads to the factory that makes the item, by way of any ingredient that is missing.</summary>
    public bool TryGetAndSetFactory(ItemData item)
    {
        if (TryGetFactory(item) is not { } factory)
            return false;

        TargetedItem = item;
        Cues |= TutorialCues.Crafting;
        // Without collect help the product stays the targeted item and the arrow is cleared; true
        // still tells the caller that a source exists.
        if (!_activeCollectHelp)
        {
            ResetArrow();
            return true;
        }

        // The first short ingredient with a source takes the arrow. If none has one, or nothing is
        // short, the loop falls through to the factory itself.
        foreach (var ingredient in factory.FactoryProduct.Recipe.Where(line => Held(line.Data) < line.Count))
        {
            TargetedItem = ingredient.Data;
            if (TryPointAtStorage(ingredient.Data, ingredient.Count) || TryPointAtSupply(ingredient.Data))
                return true;
        }

        factory.Enabled = true;
        Tutorial.PointAt(factory.Transform, "CRAFT", ArrowHeight);
        return true;
    }

    /// <summary>Makes the item the one to fetch, and leads to a storage that has enough of it, else to a supply.</summary>
    protected bool TryFetch(ItemData item, int neededCount)
    {
        ItemNeededCount = neededCount;
        // The in-flight count belongs to one item, so it restarts at 0 when the target changes and
        // is kept when the same item is asked for again.
        if (item != TargetedItem)
            (TargetedItem, ItemDroppedCount) = (item, 0);
        if (TryPointAtStorage(item, neededCount))
            return true;

        // No storage holds enough yet, so listen for one that fills up while the player works at a
        // supply. With 6 needed and 4 stored he goes to the supply; when the storage reaches 6,
        // StorageItemsStored aims the arrow again.
        Cues |= TutorialCues.ItemsStored;
        return TryPointAtSupply(item);
    }

    protected void WaitForARefill()
    {
        Cues |= TutorialCues.SupplyRefilled;
        ResetArrow();
    }

    protected int Held(ItemData item) => Inventory.Items.GetDataCount(item);

    /// <summary>
    /// Drops count for the targeted item alone: 3 held plus 2 in flight gives 5, while for another
    /// item just the held ones count.
    /// </summary>
    protected int HeldOrOnItsWay(ItemData item) => Held(item) + (item == TargetedItem ? ItemDroppedCount : 0);

    protected abstract void PlayerInventoryItemsCollected(ItemData item, int count);

    /// <summary>Whether spending this item somewhere may leave the player short for this step.</summary>
    protected abstract bool DependsOn(ItemData item);

    /// <summary>
    /// True when at least one of the given cues is set, so a combined mask means "either", not
    /// "both".
    /// </summary>
    private protected bool Hears(TutorialCues cues) => (Cues & cues) != 0;

    private bool TryPointAtStorage(ItemData item, int neededCount)
    {
        if (TryGetStorage(item, neededCount) is not { } storage)
            return false;
        SetStorage(storage.Transform);
        return true;
    }

    private bool TryPointAtSupply(ItemData item)
    {
        if (TryGetSupply(item) is not { } supply)
            return false;
        SetSupply(supply.Transform);
        return true;
    }

    private void SupplyInteractableHit(SupplyInteractable supply, CrewmateCharacter crewmate, int dropCount)
    {
        // Hits by other crewmates do not add to the count, which goes down again as the player's
        // inventory reports what it collected.
        if (Hears(TutorialCues.Gathering) && crewmate == Game.Instance.Player.ControlledCharacter && supply.ItemData == TargetedItem)
            ItemDroppedCount += dropCount;
    }

    private void SupplyInteractableDepleted(SupplyInteractable supply, CrewmateCharacter crewmate, CrewmateCharacter.Action action)
    {
        // The crewmate is not checked here: whoever emptied the supply, the arrow may need a new
        // target.
        if (Hears(TutorialCues.Gathering) && supply.ItemData == TargetedItem)
            SetStepTarget();
    }

    private void SupplyInteractableRefilled(SupplyInteractable supply)
    {
        // A refill of whichever supply will do, since Guide searches again from the start.
        if (Hears(TutorialCues.SupplyRefilled))
            SetStepTarget();
    }

    private void StorageItemsStored(Storage storage, ItemData item)
    {
        if (Hears(TutorialCues.ItemsStored) && item == TargetedItem && storage.HasItemCount(item, ItemNeededCount))
            SetStepTarget();
    }

    // A store reports its total as the player walks off, when his inventory has counted it already.
    private void StorageItemsCollected(ItemData item, int count) => OnItemsOnTheirWay(TutorialCues.Gathering, item, 0);

    private void FactoryStorageItemsCollected(ItemData item, int count) => OnItemsOnTheirWay(TutorialCues.Crafting, item, 0);

    private void FactoryItemsCrafted(ItemData item, int count, bool isPlayer)
    {
        if (isPlayer)
            OnItemsOnTheirWay(TutorialCues.Crafting, item, count);
    }

    private void OnItemsOnTheirWay(TutorialCues cue, ItemData item, int count)
    {
        if (!Hears(cue) || item != TargetedItem)
            return;
        // The count goes up before Guide runs again, so that products on their way are not fetched
        // a second time.
        ItemDroppedCount += count;
        SetStepTarget();
    }

    private void OnItemsCollected(ItemData item, int count)
    {
        if (Hears(TutorialCues.Gathering | TutorialCues.Crafting))
            PlayerInventoryItemsCollected(item, count);
    }

    private void OnBuildingItemsSpent(BuildingInteractable building, ItemData item, int count)
    {
        if (Hears(TutorialCues.Crafting | TutorialCues.ItemsSpent) && DependsOn(item))
            SetStepTarget();
    }
}

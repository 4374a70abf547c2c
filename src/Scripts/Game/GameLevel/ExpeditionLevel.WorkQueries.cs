/*
 * Answers the crew's questions about where to work next: which storage, supply, building, tile or
 * factory suits a crewmate or a position. Queries by distance go through the generic Closest with
 * a filter, while storages and factories to craft in are taken by list order. Most filters require
 * the accessible mark, so what they find depends on the reachability pass having run. Nothing is
 * reserved here: a result only describes the moment of the call.
 */
namespace Tidehaven.Scripts;

public sealed partial class ExpeditionLevel
{
    private const float NearestSupplyChance = 0.7f;

    /// <summary>
    /// Scratch list shared by supply searches; its content lasts only until the next
    /// FindSuppliesWithStorage call.
    /// </summary>
    private readonly List<SupplyInteractable> _bufferSupplys = [];

    /// <summary>The first reachable storage with room for the item or, given a crewmate, whose item the crewmate has room for.</summary>
    public Storage? GetStorage(ItemData itemData, CrewmateAI? crewmateAI)
    {
        foreach (var storage in _storages)
        {
            // With a crewmate given, the storage's own room is not checked, so a full storage can
            // be returned.
            if (Takes(storage, itemData) && storage.IsAccessible
                && !(crewmateAI == null ? storage.IsFull(itemData) : crewmateAI.Character.Inventory.IsFull(itemData)))
            {
                return storage;
            }
        }
        return null;
    }

    /// <summary>
    /// Ignores reach and room: the first active storage that accepts the item is returned, even if
    /// full.
    /// </summary>
    public Storage? GetStorageToCollect(ItemData itemData)
    {
        foreach (var storage in _storages)
        {
            if (Takes(storage, itemData))
                return storage;
        }
        return null;
    }

    /// <summary>
    /// The item travels as state, so the filter can be static and no closure is allocated per call.
    /// </summary>
    public SupplyInteractable? GetClosestSupplyInteractable(ItemData itemData, Vector3 position) =>
        Closest(_supplyInteractables, position, itemData, static (supply, item) => supply.ItemData == item && CanBeGathered(supply));

    /// <summary>Usually the nearest supply worth gathering, now and then any of them, so that the crew spreads out.</summary>
    public SupplyInteractable? GetSupplyToCollect(Vector3 position, CrewmateCharacter crewmateCharacter)
    {
        // The other branch can also hit the nearest supply. With 4 candidates and even draws, the
        // nearest is picked with a chance of 0.7 + 0.3 / 4 = 0.775.
        var takesNearest = Rng.Value <= NearestSupplyChance;
        // Supplies whose item still fits in a reachable storage come first. Only when there are
        // none does the second search accept those the crewmate can still carry. Without an AI,
        // that search repeats the first.
        FindSuppliesWithStorage(null);
        if (_bufferSupplys.Count == 0)
            FindSuppliesWithStorage(crewmateCharacter.AI);

        if (_bufferSupplys.Count == 0)
            return null;
        return takesNearest ? Closest(_bufferSupplys, position, static _ => true) : _bufferSupplys[Rng.Range(0, _bufferSupplys.Count)];
    }

    /// <summary>
    /// Null when no building passes every condition, IsFull included.
    /// </summary>
    public BuildingInteractable? GetClosestBuildingInteractable(Vector3 position) =>
        Closest(_buildingInteractables, position, static building =>
            building is { CanBuild: true, IsAccessible: true, Enabled: true, IsFull: false });

    public TerraformableInteractable? GetClosestTileToTerraform(Vector3 position) =>
        Closest(_terraformableInteractables, position, static tile => tile is
        {
            // The time limit is the one the reachability pass uses, so tiles nearly done are left
            // out in both places.
            TerraformingIsFinished: false, IsAccessible: true, CanTerraform: true,
            NavPosGroup.IsFull: false, TerraformingTimeLeft: >= MinCrewTerraformingTime,
        });

    /// <summary>The nearest factory where a crewmate can lend the player a hand.</summary>
    public Factory? GetClosestFactory(Vector3 position) =>
        Closest(_factories, position, static factory => IsFree(factory) && factory.CanCrewmateAICraft);

    /// <summary>A factory the crewmate can work alone. While the workshop needs a hand, no other is considered.</summary>
    public Factory? GetFactoryToCraftTo(CrewmateAIExpedition crewmateAI)
    {
        var inventory = crewmateAI.Character.Inventory;
        // A built workshop with output room and no worker settles the answer: if the inventory
        // can't make one of its recipes, the result is null even when another factory could be
        // used. Once it has a worker or its output is full, the search below goes ahead.
        if (_workshop is { LinkedBuildingInteractable.IsBuilt: true, OutFull: false } && _workshop.WorkingCrewmateAI == null)
            return _workshop.InventoryCanMakeOneRecipe(inventory) ? _workshop : null;

        // Runs from the end, so the last suitable factory in the list wins, whatever its distance.
        for (var i = _factories.Count - 1; i >= 0; i--)
        {
            if (IsFree(_factories[i]) && !_factories[i].OutFull && _factories[i].InventoryCanMakeOneRecipe(inventory))
                return _factories[i];
        }
        return null;
    }

    /// <summary>
    /// Says nothing of room or reach; callers that need those check them separately.
    /// </summary>
    private static bool Takes(Storage storage, ItemData item) => storage.IsActiveAndEnabled && storage.AcceptedItemsContains(item);

    private static bool CanBeGathered(SupplyInteractable supply) => !supply.IsDepleted && supply.IsAccessible && supply.Enabled;

    /// <summary>
    /// Whoever is already working there blocks the factory for others.
    /// </summary>
    private static bool IsFree(Factory factory) =>
        factory.Object.ActiveInHierarchy && factory.IsAccessible && factory.WorkingCrewmateAI == null;

    /// <summary>
    /// Passes the filter itself as the state, so both overloads share one search loop.
    /// </summary>
    private static T? Closest<T>(IReadOnlyList<T> candidates, Vector3 position, Func<T, bool> qualifies) where T : Component =>
        Closest(candidates, position, qualifies, static (candidate, test) => test(candidate));

    /// <summary>Among equally distant candidates the last one wins.</summary>
    private static T? Closest<T, TState>(IReadOnlyList<T> candidates, Vector3 position, TState state, Func<T, TState, bool> qualifies)
        where T : Component
    {
        // Stays null if nothing qualifies or the list is empty.
        T? closest = null;
        var closestDistance = float.MaxValue;
        for (var i = 0; i < candidates.Count; i++)
        {
            if (!qualifies(candidates[i], state))
                continue;
            // Squared distances sort the same way as real ones and spare the square root: offsets
            // of 3 and 4 compare as 25, not 5.
            var distance = Vector3.DistanceSquared(position, candidates[i].Transform.Position);
            if (distance <= closestDistance)
                (closest, closestDistance) = (candidates[i], distance);
        }
        return closest;
    }

    /// <summary>
    /// The argument decides whose room counts in GetStorage: null asks about the storage, a
    /// crewmate about their inventory. Each gatherable supply triggers its own scan of the
    /// storages.
    /// </summary>
    private void FindSuppliesWithStorage(CrewmateAI? crewmateAI)
    {
        _bufferSupplys.Clear();
        foreach (var supply in _supplyInteractables)
        {
            if (CanBeGathered(supply) && GetStorage(supply.ItemData, crewmateAI) is not null)
                _bufferSupplys.Add(supply);
        }
    }
}

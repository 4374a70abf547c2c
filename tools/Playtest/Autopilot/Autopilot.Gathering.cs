/*
 * Decides whether items can be had and runs the errands that bring them in. CanAfford and
 * CanObtain answer without moving the player, and callers ask them before they call Fetch. Fetch
 * does one errand per call, for the first item still short, trying a factory, a storage, a supply,
 * a nest and finally the cave. It returns true as long as something is missing, so a caller comes
 * back turn after turn until false says that the cost is held. Harvest does the actual striking,
 * for Fetch as well as for cave mining.
 */
namespace Tidehaven.Playtest;

// Coming by items: from storages, supplies, nests and factories, and from the cave.
internal sealed partial class Autopilot
{
    /// <summary>Less than this is not worth the walk to a storage.</summary>
    private const int WorthCollecting = 15;

    private static ExpeditionLevel? Island => ExpeditionLevel.Current.OrNull();

    private static int Held(ItemData item) => Game.Player.Inventory.Items.GetDataCount(item);

    /// <summary>
    /// Null gives an empty sequence, so callers can pass Island?.Something off the islands. Squared
    /// distance sorts the same as distance.
    /// </summary>
    private IEnumerable<T> Nearest<T>(IEnumerable<T>? things) where T : Component =>
        things?.Where(thing => thing && thing.Object.ActiveInHierarchy).OrderBy(thing => Vector3.DistanceSquared(thing.Transform.Position, Here)) ?? Enumerable.Empty<T>();

    private IEnumerable<SupplyInteractable> SuppliesOf(ItemData item) =>
        Nearest((Island?.SupplyInteractables ?? sitting.Level!.GetComponentsInChildren<SupplyInteractable>()).Where(supply => supply.ItemData == item));

    private IEnumerable<BirdNestInteractable> NestsOf(ItemData item) => Nearest(Island?.ItemDataProviders.OfType<BirdNestInteractable>().Where(nest => nest.ItemData == item));

    private Factory? FactoryOf(ItemData item) =>
        Nearest(Island?.Factories).FirstOrDefault(factory => factory.FactoryProduct == item && factory.Enabled && CanReach(factory._craftInteractable.Trigger));

    private bool CanAfford(IEnumerable<DataCount<ItemData>> cost) => cost.All(need => CanObtain(need.Data, need.Count));

    /// <summary>
    /// A depleted supply still counts as a source, because Fetch can wait for it to grow back. A
    /// factory counts if its ingredients can be had in turn, so the check recurses through the
    /// recipes and relies on them not leading back to their own product.
    /// </summary>
    private bool CanObtain(ItemData item, int count) =>
        Held(item) >= count
        || SuppliesOf(item).Any(supply => supply.IsDepleted || CanReach(supply.Trigger))
        || NestsOf(item).Any(nest => CanReach(nest.Trigger))
        || (FactoryOf(item) is { } factory && CanAfford(Ingredients(factory, count)))
        || (item.Type.IsCaveItem() && Held(Items.CaveTicket) > 0 && CaveMouth() is not null);

    private static IEnumerable<DataCount<ItemData>> Ingredients(Factory factory, int wanted)
    {
        // Counts one product per craft: for 10 wanted, 3 held and 2 lying in the factory, 5 crafts
        // remain, and a recipe that takes 2 of an item asks for 10. At least one craft is assumed
        // even if nothing is short. The cap at ActualMaxCount keeps the request from exceeding the
        // item's limit.
        int crafts = Math.Max(wanted - Held(factory.FactoryProduct) - factory.ItemsOut.TotalDataCount, 1);
        return factory.FactoryProduct.Recipe.Select(need => new DataCount<ItemData>(need.Data, Math.Min(need.Count * crafts, need.Data.ActualMaxCount)));
    }

    /// <summary>Runs one errand toward a cost; false when the player already holds all of it.</summary>
    private bool Fetch(IEnumerable<DataCount<ItemData>> cost, string purpose)
    {
        // Made things come first, because making them uses up raw ones.
        if (cost.Where(need => Held(need.Data) < need.Count).OrderBy(need => need.Data is not MadeItemData).ToArray() is not [var (item, count), ..]) return false;

        if (FactoryOf(item) is { } factory)
        {
            // Ingredients are fetched first, one errand a turn. The call returns false once they
            // are all held, and then the factory itself is visited.
            if (Fetch(Ingredients(factory, count), purpose)) return true;
            Begin($"making {count} {item.Name} for {purpose}");
            if (Visit(factory._craftInteractable)) StandWhileChanging(() => Held(item), () => Held(item) >= count, patience: 8f);
            return true;
        }

        Begin($"gathering {count} {item.Name} for {purpose}");
        // The storage must hold the shortage or 15, whichever is less: 40 short asks for 15 in
        // stock, 4 short asks for 4.
        if (Nearest(Island?.Storages).FirstOrDefault(storage => storage.HasItemCount(item, Math.Min(count - Held(item), WorthCollecting)) && CanReach(storage.Trigger)) is { } stocked)
        {
            // A storage that hands over nothing is shunned, or the next turn would choose it
            // again.
            if (Visit(stocked.Interactable) && !StandWhileChanging(() => Held(item), () => !stocked.HasItemCount(item, 1), patience: 1.5f)) Shun(stocked.Trigger, 10f);
        }
        else if (SuppliesOf(item).FirstOrDefault(supply => !supply.IsDepleted && CanReach(supply.Trigger)) is { } supply)
        {
            Harvest(supply, () => Held(item) >= count);
        }
        else if (NestsOf(item).FirstOrDefault(nest => CanReach(nest.Trigger)) is { } nest)
        {
            if (Visit(nest)) Stand(2f);
            StepOutOf(nest.Trigger, 5f);
            Stand(5f);
        }
        else if (!item.Type.IsCaveItem() || !EnterCave(Island!))
        {
            // Reached when no source is ready. Standing close to a spent supply can keep it from
            // growing back, so the player leaves its zone before waiting.
            if (SuppliesOf(item).FirstOrDefault() is { } spent && Vector3.Distance(spent.Transform.Position, Here) < 4f) StepOutOf(spent.Trigger, 3f);
            Stand(2f);
        }

        // True even if the errand brought nothing, because the cost is still not met.
        return true;
    }

    private void Harvest(SupplyInteractable supply, Func<bool> hasEnough)
    {
        // A body already at work with the supply in range stays where it is, which saves a walk
        // between calls.
        if (!IsAtWork() && SpotIn(supply.Trigger) is { } spot) GoTo(spot, () => !supply || supply.IsDepleted);
        if (!supply || supply.IsDepleted) return;

        // The swing goes where the body faces.
        HeadFor(supply.Transform.Position, 1f, () => !supply || supply.IsDepleted || IsInRange());
        int hits = 0;
        void CountHit(SupplyInteractable hit, CrewmateCharacter by, int dropped) => hits += hit == supply ? 1 : 0;
        // The event is static and reports hits on any supply, so CountHit adds those on this one
        // alone.
        SupplyInteractable.Hit += CountHit;
        try
        {
            // The hit count is what must keep changing; a supply that is gone or depleted, or a
            // satisfied hasEnough, ends the wait as a success.
            if (StandWhileChanging(() => hits, () => !supply || supply.IsDepleted || hasEnough(), patience: 2.5f)) return;
        }
        finally
        {
            // Runs on the early return too; a handler left on a static event would outlive this
            // call.
            SupplyInteractable.Hit -= CountHit;
        }

        // No hits landed in time, so the player backs off and leaves the supply alone for a while,
        // to try from another approach or turn to something else.
        StepOutOf(supply.Trigger, 1f);
        Shun(supply.Trigger, 8f);

        bool IsInRange() => Body.ActionRange!.Targets.Contains(supply._actionRangeTarget);
        bool IsAtWork() => Body.CurrentInteractable is SupplyInteractable && IsInRange();
    }
}

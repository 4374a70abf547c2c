/*
 * Works out what the crew gathers and crafts in the time held in _timeLeft. GatherAndCraft runs
 * Gather first, which has Produce count each item and Store deal it out to the storages, and then
 * Craft, which fills the factories. Both append to _report and pass the time worked to
 * DrainEveryStage. Gather also shortens _timeLeft, while Craft just reads it.
 */
namespace Tidehaven.Scripts;

internal sealed partial class CrewWorkAway
{
    private const int CraftsPerMinute = 10;
    /// <summary>
    /// The float divisor matters: 10 / 60 in whole numbers would be 0.
    /// </summary>
    private const float CraftsPerSecond = CraftsPerMinute / 60f;

    /// <summary>
    /// Falls below zero if a storage holds more than its capacity, which is why RoomFor clamps it.
    /// </summary>
    private static int FreeSpace(Storage storage, ItemData item) => storage.CurrentCapacity - storage.Items.GetDataCount(item);

    /// <summary>Deals the items out evenly; a storage that fills up takes its part at once and leaves the round.</summary>
    private static void Store(ItemData item, int amount, List<Storage> storages)
    {
        // Dealing 10 to storages with room for 2, 20 and 20 gives a first share of 3: they take 2,
        // 3 and 3, the first one leaves, and the last 2 go one each to the others, ending at 2, 4
        // and 4.
        var open = storages.Where(storage => storage.AcceptedItemsContains(item) && !storage.IsFull(item))
            .Select(storage => (Storage: storage, Added: 0, Free: FreeSpace(storage, item))).ToList();
        while (amount > 0 && open.Count > 0)
        {
            // At least 1, since 2 items among 3 storages would otherwise give a share of 0 and the
            // loop would not end.
            var share = Math.Max(amount / open.Count, 1);
            for (var i = 0; i < open.Count && amount > 0;)
            {
                var (storage, added, free) = open[i];
                var portion = Math.Min(share, free);
                (added, free, amount) = (added + portion, free - portion, amount - portion);
                if (free < 1)
                {
                    storage.AddItem(item, added);
                    // The index stays put here, because removal moves the next storage into
                    // position i.
                    open.RemoveAt(i);
                }
                else
                {
                    open[i++] = (storage, added, free);
                }
            }
        }
        // Storages still open get their whole part in one call, which may be 0.
        foreach (var (storage, added, _) in open)
            storage.AddItem(item, added);
    }

    private void GatherAndCraft()
    {
        // Read before Gather, which lowers _timeLeft.
        var sharedTime = _timeLeft;
        var gathering = Gather();

        // Crafting has the time there was before gathering, summed from the gathering and what remains after it.
        Craft(gathering + (sharedTime - gathering));
    }

    /// <summary>Returns the seconds the longest gathering took.</summary>
    private float Gather()
    {
        var storages = _island.Storages
            .Where(storage => storage.LinkedBuildingInteractable!.IsBuilt && !storage.IsCompletelyFull && storage.IsAccessible)
            .ToList();
        int RoomFor(ItemData item) =>
            storages.Where(storage => storage.AcceptedItemsContains(item)).Sum(storage => Math.Max(FreeSpace(storage, item), 0));

        var supplies = _island.SupplyInteractables.Where(supply => supply.IsAccessible && RoomFor(supply.ItemData) > 0).ToList();
        // With 3 crew and 4 supplies the efficiency is 0.75; extra crew do not raise it above 1,
        // and no supplies gives 1 instead of a division by zero.
        var efficiency = supplies.Count == 0 ? 1f : Math.Min((float)_crewCount / supplies.Count, 1f);
        var (summaryAt, longest) = (_report.Length, 0f);
        foreach (var suppliesOfItem in supplies.GroupBy(supply => supply.ItemData))
        {
            var (item, room) = (suppliesOfItem.Key, RoomFor(suppliesOfItem.Key));
            // Two supplies that drop 10 every 5 seconds give 4 per second, or 3 at 0.75
            // efficiency.
            var rate = suppliesOfItem.Aggregate(0f, (sum, supply) => sum + supply.ActualDrop / supply.RefillTime) * efficiency;
            var (count, seconds) = Produce(rate, room);
            // Items are gathered side by side, so the time used is the longest, not the sum.
            longest = Math.Max(longest, seconds);
            Store(item, count, storages);
            Report($"\n  +{count} {item.DisplayedName}s (base production: {rate:F2}/sec), storage free space: {room}");
        }

        // Goes in ahead of the item lines, though its figures are known only after them, and
        // before _timeLeft is lowered, so it shows the full time.
        _report.Insert(summaryAt,
            FormattableString.Invariant($"\n{supplies.Count} supplies, {efficiency:0%} efficient, {longest:F0}/{_timeLeft:F0} sec"));
        DrainEveryStage(longest);
        _timeLeft -= longest;
        return longest;
    }

    /// <summary>Every item is gathered over the same time, so the stages are only read here.</summary>
    private (int Count, float Seconds) Produce(float rate, int room)
    {
        var (count, seconds, budget) = (0, 0f, _timeLeft);
        // Starts at the array's length, not its last index, so SecondsAt and PaceAt must accept
        // that stage too. A full room ends the walk early.
        for (var stage = _stageSeconds.Length; stage >= 0 && count < room; stage--)
        {
            var available = SecondsAt(stage, budget);
            if (available <= 0f)
                continue;

            var pacedRate = PaceAt(stage) * rate;
            // Capping by room also shortens the time: at 2 per second with room for 10, a
            // 60-second stage yields 10 items and counts 5 seconds.
            var produced = Math.Min(available * pacedRate, room - count);
            budget -= available;
            seconds += produced / pacedRate;
            // Rounds down stage by stage, so 2.5 items count as 2 while their full time is kept.
            count += Maths.FloorToInt(produced);
        }
        return (count, seconds);
    }

    private void Craft(float seconds)
    {
        var (summaryAt, total) = (_report.Length, 0);
        var factories = _island.Factories.Where(factory => factory.LinkedBuildingInteractable!.IsBuilt && factory.IsAccessible).ToList();
        foreach (var factory in factories)
        {
            var room = Math.Max(factory.MaxOutputs - factory.ItemsOut.GetDataCount(factory.FactoryProduct), 0);
            // Each factory gets the full time: 34 seconds round to 6 crafts, or 4 if there is room
            // for 4.
            var crafts = Math.Min(Maths.RoundToInt(seconds * CraftsPerSecond), room);
            factory.AddOutput(crafts);
            factory.Refresh();
            total += crafts;
            Report($"\n  +{crafts} {factory.FactoryProduct.DisplayedName}s ({crafts} crafts, production: {CraftsPerMinute:F0}/min)");
            Report($", storage free space: {room - crafts}, {total}/{seconds}sec");
        }

        // Counts a craft as one second of one crewmate's work, so 30 crafts by 5 crew drain 6
        // seconds.
        var workSeconds = (float)total / _crewCount;
        _report.Insert(summaryAt,
            FormattableString.Invariant($"\n{factories.Count} factories, {CraftsPerMinute}/min, {_timeLeft - workSeconds:F0}sec left"));
        DrainEveryStage(workSeconds);
    }
}

/*
 * Measures progress by comparing a table of wanted goods with a table of goods obtained. An event
 * reports an item or meal with its amount, the wanted table decides whether it counts, and matches
 * are added to the second table. Collecting and crafting share their tables and filter through a
 * common base, while cooking keeps its own pair for meals.
 */
namespace Tidehaven.Scripts;

/// <summary>An objective that counts certain items.</summary>
public abstract class QuestItemsObjective : QuestObjective
{
    /// <summary>
    /// The cast keeps the fraction: 30 of 120 is 0.25. Totals are pooled, so with 10 each of two
    /// items wanted, 20 of one alone gives 1.
    /// </summary>
    public override float Completion =>
        (float)Profile.ItemsCollectedOrCrafted.TotalDataCount / Profile.ItemsToCollectOrCraft.TotalDataCount;

    protected void CountItems(ItemData item, int count)
    {
        // An item absent from the wanted table has a count of zero and is ignored; otherwise it
        // would swell the pooled total.
        if (Profile.ItemsToCollectOrCraft.GetDataCount(item) > 0)
            Profile.ItemsCollectedOrCrafted.Add(item, count);
    }
}

/// <summary>Pick up certain items.</summary>
public sealed class QuestCollectObjective() : QuestItemsObjective
{
    /// <summary>
    /// The chained constructor creates the record first, and the wanted item is then added to its
    /// empty table.
    /// </summary>
    public QuestCollectObjective(int count, ItemData item) : this() => Profile.ItemsToCollectOrCraft.Add(item, count);

    /// <summary>
    /// The given table is kept, not copied, so later changes to it would change the goal.
    /// </summary>
    public QuestCollectObjective(DataCountTable<ItemData> items) : this() => Profile.ItemsToCollectOrCraft = items;

    public override Type ObjectiveType => Type.Collect;
    /// <summary>
    /// A new list is built on each read.
    /// </summary>
    public IReadOnlyList<DataCount<ItemData>> ItemsToCollect => Pairs(Profile.ItemsToCollectOrCraft);

    protected override void OnStarted() => PlayerInventory.ItemsCollected += CountItems;

    protected override void OnStopped() => PlayerInventory.ItemsCollected -= CountItems;
}

/// <summary>Have island factories make certain items, whoever works them.</summary>
public sealed class QuestCraftObjective() : QuestItemsObjective
{
    public QuestCraftObjective(int count, ItemData item) : this() => Profile.ItemsToCollectOrCraft.Add(item, count);

    public QuestCraftObjective(DataCountTable<ItemData> items) : this() => Profile.ItemsToCollectOrCraft = items;

    public override Type ObjectiveType => Type.Craft;
    public IReadOnlyList<DataCount<ItemData>> ItemsToCraft => Pairs(Profile.ItemsToCollectOrCraft);

    protected override void OnStarted() => Factory.ItemsCrafted += OnCrafted;

    protected override void OnStopped() => Factory.ItemsCrafted -= OnCrafted;

    /// <summary>
    /// Drops the byPlayer flag, so a crewmate's output counts like the player's own.
    /// </summary>
    private void OnCrafted(ItemData item, int count, bool byPlayer) => CountItems(item, count);
}

/// <summary>Cook certain meals.</summary>
public sealed class QuestCookObjective() : QuestObjective
{
    public QuestCookObjective(int count, MealData meal) : this() => Profile.MealsToCook.Add(meal, count);

    public QuestCookObjective(DataCountTable<MealData> meals) : this() => Profile.MealsToCook = meals;

    public override Type ObjectiveType => Type.Cook;
    public override float Completion => (float)Profile.MealsCooked.TotalDataCount / Profile.MealsToCook.TotalDataCount;
    public IReadOnlyList<DataCount<MealData>> MealsToCook => Pairs(Profile.MealsToCook);

    protected override void OnStarted() => CookingPotInteractable.MealsCooked += OnCooked;

    protected override void OnStopped() => CookingPotInteractable.MealsCooked -= OnCooked;

    private void OnCooked(MealData meal, int count)
    {
        // The same filter as in CountItems, on the meal tables.
        if (Profile.MealsToCook.GetDataCount(meal) > 0)
            Profile.MealsCooked.Add(meal, count);
    }
}

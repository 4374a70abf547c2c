/*
 * Builds random objectives for daily quests. An instance starts with the allowed kinds and loses
 * one at each GenerateObjective call, so one instance must serve the whole day for its kinds to
 * differ. Goods and meals come from the player's statistics, or from the hub's defaults when those
 * are empty.
 */
namespace Tidehaven.Scripts;

/// <summary>Draws one day's objectives, each of a different kind and about things the player already knows.</summary>
public sealed class DailyObjectiveGenerator
{
    /// <summary>
    /// Eleven kinds remain after the two exclusions, which bounds how many objectives one instance
    /// can give.
    /// </summary>
    private readonly List<QuestObjective.Type> _kindsLeft =
        [.. Enum.GetValues<QuestObjective.Type>().Except([QuestObjective.Type.None, QuestObjective.Type.Facebook])];

    private static GameStats Stats => Game.Instance.GameStats;
    private static Hub Hub => Game.Instance.Hub;

    public static ItemData GetRandomItemDataToCollect() =>
        OneOf(Stats.ItemsCollected.Select(slot => slot.Data).Where(item => item.Type == ItemType.RawMaterial), Hub.DefaultCollectDatas);

    public static ItemData GetRandomItemDataToCraft() =>
        OneOf<ItemData>(Stats.ItemsCrafted.Select(slot => slot.Data), Hub.DefaultCrafttDatas);

    public static MealData GetRandomMealData() => OneOf(Stats.MealsCooked.Select(slot => slot.Data), Hub.DefaultCookDatas);

    public QuestObjective GenerateObjective()
    {
        var kind = _kindsLeft.GetRandom();
        _kindsLeft.Remove(kind);
        // Between(1, 2) covers Rock and Wood and skips None. The last arm serves Playtime, the one
        // remaining kind without an arm of its own.
        return kind switch
        {
            QuestObjective.Type.Collect => new QuestCollectObjective(Tens(100, 500), GetRandomItemDataToCollect()),
            QuestObjective.Type.Craft => new QuestCraftObjective(Tens(50, 250), GetRandomItemDataToCraft()),
            QuestObjective.Type.Deplete =>
                new QuestDepleteSupplyObjective((QuestDepleteSupplyObjective.SupplyType)Between(1, 2), Tens(20, 59)),
            QuestObjective.Type.Build => new QuestBuildObjective(Between(3, 6)),
            QuestObjective.Type.Terraform => new QuestTerraformObjective(Between(5, 20)),
            QuestObjective.Type.Distance => GenerateDistanceObjective(),
            QuestObjective.Type.Cook => new QuestCookObjective(Tens(50, 100), GetRandomMealData()),
            QuestObjective.Type.Spend => new QuestSpendGoldObjective(Between(100, 199)),
            QuestObjective.Type.Order => new QuestOrderObjective(2),
            QuestObjective.Type.FreeChest => new QuestFreeChestObjective(),
            _ => new QuestPlayTimeObjective(Between(5, 15)),
        };
    }

    private static QuestDistanceObjective GenerateDistanceObjective()
    {
        var move = (QuestDistanceObjective.MoveType)Between(1, 3);
        return new QuestDistanceObjective(move, move == QuestDistanceObjective.MoveType.Walk ? Tens(200, 1000) : Tens(240, 400));
    }

    /// <summary>
    /// Adding 1 makes max itself drawable: Between(3, 6) gives 3, 4, 5 or 6.
    /// </summary>
    private static int Between(int min, int max) => Rng.Range(min, max + 1);

    /// <summary>
    /// Rounding follows the draw, so a result can pass max: Tens(20, 59) turns 57 into 60.
    /// </summary>
    private static int Tens(int min, int max) => Between(min, max).RoundToNearest(10);

    /// <summary>
    /// The list pattern matches when at least one candidate exists; otherwise the defaults are
    /// drawn from.
    /// </summary>
    private static T OneOf<T>(IEnumerable<T> known, IEnumerable<T> defaults) =>
        (known.ToList() is [_, ..] candidates ? candidates : [.. defaults]).GetRandom();
}

namespace Tidehaven.Scripts;

/// <summary>The picture beside a quest: the item or meal it asks for, or else the symbol of its kind.</summary>
public sealed class QuestEmblem : Component
{
    internal Dictionary<QuestObjective.Type, Sprite> _symbols = [];

    public void Show(QuestObjective objective) =>
        GetComponent<Image>()!.Sprite = objective switch
        {
            QuestCollectObjective { ItemsToCollect: [var item, ..] } => item.Data.Icon,
            QuestCraftObjective { ItemsToCraft: [var item, ..] } => item.Data.Icon,
            QuestCookObjective { MealsToCook: [var meal, ..] } => meal.Data.Icon,
            _ => _symbols.GetValueOrDefault(objective.ObjectiveType),
        };
}

namespace Tidehaven.Scripts;

public enum CardCategory
{
    Character = 10,
    Tool = 20,
    Building = 30,
    Meal = 40,
    Skin = 50,
}

/// <summary>A data asset that has a card in the album.</summary>
public interface ICard
{
    Sprite Icon { get; }
    CardCategory Category { get; }
    string DisplayedName { get; }
    string Description { get; }
    Rarity Rarity { get; }
}

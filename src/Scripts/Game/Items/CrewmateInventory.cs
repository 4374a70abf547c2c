namespace Tidehaven.Scripts;

/// <summary>What a crewmate carries, never saved. It takes any amount: the limit only tells the AI when to unload.</summary>
public sealed class CrewmateInventory(CrewmateCharacter owner) : Inventory<CrewmateCharacter>(owner)
{
    public const int MaxItemsCount = 25;

    public int ItemsCountLeft => MaxItemsCount - Items.TotalDataCount;
    public bool IsEmpty => Items.TotalDataCount < 1;

    protected override DataCountTable<ItemData> ItemsInternal { get; } = new();

    public bool IsFull(ItemData itemData) => Items.GetDataCount(itemData) >= MaxItemsCount;
}

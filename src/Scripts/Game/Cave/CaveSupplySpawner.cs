namespace Tidehaven.Scripts;

/// <summary>A spot on a cave floor that may become one of the supplies held inactive under it.</summary>
public sealed class CaveSupplySpawner : Component
{
    internal ItemType _itemType = ItemType.Fuel;
    internal List<SupplyInteractable> _supplyInteractables = [];

    public ItemType ItemType => _itemType;

    public bool TrySpawnSupply(ItemData item)
    {
        if (_supplyInteractables.Find(candidate => candidate.ItemData == item) is not { } supply)
            return false;

        supply.Transform.SetParent(Transform.Parent);
        supply.SetActive(true);
        Destroy(Object);
        return true;
    }
}

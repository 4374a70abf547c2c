namespace Tidehaven.Scripts;

/// <summary>A carried stock of items.</summary>
public interface IInventory
{
    IDataCountTable<ItemData> Items { get; }

    /// <summary>Whether at least one more unit fits, and how many do.</summary>
    bool CanCollect(ItemData itemData, out int countCanCollect);

    /// <summary>Adds what fits, or everything when forced, and returns the number added.</summary>
    int AddItems(ItemData itemData, int count, bool force = false);

    /// <summary>Makes a world object hop to the carrier and counts it as it lands. The handle is empty when it does not fit.</summary>
    RoutineHandle AddItemObject(ItemObject itemObject, bool force = false);

    /// <inheritdoc cref="AddItemObject(ItemObject, bool)"/>
    RoutineHandle AddItemObject(ItemObject itemObject, AudioClip[] collectingItemsAudioClips, bool force = false);

    /// <summary>Takes away at most what is held, and returns the count as asked.</summary>
    int RemoveItems(ItemData itemData, int count);

    void ClearItems();
}

/// <summary>Something that carries an inventory.</summary>
public interface IInventoryProvider
{
    IInventory Inventory { get; }

    /// <summary>Where collected objects fly to.</summary>
    Transform CollectTransform { get; }

    bool CanCollectItem(ItemData itemData, out int countCanCollect)
    {
        countCanCollect = int.MaxValue;
        return true;
    }
}
